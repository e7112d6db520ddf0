/*
 * Each appearance runs the tween animation; after that, unless the type is Static, every late
 * frame eases the node towards the target plus its offset.
 */
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;

public enum ArrowMovementType
{
    Follow,
    Static,
}

/// <summary>An arrow in the world that points something out, and can keep up with it.</summary>
public sealed class TutorialModule_Arrow : TutorialModule
{
    public ArrowMovementType ArrowType;
    public Node? Target;
    public Vector3 followOffset;
    public float followSpeed;
    public required TweenData TweenData;

    public override IEnumerator<Wait> ActiveTheModuleEnum()
    {
        TweenData.TweenAnimation(this);
        yield return Wait.EndOfFrame;
    }

    protected override void OnLateFrame()
    {
        if (ArrowType == ArrowMovementType.Static)
            return;

        // Moves by a fraction of the remaining gap: speed 5 in a 0.02 s frame covers a tenth. The
        // clamp prevents overshoot on slow frames; at speed 0 the arrow stays.
        if (Target.Exists())
            Node.Position = Vector3.Lerp(Node.Position, Target.Position + followOffset, Maths.Clamp01(Clock.Delta * followSpeed));
        else
            TutorialManager.DebugLog($"({Node.Name}) Follow Target is null", Node, DebugType.Error);
    }
}
