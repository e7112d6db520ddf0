/*
 * Works the developer console by keys and taps and checks what its options do to the game, the
 * screen and the save. AsDeveloper makes the console available in a running game; options are then
 * set, run and read by name. The tests also cover what the console has to refuse, when its
 * shortcut keys must stay silent, and the counters that follow purchases and merges. Those that
 * compare decimal text set the culture first.
 */
using System.Globalization;
using DailyLogin;
using Debugging;
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Crumb.Tests;

public class DebugConsoleTests
{
    [Fact]
    public void OnlyDevelopersGetTheConsoleAndTheCounters()
    {
        using var game = TestGame.InLevel(2);
        foreach (string scene in new[] { "Home", game.Data.Level.sceneName })
        {
            game.Load(scene).PressKey(Key.F1);
            // Inactive nodes are searched too, so a console that exists but is merely hidden would
            // fail.
            Assert.DoesNotContain(Scenes.FindAll<Component>(includeInactive: true), tool => tool is DebugConsole or TestManager);
        }

        game.AsDeveloper().PressKey(Key.F1);
        Assert.Equal(
            ["Reset Game", "Cheats", "Notification Test", "Daily login", "Test Data"],
            game.Console.panel.FindAllBelow<Label>().Where(label => label.Node.Name == "Heading").Select(label => label.Text));
        game.PressKey(Key.F1);
        // The second press only hides the panel, which still exists.
        Assert.False(game.Console.panel.Active);

        game.Load("Home").SetOption("Diamond", "77");
        Assert.Equal("77", game.Home.diamondText.Text);
        // Home has no level to complete, so the console leaves that option out there.
        Assert.Null(Scenes.FindNode("OpenCompletePanel"));
    }

    [Fact]
    public void CoinsAndDiamondsAreShownAndSavedAsTheyAreSet()
    {
        // German writes a decimal comma, yet the console must take and show 50.25 with a point.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        using var game = TestGame.InLevel(2).AsDeveloper();
        // The fallback of -1 tells a missing record from saved coins of 0.
        float SavedCoins() => SaveFile.Load(game.Data.Money.DataKey, new Domain.DataModels.MoneyModel { money = -1 }).money;

        game.SetOption("Diamond", "31");
        game.Tap(game.Option("Money"));
        game.Type("50.259");
        // Takes the 9 off again, leaving 50.25, of which the Hud shows only the whole coins.
        game.PressKey(Key.Backspace);
        game.PressKey(Key.Enter);
        game.Wait(1.1f);
        Assert.Equal(("50", "31", "50.25"), (game.Hud.coinText.Text, game.Hud.diamondText.Text, game.OptionShown("Money")));
        Assert.Equal(50.25f, SavedCoins());

        // Set so that the reset has something to clear besides the coins. The diamonds must stay
        // at 31.
        game.Data.Money.addedMoney = 1500;
        game.RunOption("ResetMoneyData");
        game.Wait(1.1f);
        Assert.Equal(("0", 0, 0, 31), (game.Hud.coinText.Text, SavedCoins(), game.Data.Money.addedMoney, game.Diamonds));
    }

    [Fact]
    public void WhatIsNoFiniteNumberIsRefused()
    {
        using var game = TestGame.InLevel(2).AsDeveloper();
        // 1e39 is beyond the largest float, about 3.4e38, so it has no finite value either.
        foreach (string text in new[] { "", "NaN", "Infinity", "-Infinity", "1e39", "1,5", "12x" })
        {
            game.SetOption("Money", text);
            Assert.StartsWith("Refused", game.Console.status.Text);
        }

        // A fraction, a number too large for an int, and the neighbours of the valid range from 1
        // to 20.
        foreach (string text in new[] { "2.5", "99999999999", "0", "21" })
            game.SetOption("LastUnlockedItem", text);
        game.SetOption("MergeCount", "3");
        game.Tap(game.Option("Money"));
        game.Type("5");
        // Escape drops the typed 5, and the Enter after it must not bring it back.
        game.PressKey(Key.Escape);
        game.PressKey(Key.Enter);
        Assert.Equal(["100", "1", "0"], new[] { "Money", "LastUnlockedItem", "MergeCount" }.Select(game.OptionShown));
    }

    [Fact]
    public void TheDeveloperKeysWaitUntilTheConsoleHasGone()
    {
        using var game = TestGame.InLevel(2, unlocked: 4).AsDeveloper();
        // The same letters are typed into a field and then with the console still open. Neither
        // may act as a shortcut, so four desserts stay unlocked and no PackageAds appears.
        game.SetOption("Money", "rg");
        game.Type("rg");
        game.Wait(2.1f);
        Assert.Equal(4, game.Holder.LastUnlockedItem()?.level);
        Assert.Empty(game.CellsWith<PackageAds>());

        // Entering the level anew leaves the console closed, and now r takes the unlocked desserts
        // back to the first.
        game.EnterLevel(2).Type("r");
        Assert.Equal(1, game.Holder.LastUnlockedItem()?.level);
    }

    [Fact]
    public void TheUnlockOptionsOpenOneDessertEachAndThenTheLevelCompletePanel()
    {
        using var game = TestGame.InLevel(2).AsDeveloper();
        IEnumerable<int> Unlocked() => game.Holder.items.Where(item => item.isUnlocked).Select(item => item.level);

        game.SetOption("LastUnlockedItem", "12");
        // Only dessert 12 opens, not those between, while the one on sale becomes dessert 8.
        Assert.Equal([1, 12], Unlocked());
        Assert.Equal(("12", game.Dessert(8)), (game.OptionShown("LastUnlockedItem"), game.Holder.buyItem));

        game.RunOption("OpenCompletePanel");
        Assert.Equal([1, 12, 20], Unlocked());
        Assert.True(game.Find<CompleteCanvas>().Node.Active);

        // Each write retires an order, and guests must still manage when none is left.
        game.Wait(20);
    }

    [Theory]
    [InlineData("Welcome")]
    [InlineData("Trash")]
    public void CompletingTheTutorialsLeavesACafeThatIsOpenForBusiness(string stage)
    {
        // Developer mode is set before the boot here, so the console is there from the first
        // tutorial on.
        using var game = new TestGame { DeveloperMode = true }.Boot().PressPlay().PlayTutorials(until: stage);
        game.RunOption("CompleteAllTutorials");
        game.PressKey(Key.Escape);
        game.Wait(2);
        Assert.Equal((true, true, null), (TutorialGate.IsOpen, game.Data.Tutorial.isCompleted, game.Lesson));

        // Buying one piece shows that the tutorials no longer hold the buy button back.
        int pieces = game.Holder.currentItems.Count;
        game.Tap(game.BuyButton);
        Assert.Equal(pieces + 1, game.Holder.currentItems.Count);
        game.OpenWheel().CloseWheel();

        // Once more, with nothing left to complete.
        game.Restart().PressPlay().RunOption("CompleteAllTutorials");
        game.Wait(2);
        Assert.Null(game.Lesson);
        Assert.False(TutorialGate.Holds(2));
        Assert.Empty(game.Log[LogLevel.Error]);
    }

    [Fact]
    public void CompletingTheTutorialsInALaterCafeLetsTheGiftsDrop()
    {
        using var game = TestGame.InLevel(2).AsDeveloper();
        var wheelButton = game.Node("OpenSpinButton");
        // Sets both to false, which puts the later café in the state of one whose tutorials are
        // still unfinished.
        wheelButton.Active = game.Data.Tutorial.isCompleted = false;
        game.RunOption("CompleteAllTutorials");
        Assert.True(wheelButton.Active);
        game.WaitUntil(() => game.CellsWith<Package>().Length > 0, game.Holder.dropTime + 1);
    }

    [Fact]
    public void TheReminderComesAtOnceAndTheLastClaimMovesADayBack()
    {
        using var game = TestGame.InLevel(2).AsDeveloper();
        game.RunOption("SendNotification");
        game.Frames(2);
        Assert.Equal("Get Your Free Spin.", game.Node("Banner/Text").Get<Label>().Text);

        // Records a claim for today first, so that the option has a date to move back.
        DailyLoginManager.CheckDailyLogin();
        game.RunOption("DebugDailyTask");
        // With no stored date this would be the default DateTime, which cannot match yesterday.
        var lastClaim = DailyLoginManager.LoadDateTime(DailyLoginManager.PrefsLastDailyLoginDate, default);
        Assert.Equal(Clock.Now.Date.AddDays(-1), lastClaim);
    }

    [Fact]
    public void TheCountersFollowPaidPurchasesAndMergesForOneVisit()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        using var game = TestGame.InLevel(2, coins: 35, unlocked: 4).AsDeveloper();
        string[] names = ["StoreTiklanmaSayisi", "MergeCount", "HarcananSTORE", "BuyKlikSayisi", "Harcanan"];
        game.Holder.buyItem.buyPrice = 10;
        // From a first price of 10, three purchases take 30.604 of the 35 coins. The 4.396 left
        // cannot pay for the fourth tap, so it is not counted.
        game.Tap(game.BuyButton, times: 4);
        game.Wait(0.2f);
        game.Drag(game.Cell(0), game.Cell(1));
        game.Wait(0.2f);
        // The merged piece is dropped on one of another level, which is no merge, so the count
        // stays at 1.
        game.Drag(game.Cell(1), game.Cell(2));

        game.OpenStore();
        game.Tap(game.StoreRow(1).buyButton.Node);
        (game.Data.Money.money, game.Data.DiamondModel.diamond) = (100, 100);
        // Only these two taps raise the store's count to 2. The one before the refill could not be
        // paid, and the purchase with diamonds below is not counted.
        game.Tap(game.StoreRow(1).buyButton.Node, times: 2);
        game.Tap(game.StoreRow(3).diamondButton.Node);
        Assert.Equal(85, game.Diamonds);
        Assert.Equal(["2", "1", "30.604", "3", "30.604"], names.Select(game.OptionShown));

        var panel = TestManager.Required;
        (panel.timer, Clock.Scale) = (0, 0.5f);
        // At half speed, one second of waiting moves the timer by 0.5.
        game.Wait(1);
        Assert.Equal(0.5f, panel.timer, 0.001f);
        Assert.Equal(
            $"Timer: {panel.timer}|BuyButtonCount: 3|Harcanan: 30.604|MergeCount: 1|Store buys:|2|Store total:|30.604",
            string.Join('|', panel.Node.FindAllBelow<Label>().Select(label => label.Text)));

        // Entering the level again starts a new visit, and all five counters are back at 0.
        Assert.All(names.Select(game.EnterLevel(2).OptionShown), shown => Assert.Equal("0", shown));
    }
}
