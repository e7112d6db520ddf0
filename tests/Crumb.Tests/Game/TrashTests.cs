/*
 * Checks selling a piece by dropping it on the trash and buying it back with a tap. The tests lay
 * pieces, drag them with Discard, and compare coins and board cells afterwards. The offer covers
 * the last piece sold, survives a refused purchase, and ends when it is used or when another piece
 * is dropped on a cell.
 */
namespace Crumb.Tests;

public class TrashTests
{
    [Fact]
    public void ASoldPieceCannotBeMergedWithInItsLastMoment()
    {
        using var game = TestGame.InLevel(2);
        game.Lay(1, 1);
        var soldFrom = TestRun.Middle(game.Cell(0));
        // A second finger holds the other piece over cell 0 while the first finger sells the piece
        // there. The release then has to be a plain move, leaving a 1; a merge would leave a 2.
        game.Hold(TestRun.Middle(game.Cell(1)), soldFrom, finger: 1);
        game.Drag(game.Cell(0), game.TrashButton);
        game.Run.Input.Release(soldFrom, finger: 1);
        game.Wait(0.2f);
        Assert.Equal([1, 0], game.Board[..2]);
    }

    [Fact]
    public void APieceSellsAtItsOldPriceAndComesBackOnceAtTodays()
    {
        using var game = TestGame.InLevel(2);
        game.Dessert(2).buyPrice = 32;
        game.Lay(1, 2);
        // The price changes after the piece is laid, so the sale must use the price kept with it.
        // A third of 32, rounded down, is the 10 paid out; a third of 47 is the 15 asked for on
        // return.
        game.Dessert(2).buyPrice = 47;
        Discard(game, 0);
        Discard(game, 1);
        Assert.Equal((100 + 5 + 10, 0), (game.Coins, game.Board.Sum()));
        Assert.Equal("TrashButton TrashUsed=1", game.Events[^2]);

        // The second tap must do nothing: the level 2 piece returns for 15, and the level 1 piece
        // sold before it is gone.
        game.Tap(game.TrashButton, times: 2);
        Assert.Equal(115 - 15, game.Coins);
        Assert.Equal([2, 0], game.Restart().EnterLevel(2).Board[..2]);
    }

    [Fact]
    public void ARefusedBuyBackKeepsTheOffer()
    {
        using var game = TestGame.InLevel(2);
        game.Lay(3);
        Discard(game, 0);

        game.Data.Money.money = 2;
        game.Tap(game.TrashButton);
        // Two coins do not cover the price of 6, so the tap is refused for lack of money and
        // nothing changes.
        Assert.Same(SpriteHolder.Required.hasNotEnoughMoney, game.Refusal);
        Assert.Equal((2, 0), (game.Coins, game.Board.Sum()));

        game.Data.Money.money = 50;
        // Ten pieces fill every open cell, so this time the refusal is for lack of space, although
        // there is money enough.
        game.Lay([.. Enumerable.Repeat(1, 10)]);
        game.Tap(game.TrashButton);
        Assert.Same(SpriteHolder.Required.tilesIsFullShop, game.Refusal);
        Assert.Equal(50, game.Coins);

        game.Holder.OpenCell();
        ParticleManager.Required.UnlockTile();
        game.Wait(1.6f);
        game.Tap(game.TrashButton);
        // The offer outlived both refusals: the piece lands in the newly opened eleventh cell and
        // costs 6 of the 50 coins.
        Assert.Equal((44, 3), (game.Coins, game.Board[10]));
    }

    [Fact]
    public void ADropOnAnyCellEndsTheOffer()
    {
        using var game = TestGame.InLevel(2);
        game.Lay(3, 1);
        Discard(game, 0);
        // The target cell is empty, so even a plain move ends the offer and the tap after it
        // brings nothing back.
        game.Drag(game.Cell(1), game.Cell(2));
        game.Tap(game.TrashButton);
        Assert.Equal([0, 0, 1], game.Board[..3]);
    }

    [Fact]
    public void APressThatSlipsOffTheTrashStillBuysBack()
    {
        using var game = TestGame.InLevel(2);
        game.Lay(3);
        Discard(game, 0);
        // The press begins on the trash and ends over a cell, and still has to count as a tap.
        game.Drag(game.TrashButton, game.Cell(5));
        Assert.Equal(3, game.Board[0]);
    }

    private static void Discard(TestGame game, int cell)
    {
        game.Drag(game.Cell(cell), game.TrashButton);
        game.Wait(0.1f);
    }
}
