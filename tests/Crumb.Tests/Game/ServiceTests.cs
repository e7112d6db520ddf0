/*
 * Plays the café's service through in game time: guests arrive, order, are served and leave, while
 * prices, coins and the chef react. Except where the automatic arrivals are themselves under test,
 * Quiet stops them, and the test seats or calls its own guests, lays pieces and serves them. Waits
 * often bracket a moment from both sides, so a changed duration in the game shows up here. Where
 * two guests' walks depend on each other, the test steps frame by frame instead.
 */
using Crumb.Content;
using Customers;
using Tables;

namespace Crumb.Tests;

public class ServiceTests
{
    [Fact]
    public void AGuestWalksInOrdersGrumblesEatsAndLeaves()
    {
        using var game = TestGame.InLevel(2);
        game.Wait(1.9f);
        Assert.Empty(Scenes.FindAll<Customer>());
        game.Wait(0.2f);
        // Stopped after the first arrival, so that the single occupied table and the empty café at
        // the end can be asserted.
        CustomerHolder.Required.StopCallingCustomers();
        var table = Assert.Single(TableHolder.Required.Tables, table => !table.IsAvailable);
        var guest = table.Customer!;
        game.Wait(5.5f);
        Assert.Null(guest.RequiredItem);

        game.Wait(1);
        Assert.True(Vector3.Distance(table.SeatTransform.Position, guest.Node.Position) < 0.01f);
        Assert.True(table.OrderCanvas.Node.Active);
        Assert.Same(game.Dessert(2).popUpIcon, table.OrderCanvas.iconImage.Sprite);
        game.WaitUntil(() => guest.animator.State == "Angry", seconds: 9);

        game.Lay(2);
        // Worked out before the serve, because serving itself raises sellPrice by a tenth and pays
        // the raised amount.
        float price = game.Dessert(2).sellPrice * 1.1f;
        game.Serve(0);
        Assert.Equal((100 + price, price, "Happy"), (game.Coins, game.Dessert(2).sellPrice, guest.animator.State));
        Assert.Equal($"+{price:0}", game.Node("NumberHolder").FindBelow<Label>()!.Text);

        // The table is free again well before its guest is gone: the guest still exists 6.9
        // seconds later and has vanished after 7.2.
        game.WaitUntil(() => table.IsAvailable, seconds: 5.1f);
        game.Wait(6.9f);
        Assert.True(guest.Exists());
        game.Wait(0.3f);
        Assert.False(guest.Exists() || table.OrderCanvas.Node.Active);
        Assert.Empty(Scenes.FindAll<Customer>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GuestsGiveWayAtTheDoorAndWalkOneAtATime(bool leaverFirst)
    {
        using var game = Quiet();
        game.Lay(1);
        var leaver = game.Seat(0, order: 1);
        game.Serve(0);
        if (leaverFirst)
            game.WaitUntil(() => IsWalking(leaver), seconds: 8);
        else
            game.WaitUntil(() => leaver.animator.State == "StandUp", seconds: 6);

        // To another table, whose seat is free.
        var arrival = game.Call(1, order: 1);
        var (first, second) = leaverFirst ? (leaver, arrival) : (arrival, leaver);
        Assert.True(IsWalking(first));

        // Counts the frames in which neither guest walks. It is 0 while the first still walks and
        // 1 in the frame after it stopped; if the second sets off next, it ends at 1. A start
        // without a pause would leave 0, and -1 means that the second was walking from the outset.
        int gap = -1;
        for (float waited = 0; !IsWalking(second); waited += game.Step)
        {
            Assert.True(waited < 6, "The second guest never set off.");
            // An arrival that has to wait must stay exactly at the entrance, not partway in.
            if (second == arrival)
                Assert.Equal(FloorPlan.Entrance, arrival.Node.Position);
            gap = IsWalking(first) ? 0 : gap + 1;
            game.Frames(1);
        }

        // It set off in the frame after the first had arrived, not before.
        Assert.Equal(1, gap);
        game.Wait(6.2f);
        Assert.False(leaver.Exists());
        Assert.NotNull(arrival.RequiredItem);
    }

    [Fact]
    public void ANewcomerWaitsAtTheDoorUntilTheGuestWhoAteAtItsTableHasGone()
    {
        using var game = Quiet();
        game.Lay(1);
        var leaver = game.Seat(0, order: 1);
        game.Serve(0);
        // The table counts as available while the guest who ate there is still in the café, which
        // is what makes the clash possible.
        game.WaitUntil(() => game.Table(0).IsAvailable, seconds: 6);
        var newcomer = game.Call(0, order: 1);

        // Out at the entrance both are out of sight.
        float closest = float.PositiveInfinity;
        // Distances are taken just while the newcomer is away from the entrance, so infinity at
        // the end means it stayed there until the other guest was gone.
        while (leaver.Exists())
        {
            if (newcomer.Node.Position != FloorPlan.Entrance)
                closest = MathF.Min(closest, Vector3.Distance(newcomer.Node.Position, leaver.Node.Position));
            game.Frames(1);
        }

        Assert.True(float.IsPositiveInfinity(closest), $"The newcomer came within {closest:0.00} of the guest who was leaving.");
        game.Frames(1);
        Assert.True(IsWalking(newcomer));
        game.WaitUntil(() => newcomer.RequiredItem != null, seconds: 6.5f);
    }

    [Fact]
    public void ServingOneDessertForHoursLeavesCoinsThatCanBeShownAndSaved()
    {
        using var game = Quiet();
        game.Lay(1);
        // Growth by a tenth a time would pass the largest float, about 3.4e38, before the loop
        // ends, since 1.1 to the power of 1000 is about 2.5e41.
        for (int serves = 0; serves < 1000; serves++)
            game.Piece(0).RaisePrice();
        game.Seat(0, order: 1);
        game.Serve(0);
        game.Wait(1.1f);
        Assert.Equal("1B", game.Hud.coinText.Text);
        Assert.Equal(game.Coins, game.Restart().Coins);
    }

    [Fact]
    public void APieceGoesToTheNearestGuestWhoWantsItAndThenRests()
    {
        using var game = Quiet();
        Customer[] guests = [game.Seat(0, order: 1), game.Seat(1, order: 1), game.Seat(2, order: 1), game.Seat(3, order: 3)];
        game.Lay(1, 2);
        // This piece is a level 2, which none of the four guests ordered, so no coins come in.
        game.Serve(cell: 1, table: 3);
        Assert.Equal(100, game.Coins);

        // Dropped at table 3, whose guest wants something else, the piece feeds the guest at table
        // 2, the nearest who ordered it.
        game.Serve(cell: 0, table: 3);
        game.Wait(1);
        // One second later the piece is still resting, so the guest at table 0 gets nothing and
        // the board keeps both pieces.
        game.Serve(cell: 0, table: 0);
        Assert.Equal([false, false, true, false], guests.Select(guest => guest.IsEating));
        Assert.Equal([1, 2], game.Board[..2]);

        game.Wait(3);
        // The guest at table 2 is already eating, so the serve passes to table 1.
        game.Serve(cell: 0, table: 2);
        Assert.Equal([false, true, true, false], guests.Select(guest => guest.IsEating));
        // Each serve raises the price first: 91 becomes 100.1 and then 110.11, so the coins end at
        // 310.21.
        Assert.Equal(100 + 91 * 1.1f + 91 * 1.21f, game.Coins, 0.01f);
        Assert.Equal("idle", ChefManager.Required.GetState());

        game.Wait(4.1f);
        game.Serve(cell: 0);
        game.Wait(0.2f);
        Assert.Equal("Smile-beginning", ChefManager.Required.GetState());
    }

    [Fact]
    public void OnlyTheOldestWantedPieceHopsAndItMakesNoGarbage()
    {
        using var game = Quiet();
        game.Lay(1, 2, 2);
        game.Seat(0, order: 2);
        game.Wait(3);
        Assert.Equal([false, true, false], game.Holder.currentItems.Select(piece => piece.readyIcon.Node.Active));

        Assert.Equal(0, Garbage.Of(() => game.Wait(2)));

        // Serves the piece that wasn't hopping. The hop must end nevertheless, since no guest
        // wants a level 2 any more.
        game.Serve(cell: 2);
        Assert.DoesNotContain(game.Holder.currentItems, piece => piece.InteractSequence.IsPlaying || piece.readyIcon.Node.Active);
    }

    [Fact]
    public void OrdersPullThePlayerUpTheChainUnlessCoinsAreShort()
    {
        using var game = Quiet(unlocked: 4);
        game.Lay(1, 3, 2);
        // Order 0 leaves the choice to the game. With 4 desserts unlocked the first guest asks for
        // level 5, one beyond the newest.
        Assert.Equal(5, game.Seat(0, order: 0).RequiredItemId);
        Assert.InRange(game.Seat(1, order: 0).RequiredItemId, 1, 4);

        // With 23 coins the next guest settles for level 3, the highest piece on the board.
        game.Data.Money.money = 23;
        Assert.Equal(3, game.Seat(2, order: 0).RequiredItemId);
        // An order for a level that doesn't exist falls back to 1.
        Assert.Equal(1, game.Seat(3, order: 99).RequiredItemId);
        Assert.Equal(5, game.Holder.GetRandomOrder()!.level);
    }

    [Theory]
    [InlineData(19, 4)]
    [InlineData(20, 0)]
    public void GuestsFillTheTablesUntilTheLastDessertIsMade(int unlocked, int guests)
    {
        using var game = TestGame.InLevel(2, unlocked: unlocked);
        game.Wait(45);
        Assert.Equal(guests, Scenes.FindAll<Customer>().Count());
    }

    [Fact]
    public void TheChefFretsAboutCoins()
    {
        using var game = Quiet();
        var chef = ChefManager.Required;
        game.Data.Money.money = 36;
        game.Tap(game.BuyButton);
        game.Wait(1.1f);
        Assert.Equal("Frighten-loop", chef.GetState());

        game.Drag(game.Cell(0), game.TrashButton);
        Assert.Equal("Frighten-ending", chef.GetState());

        game.Data.Money.money = 20;
        game.Tap(game.BuyButton);
        // The waits add up, so the states are sampled 3.8, 4.2 and 6.2 seconds after the tap.
        foreach (var (seconds, state) in new[] { (3.8f, "look-below"), (0.4f, "look-below-ending"), (2, "idle") })
        {
            game.Wait(seconds);
            Assert.Equal(state, chef.GetState());
        }
    }

    /// <summary>
    /// False both for a guest that has no walk yet and for one whose walk is over.
    /// </summary>
    private static bool IsWalking(Customer guest) => guest.WalkingTween is { IsAlive: true };

    /// <summary>
    /// Stops the calls straight after loading, before the first automatic guest, who would come
    /// after about two seconds. The caller owns the game and disposes it.
    /// </summary>
    private static TestGame Quiet(int unlocked = 1)
    {
        var game = TestGame.InLevel(2, unlocked: unlocked);
        CustomerHolder.Required.StopCallingCustomers();
        return game;
    }
}
