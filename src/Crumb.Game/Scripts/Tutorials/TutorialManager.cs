namespace Tutorials;

/// <summary>Watches over a chain of <see cref="TutorialTask"/>s: a simpler kind of tutorial than the staged ones.</summary>
public sealed class TutorialManager : SingletonBase<TutorialManager>
{
    /// <summary>The first task. The manager doesn't start it: whoever wants the chain run initialises it.</summary>
    public TutorialTask? tutorialChain;

    /// <summary>From now on every task completes as soon as it begins.</summary>
    public bool isTutorialSkipped;

    public TutorialTask? currentTask;

    public void SkipTutorials()
    {
        isTutorialSkipped = true;
        CompleteTutorials();
        currentTask?.CompleteTask();
    }

    /// <summary>Sets the saved flag that gift boxes wait for.</summary>
    public void CompleteTutorials() => DataManager.Required.Tutorial.CompleteTutorials();
}
