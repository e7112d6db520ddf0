/*
 * Plays through the game in one long test and checks the analytics events it leaves behind. The
 * counter seen marks how many events are accounted for; Sent compares all events after it with the
 * expected ones, in order, and moves it on, so an unexpected event fails the next Sent. The order
 * of steps matters, since money, unlocked desserts and clock time carry over from one to the next.
 */
using System.Text.Json.Nodes;

namespace Crumb.Tests;

public class AnalyticsEventTests
{
    [Fact]
    public void EveryEventThatPlayCanCauseReachesTheFile()
    {
        using var game = TestGame.AtHome().OpenLevelsUpTo(2);
        int seen = 0;

        game.Tap("HomeButton");
        Sent("HomeButton HomeOpened=1");
        game.Tap("SettingsButton");
        game.Wait(0.6f);
        game.Tap("Card/Close");
        Sent("SettingsButton SettingsOpened=1");
        // Following is tapped six times, but LastMap is expected just once.
        for (int i = 0; i < 6; i++)
        {
            game.Wait(1);
            game.Tap("Following");
        }

        game.Wait(1);
        Sent("SideEvents LastMap=1");
        game.Tap("Play");
        game.Tap(game.Map.levelItems[6].Node);
        Sent("Play PlayMainButton=1", "Play IconClicked=1");

        game.Data.Money.money = 900;
        game.EnterLevel(2);
        var first = game.Dessert(1);
        // With two dollar signs, single braces are plain JSON and double braces insert the name.
        // Money is still 900 because nothing has been bought yet.
        Sent($$"""SpinEvent SpinDiamondUsed={"Money":900,"LevelIndex":2,"ItemName":"{{first.Name}}"}""");
        game.Tap(game.BuyButton);
        Sent("Buy Buy=1", $"Buy BoughtItemType={first.Name}");
        game.Wait(0.2f);
        game.Seat(0, order: 1);
        game.Serve(0);
        Sent("ServiceCustomer ServiceCount=1");
        game.Lay(1);
        game.Drag(game.Cell(1), game.TrashButton);
        game.Wait(0.2f);
        Sent("TrashButton TrashUsed=1", $"TrashItemType TrashItemType={first.type}");

        game.Make(5);
        Sent("Buy NewItemUnlocked=1", "Merge ItemMerged=1");
        game.Continue();
        game.WaitUntil(() => game.CellsWith<PackageAds>().Length > 0);
        game.Wait(0.5f);
        game.TapBox(game.CellsWith<PackageAds>()[0]);
        game.WatchAd();
        Sent("Rewarded RewardedPackageClicked=1");

        game.OpenStore();
        game.Tap(game.StoreRow(1).buyButton.Node);
        game.Tap(game.StoreRow(3).rewardButton.Node);
        game.WatchAd();
        game.CloseStore();
        Sent("StoreButton StoreOpened=1", "StoreBuyButton StoreBought=1", "Rewarded RewardedStoreClick=1");
        game.Wait(1);
        game.FailAdLoads();
        Sent("AdFailed RewardedAdFailedToLoad=1");
        game.WaitUntil(() => Clock.Time > 60.1f, seconds: 61);
        Sent("TimeEvents AFK=1");

        game.Make(20);
        game.Continue();
        game.WaitUntil(() => game.Find<CompleteCanvas>().Node.Active);
        // The last event carries a JSON array: clock time in minutes, then the level. The
        // tolerance of 0.002 minutes is 0.12 s.
        var timer = JsonNode.Parse(game.Events[^1].Replace("Level Timer=", ""))!;
        Assert.Equal(Clock.Time / 60, (float)timer[0]!, 0.002f);
        Assert.Equal(2, (int)timer[1]!);

        game.EnterLevel(3);
        // Moving the mark by hand skips the events of finishing level 2 and entering level 3,
        // which Sent doesn't check.
        seen = game.Events.Length;
        game.Tap("BackButton");
        Sent("HomeButton HomeOpened=1");
        game.WaitForScene("Home").EnterLevel(3).Make(2);
        seen = game.Events.Length;
        game.Quit();
        Sent("TileItemCount ItemHighestLevel=2");

        game.Boot().EnterLevel(1);
        seen = game.Events.Length;
        game.PlayTutorials(until: "Guest");
        Sent("Tutorial Welcome=1");

        void Sent(params string[] expected)
        {
            Assert.Equal(expected, game.Events[seen..]);
            seen += expected.Length;
        }
    }
}
