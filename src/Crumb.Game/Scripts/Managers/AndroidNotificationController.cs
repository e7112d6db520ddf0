/*
 * Wraps the notification service so that callers need not know the permission or channel names.
 * NativeNotificationController asks for permission and registers the channel at its start, before
 * notifications are scheduled on it.
 */
using Core.Utilities.Extensions;

/// <summary>Speaks to the notification service in the terms a phone wants: a permission and a channel.</summary>
public sealed class AndroidNotificationController : Component
{
    private const string Permission = "android.permission.POST_NOTIFICATIONS";
    private const string Channel = "default_channel";

    private static INotifications Service => Services.Get<INotifications>();

    public void RequestAuthorization()
    {
        if (!Service.HasPermission(Permission))
            Service.RequestPermission(Permission);
    }

    public void RegisterNotificationChannel() =>
        Service.RegisterChannel(Channel, "Default Channel", "Generic notifications", NotificationImportance.Default);

    /// <summary>
    /// The delay counts from the moment of the call: 7200 sets the notification for two hours
    /// later.
    /// </summary>
    public void SendNotification(string title, string text, int fireTimeInSeconds) =>
        Service.Schedule(new Notification(title, text, Clock.Now.Plus(TimeSpan.FromSeconds(fireTimeInSeconds))), Channel);
}
