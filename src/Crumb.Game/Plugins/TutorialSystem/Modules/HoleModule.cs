namespace Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;

/// <summary>A module that darkens the screen around a hole, which closes in when the module appears.</summary>
public abstract class HoleModule : TutorialModule
{
    private const float WideOpen = 250;
    private const float UnitsPerScale = 20;

    /// <summary>At 1 the hole fits what it frames; each step above that adds 20 units.</summary>
    public float HoleScale = 1;

    /// <summary>From 0.6 upwards the corners are as round as they can be.</summary>
    public float HoleRadius = 0.8f;

    public required Color MaskColor;

    /// <summary>
    /// Whether the hole closes in from wider than the screen when it appears. Off, it appears as it is, which is how it
    /// takes over from a hole that was on the screen just before, without showing the whole screen undimmed in between.
    /// </summary>
    public bool ClosesIn = true;

    /// <summary>The authored scale, while the animation has taken <see cref="HoleScale"/> over.</summary>
    private float? _goal;

    /// <summary>The <see cref="Image.PixelsPerUnitMultiplier"/> that gives the hole its corners.</summary>
    public float CornerMultiplier => Math.Clamp((1 - HoleRadius - 0.4f) * 10, 0, 10);

    protected float Growth => UnitsPerScale * (HoleScale - 1);

    public IEnumerator<Wait> StartFocusAnimation()
    {
        if (!ClosesIn)
        {
            UpdateData();
            yield break;
        }

        float goal = _goal ??= HoleScale;
        float closing = WideOpen;
        for (float t = 0; t < 1;)
        {
            t += Clock.Delta;
            closing = float.Lerp(closing, goal, Maths.Clamp01(t * 0.1f));

            // That curve alone stops short, by more the slower the frames, and would leave the neighbours in the hole.
            HoleScale = t < 1 ? float.Lerp(closing, goal, t * t) : goal;
            UpdateData();
            yield return Wait.EndOfFrame;
        }

        _goal = null;
    }

    /// <summary>Lays the hole out from the fields.</summary>
    protected abstract void UpdateData();

    protected void Style(Image hole, Image fill)
    {
        hole.PixelsPerUnitMultiplier = CornerMultiplier;
        fill.Color = MaskColor;
    }
}
