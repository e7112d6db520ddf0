/*
 * Checks the stored side of the task lists: progress of conditions, the daily calendar, and which
 * list is current. Tests report play through TaskReports or the money models, then read the result
 * from DailyLoginManager and from Preferences. Restarting the game in the middle of a test shows
 * what survives in storage, and setting the game's calendar moves the days. The last test guards
 * the authored lists themselves, whose names and keys must not collide.
 */
using System.Globalization;
using Crumb.Content;
using DailyLogin;
using DailyLogin.Achievements;
using DailyLogin.Achievements.Conditions;
using DailyLogin.Achievements.Examples;
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Crumb.Tests;

public class TaskListTests
{
    /// <summary>
    /// Counting conditions store the count, and Unlock stores the highest item reported. The money
    /// rows add 1.5 three times and store 4.5, so the total is not cut to the required 4.
    /// </summary>
    [Theory]
    [InlineData("Merge", "MergeConditionA_MergeCount", 3)]
    [InlineData("Serve", "ServiceItemConditionA_ServiceCount", 3)]
    [InlineData("Spin", "SpinConditionA_SpinCount", 3)]
    [InlineData("Unlock", "UnlockItemConditionA_CurrentItem", 3)]
    [InlineData("Earn", "ScoreConditionA_Score", 4.5f)]
    [InlineData("Coins", "SpendMoneyConditionA_Score", 4.5f)]
    [InlineData("Diamonds", "SpendDiamondConditionA_Diamond", 4.5f)]
    public void AConditionKeepsItsProgressOverARestartAndCompletesOnce(string kind, string key, float stored)
    {
        using var game = TestGame.AtHome();
        int completions = 0;

        (AchievementTask Task, Action<int> Report) Author()
        {
            // Read again on every call, because Author also runs after the restart and must report
            // to the models then in use.
            var (money, diamonds) = (game.Data.Money, game.Data.DiamondModel);
            (AchievementCondition Condition, Action<int> Report) made = kind switch
            {
                "Merge" => (new MergeCondition { Name = "A", requiredMergeCount = 3 }, _ => TaskReports.Merged()),
                "Serve" => (new ServiceItemCondition { Name = "A", requiredServiceCount = 3 }, _ => TaskReports.Served()),
                "Spin" => (new SpinCondition { Name = "A", requiredSpinCount = 3 }, _ => TaskReports.WheelSpun()),
                "Unlock" => (new UnlockItemCondition { Name = "A", requiredItem = 3 }, TaskReports.Unlocked),
                "Earn" => (new ScoreCondition { Name = "A", requiredScore = 4 }, _ => money.AddMoney(1.5f, false, true)),
                "Coins" => (new SpendMoneyCondition { Name = "A", requiredScore = 4 }, _ => money.SpendMoney(1.5f)),
                _ => (new SpendDiamondCondition { Name = "A", requiredScore = 4 }, _ => diamonds.SpendDiamond(1.5f)),
            };
            // Both calls use the condition name "A", so the second set of objects finds the
            // progress that the first one stored.
            var task = new AchievementTask { name = "Task", conditions = [made.Condition] };
            // The day's authored tasks are replaced, leaving this task as the daily list's only
            // one.
            DailyLoginManager.CurrentAchievement!.tasks = [task];
            // The handler ignores other tasks, so the one registered before the restart cannot
            // count the new task's completion a second time.
            AchievementTaskBase.OnTaskComplete.Add(done => completions += done == task ? 1 : 0);
            return (task, made.Report);
        }

        var (task, report) = Author();
        // Two reports stay below the goal: 2 of 3 for the counts and items, 3 of 4 for the money.
        report(1);
        report(2);

        // Neither a gift nor a refused payment counts.
        game.Data.Money.AddMoney(50, updateCanvas: false, actAchievement: false);
        game.Data.Money.SpendMoney(9999);
        game.Data.DiamondModel.SpendDiamond(9999);
        Assert.Equal((false, 0), (task.IsCompleted, completions));

        game.Restart();
        (task, report) = Author();
        // Progress from before the restart plus this report reaches the goal. The further report
        // must neither complete the task again nor change the stored value; for Unlock, a lower
        // item must not replace the 3.
        report(3);
        report(1);
        Assert.Equal((true, 1), (task.IsCompleted, completions));
        Assert.Equal(stored, Preferences.GetFloat("AchievementCondition_" + key));

        task.ResetData();
        Assert.Equal((false, false), (task.IsCompleted, task.conditions[0].IsCompleted));
    }

    /// <summary>
    /// The Thai culture counts years in the Buddhist era, where 2026 is 2569, and the German one
    /// writes dates in another order. Stored dates have to read the same under all three.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    public void TheDailyListsGoRoundFromTheFirstDayAndStayClaimed(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        using var game = TestGame.AtHome();
        game.Calendar.Now = new DateTime(2026, 4, 5, 15, 20, 0);
        DailyLoginManager.CollectReward(isLevelTask: true);
        // Collecting for the level list must not count as a daily claim.
        Assert.Equal(0, DailyLoginManager.DailyLoginCount);
        DailyLoginManager.CollectReward(isLevelTask: false);
        // The clock stands at 15:20 but midnight is stored, so days are counted by date. Only the
        // start is compared, leaving room for a time zone suffix.
        Assert.StartsWith("2026-04-05T00:00:00.0000000", Preferences.GetString("DailyLoginStartDate"));

        // The columns are day of April, expected list, whether it pays, and total claims. The 5th
        // was claimed before the restart, so it pays nothing. The 11th is six days on and brings
        // list 7; the 12th is seven days on and wraps round to list 1, which is still claimed.
        game.Restart();
        (int, int, bool, int)[] visits = [(5, 1, false, 1), (6, 2, true, 2), (11, 7, true, 3), (12, 1, false, 3)];
        foreach (var (day, list, pays, claimDays) in visits)
        {
            game.Calendar.Now = new DateTime(2026, 4, day);
            float coins = game.Coins;
            DailyLoginManager.CollectReward(isLevelTask: false);
            Assert.Equal(
                ($"Day{list}", pays, claimDays),
                (DailyLoginManager.CurrentAchievement!.name, game.Coins > coins, DailyLoginManager.DailyLoginCount));
        }

        DailyLoginManager.DebugSetAvaliableNextAchievement();
        // The debug call leaves 10 April as the last login, two days before the clock's date.
        Assert.Equal(new DateTime(2026, 4, 10), DailyLoginManager.LoadDateTime("LastDailyLoginDate", default));
    }

    [Fact]
    public void DuringTheTutorialsCoinsCountButMergesServesAndDiscoveriesDoNot()
    {
        // The scene holds a tutorial that is never finished, so every report below arrives while
        // the tutorials are still running.
        using var game = TestGame.InScene(scene =>
            scene.AddManager(new TutorialManager { SaveKey = "test" }).AddTutorial("Only").AddStage("Only"));
        TaskReports.Unlocked(10);
        for (int i = 0; i < 20; i++)
        {
            // Twenty merges, twenty serves and 200 coins would meet all three goals of the first
            // day (20, 8 and 150), so an unfinished task means its reports were ignored.
            TaskReports.Merged();
            TaskReports.Served();
            TaskReports.CoinsSpent(10);
        }

        Assert.Equal([false, false, true], DailyLoginManager.CurrentAchievement!.tasks.Select(task => task.IsCompleted));
        Assert.Equal(0, DailyLoginManager.CurrentLevelAchievement!.CompletedTaskCount);
    }

    [Fact]
    public void UnreadableDatesCountAsAbsent()
    {
        using var game = TestGame.AtHome();
        // The bad values are written behind the manager's back, and the restart makes it load
        // them.
        Preferences.SetString("DailyLoginStartDate", "soon");
        Preferences.SetString("LastDailyLoginDate", "");
        game.Restart();
        DailyLoginManager.CollectReward(isLevelTask: false);
        // With no usable dates, today becomes the first day, and the claim is accepted as the
        // first one.
        Assert.Equal((0, 1), (DailyLoginManager.TotalDays, DailyLoginManager.DailyLoginCount));

        game.Calendar.Now += TimeSpan.FromDays(1);
        game.Restart();
        // A valid start date must have replaced the bad one by now, or the day count would still
        // be 0.
        Assert.Equal(1, DailyLoginManager.TotalDays);
    }

    [Fact]
    public void TheLevelListIsThatOfTheLastUnlockedLevel()
    {
        using var game = TestGame.AtHome();
        // Two unlocks reach level 3 and then level 1 is selected, so the list has to follow the
        // highest unlocked level and not the one being played.
        game.Data.Level.UnlockNextLevel().UnlockNextLevel().ChangeLevel(1);
        Assert.Equal("Level3", DailyLoginManager.CurrentLevelAchievement!.name);
    }

    [Fact]
    public void NoTwoAuthoredTasksShareStoredProgress()
    {
        using var game = TestGame.AtHome();
        AchievementBase[][] kinds = [DailyLoginManager.Achievements, DailyLoginManager.LevelTasks.achievements];
        // There must be one daily list per day of the cycle and one level list per level.
        Assert.Equal([DailyLoginManager.Settings.cycleDays, game.Data.Level.levels.Length], kinds.Select(lists => lists.Length));
        Assert.All(kinds, lists => Assert.Distinct(lists.SelectMany(list => list.Tasks).Select(task => task.name)));
        // Progress is stored under the condition's key, so two conditions sharing one would
        // advance together. Keys are compared across both kinds of list, task names just within a
        // kind.
        Assert.Distinct(kinds.SelectMany(lists => lists).SelectMany(list => list.Tasks).SelectMany(task => task.conditions)
            .Select(condition => condition.DataKey));
    }
}
