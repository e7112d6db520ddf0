/*
 * Checks that the developer option "ResetAllData" leaves nothing of the old game, whether it runs
 * through, is interrupted by losing focus and quitting, or is killed partway. ChangeEverything
 * first moves a game well away from its starting state. Everything then turns memory and disk into
 * a list of strings, so that a reset game can be compared with a new one. It plays on and quits
 * the game, so a test can take it only once per session. The last test loads the boot scene again
 * without a reset.
 */
using Crumb.Content;
using DailyLogin;
using Managers;
using UI.Settings;

namespace Crumb.Tests;

public class FullResetTests
{
    /// <summary>
    /// Both games are read at this same moment, so values that depend on the day cannot differ.
    /// </summary>
    private static readonly DateTime ResetDay = new(2026, 3, 16, 10, 0, 0);

    [Fact]
    public void AfterAResetTheGameCannotBeToldFromAFirstRun()
    {
        string[] expected;
        // The new game is disposed of before the other starts, since both are reached through the
        // same static managers.
        using (var fresh = new TestGame { Calendar = { Now = ResetDay } }.Boot())
            expected = Everything(fresh);

        using var game = TestGame.InLevel(2, coins: 5000, unlocked: 4).AsDeveloper();
        ChangeEverything(game);
        // Counted before the reset, so that the check at the end shows the reload sent no further
        // event of this kind.
        int activations = game.EventsOf("social").Length;
        game.RunOption("ResetAllData");
        Assert.Equal(expected, Everything(game.WaitForScene("Home")));
        Assert.Equal("[]", File.ReadAllText(game.PathOf("notifications.json")));
        Assert.Equal(activations, game.EventsOf("social").Length);
    }

    /// <param name="frames">Played after the click. With none, it is still queued when the focus goes.</param>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void LosingTheFocusAndQuittingDuringTheReloadBringsNothingBack(int frames)
    {
        using var game = TestGame.InLevel(2, coins: 5000, unlocked: 4).AsDeveloper();
        ChangeEverything(game);
        var button = TestRun.Middle(game.Option("ResetAllData"));
        // Pressed and released by hand, so that the test alone decides how many frames pass before
        // the focus goes.
        game.Run.Input.Press(button);
        game.Run.Input.Release(button);
        game.Frames(frames);
        game.Run.SetFocus(false);
        game.Run.WaitForDisk();
        game.Quit();

        // The backups would take over now, if they had anything to tell.
        File.Delete(game.PathOf("save.json"));
        File.Delete(game.PathOf("prefs.json"));
        game.Boot();
        // A new player's values: 100 coins, the first level and full volume, instead of 5000 coins
        // in level 2.
        Assert.Equal((100, 1, 1), (game.Coins, game.Data.Level.levelIndex, game.Data.VolumeGetter()));
        Assert.False(SaveFile.Has(Desserts.Of(2).First().Name));
    }

    /// <summary>A kill at any line the reset logs, or after it, finds the old café whole or a new player's.</summary>
    [Fact]
    public void AKillDuringTheResetLeavesEitherTheOldGameOrANewOne()
    {
        using var game = TestGame.InLevel(2, coins: 5000, unlocked: 4).AsDeveloper();
        // Changed along with the coins, so that a mixture of old and new files would show up as a
        // mismatched pair.
        game.Data.VolumeSetter(0.5f);
        game.Run.SetFocus(false);
        game.Run.WaitForDisk();
        string[] files = ["save.json", "save.json.bak", "prefs.json", "prefs.json.bak"];
        List<string?[]> disks = [];
        void Look()
        {
            // Log lines may arrive from more than one thread, and the list is not made for that. A
            // missing file is recorded as null, so that its absence can be restored too.
            lock (disks)
                disks.Add(Array.ConvertAll(files, file => File.Exists(game.PathOf(file)) ? File.ReadAllText(game.PathOf(file)) : null));
        }

        game.Log.Heard = _ => Look();
        game.RunOption("ResetAllData");
        game.WaitForScene("Home").Run.SetFocus(false);
        game.Run.WaitForDisk();
        // The boots in the loop below log as well, and adding to the list while it is being
        // enumerated would throw.
        game.Log.Heard = null;
        Look();

        foreach (var disk in disks)
        {
            // Quits first, so that the running game cannot write over the files put back for the
            // next boot.
            game.Quit();
            for (int i = 0; i < files.Length; i++)
            {
                if (disk[i] is { } content)
                    File.WriteAllText(game.PathOf(files[i]), content);
                else
                    File.Delete(game.PathOf(files[i]));
            }

            game.Boot();
            // Coins and volume must come from the same game: 5000 with 0.5 or 100 with 1 passes,
            // but 5000 with 1 fails.
            Assert.Contains((game.Coins, game.Data.VolumeGetter()), new[] { (5000f, 0.5f), (100f, 1f) });
        }
    }

    [Fact]
    public void TheBootScenesSecondManagersLeaveTheFirstAlone()
    {
        using var game = TestGame.InLevel(2);
        game.Tap(game.BuyButton);
        // Read after a purchase, so that coins or a price set back to their starting values would
        // be noticed.
        var (data, coins, price) = (game.Data, game.Coins, game.Dessert(1).buyPrice);
        game.Holder.LoadLVL(0);
        game.WaitForScene("Home");

        Assert.Equal((data, coins, price), (game.Data, game.Coins, Desserts.Of(2).First().buyPrice));
        Assert.Single(game.EventsOf("social"));
        // Music heard once means that the second sound manager did not start it again.
        Assert.Single(game.Audio.Heard, SoundManager.Music);
    }

    /// <summary>Plays into the third day, and leaves the game saved and paused behind the settings.</summary>
    private static void ChangeEverything(TestGame game)
    {
        game.Tap(game.BuyButton, times: 2);
        game.Wait(0.2f);
        game.Drag(game.Cell(0), game.Cell(1));
        // The calendar moves on only after some play, so the claims that follow fall on the later
        // day.
        game.Calendar.Now = ResetDay;
        game.OpenStore();
        game.Tap(game.StoreRow(2).rewardButton.Node);
        game.WatchAd();
        game.CloseStore();
        game.Wait(1);
        game.OpenWheel().SpinForAnAd();
        game.CloseWheel();

        var settings = game.Find<SettingsCanvas>();
        game.Tap("SettingsButton");
        game.Wait(0.6f);
        // A tap lands in the middle of a control, which sets the music slider to 0.5, the volume
        // checked below.
        foreach (var control in new Control[] { settings.musicSlider, settings.sfxSlider, settings.toggle })
            game.Tap(control.Node);
        game.Run.SetFocus(false);
        game.Run.WaitForDisk();
        // Makes sure the changes took hold; otherwise the reset would have nothing to undo and the
        // tests would prove nothing.
        Assert.Equal((2, 0, 0.5f), (DailyLoginManager.TotalDays, Clock.Scale, game.Data.VolumeGetter()));
        Assert.True(game.Dessert(2).isRewardedBought);
    }

    /// <summary>What is in memory after a walk into the first café, and what is on disk after quitting there.</summary>
    private static string[] Everything(TestGame game)
    {
        // Free spins are read at home, before the walk into the café.
        List<string> facts = [$"{Clock.Scale} {game.OpenWheel().FreeSpinsShown}"];
        game.EnterLevel(1).Wait(1);
        Assert.Equal("Welcome", game.Lesson?.TutorialStageName);
        facts.Add($"{game.Coins} {game.Diamonds} {DailyLoginManager.TotalDays} {VibrationManager.Required.isActive}");
        facts.AddRange(Desserts.All.Select(item =>
            $"{(item, item.buyPrice, item.sellPrice, item.isUnlocked, item.isRewardedBought)}"));
        facts.AddRange(SoundManager.Required.sounds.Select(sound => $"{sound.soundName} {sound.source.Volume}"));
        // A count, so that music playing twice would differ from music playing once.
        facts.Add($"{game.Audio.Voices.Count(voice => voice is { Name: SoundManager.Music, IsPlaying: true })}");

        // A condition that still remembered its progress would store it now.
        TaskReports.Merged();
        TaskReports.CoinsSpent(1);
        // Quitting writes the stores, so the files read below hold the final state.
        game.Quit();
        // The moments count on through a reset, so that its emptied stores outrank every file of the old game.
        foreach (string file in new[] { "save.json", "save.json.bak", "prefs.json", "prefs.json.bak" })
            facts.AddRange(File.ReadLines(game.PathOf(file)).Where(line => !line.Contains("\"$generation\"")));
        return [.. facts];
    }
}
