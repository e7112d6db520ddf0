/*
 * Checks what the save file keeps and how loading recovers when it is damaged. Models are changed
 * through DataManager, stored as records under DK_ keys in save.json, and read back after a
 * restart or a new boot. The damage tests quit first, edit the file or its .bak copy by hand, then
 * boot the same game again. Recovery works at two levels: an unreadable file is replaced whole, a
 * bad record alone.
 */
using System.Text.Json.Nodes;
using Core.GameSave;
using Domain;

namespace Crumb.Tests;

public sealed class SavedModelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's save.
    /// </summary>
    private readonly TestGame _game = TestGame.AtHome();

    private DataManager Data => _game.Data;

    private string SavePath => _game.PathOf("save.json");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AllSixModelsSurviveARestartAndOnlyTheFirstRunIsNew()
    {
        Assert.True(ESRepository.isNew);
        // A new game has 100 coins and 10 diamonds, which gives the 99.5 and 0 expected after the
        // restart.
        Data.Money.SpendMoney(0.5f);
        Data.DiamondModel.SpendDiamond(10);
        Data.Experience.AddExpperience(0.25f);
        Data.Level.UnlockNextLevel();
        Data.Tutorial.CompleteTutorials();
        Data.SoundModel.ChangeMusic(0.5f);
        _game.Restart();

        Assert.False(ESRepository.isNew);
        Assert.Equal((99.5f, 0, 0.25f), (_game.Coins, _game.Diamonds, Data.Experience.Experience));
        Assert.Equal((2, true, 0.5f), (Data.Level.levelIndex, Data.Tutorial.isCompleted, Data.SoundModel.MusicValue));
    }

    [Fact]
    public void AddingIsWrittenAtOnceSpendingWaitsAndOverspendingChangesNothing()
    {
        Data.Money.AddMoney(5, false, false);
        Data.DiamondModel.AddDiamond(5, false);
        // Both ask for more than the 105 coins and 15 diamonds held. They return false and take
        // nothing, or spending the full amounts next would fail.
        Assert.Equal((false, false), (Data.Money.SpendMoney(105.5f), Data.DiamondModel.SpendDiamond(16)));
        Assert.Equal((true, true), (Data.Money.SpendMoney(105), Data.DiamondModel.SpendDiamond(15)));
        // Loading again brings back 105 and 15: the additions were on record, the spending was
        // not.
        Data.LoadAllData();
        Assert.Equal((105, 15), (_game.Coins, _game.Diamonds));

        Data.Money.SpendMoney(5);
        // Losing focus makes the pending spending go to disk, and the wait lets the writer finish
        // before the file is read.
        _game.Run.SetFocus(false);
        _game.Run.WaitForDisk();
        Assert.Equal(100, (float)JsonNode.Parse(File.ReadAllText(SavePath))!["DK_MoneyModel"]!["money"]!);
    }

    [Fact]
    public void UnlockingGoesOnFromTheCurrentLevelAndStopsAtTheLast()
    {
        var level = Data.Level;
        level.ChangeLevel(3);
        level.UnlockNextLevel();
        Assert.Equal((4, level.levels[3].sceneName), (level.levelIndex, level.sceneName));
        // ChangeLevel moves to a level without unlocking it, so 3 stays locked while 4, reached by
        // unlocking, is open.
        Assert.Equal((false, true), (level.IsLevelUnlocked(3), level.IsLevelUnlocked(4)));
        Assert.Equal(4, level.LastUnlockedLevel().levelIndex);

        level.ChangeLevel(level.levels.Length);
        // At the last level there is nothing further to unlock, so the same level is returned.
        Assert.Equal(level.levels.Length, level.UnlockNextLevel().levelIndex);
    }

    [Theory]
    [InlineData(false, 4, 150)]
    [InlineData(true, 1, 100)]
    public void ATruncatedSaveComesFromTheBackupOrElseStartsANewGame(bool backupToo, int level, float coins)
    {
        MakeProgressAndQuit();
        // Cutting the text at 200 characters makes the whole file invalid JSON. The backup then
        // supplies level 4 and 150 coins; with both broken, the game starts at level 1 with 100.
        File.WriteAllText(SavePath, File.ReadAllText(SavePath)[..200]);
        if (backupToo)
            File.WriteAllText(SavePath + ".bak", "?");

        _game.Boot();
        Assert.Equal((level, coins, backupToo), (Data.Level.levelIndex, _game.Coins, ESRepository.isNew));
        Assert.Equal(["File format invalid."], _game.Log[LogLevel.Error]);
    }

    [Theory]
    [InlineData("\"four\"", false, 4)]
    [InlineData("{}", false, 4)]
    [InlineData("{\"levelIndex\": 99, \"levels\": [{}]}", false, 4)]
    [InlineData("\"four\"", true, 1)]
    public void AnIllShapedModelComesFromTheBackupCostsNoOtherAndIsKept(string record, bool backupToo, int level)
    {
        MakeProgressAndQuit();
        var save = JsonNode.Parse(File.ReadAllText(SavePath))!;
        save["DK_LevelModel"] = JsonNode.Parse(record);
        File.WriteAllText(SavePath, save.ToJsonString());
        // Copied after the damage, so the backup holds the same bad record and the level falls
        // back to 1. The 150 coins come through in every case.
        if (backupToo)
            File.Copy(SavePath, SavePath + ".bak", overwrite: true);

        _game.Boot();
        Assert.Equal((level, 150), (Data.Level.levelIndex, _game.Coins));

        // An empty record is found as the file is opened, before anyone reads it.
        Assert.StartsWith(
            record == "{}" ? "had lost DK_LevelModel" : "Could not read DK_LevelModel",
            record == "{}" ? _game.Log[LogLevel.Warning][0][(SavePath.Length + 1)..] : _game.Log[LogLevel.Error][0]);
        Assert.Equal(save.ToJsonString(), File.ReadAllText(SavePath + ".damaged-1"));
    }

    [Fact]
    public void WhatCannotBeWrittenOrReadIsLoggedAndTheLastGoodValueStands()
    {
        // JSON has no number for infinity, so the write fails and the stored 100 stands.
        Data.Money.AddMoney(float.PositiveInfinity, false, false);
        _game.Restart();
        Assert.Equal(100, _game.Coins);
        Assert.StartsWith("Could not write DK_MoneyModel", _game.Log[LogLevel.Error][0]);

        // Asks for a whole model as an int: the fallback of 7 comes back and the error is logged.
        Assert.Equal(7, ESRepository.Get("DK_MoneyModel", 7));
        Assert.Equal("File format invalid.", _game.Log[LogLevel.Error][^1]);
    }

    [Fact]
    public void AValueThatNoRecordCanHoldRaisesNothingAndBlamesNoFile()
    {
        ESRepository.Set("tips", 5L);
        Assert.Contains("Int64", Assert.Single(_game.Log[LogLevel.Error]));

        // A list is a type that no record can hold, so the very same fallback object returns and,
        // unlike the int above, adds no error.
        List<int> fallback = [1];
        Assert.Same(fallback, ESRepository.Get("DK_MoneyModel", fallback));
        Assert.Single(_game.Log[LogLevel.Error]);
    }

    /// <summary>
    /// Leaves a finished save at level 4 with 150 coins, the values that the damage tests look for.
    /// </summary>
    private void MakeProgressAndQuit()
    {
        Data.Level.ChangeLevel(4);
        Data.Money.AddMoney(50, false, false);
        _game.Quit();
    }
}
