using Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Crumb.Content;

/// <summary>Builds the tutorials and stages below a manager, in the order they run.</summary>
public static class Lessons
{
    public static Tutorial AddTutorial(this TutorialManager manager, string name) =>
        manager.Node.AddChild(new Node(name)).Add(new Tutorial { TutorialName = name });

    /// <summary>A stage that starts by itself and ends on the game's report, unless an <c>Until</c> says otherwise.</summary>
    public static TutorialStage AddStage(this Tutorial tutorial, string name, params TutorialModule[] modules) =>
        tutorial.Node.AddChild(new Node(name)).Add(new TutorialStage
        {
            TutorialStageName = name,
            StageEndTrigger = TriggerType.ManualCall,
            MyModules = [.. modules],
        });

    /// <summary>Hides the node, since it is for a stage to show, and makes it a module.</summary>
    public static T AddModule<T>(this Node node, T module) where T : TutorialModule
    {
        node.Active = false;
        return node.Add(module);
    }

    public static TutorialStage After(this TutorialStage stage, float seconds)
    {
        stage.startDelay = seconds;
        return stage;
    }

    public static void Until(this TutorialStage stage, Button button) =>
        (stage.StageEndTrigger, stage.EndButtonTarget) = (TriggerType.ButtonClick, button);

    public static void Until(this TutorialStage stage, TutorialEventTrigger trigger) =>
        (stage.StageEndTrigger, stage.EndEventTriggerTarget) = (TriggerType.Event, trigger);

    public static void Until(this TutorialStage stage, TutorialColliderTrigger contact) =>
        (stage.StageEndTrigger, stage.EndCollisionTarget) = (TriggerType.Collision, contact);

    public static void Until(this TutorialStage stage, TutorialDistanceTrigger distance) =>
        (stage.StageEndTrigger, stage.EndDistanceTriggerTarget) = (TriggerType.Distance, distance);

    public static void UntilClosed(this TutorialStage stage, TutorialModule_PopUp popUp) =>
        popUp.OnPopUpClosed.Add(stage.StageCompleted);
}
