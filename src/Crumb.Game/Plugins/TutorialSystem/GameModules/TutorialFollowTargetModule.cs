using Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;

namespace Code.Scripts.Tutorials.Modules;

/// <summary>Darkens everything but a hole that stays on something in the world.</summary>
public sealed class TutorialFollowTargetModule : HoleModule
{
    /// <summary>The hole. Its authored size is the one it has at a scale of 1.</summary>
    public required Image maskObject;

    public required CutOutMask maskFill;
    public required string targetPath;

    private Node? _target;
    private Vector2 _size;

    public override IEnumerator<Wait> ActiveTheModuleEnum()
    {
        _target = Scenes.FindNode(targetPath) ?? throw new KeyNotFoundException($"{Node} can't find \"{targetPath}\".");
        Follow();
        StartRoutine(StartFocusAnimation());
        yield return Wait.EndOfFrame;
    }

    protected override void OnCreate() => _size = maskObject.RectNode.SizeDelta;

    protected override void OnFrame() => Follow();

    protected override void UpdateData()
    {
        Style(maskObject, maskFill);
        maskObject.RectNode.SizeDelta = _size + new Vector2(Growth);
    }

    private void Follow()
    {
        var camera = Camera.Main;
        if (_target.Exists() && CanSeeThrough(camera))
            maskObject.Node.Position = camera.ToScreen(_target.Position) with { Z = 0 };
    }
}
