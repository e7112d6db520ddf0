/*
 * Checks the task panel as the player sees it: tabs, dots, row order, countdown, claiming and the
 * reward list. TaskScene builds a small screen with the counters, token flights, button and panel.
 * The tests feed it through TaskReports, then open it and tap in it, moving the game's calendar
 * where the day matters. Finishing one task merely signals the button, while finishing the whole
 * first day makes the panel open by itself, so those tests claim without opening it. Expected
 * balances build on a start of 100 coins and 10 diamonds.
 */
using Core.UI;
using Crumb.Content;
using DailyLogin;
using DailyLogin.Achievements;
using DailyLogin.Rewards;

namespace Crumb.Tests;

public class TaskPanelTests
{
    [Fact]
    public void AFinishedTaskIsSignalledThenListedFirstAndItsDotGoesOutOnceSeen()
    {
        using var game = WithTasks();
        // Eight serves finish one of the three daily tasks, which is enough for the button to
        // signal but not for the panel to open.
        Repeat(8, TaskReports.Served);
        game.Wait(0.2f);
        Assert.Equal("Notify", game.Node(TaskButton.Name).Get<Animator>().State);
        Assert.False(game.TaskPanel.IsLive);

        game.OpenTasks();
        var panel = game.TaskPanel;
        // The panel opens on the level tab, so 0/3 is the level list and the dot points to the
        // daily tab.
        Assert.Equal(
            ("0/3", true, false),
            (panel.progressText.Text, panel.dailyNotificationImage.IsLive, panel.levelNotificationImage.IsLive));

        game.TapInTasks("DailyTab");
        // A leading plus marks a finished task, and finished tasks are listed above the others.
        Assert.Equal(["+Serve 8 guests", "Merge 20 times", "Spend 150 coins"], game.TaskRows);
        Assert.Equal(("1/3", false), (panel.progressText.Text, panel.claimPopup.Active));
        // The slider's value is the number of finished tasks, while its fill is their share of
        // three.
        Assert.Equal((1, 1 / 3f), (panel.progressSlider.Value, panel.progressSlider.Fill.FillAmount));

        game.TapInTasks("LevelTab");
        Assert.False(panel.dailyNotificationImage.IsLive);

        // With the panel open, the next finished task brings its own tab forward.
        Repeat(20, TaskReports.Merged);
        game.Frames(1);
        // Merge stands above Serve although it was finished later. The level tab was open, so
        // these rows also show that the panel switched tabs.
        Assert.Equal(["+Merge 20 times", "+Serve 8 guests", "Spend 150 coins"], game.TaskRows);
        Assert.False(panel.dailyNotificationImage.IsLive);
    }

    [Fact]
    public void AFinishedListOpensOnItsTabAndIsPaidWithItsFlights()
    {
        using var game = WithTasks();
        FinishFirstDay(game);
        Assert.Equal("Jump", game.TaskPanel.showRewardButtonAnimator.State);

        game.TapInTasks("Claim");
        var flights = TaskParticleManager.Required;
        // The reward of 300 coins and 3 diamonds is booked at once, before any token flies, so an
        // interrupted animation cannot lose it.
        Assert.Equal((400, 13, 0), (game.Coins, game.Diamonds, flights.coins.Count));
        game.Wait(1);
        // Coins fly first, and the diamonds start within the following half second.
        Assert.Equal((6, 0), (flights.coins.Count, flights.diamonds.Count));
        game.Wait(0.5f);
        Assert.Equal(6, flights.diamonds.Count);

        game.WaitUntil(() => game.TaskPanel.completeContainer.Active, seconds: 3);
        Assert.Empty(game.TaskRows);
        Assert.False(game.TaskPanel.claimRewardIconAnimator.IsLive);
    }

    [Fact]
    public void TheCountdownPulsesInTheLastHourAndMidnightBringsTheNextList()
    {
        using var game = WithTasks();
        // Just over an hour is left. The first check sees 01:00:01 in the normal colour, and the
        // 2.5 seconds that follow carry the timer below one hour, where it pulses.
        game.Calendar.Now = game.Calendar.Now.Date + new TimeSpan(22, 59, 58);
        game.OpenTasks();
        game.TapInTasks("DailyTab");
        var panel = game.TaskPanel;
        Assert.Equal(("01:00:01", panel.timerDefaultColor), (panel.timer.Text, panel.timer.Color));
        game.Wait(2.5f);
        Assert.Equal(panel.timerCautionColor.R, panel.timer.Color.R, tolerance: 0.1f);

        // The added hour carries the clock past midnight with the panel still open. The wait gives
        // the panel time to notice and bring the second day's tasks.
        game.Calendar.Now += TimeSpan.FromHours(1);
        game.Wait(3);
        Assert.Equal(["Serve 12 guests", "Earn 800 coins from guests", "Spin the wheel once"], game.TaskRows);
        Assert.Equal(("23:59:", panel.timerDefaultColor), (panel.timer.Text[..6], panel.timer.Color));
    }

    [Fact]
    public void OnTheCalendarsLastDayThePanelCountsDownToItsEndAndASpinAsksForItsReminder()
    {
        using var game = TestGame.InLevel(2);
        // This is the last date a DateTime can hold, so adding a day to find the next midnight
        // would throw.
        game.Calendar.Now = new DateTime(9999, 12, 31, 23, 0, 0);
        game.Wait(11);
        game.OpenTasks();
        game.TapInTasks("DailyTab");
        Assert.StartsWith("00:59:", game.TaskPanel.timer.Text);

        game.TapInTasks("Close");
        game.OpenWheel().SpinForAnAd();
        // The spin has to go through on that date too; the counter shows 2/3 afterwards.
        Assert.Equal("2/3", game.FreeSpinsShown);
    }

    [Fact]
    public void AClaimJustAfterMidnightDoesNotPayTheNewDaysList()
    {
        using var game = WithTasks();
        FinishFirstDay(game);
        // The date changes between finishing the list and tapping Claim, with no frame in between,
        // so the panel still shows the old list when it is tapped.
        game.Calendar.Now = game.Calendar.Now.Date.AddDays(1);
        game.TapInTasks("Claim");
        Assert.Equal((100, "0/3"), (game.Coins, game.TaskPanel.progressText.Text));
        // The late tap must not mark the new list as collected either, or its reward would be lost
        // for the day.
        Assert.False(DailyLoginManager.CurrentAchievement!.IsRewardCollected);
    }

    /// <summary>The clock was ahead, and is put right while the game runs: the first day is today.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void WithTheClockSetBackBeforeTheFirstDayTodayIsTheFirstDay(int days)
    {
        using var game = WithTasks();
        TaskReports.Served();
        // The start date now lies in the future and the day difference is negative. In C#, -1 % 7
        // is -1, which is no valid list index, while -7 % 7 is 0, so both cases are tried.
        game.Calendar.Now -= TimeSpan.FromDays(days);
        Repeat(11, TaskReports.Served);
        game.OpenTasks();
        game.TapInTasks("DailyTab");
        Assert.Equal(("1/3", false), (game.TaskPanel.progressText.Text, game.TaskPanel.completeContainer.Active));
        Assert.Equal("+Serve 8 guests", game.TaskRows[0]);

        // Days are counted from the corrected date: one day later is the second day.
        game.Calendar.Now += TimeSpan.FromDays(1);
        Assert.Equal("Day2", DailyLoginManager.CurrentAchievement!.name);
    }

    /// <summary>A cycle longer than the lists written for it.</summary>
    [Fact]
    public void OnADayWithNoDailyListThePanelHasNothingToClaimAndPlayGoesOn()
    {
        using var game = WithTasks();
        TaskReports.Served();
        // With a cycle one day longer than the lists, moving on by their number gives an index
        // just past the last list.
        DailyLoginManager.Settings.cycleDays = DailyLoginManager.Achievements.Length + 1;
        game.Calendar.Now += TimeSpan.FromDays(DailyLoginManager.Achievements.Length);
        Repeat(11, TaskReports.Served);
        game.OpenTasks();
        // This is the level list, which goes on counting on a day that has no daily list.
        Assert.Equal("1/3", game.TaskPanel.progressText.Text);

        game.TapInTasks("DailyTab");
        game.TapInTasks("ShowReward");
        // Called directly as well, because a claim must do nothing even when it does not come from
        // a button.
        game.TaskPanel.ClaimReward();
        DailyLoginManager.CollectReward(isLevelTask: false);
        Assert.Equal(("0/0", true, 100), (game.TaskPanel.progressText.Text, game.TaskPanel.completeContainer.Active, game.Coins));
        // The share of 0 out of 0 would be NaN, so an empty list has to give a fill of 0.
        Assert.Equal(0, game.TaskPanel.progressSlider.Fill.FillAmount);
        Assert.Empty(game.TaskRows);
    }

    [Fact]
    public void AfterAStartWithTheClockAYearAheadTheRightDateBringsTodaysListAndTheDaysGoOnFromIt()
    {
        // Built by hand and not with WithTasks, because the clock must be wrong before the game
        // boots.
        using var game = new TestGame(new SceneDefinition("Test", TaskScene));
        var rightTime = game.Calendar.Now;
        game.Calendar.Now = rightTime.AddYears(1);
        game.Boot().Load("Test");
        FinishFirstDay(game);
        game.TapInTasks("Claim");
        Assert.Equal(1, DailyLoginManager.DailyLoginCount);

        // Claimed lists stay claimed from one round of the days to the next.
        game.Calendar.Now = rightTime;
        game.Restart().Load("Test").OpenTasks();
        game.TapInTasks("DailyTab");
        // The right date lies before the stored start, so today counts as day 1, and that list
        // keeps the progress and claim it got under the wrong date.
        Assert.Equal(("3/3", "Day1"), (game.TaskPanel.progressText.Text, DailyLoginManager.CurrentAchievement!.name));

        game.Calendar.Now = rightTime.AddDays(1);
        game.Restart().Load("Test").OpenTasks();
        game.TapInTasks("DailyTab");
        Assert.Equal(["Serve 12 guests", "Earn 800 coins from guests", "Spin the wheel once"], game.TaskRows);
        Assert.Equal("0/3", game.TaskPanel.progressText.Text);
        DailyLoginManager.CheckDailyLogin();
        Assert.Equal(2, DailyLoginManager.DailyLoginCount);
        // The stored start was moved to the right date, which is why the next day could bring the
        // second list.
        Assert.Equal(rightTime.Date, DailyLoginManager.LoadDateTime("DailyLoginStartDate", default));
    }

    [Theory]
    [InlineData("ShowReward")]
    [InlineData("DailyTab")]
    [InlineData("Close")]
    [InlineData(null)]
    public void TheRewardListLeavesNoRowsBehindHoweverItCloses(string? pressed)
    {
        using var game = WithTasks();
        var list = game.TaskPanel.rewardDetailCanvas;
        game.OpenTasks();
        game.TapInTasks("ShowReward");
        // These are the level list's rewards, since the panel opens on that tab.
        Assert.Equal(["500 coins", "5 diamonds"], list.Node.FindAllBelow<Label>().Select(label => label.Text));
        var (upper, lower) = (((RectNode)list.Node.Children[0]).WorldBounds, ((RectNode)list.Node.Children[1]).WorldBounds);
        // Y grows upwards: the second row lies wholly below the first, and the list's background
        // reaches below both.
        Assert.True(list.RectNode.WorldBounds.Min.Y < lower.Min.Y && lower.Max.Y < upper.Min.Y);

        // The null case presses nothing and waits for the list to close by its own timeout.
        if (pressed is null)
            game.Wait(list.autoCloseTimeout);
        else
            game.TapInTasks(pressed);
        // Closing must also remove the rows, or the next opening would add to them.
        Assert.Equal((false, 0), (list.IsLive, list.Node.Children.Count));
    }

    [Fact]
    public void TheCongratulationShowsAQueuedRewardWithoutPayingIt()
    {
        using var game = WithTasks();
        var congrats = game.Find<AchievementCongratsPanel>();
        // Nothing is queued yet, so the call must not open the panel.
        congrats.ShowReward();
        game.Wait(0.2f);
        Assert.False(congrats.IsCanvasOpen());

        congrats.congratsQueue.Enqueue(new DiamondReward { amount = 7 });
        congrats.ShowReward();
        game.Wait(0.2f);
        // The panel shows 7 and sends six tokens flying, yet the balance stays at 10: paying is
        // not this panel's job.
        Assert.Equal(
            (true, "7", 6, 10),
            (congrats.IsCanvasOpen(), congrats.rewardAmount.Text, TaskParticleManager.Required.diamonds.Count, game.Diamonds));
    }

    [Fact]
    public void TheButtonsIconRingsAndSettles()
    {
        using var game = WithTasks();
        var button = game.Find<AchievementButton>();
        button.StartRoutine(button.NotifyEnumerator());
        // The ringing animation has to last until four seconds after the start, so it is checked
        // just before and just after.
        game.Wait(3.9f);
        Assert.Equal("With Notification", button.skeletonGraphic.Current(0));
        game.Wait(0.1f);
        Assert.Equal("Tasks Icon", button.skeletonGraphic.Current(0));
    }

    private static TestGame WithTasks() => TestGame.InScene(TaskScene);

    private static void TaskScene(Scene scene)
    {
        scene.AddManager(new CanvasManager());
        var hud = scene.AddCanvas("Hud", Layer.Hud);
        scene.AddTokenFlights(hud.AddCounter("Coins", "ui/coin", default), hud.AddCounter("Diamonds", "ui/diamond", default));
        hud.AddTaskButton(scene.AddTaskPanel());
    }

    /// <summary>
    /// Meets the three goals of the first day exactly, so it completes no other day's list. The
    /// wait lets the panel open by itself, which callers rely on when they tap Claim straight away.
    /// </summary>
    private static void FinishFirstDay(TestGame game)
    {
        Repeat(20, TaskReports.Merged);
        Repeat(8, TaskReports.Served);
        TaskReports.CoinsSpent(150);
        game.Wait(0.2f);
    }

    private static void Repeat(int times, Action report)
    {
        for (int i = 0; i < times; i++)
            report();
    }
}
