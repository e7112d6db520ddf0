/*
 * Checks that a level's board, prices and guests outlive leaving, restarting and a level change.
 * Pieces are stored per cell under LVL_2_SLOT_ keys and guests per table under LVL_2_TABLE_ keys,
 * the number being the level. Some tests go out and come back, comparing the scene; others read
 * save.json itself. The file is written on another thread, so those poll it in real time through
 * OnDisk, while game.Wait moves the game's own clock.
 */
using System.Text.Json.Nodes;
using Core.GameSave;
using Customers;
using Domain.SeedModels;

namespace Crumb.Tests;

public class LevelSavingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ComingBackRestoresTheBoardThePricesAndTheWaitingGuests(bool byRestart)
    {
        using var game = TestGame.InLevel(2);
        game.Tap(game.BuyButton, times: 2);
        game.Seat(0, order: 7);
        game.Seat(1, order: 1);
        game.Wait(0.2f);
        game.Serve(cell: 0, table: 1);
        // Brings guest 3 to the table with 0 as the required item, and the test leaves at once. He
        // is expected back with an order for level 2.
        CustomerHolder.Required.GetCustomerById(3)!.Spawn(CustomerHolder.Required.Node).Get<Customer>()
            .BringToTable(game.Table(2), isInitial: false, requiredItemId: 0);
        var before = (game.Coins, game.Dessert(1).buyPrice, game.Dessert(1).sellPrice);

        if (byRestart)
            game.Restart();
        else
            game.Tap("BackButton");
        game.WaitForScene("Home").EnterLevel(2).Wait(0.1f);

        Assert.Equal([1, 1, 0], game.Board[..3]);
        Assert.Equal(before, (game.Coins, game.Dessert(1).buyPrice, game.Dessert(1).sellPrice));
        // Table 1 is empty because its guest was served before leaving.
        Assert.Equal(
            [(1, 7), (null, null), (3, 2), (null, null)],
            Enumerable.Range(0, 4).Select(table => (game.Table(table).Customer?.customerId, game.Table(table).OpenOrder?.level)));
    }

    [Fact]
    public void WithinASecondOfPlayTheDiskHoldsTheWholeBoardWithTheCoinsItCostAndAtRestNothingMoreIsWritten()
    {
        using var game = TestGame.InLevel(2, coins: 1000);
        // A guest arriving later would cause writes of its own and spoil the check that nothing is
        // written at rest.
        CustomerHolder.Required.StopCallingCustomers();
        game.Wait(1);
        game.Tap(game.BuyButton, times: 6);
        game.Wait(1);
        Assert.Equal(6, game.Board.Count(level => level > 0));
        var disk = OnDisk(game, save => save.Count(record => record.Key.StartsWith("LVL_2_SLOT_") && (int)record.Value!["itemId"]! > 0) == 6);
        // Coins and cells are compared within one snapshot, so a file with the pieces but not
        // their cost would fail.
        Assert.Equal(game.Coins, (float)disk["DK_MoneyModel"]!["money"]!);
        Assert.Equal(game.Board, Enumerable.Range(0, 24).Select(cell => (int)disk[$"LVL_2_SLOT_{cell}"]!["itemId"]!));

        var written = File.GetLastWriteTimeUtc(game.PathOf("save.json"));
        game.Wait(30);
        // Real time, for the writer's thread to finish anything that the 30 game seconds might
        // have queued.
        Thread.Sleep(100);
        Assert.Equal(written, File.GetLastWriteTimeUtc(game.PathOf("save.json")));
    }

    /// <summary>
    /// The names must match the cases in the test below. The last one, and any name it doesn't
    /// know, runs the default branch.
    /// </summary>
    public static TheoryData<string> QuietChanges => ["piece moved by hand", "piece laid by the game", "guest seated", "guest ordered"];

    /// <summary>Each of these changes nothing but the board or the guests, and so only a mark of its own has it written.</summary>
    [Theory]
    [MemberData(nameof(QuietChanges))]
    public void AChangeToTheBoardAloneOrTheGuestsAloneIsOnTheDiskWithinASecond(string change)
    {
        using var game = TestGame.InLevel(2);
        CustomerHolder.Required.StopCallingCustomers();
        game.Lay(1);
        // Lets the first piece be saved, so that what reaches the disk afterwards comes from the
        // change under test.
        game.Wait(2);
        int[] before = game.Board;
        Customer? guest = null;
        switch (change)
        {
            case "piece moved by hand":
                game.Drag(game.Cell(0), game.Cell(7));
                break;
            case "piece laid by the game":
                game.Lay(3);
                break;
            case "guest seated":
                guest = game.Call(table: 1, order: 0);
                break;
            default:
                guest = game.Call(table: 1, order: 0);
                game.WaitUntil(() => game.Table(1).OpenOrder != null);
                break;
        }

        game.Wait(1);
        // The board differs exactly when no guest was involved, which proves that each case made
        // its own kind of change and no other.
        Assert.Equal(guest is null, !before.SequenceEqual(game.Board));
        string[] cells = [.. game.Board.Select(level => $"{level}")];
        var table = game.Table(1);
        // A missing slot record counts as an empty cell, but the table's record must exist, since
        // null does not equal 0. Item1 is the guest's id and Item2 the dessert ordered, with 0 for
        // none.
        var disk = OnDisk(game, save =>
            cells.Index().All(cell => $"{save[$"LVL_2_SLOT_{cell.Index}"]?["itemId"] ?? 0}" == cell.Item)
            && (int?)save[$"LVL_2_TABLE_{table.tableId}"]?["Item1"] == (guest?.customerId ?? 0)
            && (int?)save[$"LVL_2_TABLE_{table.tableId}"]?["Item2"] == (guest?.RequiredItemId ?? 0));
        Assert.Equal(change == "guest ordered", (int)disk[$"LVL_2_TABLE_{table.tableId}"]!["Item2"]! > 0);
    }

    [Fact]
    public void ASaveAfterTheLevelHasMovedOnStillFilesTheBoardUnderItsOwnLevel()
    {
        using var game = TestGame.InLevel(2);
        game.Lay(9);
        game.Seat(0, order: 4);
        // Moves the current level to 3 while level 2's board is still on screen, so a save that
        // used the current level would file the 9 in the wrong place.
        game.Data.Level.UnlockNextLevel();

        game.Restart().EnterLevel(3);
        Assert.Equal((0, true), (game.Board[0], game.Table(0).IsAvailable));
        game.Load("Home").EnterLevel(2);
        Assert.Equal((9, false), (game.Board[0], game.Table(0).IsAvailable));
    }

    [Fact]
    public void AReloadInALiveSceneSeatsNobodyTwice()
    {
        using var game = TestGame.InLevel(2);
        var guest = game.Seat(0, order: 4);
        game.Data.Experience.ResetExperience();
        // The guest seated before must be the one customer found, so a second copy or a
        // replacement both fail.
        Assert.Same(guest, Assert.Single(Scenes.FindAll<Customer>()));
    }

    [Fact]
    public void UnknownIdsLeaveACellEmptyAndATableFreeWhileSeedsSeatAGuest()
    {
        using var game = TestGame.AtHome();
        // Seeds are listed by level from zero, so the second entry is level 2. It pairs table id
        // 2, which is Table(1), with 5, seen below as an order for level 5.
        game.Data.tableSeedsPerLevel = [new(), new TableSeedModel { tableIds = [2], customerIds = [5] }];
        game.Data.SaveTableSeed();
        // Desserts in a chain end at level 20, so 21 names none; nor does guest 99 exist. The slot
        // is logged as a warning, the table is just left free.
        ESRepository.Set("LVL_2_SLOT_0", new SlotData { itemId = 21, isOpen = true });
        ESRepository.Set("LVL_2_TABLE_1", (99, 1));
        game.EnterLevel(2).Wait(0.1f);

        Assert.Equal((0, true, 5), (game.Board[0], game.Table(0).IsAvailable, game.Table(1).OpenOrder?.level));
        Assert.Contains("LVL_2_SLOT_0", Assert.Single(game.Log[LogLevel.Warning]));
    }

    /// <summary>The save file as the writer's thread leaves it, once it shows what is waited for.</summary>
    private static JsonObject OnDisk(TestGame game, Func<JsonObject, bool> shows)
    {
        JsonObject? save = null;
        // The file may be absent or half written when read, so those failures mean "try again",
        // for up to ten real seconds. The snapshot returned is the very one that met the
        // condition.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            try
            {
                save = JsonNode.Parse(File.ReadAllText(game.PathOf("save.json")))!.AsObject();
                return shows(save);
            }
            catch (Exception exception) when (exception is IOException or System.Text.Json.JsonException)
            {
                return false;
            }
        }, TimeSpan.FromSeconds(10)), "The play never reached the disk.");
        return save!;
    }
}
