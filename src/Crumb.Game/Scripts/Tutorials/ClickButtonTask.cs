/*
 * Initialize finds the shared panel and the button, then hooks CompleteTask to the click and lays
 * the hand over the target. The press itself therefore ends the task. CompleteTask hides the hand
 * and unhooks itself before the base class finishes the task.
 */
using Core.UI.Buttons;

namespace Tutorials;

/// <summary>Points at a button, and waits for it to be pressed.</summary>
public sealed class ClickButtonTask : TutorialTask
{
    public required RectNode target;
    public Vector3 targetOffset;

    private TutorialPanel? _tutorialPanel;
    private ScalableButton? _targetButton;

    public override bool Initialize()
    {
        if ((_tutorialPanel = TutorialPanel.Instance) is null)
            return false;

        // Looked up before StartTutorial, so a missing button leaves the hand hidden and nothing
        // subscribed.
        if ((_targetButton = target.Find<ScalableButton>()) is null)
        {
            Log.Error("Button cannot found.");
            return false;
        }

        StartTutorial();
        return base.Initialize();
    }

    public override void CompleteTask()
    {
        _tutorialPanel?.ToggleHand(false);
        _tutorialPanel?.SetHandAnimation(TutorialPanel.ResetTrigger);
        // Without this, every later press of the button would complete the task again.
        _targetButton?.Clicked.Remove(CompleteTask);
        base.CompleteTask();
    }

    private void StartTutorial()
    {
        _targetButton?.Clicked.Add(CompleteTask);
        _tutorialPanel?.ToggleHand(true);
        _tutorialPanel?.SetHandPosition(target.Position + targetOffset);
        _tutorialPanel?.SetHandAnimation(TutorialPanel.ClickTrigger);
    }
}
