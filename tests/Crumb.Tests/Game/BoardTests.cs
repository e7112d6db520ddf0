/*
 * Checks the board of a café level: buying, dragging, merging and swapping desserts, and what a
 * newly made one unlocks. A test starts its own game, lays pieces from the first cell on, drives
 * the pointer and reads the board, where 0 is an empty cell and other numbers are dessert levels.
 * Some tests also restart the game to compare the board with what was saved. ListedPictures
 * replaces the picture preloader in one test, to show that what is drawn was asked for in advance.
 */
using Crumb.Content;
using UI.Game;

namespace Crumb.Tests;

public class BoardTests
{
    [Theory]
    [InlineData(2, 16, 1.02f, "ItalianCookie")]
    [InlineData(3, 43, 1.06f, "Croissant")]
    [InlineData(5, 298, 1.02f, "Zimtsterne")]
    public void EachPurchaseFillsTheFirstFreeCellAndRaisesThePrice(int level, float price, float growth, string name)
    {
        using var game = TestGame.InLevel(level, coins: 900);
        game.Tap(game.BuyButton, times: 2);
        game.Wait(1.1f);

        Assert.Equal([1, 1, 0], game.Board[..3]);
        // For level 2, 16 + 16 × 1.02 = 32.32 is spent, leaving 867.68, shown as 868. The third
        // price is 16 × 1.02 × 1.02 = 16.65, shown as 17.
        Assert.Equal(900 - price - price * growth, game.Coins, 0.01f);
        Assert.Equal(($"{game.Coins:0}", $"{price * growth * growth:0}"), (game.Hud.coinText.Text, game.Hud.priceText.Text));
        Assert.Equal(["Buy Buy=1", "Buy BoughtItemType=" + name], game.Events[^2..]);
        Assert.Contains("BuyItemSfx", game.Audio.Heard);
    }

    [Fact]
    public void APurchaseIsRefusedWithoutCoinsOrRoom()
    {
        using var game = TestGame.InLevel(2, coins: 15);
        game.Tap(game.BuyButton);
        Assert.Same(SpriteHolder.Required.hasNotEnoughMoney, game.Refusal);
        Assert.Equal((0, "Frighten-beginning"), (game.Board[0], ChefManager.Required.GetState()));

        game.Data.Money.money = 500;
        // Ten pieces fill the open cells, so with 500 coins the refusal can only be about room.
        // Neither the coins nor the price of 16 may change.
        game.Lay([.. Enumerable.Repeat(1, 10)]);
        game.Tap(game.BuyButton);
        Assert.Same(SpriteHolder.Required.tilesIsFull, game.Refusal);
        Assert.Equal((500, 16), (game.Coins, game.Dessert(1).buyPrice));

        game.Wait(1);
        Assert.Null(game.Refusal);
    }

    [Fact]
    public void TwoFingersOnTheBuyButtonBuyOnce()
    {
        using var game = TestGame.InLevel(2);
        // Both fingers press and release before a frame runs, so the taps reach the button
        // together and must count as one purchase.
        foreach (long finger in (long[])[0, 1])
        {
            game.Run.Input.Press(TestRun.Middle(game.BuyButton), finger);
            game.Run.Input.Release(TestRun.Middle(game.BuyButton), finger);
        }

        game.Frames(2);
        Assert.Equal([1, 0], game.Board[..2]);
    }

    /// <summary>
    /// In order: equal desserts merge into the next one; different ones swap; two of the top level,
    /// 20, don't merge; a free cell takes the piece; cell 12 isn't open yet, so the piece goes
    /// back.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, new[] { 0, 2, 0 })]
    [InlineData(1, 2, 1, new[] { 2, 1, 0 })]
    [InlineData(20, 20, 1, new[] { 20, 20, 0 })]
    [InlineData(1, 2, 2, new[] { 0, 2, 1 })]
    [InlineData(1, 2, 12, new[] { 1, 2, 0 })]
    public void ADropMergesSwapsMovesOrIsTurnedAway(int dragged, int neighbour, int onto, int[] expected)
    {
        using var game = TestGame.InLevel(2, unlocked: 2);
        game.Lay(dragged, neighbour);
        game.Drag(game.Cell(0), game.Cell(onto));
        game.Wait(0.2f);

        Assert.Equal(expected, game.Board[..3]);
        Assert.All(game.Holder.currentItems, piece => Assert.Equal(
            (Vector3.Zero, piece.itemName, false), (piece.Node.LocalPosition, piece.Node.Name, piece.glow.Node.Active)));
        // The board must read the same after a restart, which shows that the outcome of the drop
        // was saved.
        Assert.Equal(expected, game.Restart().EnterLevel(2).Board[..3]);
    }

    [Fact]
    public void ASecondFingerOrARestingPieceTurnsAMergeIntoASwap()
    {
        using var game = TestGame.InLevel(2, unlocked: 2);
        game.Lay(1, 1);
        var first = game.Piece(0);
        game.Run.Input.Press(new Vector2(540, 1500), finger: 1);
        game.Drag(game.Cell(0), game.Cell(1));
        game.Run.Input.Release(new Vector2(540, 1500), finger: 1);
        game.Wait(0.2f);
        // Both pieces are dessert 1, so the board's numbers couldn't tell a swap from no move; the
        // identity of the piece can.
        Assert.Same(first, game.Piece(1));

        first.Cooldown();
        game.Drag(game.Cell(0), game.Cell(1));
        Assert.Same(first, game.Piece(0));
        Assert.True(first.isCooldown);
    }

    [Fact]
    public void OnlyAMatchingPieceLightsUpUnderTheDraggedOne()
    {
        using var game = TestGame.InLevel(2);
        game.Lay(1, 1, 2);
        game.Hold(TestRun.Middle(game.Cell(0)), TestRun.Middle(game.Cell(1)));
        Assert.True(game.Piece(1).glow.Node.Active);

        game.Run.Input.Move(TestRun.Middle(game.Cell(2)));
        game.Frames(1);
        // Over dessert 2 the dragged piece keeps its own outline, and neither of the others has
        // one.
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(cell => game.Piece(cell).outline.Node.Active));
    }

    [Fact]
    public void APieceLitUpAndAMergeShowOnlyPicturesThatWereReadiedWithTheCafe()
    {
        var pictures = new ListedPictures();
        using var game = TestGame.InLevel(2, unlocked: 2, pictures: pictures);
        game.Lay(20, 20, 1, 1);
        Assert.Equal([20, 20, 1, 1], game.Board[..4]);
        var list = new DrawList();
        // The pair of 20s can't merge and stays on the board; the pair of 1s merges into dessert
        // 2, which is already unlocked.
        foreach (int cell in (int[])[0, 2])
        {
            // Held over its twin, so that both light up.
            var (from, to) = (TestRun.Middle(game.Cell(cell)), TestRun.Middle(game.Cell(cell + 1)));
            game.Hold(from, to);
            var piece = game.Piece(cell);
            Sprite[] own = [piece.glow.Sprite!, piece.outline.Sprite!, piece.tileIcon.Sprite!, piece.levelNumber.Sprite!];
            AssertReadied(own.Contains, count: 4);
            game.Run.Input.Release(to);
            game.Frames(1);
        }

        // The last drop merged into a dessert made before: it sparkles, and its star flies to the bar.
        game.Frames(6);
        AssertReadied(sprite => sprite.Name is "effects/ring" or "ui/star", count: 2);

        // Draws the current state and compares the picked sprites, with their densities, to what
        // was requested at load. The count is checked first, because an empty set would pass the
        // subset check.
        void AssertReadied(Func<Sprite, bool> picked, int count)
        {
            game.Run.Draw(list);
            var shown = list.Quads.ToArray().Where(quad => quad.Sprite is { } sprite && picked(sprite))
                .Select(quad => new PictureUse(quad.Sprite!, quad.Density)).ToHashSet();
            Assert.Equal(count, shown.Select(use => use.Sprite).Distinct().Count());
            Assert.Subset(pictures.Uses, shown);
        }
    }

    [Fact]
    public void ACellIgnoresADropThatIsNoPiece()
    {
        using var game = TestGame.InLevel(2);
        var holder = game.Node("Board").AddArea("Holder", Place.Center(0, 300, 100, 100));
        var picture = holder.AddHitArea("Picture", Place.Fill).Node;
        picture.Add(new Group());
        picture.Add(new UIitem());
        // While held, the picture is renamed and follows the finger. The release must give it back
        // its parent, name and place.
        game.Hold(TestRun.Middle(picture), TestRun.Middle(game.Cell(3)));
        Assert.Equal("Dragging", picture.Name);
        Assert.True(Vector2.Distance(TestRun.Middle(picture), TestRun.Middle(game.Cell(3))) < 1);

        game.Run.Input.Release(TestRun.Middle(game.Cell(3)));
        game.Frames(1);
        Assert.Equal((holder, "Picture", Vector3.Zero), (picture.Parent, picture.Name, picture.LocalPosition));
        Assert.Empty(game.Cell(3).Children);
    }

    /// <summary>
    /// The dessert on sale is four below the highest unlocked, but at least 1: 5 gives 1, 7 gives 3
    /// and 12 gives 8. The active pool runs from lowestOrder up to the highest unlocked.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 1, new[] { 1 })]
    [InlineData(6, 2, 1, new[] { 1 })]
    [InlineData(7, 3, 2, new[] { 1, 2 })]
    [InlineData(12, 8, 2, new[] { 5, 6, 7 })]
    public void ALevelTakenUpPartWaySetsItsBuyButtonAndPools(int unlocked, int buys, int lowestOrder, int[] gifts)
    {
        using var game = TestGame.InLevel(2, unlocked: unlocked);
        Assert.Same(game.Dessert(buys), game.Holder.buyItem);
        Assert.Same(game.Dessert(buys).buyButtonIcon, game.Hud.itemIMG.Sprite);
        Assert.Equal(Enumerable.Range(1, unlocked).Skip(lowestOrder - 1), game.Holder.activeItems.Select(item => item.level));
        Assert.Equal(gifts, game.Holder.packageItems.Select(item => item.level));
        Assert.Equal(($"{unlocked}/20", unlocked / 20f), (game.Hud.experienceCount.Text, game.Hud.experienceSlider.FillAmount));
    }

    [Fact]
    public void ANewDessertOpensACellAndMovesTheBuyButtonAndBothPools()
    {
        using var game = TestGame.InLevel(2, unlocked: 7);
        game.Lay(7, 7);
        game.Drag(game.Cell(0), game.Cell(1));

        Assert.True(game.Dessert(8).isUnlocked);
        // Making dessert 8 in play moves the sale from 3 to 4 and drops dessert 2 from the active
        // pool, which held 2 to 7 before.
        Assert.Equal(4, game.Holder.buyItem.level);
        Assert.Equal([3, 4, 5, 6, 7, 8], game.Holder.activeItems.Select(item => item.level));
        Assert.Equal([2, 4], game.Holder.packageItems.Select(item => item.level));
        Assert.Equal("Notify", game.Find<StoreIcon>().animator.State);

        // The second call has no cell to uncover, and must leave alone whatever lies in the last one.
        ParticleManager.Required.UnlockTile();
        game.Wait(1.6f);
        // Index 10 is the eleventh cell, the one opened by the new dessert.
        game.Holder.PlacePiece(game.Dessert(3), game.Cell(10));
        ParticleManager.Required.UnlockTile();
        game.Wait(1.6f);
        Assert.Equal(3, game.Board[10]);

        game.Quit();
        Assert.Contains("TileItemCount ItemHighestLevel=8", game.Events);
        game.Boot().EnterLevel(2);
        Assert.Equal((11, 3), (game.Holder.activeCells.Count, game.Board[10]));
        Assert.Single(game.Cell(10).Children);
    }

    [Fact]
    public void TheExperienceStarPaysOnLandingEvenIfItsPieceIsTrashedFirst()
    {
        using var game = TestGame.InLevel(2);
        game.Lay(2);
        // The bar stands at 1/20 and reaches 2/20 when the star lands, over 1.7 s later. The piece
        // is gone by then, so the payment can't depend on it.
        ParticleManager.Required.SpawnMergeParticle(game.Piece(0).Node, game.Piece(0).Node);
        game.Drag(game.Cell(0), game.TrashButton);
        game.Wait(1.7f);
        Assert.Equal(0.05f, game.Hud.experienceSlider.FillAmount, 0.001f);
        game.Wait(0.4f);
        Assert.Equal(0.1f, game.Hud.experienceSlider.FillAmount, 0.001f);
    }

    /// <summary>Keeps what every scene asked to have readied as it loaded.</summary>
    private sealed class ListedPictures : IPicturePreloader, IPreload
    {
        public HashSet<PictureUse> Uses { get; } = [];

        public float Progress => 1;

        public bool IsDone => true;

        /// <summary>
        /// Returns itself as a load that is already finished, so a scene has nothing to wait for.
        /// Requests add up from scene to scene; the sprites in later are not recorded.
        /// </summary>
        public IPreload Begin(IReadOnlyCollection<PictureUse> uses, IReadOnlyCollection<Sprite> later)
        {
            Uses.UnionWith(uses);
            return this;
        }

        public void Finish(bool replacesAll) { }
    }
}
