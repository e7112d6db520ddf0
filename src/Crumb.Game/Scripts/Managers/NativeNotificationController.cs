/// <summary>Schedules the game's one notification: the reminder that a free spin is waiting.</summary>
public sealed class NativeNotificationController : PersistentSingleton<NativeNotificationController>
{
    public required AndroidNotificationController androidNotificationController;

    public void RegisterNotificatiionAfterSpin(int hour) =>
        androidNotificationController.SendNotification("Try your luck!", "Get Your Free Spin.", hour * 3600);

    protected override void OnStart()
    {
        androidNotificationController.RequestAuthorization();
        androidNotificationController.RegisterNotificationChannel();
    }
}
