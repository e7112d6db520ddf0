/*
 * Plays feedback bubbles from a queue and keeps one reminder entry per control. The signals of
 * MessageManager, joined in OnEnable and left in OnDisable, lead to ShowMessage and ShowReminder.
 * A queued message runs as the Show routine, which places the bubble, fades it in, waits, raises
 * OnShowComplete and starts the next. A set _showing means that a bubble is under way, and new
 * messages then wait.
 */
namespace UI.Messages.Canvases;

/// <summary>Shows feedback bubbles one at a time, and hangs reminders on their controls.</summary>
public sealed class FeedbackCanvas : CanvasBase
{
    private const float ReminderPauseSeconds = 90;

    private static readonly PerRun<Signal<FeedbackMessage>> ShowComplete = new(() => new());

    public required Image backgroundImage;
    public required Label content;
    public required Node popup;
    public required Group canvasGroup;
    public required Template reminderPopup;
    public float fadeDuration;

    private readonly Queue<FeedbackMessage> _feedbackMessages = new();
    private readonly Dictionary<Node, (RemainderMessage Message, float Time)> remainderMessages = [];
    private Routine? _showing;

    public static Signal<FeedbackMessage> OnShowComplete => ShowComplete.Value;

    public void ShowMessage(FeedbackMessage message)
    {
        // An override stops the bubble and empties the queue, which leaves _showing null, so the
        // message starts at once. OnShowComplete isn't raised for those it displaces.
        if (message.HasOverride)
        {
            EndShowing();
            _feedbackMessages.Clear();
        }

        _feedbackMessages.Enqueue(message);
        if (_showing is null)
            ShowNextMessage();
    }

    public void ShowNextMessage()
    {
        if (_feedbackMessages.TryDequeue(out var message))
            _showing = StartRoutine(Show(message));
    }

    public void ShowReminder(RemainderMessage message)
    {
        var control = message.ShowTransform;
        if (remainderMessages.TryGetValue(control, out var earlier))
        {
            if (Clock.Time - earlier.Time > ReminderPauseSeconds)
                remainderMessages.Remove(control);
            return;
        }

        var reminder = reminderPopup.Spawn(control).Get<ReminderPopup>();
        (reminder.Node.Position, reminder.Node.Rotation) = (control.Position, Quaternion.Identity);
        // The time is that of the spawn. The entry outlives the bubble, which destroys itself
        // after its LifeTime, and goes on holding back reminders for this control.
        remainderMessages[control] = (message, Clock.Time);
        reminder.Initialize(message);
        control.Find<Button>()?.Clicked.Add(() =>
        {
            remainderMessages.Remove(control);
            reminder.Node.Destroy();
        });
        reminder.Node.MoveLocalTo(message.ShowOffset, 0.2f).OnComplete(() => reminder.OpenMessagePopup(message.Content));
        reminder.Animation.Play(0, "idle+shake", loop: true);
    }

    public override void CloseCanvas()
    {
        canvasGroup.Alpha = 0;
        popup.Active = false;
    }

    protected override void OnCreate() => canvasGroup.Alpha = 0;

    protected override void OnEnable()
    {
        MessageManager.OnFeedbackShown.Add(ShowMessage);
        MessageManager.OnRemainderShown.Add(ShowReminder);
    }

    protected override void OnDisable()
    {
        MessageManager.OnFeedbackShown.Remove(ShowMessage);
        MessageManager.OnRemainderShown.Remove(ShowReminder);
    }

    private IEnumerator<Wait> Show(FeedbackMessage message)
    {
        content.Text = message.Content ?? "";
        backgroundImage.Sprite = message.BackgroundSprite;
        Node.Position = message.ShowTransform.Position + message.ShowOffset.WithZ();
        KeepBubbleOnScreen();
        popup.Active = true;
        // A fadeDuration of zero skips the loop, and with it the division.
        for (float elapsed = 0; elapsed < fadeDuration; elapsed += Clock.Delta)
        {
            canvasGroup.Alpha = elapsed / fadeDuration;
            yield return Wait.Frame;
        }

        canvasGroup.Alpha = 1;
        yield return Wait.Seconds(message.LifeTime);
        // Listeners run while _showing is still set, so a message without override that they send
        // joins the queue.
        OnShowComplete.Invoke(message);
        // This has to precede ShowNextMessage, which puts the next routine in _showing: in the
        // other order the new bubble would be stopped.
        EndShowing();
        ShowNextMessage();
    }

    private void EndShowing()
    {
        _showing?.Stop();
        _showing = null;
        CloseCanvas();
    }

    // The trash and the outer cells are nearer to the edge than half a bubble.
    private void KeepBubbleOnScreen()
    {
        var bubble = backgroundImage.RectNode;
        float half = bubble.Rect.Width / 2;
        // On a screen 1080 wide, a bubble of 400 at X 100 is clamped to 200 and so shifted by 100.
        // It must not be wider than the screen, or Math.Clamp throws.
        float shift = Math.Clamp(Node.Position.X, half, Screen.Width - half) - Node.Position.X;
        bubble.AnchoredPosition = bubble.AnchoredPosition with { X = shift };
    }
}
