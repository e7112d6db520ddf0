/*
 * Quits a game with known contents, spoils records in save.json, or in the backup as well, and
 * boots again to see which value wins. A whole record in the backup replaces a spoilt one, and a
 * starting value is used where the backup is spoilt too. Spoiling has to come after the quit and
 * before the boot, and a second quit shows what both files then hold. xUnit creates the class anew
 * for each case, so each has its own game in level 2.
 */
using System.Text.Json.Nodes;

namespace Crumb.Tests;

/// <summary>Saves that still read, but have lost or spoilt a record that the backup holds whole.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    /// <summary>
    /// Differs from a new player's 100, so recovered coins cannot be mistaken for a fresh start.
    /// </summary>
    private const float Coins = 87.88f;

    private readonly TestGame _game = TestGame.InLevel(2, Coins, unlocked: 3);

    private string Main => _game.PathOf("save.json");

    private string Backup => _game.PathOf("save.json.bak");

    /// <summary>
    /// Reads both files again at each use, so it shows what the latest quit wrote.
    /// </summary>
    private JsonObject[] BothFiles => [Read(Main), Read(Backup)];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFreshGameAndItsLaterStartsKeepNoDamagedCopyAndTakeNothingFromTheBackup()
    {
        _game.Lay(3);
        _game.Restart().EnterLevel(2);
        // The list counts from zero: entry 2 is level 3, which is entered next.
        _game.Data.Level.levels[2].isUnlocked = true;
        _game.Restart().EnterLevel(3);
        _game.Restart();

        Assert.Equal((3, Coins), (_game.Data.Level.levelIndex, _game.Coins));
        Assert.Empty(Directory.GetFiles(_game.Folder, "*.damaged-*"));
        Assert.Empty(_game.Log[LogLevel.Warning].Concat(_game.Log[LogLevel.Error]));
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("the whole file {}")]
    public void LostCoinsAreTheBackupsInBothFilesAndTheFileIsKept(string damage)
    {
        _game.Quit();
        Spoil(save =>
        {
            if (damage == "deleted")
                save.Remove("DK_MoneyModel");
            else if (damage == "the whole file {}")
                save.Clear();
            else
                save["DK_MoneyModel"] = JsonNode.Parse(damage);
        });

        _game.Boot();
        Assert.Equal((Coins, 2), (_game.Coins, _game.Data.Level.levelIndex));
        _game.Quit();
        Assert.All(BothFiles, save => Assert.Equal(Coins, (float)save["DK_MoneyModel"]!["money"]!));
        Assert.Single(Directory.GetFiles(_game.Folder, "*.damaged-*"));
        // One warning in all, even when the whole file was emptied.
        Assert.Contains("DK_MoneyModel", Assert.Single(_game.Log[LogLevel.Warning]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASpoiltCellIsTheBackupsEvenAfterAStartThatNeverReadIt(bool startAtHomeFirst)
    {
        _game.Lay(3);
        int cell = Array.IndexOf(_game.Board, 3);
        // The key uses the slot's own slotIndex, which need not equal the cell's position on the
        // board.
        string key = $"LVL_2_SLOT_{_game.Holder.slots[cell].SlotData.slotIndex}";
        _game.Quit();
        Spoil(save => save[key] = "junk");

        // The home screen reads no cell, and saves all the same.
        _game.Boot();
        if (startAtHomeFirst)
            _game.Restart();
        // Checked before the level is entered: a start that saved without reading the cell must
        // not have copied the junk over the good backup.
        Assert.Equal(3, (int)Read(Backup)[key]!["itemId"]!);

        _game.EnterLevel(2);
        Assert.Equal(3, _game.Board[cell]);
        _game.Quit();
        Assert.All(BothFiles, save => Assert.Equal(3, (int)save[key]!["itemId"]!));
    }

    [Theory]
    [InlineData("DK_MoneyModel", "money", -5, false)]
    [InlineData("DK_MoneyModel", "money", -5, true)]
    [InlineData("DK_DiamondModel", "diamond", -1e30f, false)]
    [InlineData("DK_ExperienceModel", "experience", -1, false)]
    [InlineData("DK_ExperienceModel", "experience", -1, true)]
    public void AValueNoPlayCouldLeaveIsTheBackupsOrElseANewPlayers(string key, string field, float spoilt, bool backupToo)
    {
        _game.Quit();
        // Read from disk before the damage, as the value that an intact backup should give back.
        float saved = (float)Read(Main)[key]![field]!;
        float newPlayers = key switch { "DK_MoneyModel" => 100, "DK_DiamondModel" => 10, _ => 0 };
        Spoil(save => save[key]![field] = spoilt, backupToo);

        _game.Boot();
        float kept = backupToo ? newPlayers : saved;
        Assert.Equal(kept, key switch
        {
            "DK_MoneyModel" => _game.Coins,
            "DK_DiamondModel" => _game.Diamonds,
            _ => _game.Data.Experience.Experience,
        });
        Assert.StartsWith($"Could not read {key}", _game.Log[LogLevel.Error][0]);
        _game.Quit();
        Assert.All(BothFiles, save => Assert.Equal(kept, (float)save[key]![field]!));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANegativePriceIsTheBackupsOrElseTheStartingOneAndABuyStillCosts(bool backupToo)
    {
        var dessert = _game.Dessert(1);
        // The starting price is noted before it is tripled, so the saved price and the fallback
        // can be told apart.
        float starting = dessert.buyPrice;
        dessert.buyPrice *= 3;
        _game.Quit();
        Spoil(save => save[dessert.Name]!["buyPrice"] = -1e30f, backupToo);

        _game.Boot().EnterLevel(2);
        Assert.Equal(backupToo ? starting : starting * 3, _game.Dessert(1).buyPrice);
        Assert.Equal("File format invalid.", _game.Log[LogLevel.Error][0]);
        _game.Tap(_game.BuyButton);
        // Buying at a negative price would have added coins.
        Assert.True(_game.Coins < Coins);
    }

    private static JsonObject Read(string file) => JsonNode.Parse(File.ReadAllText(file))!.AsObject();

    /// <summary>
    /// Applies the same damage to each file separately, so whatever else differs between them stays
    /// as it was.
    /// </summary>
    private void Spoil(Action<JsonObject> spoil, bool backupToo = false)
    {
        foreach (string file in backupToo ? [Main, Backup] : new[] { Main })
        {
            var save = Read(file);
            spoil(save);
            File.WriteAllText(file, save.ToJsonString());
        }
    }
}
