using DailyLogin;
using Tables;
using Tolvane.PickerWheelUI;
using UI.Settings;
using StoreRow = UI.Store.StoreItem;

namespace Crumb.Tests;

/// <summary>A sensible player. It reads the game's state as a player reads the screen, and acts by pointer alone.</summary>
public sealed class Bot(TestGame game)
{
    public const float SecondsPerMove = 0.8f;

    /// <summary>It also watches ads, spends diamonds, spins the wheel and claims its tasks.</summary>
    public bool TakesExtras { get; init; }

    /// <summary>The longest time for which it has had a café in front of it and nothing to do.</summary>
    public float LongestWait { get; set; }

    /// <summary>How often it has done each of the things that a player might never do.</summary>
    public Dictionary<string, int> Deeds { get; } = [];

    private static List<ItemBase> Orders =>
        [.. TableHolder.Required.Tables.Select(table => table.OpenOrder).OfType<ItemBase>()];

    private bool HasRoom => game.Holder.GetEmptyTile() != null;

    /// <summary>Plays at a person's pace, and fails if that does not get it there in time.</summary>
    public void PlayUntil(Func<bool> goal, float minutes)
    {
        var deadline = game.Calendar.Now.AddMinutes(minutes);
        for (float waited = 0; !goal(); LongestWait = MathF.Max(LongestWait, waited))
        {
            var next = game.Calendar.Now.AddSeconds(SecondsPerMove);
            waited = Move() ? 0 : waited + SecondsPerMove;
            game.Wait(MathF.Max(0.4f, (float)(next - game.Calendar.Now).TotalSeconds));
            Invariants.Check(game);
            if (game.Calendar.Now > deadline)
                Assert.Fail($"Stuck for {minutes} minutes: {Invariants.Describe(game)}");
        }
    }

    /// <returns>False if there was nothing to do but wait for a guest or a gift.</returns>
    public bool Move()
    {
        if (game.IsAdShowing)
            game.WatchAd();
        else if (Scenes.IsBusy || Scenes.Active!.Name == "Loading")
            game.Frames(1);
        else if (Sight.IsInTutorials && Sight.WayOut?.FindAbove<SettingsCanvas>() is null)
            FollowTheChef();
        else if (!Sight.IsClear)
            Press(Sight.WayOut);
        else if (!Sight.IsInCafe)
            EnterLatestCafe();
        else if (CompleteCanvas.IsRewardCollected)
            game.Tap("BackButton");
        else
            return Serve() || OpenBox() || Merge() || (TakesExtras && UseExtras()) || FetchOrder() || Buy() || MakeRoom();
        return true;
    }

    private void FollowTheChef()
    {
        if (game.Lesson is { } stage)
            game.DoAsShown(stage);
    }

    private void EnterLatestCafe()
    {
        int steps = game.Data.Level.LastUnlockedLevel().levelIndex - 1 - game.Map.scrollSnap.SelectedPanel;
        game.Tap(steps == 0 ? "Play" : steps > 0 ? "Following" : "Previous");
    }

    private bool Serve()
    {
        var orders = Orders;
        if (Sight.Pieces.FirstOrDefault(piece => orders.Contains(piece.itemData)) is not { } wanted)
            return false;

        game.Serve(wanted.Node.Parent!.Get<UISlot>().SlotData.slotIndex);
        return true;
    }

    private bool OpenBox() =>
        Sight.Boxes.FirstOrDefault(box => box is not AdGiftBox || TakesExtras) is { } box && Press(box.Node, box.GetType().Name);

    private bool Merge()
    {
        var pair = Sight.Pieces.Where(piece => piece.nextItem != null).GroupBy(piece => piece.level)
            .Where(alike => alike.Count() > 1).MinBy(alike => alike.Key)?.ToArray();
        if (pair != null)
            game.Drag(pair[1].Node, pair[0].Node);
        return pair != null;
    }

    /// <summary>Guests never leave hungry, so an order that the buy button has moved past must come from the store.</summary>
    private bool FetchOrder() => Orders
        .Where(order => order.level < game.Holder.buyItem.level && order.buyPrice <= game.Coins)
        .FirstOrDefault(order => !game.Holder.slots.Exists(slot => slot.SlotData.itemId == order.level)) is { } missing
        && Shop(missing, row => row.buyButton.Node.Active ? row.buyButton : row.rewardButton, "store for coins");

    private bool Buy()
    {
        // The store's best for coins is worth four of the buy button's, and costs little more.
        var best = game.Holder.items.FindLast(item => game.Holder.IsCoinItem(item) && !game.Holder.IsRewardedItem(item));
        if (TakesExtras && best?.level > game.Holder.buyItem.level && best.buyPrice <= game.Coins)
            return Shop(best, row => row.buyButton, "store for coins");
        return HasRoom && game.Holder.buyItem.buyPrice <= game.Coins && Press(game.BuyButton);
    }

    private bool MakeRoom()
    {
        if (HasRoom || game.Holder.currentItems.Exists(piece => piece.isCooldown)
            || Sight.Pieces.MinBy(piece => piece.level) is not { } least)
            return false;

        game.Drag(least.Node, game.TrashButton);
        return Note("trash");
    }

    private bool UseExtras()
    {
        var newest = Sight.Newest;
        return Claim(levelTasks: true) || Claim(levelTasks: false) || Spin()
            || (game.Holder.items.Skip(1).FirstOrDefault(game.Holder.IsRewardedItem) is { } gift
                && Shop(gift, row => row.rewardButton, "store for an ad"))
            || (newest.level == 2 && game.Diamonds >= StoreRow.DiamondPrice(newest)
                && Shop(newest, row => row.diamondButton, "store for diamonds"));
    }

    private bool Claim(bool levelTasks)
    {
        if (DailyLoginManager.Current(levelTasks) is not { IsCompleted: true, IsRewardCollected: false } list)
            return false;

        game.OpenTasks();
        var panel = game.TaskPanel;
        if (panel.isLevelTasks != levelTasks)
            Press((levelTasks ? panel.levelTaskDisabledButton : panel.dailyTaskDisabledButton).Node);
        game.Wait(SecondsPerMove);
        Press(panel.claimPopup.FindBelow<Button>()?.Node);
        return list.IsRewardCollected && Note(levelTasks ? "level tasks" : "daily tasks");
    }

    /// <summary>Takes the free spins, and one for diamonds in each of the later cafés.</summary>
    private bool Spin()
    {
        bool isFree = Preferences.GetInt(PickerWheel.SpinCountKey, PickerWheel.RewardedSpins) > 0;
        bool isDue = Deeds.GetValueOrDefault("spin for diamonds") < game.Data.Level.levelIndex - 1;
        if (!isFree && !(isDue && game.Diamonds >= PickerWheel.DiamondPrice))
            return false;

        game.OpenWheel();
        return isFree
            ? Press(Scenes.FindNode("FreeSpin"), "spin for an ad")
            : Press(Scenes.FindNode("DiamondSpin"), "spin for diamonds");
    }

    private bool Shop(ItemBase dessert, Func<StoreRow, Button> offer, string deed)
    {
        if (!HasRoom || !Press(game.Node("StoreButton")))
            return false;

        game.Wait(SecondsPerMove);
        var button = offer(game.StoreRow(dessert.level)).Node;
        for (int swipes = 0; swipes < 8 && game.Store.IsLive && !Sight.CanReach(button); swipes++)
            Scroll(Math.Clamp(Screen.Height / 2 - TestRun.Middle(button).Y, -1200, 1200));
        Press(button, deed);
        return true;
    }

    private void Scroll(float distance)
    {
        var to = new Vector2(100, 800 + distance / 2);
        game.Hold(to with { Y = to.Y - distance }, to);
        game.Wait(0.4f);
        game.Run.Input.Release(to);
        game.Wait(0.2f);
    }

    private bool Press(Node? node, string? deed = null)
    {
        if (!Sight.CanReach(node))
            return false;

        game.Tap(node!);
        return deed is null || Note(deed);
    }

    private bool Note(string deed)
    {
        Deeds[deed] = Deeds.GetValueOrDefault(deed) + 1;
        return true;
    }
}
