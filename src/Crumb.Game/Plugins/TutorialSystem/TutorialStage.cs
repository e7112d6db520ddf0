/*
 * Runs one step of a tutorial, from its set-up to the hand-over to the next step. Init must come
 * first: it hides the modules and stores the indexes by which StageCompleted finds its tutorial.
 * StartTheStage then attaches the triggers, which lead to StageStarted and StageCompleted. A start
 * runs a routine on the manager that waits, raises OnStageStart and shows the modules; completion
 * raises OnStageEnd, hides them and calls NextStage. StageIsCompleted is the shared guard that
 * keeps late triggers and routines from acting on a finished stage.
 */
using Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;

namespace QUILLMARK.TUTORIAL_SYSTEM;

/// <summary>One step of a tutorial: what starts it, the modules it shows, and what ends it.</summary>
public sealed class TutorialStage : Component
{
    public required string TutorialStageName;
    public float startDelay;

    /// <summary>For the automatic end only. It counts from the stage's set-up, alongside the start delay.</summary>
    public float endDelay;

    public int TutorialIndex;
    public int StageIndex;
    public bool StageIsCompleted;

    public TriggerType StageStartTrigger = TriggerType.AutomaticRun;
    public TutorialColliderTrigger? StartCollisionTarget;
    public Button? StartButtonTarget;
    public TutorialEventTrigger? StartEventTriggerTarget;
    public TutorialDistanceTrigger? StartDistanceTriggerTarget;

    public TriggerType StageEndTrigger;
    public TutorialColliderTrigger? EndCollisionTarget;
    public Button? EndButtonTarget;
    public TutorialEventTrigger? EndEventTriggerTarget;
    public TutorialDistanceTrigger? EndDistanceTriggerTarget;

    public List<TutorialModule?> MyModules = [];

    /// <summary>
    /// Set as soon as a start is accepted, before the start delay runs, so a trigger that fires
    /// again during the delay can't launch a second Show.
    /// </summary>
    private bool _hasStarted;

    public Signal OnStageStart { get; } = new();

    public Signal OnStageEnd { get; } = new();

    private static TutorialManager Manager => TutorialManager.Required;

    public void Init(int tutorialIndex, int stageIndex)
    {
        (TutorialIndex, StageIndex) = (tutorialIndex, stageIndex);
        ModulesActiveStatus(false);
    }

    /// <summary>Sets the stage up: from now on its triggers start and end it.</summary>
    public void StartTheStage()
    {
        Wire(StageStartTrigger, isStart: true);
        Wire(StageEndTrigger, isStart: false);
    }

    /// <summary>Triggers stay attached and may fire again, so only the first start of an unfinished stage counts.</summary>
    public void StageStarted()
    {
        if (_hasStarted || StageIsCompleted)
            return;

        _hasStarted = true;
        Manager.StartRoutine(Show());
    }

    public void StageCompleted()
    {
        if (StageIsCompleted)
            return;

        // Set before the listeners run, so one that calls back into StageCompleted returns at once
        // and the tutorial moves on only once.
        StageIsCompleted = true;
        TutorialManager.DebugLog($"Stage: {TutorialStageName} completed", Node, DebugType.Successful);
        OnStageEnd.Invoke();
        ModulesActiveStatus(false);
        Manager.Tutorials[TutorialIndex].NextStage();
    }

    /// <summary>Ends the stage without its event, and without moving on.</summary>
    internal void Abandon()
    {
        // Neither routine is stopped here; the flag makes a waiting Show or EndByItself do nothing
        // when its delay is over.
        StageIsCompleted = true;
        ModulesActiveStatus(false);
    }

    private void Wire(TriggerType kind, bool isStart)
    {
        string side = isStart ? "Start" : "End";
        StandardAction fire = isStart ? StageStarted : StageCompleted;
        switch (kind)
        {
            case TriggerType.None:
                Complain($"Please select a Trigger Type for Stage{side}Trigger. ('None' is invalid for {side}Trigger)");
                break;
            case TriggerType.AutomaticRun when isStart:
                StageStarted();
                break;
            case TriggerType.AutomaticRun:
                Manager.StartRoutine(EndByItself());
                break;
            case TriggerType.Collision when (isStart ? StartCollisionTarget : EndCollisionTarget) is { HasCollider: true } touch:
                // This trigger gets the stage's indexes and side instead of the delegate, so Init
                // must already have set them.
                touch.Initialize(TutorialIndex, StageIndex, isStart);
                break;
            case TriggerType.ButtonClick when (isStart ? StartButtonTarget : EndButtonTarget) is { } button:
                button.Clicked.Add(fire.Invoke);
                break;
            case TriggerType.Event when (isStart ? StartEventTriggerTarget : EndEventTriggerTarget) is { } trigger:
                trigger.MyStandardEvent += fire;
                break;
            case TriggerType.Distance when (isStart ? StartDistanceTriggerTarget : EndDistanceTriggerTarget) is { } distance:
                // Removing before adding keeps a single per-frame check when the same trigger
                // serves both the start and the end.
                Manager.OnUpdate -= distance.CheckDistance;
                Manager.OnUpdate += distance.CheckDistance;
                distance.OnApproached += fire;
                break;
            // Reached when a guard above failed, for instance a collision target without a
            // collider. ManualCall passes silently, since the stage then waits for a direct call.
            case not TriggerType.ManualCall:
                Complain($"the {kind} trigger of Stage{side}Trigger has no target.");
                break;
        }
    }

    private void Complain(string fault) =>
        TutorialManager.DebugLog($"Stage: {TutorialStageName}, {fault}", Node, DebugType.Error);

    private IEnumerator<Wait> Show()
    {
        yield return Wait.Seconds(startDelay);
        // The stage may have ended during the delay. With a startDelay of 2 and an automatic end
        // with an endDelay of 1, it completes at 1.05 seconds, so at 2 seconds nothing is shown
        // and OnStageStart isn't raised.
        if (StageIsCompleted)
            yield break;

        TutorialManager.DebugLog($"Stage: {TutorialStageName} started", Node, DebugType.Info);
        OnStageStart.Invoke();
        // Comes after the listeners, which may have destroyed modules, and before the loop that
        // shows them, because a list can't lose items while foreach walks it.
        MyModules.RemoveAll(module => !module.Exists());
        ModulesActiveStatus(true);
    }

    private IEnumerator<Wait> EndByItself()
    {
        yield return Wait.Seconds(endDelay + 0.05f);
        StageCompleted();
    }

    /// <summary>
    /// May be re-entered: if the first of three modules ends the stage as it appears, the nested
    /// call hides all three, and the outer loop then skips the other two.
    /// </summary>
    private void ModulesActiveStatus(bool active)
    {
        foreach (var module in MyModules)
        {
            // A start listener, or a module as it appears, may have ended the stage; nothing would hide the rest again.
            if (module.Exists() && !(active && StageIsCompleted))
                module.Node.Active = active;
        }
    }
}
