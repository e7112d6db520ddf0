namespace Tutorials;

/// <summary>One instruction of a chain. When the player has followed it, it starts the next.</summary>
public class TutorialTask : Component
{
    /// <summary>These do nothing while the task runs.</summary>
    public Button[] ignoredButtons = [];

    public TutorialTask? nextTask;
    public bool doNotHidePanelOnComplete;

    /// <summary>In a dialogue, taps that come sooner than this after the last advance are ignored.</summary>
    public float minEnabledSeconds;

    /// <summary>Real seconds for all of a dialogue's lines together to pass by themselves; 0 to wait for taps.</summary>
    public float timeoutSeconds;

    public Signal onTutorialComplete { get; } = new();

    protected bool IsCompleted { get; private set; }

    /// <summary>Starts the task. False if it can't start, and the chain then stops here.</summary>
    public virtual bool Initialize()
    {
        var manager = TutorialManager.Required;
        manager.currentTask = this;
        Enabled = true;
        SetButtons(interactable: false);
        if (manager.isTutorialSkipped)
            CompleteTask();
        return true;
    }

    public virtual void CompleteTask()
    {
        if (IsCompleted)
            return;

        // First, because a listener that skips the chain comes back here.
        IsCompleted = true;
        SetButtons(interactable: true);
        onTutorialComplete.Invoke();
        Log.Info("Tutorial ended");
        if (nextTask != null)
        {
            nextTask.Node.Active = true;
            nextTask.Initialize();
        }

        Enabled = false;
        Node.Active = false;
    }

    /// <summary>Logs why the task can't start, and gives the answer for <see cref="Initialize"/>.</summary>
    protected bool Refuse(Action<string> log, string reason)
    {
        log($"{Node.Name}:{GetType().Name}:Init - {reason}");
        return false;
    }

    private void SetButtons(bool interactable)
    {
        foreach (var button in ignoredButtons)
            button.Interactable = interactable;
    }
}
