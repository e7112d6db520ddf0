namespace QUILLMARK.TUTORIAL_SYSTEM;

/// <summary>One lesson: the stages below it, in hierarchy order.</summary>
public sealed class Tutorial : Component
{
    public required string TutorialName;
    public bool TutorialIsCompleted;

    /// <summary>How many stages have been taken up; the running one is the last of those.</summary>
    public int CurrentStageIndex;

    public List<TutorialStage> Stages = [];

    public int TutorialIndex { get; private set; }

    public Signal OnThisTutorialStarted { get; } = new();

    public Signal OnThisTutorialCompleted { get; } = new();

    public void Init(int tutorialIndex)
    {
        TutorialIndex = tutorialIndex;
        Stages = [.. Node.FindAllBelow<TutorialStage>()];
        for (int i = 0; i < Stages.Count; i++)
            Stages[i].Init(tutorialIndex, i);
    }

    public void StartTheTutorial()
    {
        if (TutorialIsCompleted)
        {
            TutorialManager.Required.ShowNextTutorial();
            return;
        }

        OnThisTutorialStarted.Invoke();
        CurrentStageIndex = 0;
        NextStage();
    }

    public void NextStage()
    {
        if (TutorialIsCompleted || CurrentStageIndex >= Stages.Count)
        {
            FinishTheTutorial();
            return;
        }

        Stages[CurrentStageIndex++].StartTheStage();
        TutorialManager.Required.SaveStage(TutorialIndex, CurrentStageIndex - 1);
    }

    public void FinishTheTutorial()
    {
        if (TutorialIsCompleted)
            return;

        TutorialIsCompleted = true;

        // When the tutorial is cut short, its running stage must not stay on the screen over the next one.
        Stages.ElementAtOrDefault(CurrentStageIndex - 1)?.Abandon();
        OnThisTutorialCompleted.Invoke();
        TutorialManager.DebugLog($"Tutorial: {TutorialName} completed", Node, DebugType.Successful);
        TutorialManager.Required.ShowNextTutorial();
    }

    /// <summary>Raises the events of a run through this many stages, and shows nothing. False if it has fewer.</summary>
    internal bool Replay(int stageCount)
    {
        OnThisTutorialStarted.Invoke();
        foreach (var stage in Stages.Take(stageCount))
        {
            stage.OnStageStart.Invoke();
            stage.OnStageEnd.Invoke();
        }

        if (stageCount > Stages.Count)
            return false;

        OnThisTutorialCompleted.Invoke();
        return true;
    }

    protected override void OnCreate() => Stages = [.. Node.FindAllBelow<TutorialStage>()];
}
