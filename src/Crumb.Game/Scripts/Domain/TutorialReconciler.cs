using QUILLMARK.TUTORIAL_SYSTEM;

namespace Domain;

/// <summary>
/// The end of the tutorials is noted in both the preferences and the save file. When only one of the two has survived,
/// this brings the other in line. It also has what each finished tutorial paid kept as the next begins. It must start
/// after the tutorial manager.
/// </summary>
public sealed class TutorialReconciler : Component
{
    protected override void OnStart()
    {
        var (manager, saved) = (TutorialManager.Required, DataManager.Required.Tutorial);
        foreach (var tutorial in manager.Tutorials)
            tutorial.OnThisTutorialStarted.Add(DataManager.Required.KeepWhatTheTutorialsPaid);
        if (manager.AllTutorialsCompleted == saved.isCompleted)
            return;

        // Otherwise no gift would ever drop, or the tutorials would run on a board that they can't be finished on.
        saved.CompleteTutorials();
        for (int i = 0; !manager.AllTutorialsCompleted && i < manager.Tutorials.Count; i++)
            manager.CompleteTheTutorial(i);
    }
}
