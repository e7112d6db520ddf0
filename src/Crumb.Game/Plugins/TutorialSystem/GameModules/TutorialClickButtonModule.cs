using Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Code.Scripts.Tutorials.Modules;

/// <summary>Stands on a button, and ends a stage when that is pressed.</summary>
public sealed class TutorialClickButtonModule : TutorialModule
{
    /// <summary>By path, because the button may not exist before the stage does.</summary>
    public required string targetPath;

    public required int tutorialIndex;
    public required int stageIndex;

    /// <summary>Moves the module beside the button in the hierarchy, so that it scrolls and hides with it.</summary>
    public bool makeChildOfButton;

    public override IEnumerator<Wait> ActiveTheModuleEnum()
    {
        yield return Wait.Seconds(0.01f);
        if (Scenes.FindNode(targetPath) is not { } target)
        {
            Log.Info("TutorialClickButtonModule:ActiveTheModuleEnum()");
            yield break;
        }

        Node.Position = target.Position;
        target.Get<Button>().Clicked.Add(() => TutorialManager.Required.StageCompleted(tutorialIndex, stageIndex));
        if (makeChildOfButton)
            Node.SetParent(target.Parent);
        yield return Wait.EndOfFrame;
    }
}
