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

        // A rectangle grows away from its pivot; the shift keeps the hole centred on the target.
        hole.AnchoredPosition = TargetUI.AnchoredPosition + (hole.Pivot - new Vector2(0.5f)) * Growth;
    }
}
