namespace QUILLMARK.TUTORIAL_SYSTEM;

/// <summary>Runs the tutorials below it one after another, and remembers how far the player has come.</summary>
public sealed class TutorialManager : Component
{
    private static readonly PerRun<TutorialManager?> instance = new();

    public bool DebugMode = true;
    public bool DoNotShowAgainOnceTheTutorialsAreComplete;
    public bool SaveTutorialProgress;
    public bool SaveStageProgress;
    public List<Tutorial> Tutorials = [];
    public StandardAction? OnUpdate;

    /// <summary>How many tutorials have been taken up; the running one is the last of those.</summary>
    private int currentTutorialIndex;

    /// <summary>Absent when the scene has no manager. One that has finished and switched itself off still answers.</summary>
    public static TutorialManager? Instance => instance.Value.Exists() ? instance.Value : null;

    public static TutorialManager Required => Instance ?? throw new InvalidOperationException("The scene has no tutorials.");

    /// <summary>Keeps this manager's progress apart from that of others.</summary>
    public required string SaveKey { get; init; }

    public Signal OnAllTutorialsCompleted { get; } = new();

    public bool AllTutorialsCompleted
    {
        get => Preferences.GetInt(AllDoneKey) == 1;
        private set => Preferences.SetInt(AllDoneKey, value ? 1 : 0);
    }

    // Kept, because the game's gates ask on every frame.
    private string AllDoneKey => field ??= "qm_tutorialManagerCompleted_" + SaveKey;

    private string TutorialKey => field ??= "qm_savedTutorialIndex_" + SaveKey;

    public static void DebugLog(string message, Node? context = null, DebugType type = DebugType.Normal)
    {
        // A trigger may be created, and have something to say, before its scene's manager is.
        if ((Instance ?? Scenes.Find<TutorialManager>()) is not { DebugMode: true })
            return;

        string color = type switch
        {
            DebugType.Normal => "FFFFFF",
            DebugType.Info => "00D2FF",
            DebugType.Successful => "0EFF0B",
            DebugType.Error => "FF4058",
            _ => "",
        };
        string where = context is null ? "" : $" ({context})";
        Log.Info($"<color=#9F7FFF>QUILLMARK TUTORIAL SYSTEM:</color>\n<color=#{color}>{message}</color>{where}");
    }

    /// <summary>A later one has been taken up. That is never so for the last: ask <see cref="AllTutorialsCompleted"/>.</summary>
    public bool IsTutorialCompleted(int tutorialId)
    {
        if (Has(tutorialId))
            return Preferences.GetInt(TutorialKey) > tutorialId;

        DebugLog("Invalid tutorial ID: " + tutorialId, null, DebugType.Error);
        return false;
    }

    /// <summary>Starts the stage if it is the running one, and says whether it was.</summary>
    public bool StageStarted(int tutorialIndex, int stageIndex)
    {
        var stage = RunningStage(tutorialIndex, stageIndex);
        stage?.StageStarted();
        return stage != null;
    }

    /// <summary>Ends the stage if it is the running one, and says whether it was.</summary>
    public bool StageCompleted(int tutorialIndex, int stageIndex)
    {
        var stage = RunningStage(tutorialIndex, stageIndex);
        stage?.StageCompleted();
        return stage != null;
    }

    public bool CompleteTheTutorial(int tutorialIndex)
    {
        if (Has(tutorialIndex))
            Tutorials[tutorialIndex].FinishTheTutorial();
        return Has(tutorialIndex);
    }

    /// <summary>Ends the stage whether it is running or not.</summary>
    public bool CompleteTheTutorialStage(int tutorialIndex, int stageIndex)
    {
        var stage = Tutorials.ElementAtOrDefault(tutorialIndex)?.Stages.ElementAtOrDefault(stageIndex);
        stage?.StageCompleted();
        return stage != null;
    }

    public void ShowNextTutorial()
    {
        if (currentTutorialIndex >= Tutorials.Count)
        {
            OnAllTutorialsCompleted.Invoke();
            DebugLog("All tutorials completed!", null, DebugType.Successful);
            return;
        }

        Tutorials[currentTutorialIndex++].StartTheTutorial();
        if (SaveTutorialProgress)
            Preferences.SetInt(TutorialKey, currentTutorialIndex - 1);
    }

    internal void SaveStage(int tutorialIndex, int stageIndex)
    {
        if (SaveTutorialProgress && SaveStageProgress)
            Preferences.SetInt(StageKey(tutorialIndex), stageIndex);
    }

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            Destroy();
            return;
        }

        instance.Value = this;

        // Gates are asked before the first frame, and also in runs where the tutorials never start.
        Tutorials = [.. Node.FindAllBelow<Tutorial>()];
    }

    protected override void OnStart()
    {
        if (DoNotShowAgainOnceTheTutorialsAreComplete)
        {
            if (AllTutorialsCompleted)
            {
                // Or finishing one by hand would take up the next, and wind the saved progress back to it.
                Tutorials.ForEach(tutorial => tutorial.TutorialIsCompleted = true);
                Node.Active = false;
                return;
            }

            OnAllTutorialsCompleted.Add(Retire);
        }

        InitializeTutorials();
        ShowNextTutorial();
    }

    protected override void OnFrame() => OnUpdate?.Invoke();

    private void Retire()
    {
        AllTutorialsCompleted = true;
        Node.Active = false;
    }

    private void InitializeTutorials()
    {
        Tutorials = [.. Node.FindAllBelow<Tutorial>()];
        for (int i = 0; i < Tutorials.Count; i++)
            Tutorials[i].Init(i);

        int saved = SaveTutorialProgress ? Preferences.GetInt(TutorialKey) : 0;
        currentTutorialIndex = saved > 0 && Replay(saved) ? saved : 0;
    }

    /// <summary>Raises the events of the tutorials finished in earlier runs; false if the saved progress is unfit.</summary>
    private bool Replay(int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (!Has(i) || !Tutorials[i].Replay(SaveStageProgress ? Preferences.GetInt(StageKey(i)) + 1 : 0))
                return false;
        }

        return true;
    }

    private TutorialStage? RunningStage(int tutorialIndex, int stageIndex)
    {
        if (!Has(tutorialIndex))
        {
            DebugLog("Tutorial not found! tutorial index: " + tutorialIndex, null, DebugType.Error);
            return null;
        }

        var tutorial = Tutorials[tutorialIndex];
        var stage = tutorial.Stages.ElementAtOrDefault(stageIndex);
        if (stage is null)
            DebugLog($"Stage not found! tutorial index: {tutorialIndex}, stage index: {stageIndex}", null, DebugType.Error);
        return currentTutorialIndex == tutorialIndex + 1 && tutorial.CurrentStageIndex == stageIndex + 1 ? stage : null;
    }

    private bool Has(int tutorialIndex) => tutorialIndex >= 0 && tutorialIndex < Tutorials.Count;

    private string StageKey(int tutorialIndex) => $"qm_savedStageIndex_{tutorialIndex}_{SaveKey}";
}
