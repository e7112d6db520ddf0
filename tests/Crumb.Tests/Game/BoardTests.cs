namespace Crumb.Tests;

public class BoardTests
{
    [Fact]
    public void BoughtPiecesMergeAndAreStillThereAfterARestart()
    {
        using var game = TestGame.InLevel(2, coins: 100);
        game.Tap(game.BuyButton, times: 2);
        game.Drag(game.Cell(0), game.Cell(1));
        game.Restart().EnterLevel(2);

        Assert.Equal([0, 2], game.Board[..2]);
        Assert.Equal(16 * 1.02f * 1.02f, game.Dessert(1).buyPrice, 0.001f);
        Assert.Equal("2/20", game.Hud.experienceCount.Text);
    }
}
