/*
 * Blocks or damages the save files on disk and checks the banners, the log and the progress that
 * survives. Two tests put a folder where a file has to go and save through FailToSave; the third
 * spoils the save and its backup while the game is stopped, then boots it.
 */
namespace Crumb.Tests;

public sealed class SaveTroubleTests
{
    private static readonly string[] CantSave = ["Your progress can't be saved", "The save folder is read-only. The game keeps trying."];

    [Fact]
    public void APlayerIsToldOnceForEachSpellOfFailedSavesAndNoHalfFileStays()
    {
        using var game = TestGame.AtHome();
        game.Data.Money.AddMoney(1, false, false);
        game.Run.SetFocus(false);
        game.Run.WaitForDisk();
        string saved = File.ReadAllText(game.PathOf("save.json"));

        // A folder with the temporary file's name stops the save before save.json is touched, so
        // the old text can be compared below.
        var obstacle = Directory.CreateDirectory(game.PathOf("save.json.tmp"));
        FailToSave(game);
        Assert.Equal(CantSave, game.BannerTexts);
        // The first banner has to be gone by now, or the empty list below could not show that the
        // second failure stayed untold.
        game.Wait(7);
        FailToSave(game);
        Assert.Empty(game.BannerTexts);
        Assert.Equal(saved, File.ReadAllText(game.PathOf("save.json")));

        // One save that succeeds ends the spell, so the next failure is told afresh.
        obstacle.Delete();
        game.Data.Money.AddMoney(1, false, false);
        game.Run.SetFocus(false);
        game.Run.WaitForDisk();
        game.Frames(2);
        Directory.CreateDirectory(game.PathOf("save.json.tmp"));
        FailToSave(game);
        Assert.Equal(CantSave, game.BannerTexts);
        Assert.Single(game.Log[LogLevel.Info], line => line.EndsWith("save.json is written again."));
    }

    [Fact]
    public void AFolderInThePlaceOfTheSaveIsToldAndTheBackupKeepsTheGame()
    {
        using var game = TestGame.AtHome();
        game.Quit();
        File.Delete(game.PathOf("save.json"));
        Directory.CreateDirectory(game.PathOf("save.json"));
        game.Boot();
        FailToSave(game);
        Assert.Equal(["Your progress can't be saved", "The save folder can't be written to. The game keeps trying."],
            game.BannerTexts);
        // Read after FailToSave added its money, so the same sum after the restart shows that this
        // progress was kept although save.json is still a folder.
        float coins = game.Coins;

        game.Restart();
        Assert.Equal(coins, game.Coins);
        FailToSave(game);
        Directory.Delete(game.PathOf("save.json"));
        // With the folder gone, the same helper now saves successfully.
        FailToSave(game);
        Assert.Single(game.Log[LogLevel.Info], line => line.EndsWith("save.json is written again."));
    }

    [Fact]
    public void ASaveWithNoCopyToReadGivesANewCafeWithNewPreferencesAndSaysSoOnceAndWhere()
    {
        using var game = TestGame.AtHome();
        game.Data.Money.AddMoney(50, false, false);
        game.Data.VolumeSetter(0.5f);
        game.Quit();
        // JSON cut short and an empty backup: neither copy can be read.
        File.WriteAllText(game.PathOf("save.json"), "{\"DK_MoneyModel\": ");
        File.WriteAllText(game.PathOf("save.json.bak"), "");

        game.Boot();
        Assert.Equal((100, 1), (game.Coins, game.Data.VolumeGetter()));
        Assert.Equal(game.Folder, game.Node("SaveDamaged/Card/Folder").Get<Label>().Text);
        game.Tap("SaveDamaged/Card/Done");
        Assert.Null(Scenes.FindNode("SaveDamaged"));

        game.Restart();
        Assert.Null(Scenes.FindNode("SaveDamaged"));
        Assert.Equal(3, Directory.GetFiles(game.Folder, "*.damaged-*").Length);
    }

    /// <summary>
    /// Changes the money so that there is something to save, and drops the focus to save at once.
    /// The wait comes before the frames, so that the result is known when they run. It fails only
    /// if the caller has blocked the files.
    /// </summary>
    private static void FailToSave(TestGame game)
    {
        game.Data.Money.AddMoney(1, false, false);
        game.Run.SetFocus(false);
        game.Run.WaitForDisk();
        game.Frames(2);
    }
}
