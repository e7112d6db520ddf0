/*
 * Plays the prize wheel in a whole test game: what spins cost and pay, how a prize survives a
 * restart, when free spins refill, and how the wheel moves and sounds. The tests press buttons by
 * name, pass the time with Wait, and set game.Calendar forward where hours are needed. Several
 * rely on one timing: 6.9 seconds after a press the wheel has paid and still rests on its prize,
 * and soon after it turns slowly again. Spinning supplies a game in the middle of a spin, and
 * Turned measures the rotation frame by frame.
 */
using System.Globalization;
using DailyLogin;
using DailyLogin.Achievements.Conditions;
using UI.Messages;
using Tolvane.PickerWheelUI;
using UI.Settings;

namespace Crumb.Tests;

public class WheelTests
{
    [Theory]
    [InlineData(1, false, 1000, "en-US")]
    [InlineData(4, true, 4000, "de-DE")]
    [InlineData(6, false, 8000, "de-DE")]
    public void EverySpinPaysWhatThePointerShowsAndTheCountersFollow(int level, bool forAnAd, int jackpot, string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        using var game = TestGame.AtHome().OpenLevelsUpTo(level).OpenWheel();
        // Before the first spin the pointer stands on the jackpot, whose size depends on the
        // levels opened.
        Assert.Equal((jackpot, "coins"), game.PrizeUnderPointer);
        // Twenty paid spins cost 100 diamonds, so 200 last even if no diamonds are won.
        game.Data.DiamondModel.diamond = 200;

        var kinds = new HashSet<string>();
        for (int spin = 0; spin < 20; spin++)
        {
            // A paid spin takes its 5 diamonds at the press, so they come off before any prize is
            // added. A spin for an ad costs none.
            var (coins, diamonds) = (game.Coins, game.Diamonds - (forAnAd ? 0 : 5));
            // Free spins are limited, and adding one in each round keeps the ad case going for all
            // twenty.
            game.Wheel.AddRewardedSpinCount();
            game.Tap(forAnAd ? "FreeSpin" : "DiamondSpin");
            if (forAnAd)
                game.WatchAd();
            // Checked while the wheel still turns: the price must already be off the count on
            // show, not only once the prize comes in.
            Assert.Equal($"{diamonds}", forAnAd ? $"{game.Diamonds}" : game.Home.diamondTextSpin!.Text);

            // The prize has to be read while the wheel rests on it, since the slow turn that
            // follows carries other pieces under the pointer.
            game.Wait(6.9f);
            var (amount, kind) = game.PrizeUnderPointer;
            kinds.Add(kind);
            Assert.Equal(kind == "coins" ? (coins + amount, diamonds) : (coins, diamonds + amount), (game.Coins, game.Diamonds));
            Assert.Equal(PriceFormatter.FormatNumberWithSuffix(game.Coins), game.Find<SpinningWheelCanvas>().coinText.Text);
            Assert.Equal($"{game.Diamonds}", game.Home.diamondTextSpin!.Text);
            game.Wait(0.5f);
        }

        // Both kinds must have come up, or one half of the check on the balance would not have
        // been tried.
        Assert.Equal(2, kinds.Count);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void ASpinCutShortByAKillOrAQuitIsPaidOnceAtTheNextStart(bool forAnAd, bool killed)
    {
        (float, float) paid;
        // The first game plays its spin out and shows what it pays. The second is set up the same
        // way and has to draw the same prize, or the amounts could not be compared.
        using (var whole = Spinning(forAnAd))
        {
            whole.Wait(6);
            paid = (whole.Coins, whole.Diamonds);
        }

        using var game = Spinning(forAnAd);
        // Two seconds into the spin the prize must not be in the balance yet, or the restart would
        // have nothing to prove.
        Assert.NotEqual(paid, (game.Coins, game.Diamonds));

        (killed ? game.Crash() : game).Restart();
        Assert.Equal(paid, (game.Coins, game.Diamonds));
        // A second restart finds nothing left to pay.
        game.Restart();
        Assert.Equal(paid, (game.Coins, game.Diamonds));
        // The free spin stays used after the restarts, 2/3, while a spin bought with diamonds
        // leaves all three.
        Assert.Equal(forAnAd ? "2/3" : "3/3", game.OpenWheel().FreeSpinsShown);
    }

    [Theory]
    [InlineData("")]
    [InlineData("two 3")]
    [InlineData("0 1")]
    [InlineData("8 1")]
    [InlineData("1 8")]
    [InlineData("1 2 3")]
    public void ANoteOfAPrizeThatNoPieceHasPaysNothing(string due)
    {
        using var game = TestGame.AtHome();
        // The cases cover an empty note, a word in place of a number, a first number of 0 and of
        // 8, a second number of 8, and one number too many.
        Preferences.SetString(PickerWheel.PrizeDueKey, due);
        game.Restart();
        // 100 coins and 10 diamonds are the starting balance. The note must be gone as well, so
        // that the next start does not read it again.
        Assert.Equal((100, 10, false), (game.Coins, game.Diamonds, Preferences.Has(PickerWheel.PrizeDueKey)));
        Assert.Contains(PickerWheel.PrizeDueKey, Assert.Single(game.Log[LogLevel.Warning]));
    }

    [Fact]
    public void ASpinTurnsTenTimesTickingAtTheEffectsVolumeAndCountsForTheTasks()
    {
        using var game = TestGame.AtHome().OpenLevelsUpTo(2).OpenWheel();
        game.Data.SfxVolumeSetter(0.25f);
        game.Tap("DiamondSpin");
        Assert.Equal("Spin", game.Wheel.anim.Current(0));

        // Ten turns are 3600 degrees, and the range allows one turn more or less. The spin runs
        // towards negative angles.
        Assert.InRange(Turned(game, seconds: 5.1f), -3960, -3240);
        var ticks = game.Audio.Voices.Where(voice => voice.Name == "WheelTick").ToList();
        Assert.InRange(ticks.Count, 70, 88);
        Assert.All(ticks, tick => Assert.Equal(0.25f, tick.Volume));
        Assert.Equal("luck", game.Wheel.anim.Current(0));
        var conditions = DailyLoginManager.CurrentLevelAchievement!.tasks.SelectMany(task => task.conditions);
        // Single also demands that the tasks of this level hold exactly one spin condition.
        Assert.Equal(1, conditions.OfType<SpinCondition>().Single().currentSpinCount);

        // It rests on the prize, and then goes back to its slow turn.
        Assert.Equal(0, Turned(game, seconds: 1.8f));
        game.Wait(0.2f);
        // The slow turn goes the same way as the spin, at 10 degrees a second.
        Assert.Equal(-30, Turned(game, seconds: 3), 0.1f);
    }

    [Fact]
    public void FiveDiamondsBuyASpinAndFewerGetTheBubble()
    {
        using var game = TestGame.AtHome().OpenWheel();
        var refusals = new List<Sprite?>();
        MessageManager.OnFeedbackShown.Add(message => refusals.Add(message.BackgroundSprite));

        game.Data.DiamondModel.diamond = 4;
        game.Tap("DiamondSpin");
        // Four diamonds are one too few, and a refused press must take nothing.
        Assert.Equal((4, false), (game.Diamonds, game.Wheel.IsSpinning));

        game.Data.DiamondModel.diamond = 5;
        game.Tap("DiamondSpin");
        Assert.Equal((0, true), (game.Diamonds, game.Wheel.IsSpinning));
        // The list holds one bubble, so the press with 5 diamonds has shown none.
        Assert.Equal([SpriteHolder.Required.hasNotEnoughDiamond], refusals);
    }

    [Fact]
    public void NoButtonWorksDuringASpinEvenWhenTheRefillComesMeanwhile()
    {
        using var game = TestGame.AtHome().OpenWheel();
        // Uses up a free spin, which leaves something to refill and a press time for the two hours
        // to count from.
        game.SpinForAnAd();
        game.Tap("DiamondSpin");
        // Read after the paid spin has taken its price, so the comparison below shows only what
        // the presses during the spin do.
        float diamonds = game.Diamonds;
        game.Calendar.Now += TimeSpan.FromHours(2);
        // Brings the refill at once, while the wheel is still turning.
        DateTimeSystem.Required.Check();

        game.Tap("FreeSpin");
        game.Tap("DiamondSpin");
        game.CloseWheel();
        // The refill does come through, 3/3, but no ad opens, no diamonds go and the wheel cannot
        // be closed.
        Assert.Equal(("3/3", false, diamonds, true), (game.FreeSpinsShown, game.IsAdShowing, game.Diamonds, game.Wheel.IsLive));

        game.Wait(7);
        game.CloseWheel();
        Assert.False(game.Wheel.IsLive);
    }

    [Fact]
    public void APressTakesAFreeSpinOnlyWhenAnAdShows()
    {
        using var game = TestGame.AtHome().OpenWheel();
        game.Tap("FreeSpin");
        game.CloseAdEarly();
        // Once the ad is on show the free spin is spent, even if closing it early brings no turn
        // of the wheel.
        Assert.Equal(("2/3", false), (game.FreeSpinsShown, game.Wheel.IsSpinning));

        string pressed = Preferences.GetString("LastPressTime");
        game.FailAdLoads();
        game.Wait(2);
        game.Tap("FreeSpin");
        // Without an ad neither the count nor the press time may change, or the wait for the
        // refill would begin again for nothing.
        Assert.Equal(("2/3", pressed), (game.FreeSpinsShown, Preferences.GetString("LastPressTime")));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void FreeSpinsRefillTwoHoursAfterTheLastOneAcrossARestart(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        // Only built here and started with Boot below, so that the clock is set before the game
        // runs.
        using var game = new TestGame();

        // Read with day and month swapped, this date would lie in the past.
        game.Calendar.Now = new DateTime(2026, 11, 3, 10, 0, 0);
        game.Boot().OpenWheel();
        Assert.Equal(("3/3", "staticwithnotification"), (game.FreeSpinsShown, game.WheelIconAnimation));
        game.SpinForAnAd();
        game.SpinForAnAd();
        game.Calendar.Now += TimeSpan.FromHours(1);
        // The two hours must count from this last press, an hour later than the other two.
        var last = game.Calendar.Now;
        game.SpinForAnAd();
        game.Tap("FreeSpin");
        Assert.Equal(("0/3", false), (game.FreeSpinsShown, game.IsAdShowing));

        // The restart comes 25 seconds early. After 15 seconds it is still 10 too soon, and 20
        // more lead 10 seconds past the time.
        game.Calendar.Now = last + TimeSpan.FromHours(2) - TimeSpan.FromSeconds(25);
        game.Restart().OpenWheel().Wait(15);
        Assert.Equal(("0/3", "staticwithoutnotification"), (game.FreeSpinsShown, game.WheelIconAnimation));
        game.Wait(20);
        Assert.Equal(("3/3", "staticwithnotification"), (game.FreeSpinsShown, game.WheelIconAnimation));
        game.SpinForAnAd();
    }

    [Theory]
    [InlineData("2026-03-14 07:00:00", "3/3")]
    [InlineData("not a date", "3/3")]
    [InlineData("2027-01-01 00:00:00", "0/3")]
    public void ARefillThatIsDueIsInPlaceWhenTheWheelOpens(string lastPress, string spins)
    {
        using var game = TestGame.InScene(_ => { });
        Preferences.SetInt("rewardedSpinCount", 0);
        Preferences.SetString("LastPressTime", lastPress);

        // The check goes on in a scene that has no wheel.
        game.Wait(11);
        // A stored time that cannot be read counts as due, while one that lies in the future does
        // not.
        Assert.Equal(spins, game.Load("Home").OpenWheel().FreeSpinsShown);
    }

    [Fact]
    public void APressStoredByAClockThatWasAheadCountsAsMadeWhenTheClockIsPutRight()
    {
        using var game = TestGame.AtHome();
        Preferences.SetInt("rewardedSpinCount", 0);
        Preferences.SetString("LastPressTime", (game.Calendar.Now + TimeSpan.FromDays(3 * 365)).ToString());
        // In these seconds the check meets a press three years ahead and takes it as made now. The
        // two hours run from here, so the refill below does not have to wait for the stored date.
        game.Wait(11);
        Assert.Equal("0/3", game.OpenWheel().FreeSpinsShown);

        game.Calendar.Now += TimeSpan.FromHours(2);
        game.Wait(11);
        Assert.Equal("3/3", game.FreeSpinsShown);
    }

    [Fact]
    public void TheNudgeWhirlsTheIconForThreeSecondsAndEndsInTheStateOfThatMoment()
    {
        using var game = TestGame.AtHome();
        SpinWheelManager.Required.SpinAnim();
        // Cleared in the middle of the whirl: the icon keeps the animation it began with and goes
        // by the flag again when the three seconds end. The next nudge then starts without the
        // notification.
        DateTimeSystem.is2HoursPassed = false;
        game.Wait(2.9f);
        Assert.Equal("rotationwithnotification", game.WheelIconAnimation);
        game.Wait(0.2f);
        Assert.Equal("staticwithoutnotification", game.WheelIconAnimation);
        SpinWheelManager.Required.SpinAnim();
        Assert.Equal("rotationwithoutnotification", game.WheelIconAnimation);
    }

    [Fact]
    public void InACafeTheChefNudgesABrokePlayerToTheWheelWhosePrizeReachesTheHud()
    {
        using var game = TestGame.InLevel(2);
        var button = game.Node("OpenSpinButton");
        button.Active = false;
        // Leaves 4 coins, which is not yet broke enough for the nudge. The button is off meanwhile
        // and shows its resting icon when it comes back.
        game.Data.Money.SpendMoney(game.Coins - 4);
        button.Active = true;
        Assert.Equal("staticwithnotification", game.WheelIconAnimation);
        game.Data.Money.SpendMoney(4);
        Assert.Equal("rotationwithnotification", game.WheelIconAnimation);

        game.OpenWheel().Tap("DiamondSpin");
        game.Wait(6.9f);
        // Read before the extra second, in which the wheel starts to turn again, while the display
        // is read after it.
        var (amount, kind) = game.PrizeUnderPointer;
        game.Wait(1);
        // The spin took 5 of the 10 diamonds and there are no coins left, so the display shows
        // either the prize in coins beside 5 diamonds, or 0 coins beside 5 plus the prize.
        Assert.Equal(
            kind == "coins" ? (PriceFormatter.FormatNumberWithSuffix(amount), "5") : ("0", $"{5 + amount}"),
            (game.Hud.coinText.Text, game.Hud.diamondTextSpin!.Text));
    }

    [Fact]
    public void TheDrawFollowsTheChances()
    {
        using var game = TestGame.AtHome();
        // The chances are weights and need not add up to 100. Piece 7 has 100 of 400, a quarter,
        // so about 1000 of the 4000 draws; a piece with 0 must not come up.
        float[] chances = [0, 300, 0, 0, 0, 0, 0, 100];
        foreach (var (piece, chance) in game.Wheel.wheelPieces.Zip(chances))
            piece.Chance = chance;
        game.OpenWheel();

        var drawn = Enumerable.Range(0, 4000).CountBy(_ => game.Wheel.GetRandomPieceIndex()).ToDictionary();
        Assert.Equal([1, 7], drawn.Keys.Order());
        // The standard deviation of such a count is about 27, so 100 either way leaves ample room
        // for chance.
        Assert.InRange(drawn[7], 900, 1100);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyADevelopersKeySpraysCoinsWhichPayNothingAndGoAgain(bool developer)
    {
        using var game = new TestGame { DeveloperMode = developer }.Boot().OpenWheel();
        game.PressKey(Key.P);
        game.Wait(1);
        Assert.Equal(developer, Scenes.Find<CoinParticleCanvas>() != null);
        Assert.Equal(developer ? "5" : "", game.Find<SpinningWheelCanvas>().earnedCoinText.Text);
        game.Wait(3.2f);
        // The text named 5 earned coins, but the balance must still be the starting 100 once the
        // spray has gone.
        Assert.Equal((null, 100), (Scenes.Find<CoinParticleCanvas>(), game.Coins));
    }

    /// <summary>Plays on, and adds up the degrees that the wheel turns meanwhile.</summary>
    /// <summary>Two seconds into a spin on the home screen, with 20 diamonds before it.</summary>
    private static TestGame Spinning(bool forAnAd)
    {
        var game = TestGame.AtHome().OpenWheel();
        game.Data.DiamondModel.diamond = 20;
        game.Tap(forAnAd ? "FreeSpin" : "DiamondSpin");
        if (forAnAd)
            game.WatchAd();
        // Stops here if the press started no spin, before a test compares balances that mean
        // nothing.
        Assert.True(game.Wheel.IsSpinning);
        game.Wait(2);
        return game;
    }

    /// <summary>
    /// Adds up small steps, because the angle at the end alone could not tell ten turns from none.
    /// </summary>
    private static float Turned(TestGame game, float seconds)
    {
        float turned = 0;
        // Rounded, because the division could land just above a whole number and play one frame
        // too many.
        for (int i = 0; i < MathF.Round(seconds / TestRun.FrameSeconds); i++)
        {
            float before = game.Wheel.wheelCircle.Angle;
            game.Frames(1);
            // Folds the difference into the range from -180 to 180, so that a step across zero
            // counts right: from 5 to 355 the difference is 350, which becomes -10. This holds as
            // long as the wheel turns less than half a circle in a frame.
            turned += MathF.IEEERemainder(game.Wheel.wheelCircle.Angle - before, 360);
        }

        return turned;
    }
}
