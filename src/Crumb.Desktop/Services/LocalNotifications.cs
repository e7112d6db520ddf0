using System.Text.Json;
using Crumb.Content;

namespace Crumb.Desktop;

/// <summary>Keeps notifications in <c>notifications.json</c> and shows each when it is due, or at the next start.</summary>
public sealed class LocalNotifications(string folder, TimeProvider calendar, Foreground foreground) : INotifications
{
    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly string _path = Path.Combine(folder, "notifications.json");

    /// <summary>The file could be neither read nor set aside; writing over it would lose what it holds.</summary>
    private bool _isKept;

    /// <summary>With none, or when it fails, a banner in the window does its work.</summary>
    public DesktopNotifier? Notifier { get; set; } = DesktopNotifier.OfThisSystem;

    /// <summary>Done once the notifier has answered for everything that has fallen due so far.</summary>
    public Task Delivery { get; private set; } = Task.CompletedTask;

    private List<Notification> Pending => field ??= Read();

    // A desktop knows neither permissions nor channels.
    public bool HasPermission(string permission) => true;

    public void RequestPermission(string permission) { }

    public void RegisterChannel(string id, string name, string description, NotificationImportance importance) { }

    public void Schedule(Notification notification, string channelId)
    {
        // Without a time zone, so that reading it back can't shift it.
        Pending.Add(notification with { FireTime = DateTime.SpecifyKind(notification.FireTime, DateTimeKind.Unspecified) });
        Write();
    }

    public void CancelAll()
    {
        Pending.Clear();
        Write();
    }

    /// <summary>For the host to call often, also while the game is paused. It makes no garbage while nothing is due.</summary>
    public void DeliverDue()
    {
        foreach (var notification in Pending)
        {
            var now = calendar.GetLocalNow().DateTime;
            if (notification.FireTime <= now)
            {
                Deliver(now);
                return;
            }
        }
    }

    private void Deliver(DateTime now)
    {
        // After a night away several copies of one reminder are due, and one says it all.
        var due = Pending.Where(pending => pending.FireTime <= now).DistinctBy(one => (one.Title, one.Text)).ToList();
        Pending.RemoveAll(pending => pending.FireTime <= now);
        Write();
        Delivery = Delivery.ContinueWith(_ => due.ForEach(Show), TaskScheduler.Default);
    }

    private void Show(Notification notification)
    {
        if (Notifier?.TryShow(notification) != true)
            PostBanner(notification);
    }

    private void PostBanner(Notification notification) => foreground.Game.Post(() =>
    {
        if (Scenes.IsBusy)
            PostBanner(notification);
        else
            NotificationBanner.Show(notification);
    });

    private List<Notification> Read()
    {
        try
        {
            return
                [.. JsonSerializer.Deserialize<Notification?[]>(File.ReadAllBytes(_path), Format)?.OfType<Notification>() ?? []];
        }
        catch (JsonException)
        {
            // Kept as the stores keep theirs, for whoever wants to see what went wrong.
            _isKept = DamagedFile.SetAside(Links.Target(_path), Log) is null;
            return [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (exception is not (FileNotFoundException or DirectoryNotFoundException))
            {
                Warn("read", exception);
                _isKept = true;
            }

            return [];
        }
    }

    private void Write()
    {
        if (_isKept)
            return;

        try
        {
            // Without a backup to fall back on, it is never written in place.
            FileReplacement.Default.Write(_path, JsonSerializer.SerializeToUtf8Bytes(Pending, Format), hasBackup: false);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Warn("write", exception);
        }
    }

    private ILog Log => foreground.Game.Host.Log;

    private void Warn(string verb, Exception exception) =>
        Log.Write(LogLevel.Warning, $"Could not {verb} {_path}: {exception.Message}");
}
