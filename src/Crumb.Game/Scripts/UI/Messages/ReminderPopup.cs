/*
 * Runs one reminder bubble: Initialize starts the timer that destroys the node after the message's
 * LifeTime, and FeedbackCanvas calls OpenMessagePopup for the text once the bubble has slid into
 * place.
 */
namespace UI.Messages;

/// <summary>The bubble of one reminder.</summary>
public sealed class ReminderPopup : Component
{
    public required Skeleton animation;
    public required Label contentText;
    public required RectNode popupRect;
    public bool isPopupActive;

    public Skeleton Animation => animation;

    public void Initialize(RemainderMessage message) => StartRoutine(PopupLifetime(message.LifeTime));

    public void OpenMessagePopup(string? content)
    {
        contentText.Text = content ?? "";
        popupRect.Active = isPopupActive = true;
    }

    private IEnumerator<Wait> PopupLifetime(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Node.Destroy();
    }
}
