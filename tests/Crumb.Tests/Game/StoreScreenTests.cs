/*
 * Exercises the store screen: which payment each row offers, what a purchase costs, and how the
 * box it delivers turns into a dessert. Offers condenses the rows into a string of letters, so
 * that a whole list can be compared at once. Purchases run from a tap on a row, through an
 * advertisement where the row asks for one, to a box on the board that TapBox opens. Refused or
 * interrupted purchases are checked to leave coins, diamonds, prices and board as they were.
 */
using Assets.Scripts.Items;

namespace Crumb.Tests;

public class StoreScreenTests
{
    // A letter a row. c: coins; a: advertisement; d: diamonds beside locked coins; b: both; ?: a locked silhouette.
    [Theory]
    [InlineData(1, "c???????????????????")]
    [InlineData(3, "cdd?????????????????")]
    [InlineData(7, "ccccadd?????????????")]
    [InlineData(20, "cccccccccccccccccabb")]
    public void TheRowsFollowTheNewestDessert(int unlocked, string rows)
    {
        // With enough desserts unlocked, the newest two rows take diamonds, the one before them an
        // advertisement and the older ones coins. For 7 that is rows 6 and 7, row 5 and rows 1 to
        // 4. With 3 unlocked, row 1 sells for coins instead of an advertisement; with all 20, the
        // last two take coins as well.
        using var game = TestGame.InLevel(2, unlocked: unlocked);
        game.OpenStore();

        Assert.Equal(rows, Offers(game));
        Assert.Equal($"{unlocked}/20", game.Store.progress.Text);
        Assert.Single(game.Events, "StoreButton StoreOpened=1");
    }

    [Fact]
    public void CoinsAndDiamondsBuyBoxesThatOpenOnceIntoTheirDesserts()
    {
        using var game = TestGame.InLevel(2, coins: 100, unlocked: 3);
        float[] prices = [.. game.Holder.items.Select(item => item.buyPrice)];
        game.OpenStore();
        game.Tap(game.StoreRow(1).buyButton.Node);
        // With 3 desserts unlocked, row 2 is locked for coins, so this tap must do nothing; the
        // diamond button below makes the purchase.
        game.Tap(game.StoreRow(2).buyButton.Node);
        game.Tap(game.StoreRow(2).diamondButton.Node);
        game.Wait(1.1f);

        Assert.Equal((100 - prices[0], 0), (game.Coins, game.Diamonds));
        // Both prices rise by 4 percent, so paying in diamonds also makes the dessert dearer in
        // coins.
        Assert.Equal([prices[0] * 1.04f, prices[1] * 1.04f, .. prices[2..]], game.Holder.items.Select(item => item.buyPrice));
        Assert.Equal(("84", "0"), (game.Hud.coinTextStore!.Text, game.Hud.diamondTextStore!.Text));
        // 16 coins become 16.64, shown rounded as 17, while the price in diamonds stays at 10.
        Assert.Equal(("17", "10"), (game.StoreRow(1).priceText.Text, game.StoreRow(2).diamondPriceText.Text));
        Assert.Equal(2, game.Events.Count(sent => sent == "StoreBuyButton StoreBought=1"));

        game.CloseStore();
        Assert.Equal([0, 1], game.CellsWith<PackageShop>());
        // The second tap comes after the box has opened and must not produce another dessert.
        game.TapBox(0, times: 2);
        game.TapBox(1);
        Assert.Equal([1, 2, 0], game.Board[..3]);
        Assert.Single(game.Cell(0).Children);
    }

    [Fact]
    public void AnUnopenedBoxIsItsDessertAfterARestart()
    {
        using var game = TestGame.InLevel(2, unlocked: 5);
        game.OpenStore();
        // With 5 unlocked, row 2 sells for coins. Its box is left closed, so the save has to
        // record which dessert is inside.
        game.Tap(game.StoreRow(2).buyButton.Node);
        game.Restart().EnterLevel(2);

        Assert.Equal([2, 0], game.Board[..2]);
    }

    [Fact]
    public void TheAdRowPaysOnlyForAWholeAdAndThenSellsForCoins()
    {
        using var game = TestGame.InLevel(2, unlocked: 4);
        var (button, price) = (game.StoreRow(2).rewardButton.Node, game.Dessert(2).buyPrice);
        game.OpenStore();
        game.Tap(button);
        // Leaving early yields no box, and the row can be tapped again for another try.
        game.CloseAdEarly();
        Assert.Empty(game.CellsWith<PackageShop>());

        game.Tap(button);
        game.WatchAd();
        Assert.Equal((100, 10, price), (game.Coins, game.Diamonds, game.Dessert(2).buyPrice));
        Assert.Single(game.Events, "Rewarded RewardedStoreClick=1");
        // Once watched, row 2 changes from an advertisement to coins, so the list that began
        // "cadd" now begins "ccdd".
        Assert.StartsWith("ccdd?", Offers(game));

        game.CloseStore();
        game.TapBox(0);
        Assert.Equal([2, 0], game.Board[..2]);
    }

    [Fact]
    public void AfterAFailedAdLoadTheRowWaitsUntilTheStoreIsOpenedAgain()
    {
        using var game = TestGame.InLevel(2, unlocked: 4);
        game.Network.AdsFailToLoad = true;
        game.OpenStore();
        game.Tap(game.StoreRow(2).rewardButton.Node);
        Assert.False(game.IsAdShowing);
        Assert.Single(game.Events, "AdFailed RewardedAdFailedToLoad=1");

        // Working advertisements alone aren't what the test relies on: it also closes and reopens
        // the store, which makes the row offer one again.
        game.Network.AdsFailToLoad = false;
        game.CloseStore();
        game.OpenStore();
        game.Tap(game.StoreRow(2).rewardButton.Node);
        Assert.True(game.IsAdShowing);
    }

    [Fact]
    public void AGiftThatLandsAsTheAdStartsDoesNotShareItsCell()
    {
        using var game = TestGame.InLevel(2, unlocked: 4);
        game.Data.Tutorial.CompleteTutorials();
        game.OpenStore();
        // Drops a gift on the board with the same click. It occupies cell 0 by the time the
        // advertisement ends, so a cell chosen at the click and not checked again would hold both.
        game.StoreRow(2).rewardButton.Clicked.Add(game.Holder.AddRewardPackage);
        game.Tap(game.StoreRow(2).rewardButton.Node);
        game.WatchAd();

        Assert.Equal([0], game.CellsWith<Package>());
        Assert.Equal([1], game.CellsWith<PackageShop>());
    }

    [Theory]
    [InlineData("coins", true, "Make room first!")]
    [InlineData("diamonds", true, "Make room first!")]
    [InlineData("ad", true, "Make room first!")]
    [InlineData("coins", false, "Need more coins!")]
    [InlineData("diamonds", false, "Need diamonds!")]
    [InlineData("ad", false, "No connection!")]
    public void ARefusalShowsItsBubbleAndChangesNothing(string way, bool full, string bubble)
    {
        // Each case fails for one reason: with a full board there is money enough, and otherwise
        // there is room but 15 coins are one short of row 1's price of 16.
        using var game = TestGame.InLevel(2, coins: full ? 100 : 15, unlocked: 4);
        game.Data.DiamondModel.diamond = full ? 100 : 14;
        if (full)
            game.FillBoard();
        else
            game.GoOffline();
        // The sum of prices is included because a purchase also raises a price, which would betray
        // one that took no coins.
        var before = Wealth();
        game.OpenStore();
        game.Tap(way switch
        {
            "coins" => game.StoreRow(1).buyButton.Node,
            "ad" => game.StoreRow(2).rewardButton.Node,
            _ => game.StoreRow(3).diamondButton.Node,
        });

        Assert.EndsWith(bubble, game.Refusal?.Name);
        Assert.Equal(before, Wealth());
        Assert.Empty(game.CellsWith<PackageShop>());
        Assert.False(game.IsAdShowing);

        (float, float, float) Wealth() => (game.Coins, game.Diamonds, game.Holder.items.Sum(item => item.buyPrice));
    }

    [Fact]
    public void APurchaseEndsTheTrashsOfferToBuyBack()
    {
        using var game = TestGame.InLevel(2);
        game.Lay(1);
        game.Drag(game.Cell(0), game.TrashButton);
        game.OpenStore();
        game.Tap(game.StoreRow(1).buyButton.Node);
        game.CloseStore();
        game.Tap(game.TrashButton);

        // The new box is not among currentItems, so a piece found here could just be the trashed
        // one coming back.
        Assert.Empty(game.Holder.currentItems);
    }

    [Fact]
    public void ANewDessertCentresTheListThreeRowsBackAndDragAndWheelMoveItWithoutBuying()
    {
        using var game = TestGame.InLevel(2, coins: 10_000, unlocked: 11);
        game.Lay(11, 11);
        // Merging two level 11 pieces unlocks level 12, and three rows back from it is row 9.
        game.Drag(game.Cell(0), game.Cell(1));
        game.Continue();
        game.Wait(0.5f);
        game.OpenStore();
        Assert.Equal(TestRun.Middle(game.Store.scrollRect.Viewport).Y, TestRun.Middle(game.StoreRow(9).Node).Y, 1f);

        var button = game.StoreRow(9).buyButton.Node;
        var start = TestRun.Middle(button);
        // The drag starts on the buy button of a row that sells for coins, so treating its release
        // as a click would buy a box.
        game.Drag(start, start + new Vector2(0, 300));
        game.Wait(3);
        float dragged = TestRun.Middle(button).Y;
        Assert.True(dragged > start.Y + 200);
        Assert.Empty(game.CellsWith<PackageShop>());

        // The wheel moves the list the opposite way to the drag.
        game.Run.Input.Wheel(1);
        game.Wait(1);
        Assert.True(TestRun.Middle(button).Y < dragged - 100);
    }

    /// <summary>
    /// Also checks each row's icon, while Concat runs through the rows. A combination of buttons
    /// and lock that fits no letter becomes '!', which no expected string contains, so it fails the
    /// comparison.
    /// </summary>
    private static string Offers(TestGame game) => string.Concat(game.Store.storeItems.Select(row =>
    {
        // The coin button counts only if it can be pressed; a visible but disabled one reads as
        // locked.
        bool coins = row.buyButton is { Node.Active: true, Interactable: true };
        bool hidden = row.itemNameText.Text == "???";
        Assert.Equal(hidden ? row.Item.storeLockedIcon : row.Item.storeIcon, row.iconImage.Sprite);
        return (coins, row.diamondButton.Node.Active, row.rewardButton.Node.Active, row.lockImage.Node.Active, hidden) switch
        {
            (true, false, false, false, false) => 'c',
            (false, false, true, false, false) => 'a',
            (false, true, false, true, false) => 'd',
            (true, true, false, false, false) => 'b',
            (false, false, false, true, true) => '?',
            _ => '!',
        };
    }));
}
