namespace Crumb.Engine;

/// <summary>A rig driven by triggers: each starts the clip of its name, which may lead on to another.</summary>
public sealed class Animator : Rig
{
    /// <summary>The name of the clip that is playing or being held.</summary>
    public string? State => Playing(0)?.Name;

    public void Trigger(string name) => Start(0, name, loop: null);

    private protected override void OnClipEnded(Clip clip)
    {
        if (clip.Next != null)
            Trigger(clip.Next);
    }
}
