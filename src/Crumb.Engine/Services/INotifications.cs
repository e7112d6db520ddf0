namespace Crumb.Engine;

/// <summary>Local notifications, and the system's permission for them.</summary>
public interface INotifications
{
    bool HasPermission(string permission);

    /// <summary>Doesn't wait for the answer.</summary>
    void RequestPermission(string permission);

    void RegisterChannel(string id, string name, string description, NotificationImportance importance);

    /// <summary>Adds to the pending ones, which outlast the run.</summary>
    void Schedule(Notification notification, string channelId);

    void CancelAll();
}

/// <param name="FireTime">In the device's local time.</param>
public sealed record Notification(string Title, string Text, DateTime FireTime);

/// <summary>How much the notifications of a channel may interrupt the player.</summary>
public enum NotificationImportance
{
    Low,
    Default,
    High,
}
