/*
 * Boots the game on its own or substituted services and checks what starts, what is reported and
 * what reaches the log. Tests swap in the fakes at the end of the class through Rewire, which has
 * to be set before Boot. Where timing matters, the fake platform hands out a task that the test
 * completes or fails itself, and Frames then lets the waiting code go on. Results are read from
 * the fakes' records or from the game's files, events and log.
 */
using Managers;

namespace Crumb.Tests;

public class ServiceStartTests
{
    [Fact]
    public void EveryBootReportsOnceAndSignsInUnderTheSameId()
    {
        using var game = TestGame.AtHome();
        string id = File.ReadAllText(game.PathOf("player-id.txt"));
        Assert.NotEqual(Guid.Empty, Guid.Parse(id));

        game.Restart();
        Assert.Equal(id, File.ReadAllText(game.PathOf("player-id.txt")));
        // The event record spans both boots, so two equal entries mean one report per boot.
        Assert.Equal(["ActivateApp", "ActivateApp"], game.EventsOf("social"));
        Assert.Equal(["SessionStart", "SessionStart"], game.EventsOf("progress"));

        // The first nine characters of a GUID don't parse as one, so the next boot has to replace
        // the damaged file. Had it kept the text, the Guid.Parse below would throw.
        File.WriteAllText(game.PathOf("player-id.txt"), id[..9]);
        game.Restart();
        Assert.NotEqual(Guid.Parse(id), Guid.Parse(File.ReadAllText(game.PathOf("player-id.txt"))));
    }

    [Fact]
    public void TheSecondServiceGetsItsEventsWithoutStartingAgain()
    {
        using var game = TestGame.AtHome();
        GameAnalyticsManager.Required.OnLevelComplete(3);
        GameAnalyticsManager.Required.CustomEvent();
        // The whole list is compared, so a further SessionStart caused by either call above would
        // fail the test.
        Assert.Equal(
            [
                "SessionStart", "Progression status=Complete name=Level: 3",
                "LevelComplete levelNumber=1", "LevelComplete levelSonuPul=100",
            ],
            game.EventsOf("progress"));
    }

    [Fact]
    public void ASlowPlatformHoldsUpOnlyTheSignInWhichThenGoesOnInAFrame()
    {
        var ready = new TaskCompletionSource();
        using var game = BootOn(new Platform(ready.Task));
        // The platform's task is still open here, so an event that gets through shows that
        // analytics events don't wait for it.
        AnalyticsEventManager.Required.PlayerAFK();
        Assert.Contains("TimeEvents AFK=1", game.Events);

        ready.SetResult();
        // Completing the task doesn't run the sign-in on the spot. It resumes with the next frame,
        // so the id file is still missing here.
        Assert.False(File.Exists(game.PathOf("player-id.txt")));
        game.Frames(1);
        Assert.True(File.Exists(game.PathOf("player-id.txt")));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void AFailedPlatformIsLoggedAndOnlyAConsentFailureIsExcusedByAnalytics(bool isConsent, int exceptions)
    {
        // A consent failure leaves one logged exception, from the sign-in, while analytics just
        // notes the message at Info. A timeout is logged by both, which makes two.
        var failure = isConsent ? new ConsentCheckException("No answer.") : (Exception)new TimeoutException("No answer.");
        var ready = new TaskCompletionSource();
        using var game = BootOn(new Platform(ready.Task));
        ready.SetException(failure);
        game.Frames(2);

        // The sign-in waits on the same platform, and excuses neither.
        Assert.Equal(exceptions, game.Log.TakeExceptions().Length);
        Assert.Equal(isConsent, game.Log[LogLevel.Info].Contains("No answer."));
    }

    [Fact]
    public void AFailedSignInIsSilentAndASocialPlatformThatStaysDownIsLogged()
    {
        using var game = new TestGame { Rewire = services => services.Add<ISocialPlatform>(new DeadSocialPlatform()) };
        // A directory under the id file's name makes reading and writing that file fail, and the
        // failure must not reach the Error log.
        Directory.CreateDirectory(game.PathOf("player-id.txt"));
        game.Boot();
        Assert.Empty(game.Log[LogLevel.Error]);
        Assert.Contains("Couldn't initialize", game.Log[LogLevel.Info]);
    }

    [Fact]
    public void OnAndroidTheSecondServiceStartsThroughTheTrackingAnswer()
    {
        var (phone, service) = (new Platform(Task.CompletedTask) { IsAndroid = true }, new AskingAnalytics());
        using var game = new TestGame { Rewire = set => set.Add<IServicePlatform>(phone).Add<IProgressAnalytics>(service) };
        game.Boot();
        Assert.False(service.IsInitialized);
        // Even a refusal starts the service: what it waits for is an answer, not a yes.
        service.Listener!.OnTrackingAnswer(TrackingAnswer.Denied);
        Assert.True(service.IsInitialized);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNotificationPermissionIsAskedForOnlyWhenMissingAndTheReminderUsesTheRegisteredChannel(bool granted)
    {
        var phone = new PhoneNotifications(granted);
        using var game = new TestGame { Rewire = set => set.Add<INotifications>(phone) }.Boot();
        NativeNotificationController.Required.RegisterNotificatiionAfterSpin(2);
        // The order counts: a missing permission is requested first, then the channel is
        // registered, and last comes the reminder that names this channel.
        string[] asked = granted ? [] : ["android.permission.POST_NOTIFICATIONS"];
        Assert.Equal(
            [.. asked, "default_channel: Default Channel, Generic notifications, Default", "default_channel: Try your luck!"],
            phone.Calls);
    }

    /// <summary>
    /// The parameter's type matters: Add infers its type argument from it, so the fake is
    /// registered as IServicePlatform and not under its own class.
    /// </summary>
    private static TestGame BootOn(IServicePlatform platform) =>
        new TestGame { Rewire = services => services.Add(platform) }.Boot();

    private sealed class Platform(Task ready) : IServicePlatform
    {
        public bool IsAndroid { get; init; }

        public string ExternalUserId { get; set; } = "";

        /// <summary>
        /// Each caller gets the same task, so one completion or failure reaches everything that
        /// waits for the platform.
        /// </summary>
        public Task InitializeAsync() => ready;
    }

    private sealed class AskingAnalytics : IProgressAnalytics
    {
        public bool IsInitialized { get; private set; }

        public ITrackingListener? Listener { get; private set; }

        public void Initialize() => IsInitialized = true;

        public void RequestTrackingAuthorization(ITrackingListener listener) => Listener = listener;

        public void ProgressionCompleted(string progression) { }

        public void DesignEvent(string name, IReadOnlyDictionary<string, object> fields) { }
    }

    private sealed class PhoneNotifications(bool granted) : INotifications
    {
        public List<string> Calls { get; } = [];

        public bool HasPermission(string permission) => granted;

        public void RequestPermission(string permission) => Calls.Add(permission);

        public void RegisterChannel(string id, string name, string description, NotificationImportance importance) =>
            Calls.Add($"{id}: {name}, {description}, {importance}");

        public void Schedule(Notification notification, string channelId) => Calls.Add($"{channelId}: {notification.Title}");

        /// <summary>
        /// Clearing the record leaves in Calls just what came after the latest cancellation.
        /// </summary>
        public void CancelAll() => Calls.Clear();
    }

    private sealed class DeadSocialPlatform : ISocialPlatform
    {
        public bool IsInitialized => false;

        /// <summary>
        /// Reports back at once with IsInitialized still false, which stands for a start that
        /// failed. ActivateApp then fails the test if it is called all the same.
        /// </summary>
        public void Initialize(Action finished) => finished();

        public void ActivateApp() => Assert.Fail("It is not initialised.");
    }
}
