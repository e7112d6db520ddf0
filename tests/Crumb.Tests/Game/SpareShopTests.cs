/*
 * Checks a scrolling list of desserts for sale and two kinds of gift box on a small scene built
 * for the purpose. The field creates that scene for each test, since xUnit makes a new instance of
 * the class every time, and Dispose ends it. Tests tap the list's buttons or spawn a box straight
 * into a cell, then compare board, coins and remaining boxes.
 */
using Assets.Scripts.Items;
using Crumb.Content;
using Domain;
using Tables;

namespace Crumb.Tests;

/// <summary>The list store and the two boxes that no café uses, beside a bare board.</summary>
public sealed class SpareShopTests : IDisposable
{
    private readonly TestGame _game = TestGame.InScene(scene =>
    {
        scene.AddManager(new DataLoader());
        scene.AddManager(new TableHolder { Tables = [] });
        new BoardLayout(scene, 2).Canvas.AddListStore(Place.Top(540, 500, 1080, 1000));
    });

    /// <summary>
    /// Looked up on each use, so that after a restart the rows come from the current list.
    /// </summary>
    private static List<Node> Rows => ListingItems.Required.listedItems;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheListSellsStraightOntoTheBoardAndThePieceSurvivesARestart()
    {
        _game.Data.Money.money = 40;
        _game.Tap(BuyButton(1), times: 3);
        // The price grows by 7.4 percent a purchase: 16, then 17.184, which leaves 6.816 coins.
        // The third tap can't pay the next 18.46 but still makes the sound.
        Assert.Equal(40 - 16 - 16 * 1.074f, _game.Coins, 0.001f);
        Assert.Equal("18", Rows[0].Get<StoreItem>().priceText.Text);
        Assert.Equal(3, _game.Audio.Heard.Count(sound => sound == "BuyItem"));

        _game.Restart().Load("Test");
        Assert.Equal([1, 1, 0], _game.Board[..3]);
    }

    [Fact]
    public void SeventeenRowsOpenTwoBehindTheNewestDessertWhenTheListIsShownAgain()
    {
        _game.Tap(BuyButton(2));
        Assert.Equal((17, 100), (Rows.Count, _game.Coins));
        Assert.Equal(" ", Rows[1].Children[2].Get<Label>().Text);

        // Level 4 opens rows up to 2, two behind it. The list takes this in when it is shown
        // again, hence the switch off and on.
        _game.Dessert(4).isUnlocked = true;
        var list = ListingItems.Required.Node;
        list.Active = false;
        list.Active = true;
        // Row 3 is tapped first: were it open, its piece would take cell 0.
        _game.Tap(BuyButton(3));
        _game.Tap(BuyButton(2));
        Assert.Equal([2, 0], _game.Board[..2]);
        Assert.Equal("10", Rows[1].Children[5].Children[2].Get<Label>().Text);
    }

    [Fact]
    public void TheCoinBoxPaysForAnAdAndStaysUntilItsTimeIsUp()
    {
        GiftBoxes.Coins.Spawn(_game.Cell(0));
        _game.Wait(0.2f);
        _game.TapBox(0);
        _game.WatchAd();
        _game.Wait(1);
        Assert.Equal(200, _game.Coins);
        Assert.Equal([0], _game.CellsWith<PackageAdsCoin>());

        _game.Wait(29);
        Assert.Empty(_game.Cell(0).Children);
        Assert.Equal(3, _game.Holder.maxPackageCount);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void TheCoinBoxsDessertIsOneUpWhenThePlayerIsTwoPastThePool(bool thirdIsUnlocked, int level)
    {
        _game.Dessert(3).isUnlocked = thirdIsUnlocked;
        var board = _game.Find<Items.ItemHolders.ItemHolder>();
        // Read before the spawn. Spawning directly takes no slot, but opening the box gives one
        // back, so the count ends one higher.
        int freeBoxes = board.maxPackageCount;
        GiftBoxes.Coins.Spawn(_game.Cell(0)).Get<PackageAdsCoin>().RewardedSuccess();
        _game.Wait(0.4f);

        Assert.Equal((level, freeBoxes + 1), (_game.Board[0], board.maxPackageCount));
        Assert.True(_game.Dessert(level).isUnlocked);
    }

    [Fact]
    public void TheAdStoreBoxHidesForFiveSecondsAndThenOpensLikeAnyOther()
    {
        var box = GiftBoxes.StoreAd.Spawn(_game.Cell(0));
        box.Get<PackageShopAD>().Initialize(3);
        _game.Wait(4.9f);
        Assert.Equal(0, box.LocalScale.X);

        _game.Wait(0.5f);
        Assert.InRange(box.LocalScale.X, 0.8f, 0.95f);
        // The second tap must not yield another dessert.
        _game.TapBox(0, times: 2);
        Assert.Equal([3, 0], _game.Board[..2]);
    }

    private static Node BuyButton(int level) => Rows[level - 1].Children[3];
}
