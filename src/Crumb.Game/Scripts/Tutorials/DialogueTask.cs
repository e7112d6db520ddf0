using Code.Scripts.Tutorials.Modules;

namespace Tutorials;

/// <summary>Has the panel's character speak some lines.</summary>
public sealed class DialogueTask : TutorialTask
{
    public List<Dialogue> dialogueList = [];

    /// <summary>Real seconds after which the last line completes the task by itself; 0 for never.</summary>
    public float _autoCloseDelay;

    private TutorialPanel? _tutorialPanel;

    private Talk Talk => field ??= new Talk(this, dialogueList, Say, CompleteTask);

    public override bool Initialize()
    {
        Node.Active = true;
        if ((_tutorialPanel = TutorialPanel.Instance) is null)
            return false;

        if (timeoutSeconds == 0)
            StartTalking();

        // With no lines it is over already, and must not lock its buttons or take its successor's place.
        return IsCompleted || base.Initialize();
    }

    public override void CompleteTask()
    {
        _tutorialPanel?.SetBackgroundMask(false);
        _tutorialPanel?.ToggleCharacter(false, " ", "");
        base.CompleteTask();
    }

    public void StartTalking() => Talk.Advance(_autoCloseDelay);

    protected override void OnFrame()
    {
        if (_tutorialPanel != null && Talk.TakeTurn(minEnabledSeconds, timeoutSeconds))
            StartTalking();
    }

    private void Say(Dialogue line)
    {
        _tutorialPanel?.ToggleCharacter(true, line.text, line.animNameToPlay);
        _tutorialPanel?.SetBackgroundMask(true);
    }
}
