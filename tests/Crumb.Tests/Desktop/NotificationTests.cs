/*
 * Runs the game and checks when a reminder's banner shows: as time passes, across a quit and a new
 * start, with a damaged or linked notifications.json, and beside an outside notifier program.
 * Tests move the calendar by hand and then let frames run before they read the banner's texts.
 * Files and the notifier are put in place before Boot, so that the game starts with them.
 */
using System.Globalization;
using Crumb.Desktop;

namespace Crumb.Tests;

public class NotificationTests
{
    private static readonly string[] Reminder = ["Try your luck!", "Get Your Free Spin."];

    [Fact]
    public void TheReminderAppearsTwoHoursAfterAFreeSpinAndGoesAgain()
    {
        using var game = TestGame.AtHome().OpenWheel();
        var pressed = game.Calendar.Now;
        game.SpinForAnAd();

        // Two hours are 7200 seconds: at 7199 nothing shows yet, at 7201 the banner does, and six
        // seconds later it has gone.
        game.Calendar.Now = pressed.AddSeconds(7198);
        game.Wait(1);
        Assert.Empty(game.BannerTexts);
        game.Wait(2);
        Assert.Equal(Reminder, game.BannerTexts);
        game.Wait(6);
        Assert.Empty(game.BannerTexts);
    }

    [Fact]
    public void RemindersThatFellDueWhileTheGameWasClosedShowAsOneAtTheNextStartOnly()
    {
        // German writes decimals with a comma and dates with the day first, so the due times must
        // come through a quit and a new start under such a culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        using var game = TestGame.AtHome();
        foreach (int hour in new[] { 1, 2, 9 })
            NativeNotificationController.Required.RegisterNotificatiionAfterSpin(hour);
        game.Quit();
        // The reminders for hours 1 and 2 are now overdue and share one banner, while the one for
        // hour 9 goes on waiting.
        game.Calendar.Now += TimeSpan.FromHours(3);

        game.Boot().Frames(2);
        Assert.Equal(Reminder, game.BannerTexts);
        game.Restart().Frames(2);
        Assert.Empty(game.BannerTexts);
        // 3 + 6 = 9 hours: the last reminder falls due while the game runs, so neither start may
        // have dropped it.
        game.Calendar.Now += TimeSpan.FromHours(6);
        game.Frames(2);
        Assert.Equal(Reminder, game.BannerTexts);
    }

    [Theory]
    [InlineData("[{\"Title\":")]
    [InlineData("[null, {\"Title\": null}]")]
    public void ADamagedFileCostsOnlyItsRemindersAndIsKeptAside(string content)
    {
        using var game = new TestGame();
        File.WriteAllText(game.PathOf("notifications.json"), content);
        game.Boot();
        // Due at once, which shows that reminders still work after the damaged file was put aside.
        NativeNotificationController.Required.RegisterNotificatiionAfterSpin(0);
        game.Frames(2);
        Assert.Equal(Reminder, game.BannerTexts);
        Assert.Equal(content, File.ReadAllText(game.PathOf("notifications.json.damaged-1")));
        Assert.EndsWith("is damaged; it is kept as " + game.PathOf("notifications.json.damaged-1") + ".",
            Assert.Single(game.Log[LogLevel.Warning]));
    }

    [Fact]
    public void AFileThatIsALinkIsWrittenWhereItPointsAndStaysALink()
    {
        using var game = new TestGame();
        string elsewhere = game.PathOf("kept-elsewhere.json");
        // The link points at a file that does not exist yet, so the first write has to create it
        // there.
        File.CreateSymbolicLink(game.PathOf("notifications.json"), elsewhere);
        game.Boot();
        NativeNotificationController.Required.RegisterNotificatiionAfterSpin(2);

        // A rename over the link's own path would leave a plain file there, and LinkTarget would
        // be null.
        Assert.Equal(elsewhere, new FileInfo(game.PathOf("notifications.json")).LinkTarget);
        Assert.Contains("Try your luck!", File.ReadAllText(elsewhere));
        // Only the reminders' own: the save's writer may be halfway through a replacement of its own meanwhile.
        Assert.False(File.Exists(elsewhere + ".tmp"));
        Assert.False(File.Exists(game.PathOf("notifications.json.tmp")));
    }

    [Theory]
    [InlineData("sh", 0, false)]
    [InlineData("sh", 1, true)]
    [InlineData("no-such-notifier", 0, true)]
    public void TheBannerStandsInOnlyForANotifierThatFails(string program, int exitCode, bool showsBanner)
    {
        if (OperatingSystem.IsWindows())
            return;

        using var game = new TestGame();
        string heard = game.PathOf("heard.txt");
        // After sh -c and its script, the next argument is $0, here the file to write, and the
        // title and text that follow it are "$@", written one to a line.
        game.Notifier = new DesktopNotifier(program, "-c", $"printf '%s\\n' \"$@\" > \"$0\"; exit {exitCode}", heard);
        game.Boot();

        string[] words = ["It's $HOME; \"here\"", "two words"];
        game.Find<AndroidNotificationController>().SendNotification(words[0], words[1], 0);
        game.Frames(2);
        Assert.Equal(showsBanner ? words : [], game.BannerTexts);
        // The run that exits with 1 has heard the words too; only its exit code brings up the
        // banner.
        if (program == "sh")
            Assert.Equal(words, File.ReadAllLines(heard));
    }
}
