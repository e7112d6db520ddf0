namespace Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;

/// <summary>Darkens everything but one element of the interface.</summary>
public sealed class TutorialModule_CutOutMask : HoleModule
{
    /// <summary>The hole. It copies the target's anchors, so their parents must cover the same rectangle.</summary>
    public required Image MaskObject;

    public required CutOutMask MaskFill;
    public RectNode? TargetUI;

    public override IEnumerator<Wait> ActiveTheModuleEnum()
    {
        StartRoutine(StartFocusAnimation());
        yield return Wait.EndOfFrame;
    }

    protected override void UpdateData()
    {
        Style(MaskObject, MaskFill);
        if (!TargetUI.Exists())
            return;

        var hole = MaskObject.RectNode;
        (hole.AnchorMax, hole.AnchorMin, hole.Pivot) = (TargetUI.AnchorMax, TargetUI.AnchorMin, TargetUI.Pivot);
        hole.SizeDelta = TargetUI.SizeDelta + new Vector2(Growth);
        var (min, max) = (hole.AnchorMin, hole.AnchorMax);
        hole.AnchoredPosition = TargetUI.AnchoredPosition + new Vector2(Shift(min.X, max.X), Shift(max.Y, min.Y));
    }

    /// <summary>Keeps the grown hole centred on a target whose pivot is on the edge that its anchor names.</summary>
    private float Shift(float anchor, float opposite) => (anchor, opposite) switch
    {
        (0, _) => -Growth / 2,
        (0.5f, 0.5f) => 0,
        _ => Growth / 2,
    };
}
