/*
 * Relays messages through three signals and stores none of them. A message's own Show picks the
 * signal: MessageBase goes to MessageShown, while FeedbackMessage and RemainderMessage override it
 * to reach the two that FeedbackCanvas joins while it is enabled.
 */
using UI.Messages.Abstraction;

namespace UI.Messages;

/// <summary>Passes messages to whichever screen of the scene listens for them.</summary>
public static class MessageManager
{
    private static readonly PerRun<Signal<MessageBase>> Messages = new(() => new());
    private static readonly PerRun<Signal<FeedbackMessage>> Feedback = new(() => new());
    private static readonly PerRun<Signal<RemainderMessage>> Reminders = new(() => new());

    public static Signal<MessageBase> MessageShown => Messages.Value;

    public static Signal<FeedbackMessage> OnFeedbackShown => Feedback.Value;

    public static Signal<RemainderMessage> OnRemainderShown => Reminders.Value;

    public static void Show(MessageBase message) => MessageShown.Invoke(message);

    public static void ShowFeedback(FeedbackMessage message) => OnFeedbackShown.Invoke(message);

    public static void ShowRemainder(RemainderMessage message) => OnRemainderShown.Invoke(message);
}
