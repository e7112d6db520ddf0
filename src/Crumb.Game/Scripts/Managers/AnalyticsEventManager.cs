/*
 * Turns game happenings into analytics in two ways. Most methods send one event at once through
 * Analytics.Send, which also flushes it. The purchase, merge and spending methods send nothing and
 * only update the public dictionaries, keyed by dessert or by level index. Level, money and
 * diamond figures are read from DataManager at the moment of the call, so DataManager must exist
 * before any method that uses them runs.
 */
using System.Text.Json;
using Items.ItemHolders;

namespace Managers;

/// <summary>Named senders for the analytics events that belong to no one screen, ready for scenes to bind.</summary>
public sealed class AnalyticsEventManager : PersistentSingleton<AnalyticsEventManager>
{
    /// <summary>
    /// Scene holds where the latest purchase was made, while Count runs over all scenes together.
    /// </summary>
    public readonly Dictionary<ItemBase, (string Scene, int Count)> itemBuyCountDict = [];
    public readonly Dictionary<ItemBase, (string Scene, int Count)> itemBuyCountStoreCoinDict = [];
    public readonly Dictionary<ItemBase, (string Scene, int Count)> itemBuyCountStoreDiamondDict = [];
    /// <summary>
    /// Merges made, by the level index current at the time of each merge.
    /// </summary>
    public readonly Dictionary<int, int> totalMergeDict = [];
    /// <summary>
    /// Coins spent by level index, not the number of items, despite the name.
    /// </summary>
    public readonly Dictionary<int, int> totalItemBought = [];
    public readonly Dictionary<int, int> totalItemBoughtStore = [];

    /// <summary>
    /// Looked up at each use, so no reference to a DataManager is kept here.
    /// </summary>
    private static DataManager Data => DataManager.Required;

    private static int LevelIndex => Data.levelModel.levelIndex;

    public void TutorialStageCompleted(string stage)
    {
        // The log gets the stage five times; analytics gets it once.
        for (int i = 0; i < 5; i++)
            Log.Info(stage);
        Analytics.Send("Tutorial", stage, 1);
    }

    public void PlayerAFK() => Analytics.Send("TimeEvents", "AFK", 1);

    public void SlidedLastMap() => Analytics.Send("SideEvents", "LastMap", 1);

    /// <param name="time">In minutes.</param>
    public void LevelCompletedTime(float time) => Analytics.Send("Level", "Timer", (time, LevelIndex));

    /// <summary>Despite its name, this tells how the player stands at the start of a level.</summary>
    public void SpinDiamondUsed() => Analytics.Send("SpinEvent", "SpinDiamondUsed", JsonSerializer.Serialize(
        new { Money = Data.moneyModel.money, LevelIndex, ItemName = ItemHolder.Required.LastUnlockedItem()?.Name }));

    /// <summary>
    /// Sends the balance together with the level, as one tuple under a single key.
    /// </summary>
    public void CoinRemain() => Analytics.Send("LevelEvents", "CoinReamin", (Data.moneyModel.money, LevelIndex));

    public void DiamondRemain() => Analytics.Send("LevelEvents", "DiamondReamin", (Data.diamondModel.diamond, LevelIndex));

    public void TrashUsed(ItemBase item) => Analytics.Send("SideEvents", "TrashUsed", (item.Name, 1));

    public void TrashClicked() => Analytics.Send("Trash", "TrashClicked", 1);

    public void TrashReverse() => Analytics.Send("Trash", "TrashReverse", 1);

    public void RewardedClicked() => Analytics.Send("Ads", "RewardClicked", 1);

    public void RewardedShow() => Analytics.Send("Ads", "RewardShow", 1);

    public void RewardedClosed() => Analytics.Send("Ads", "RewardClosed", 1);

    public void PackageRewardClicked() => Analytics.Send("Ads", "PackageRewardClicked", 1);

    public void SpinRewardClicked() => Analytics.Send("Ads", "SpinRewardClicked", 1);

    public void StoreRewardClicked() => Analytics.Send("Ads", "StoreRewardClicked", 1);

    public void RewardedFailedToLoad() => Analytics.Send("Ads", "RewardedFailedToLoad", 1);

    public void TaskClickedHome() => Analytics.Send("Task", "TaskClicked", 1);

    /// <summary>
    /// The level becomes part of the parameter's name: "3" is sent as "level3" with the value 1.
    /// </summary>
    public void TaskClickedInGame(string level) => Analytics.Send("Task", "level" + level, 1);

    /// <summary>
    /// The value is the dessert's level, not its name or a count.
    /// </summary>
    public void TaskDailyCompleted(ItemBase item) => Analytics.Send("Task", "TaskDailyCompleted", item.level);

    public void TaskLevelCompleted(ItemBase item) => Analytics.Send("Task", "TaskLevelCompleted", item.level);

    public void TaskCompleted() => Analytics.Send("Task", "TaskCompleted", 1);

    public void TaskCompletedInLevel() => Analytics.Send("Task", "TaskCompletedInLevel", LevelIndex);

    public void LockedPlayButtonClicked() => Analytics.Send("PlayButton", "LockedPlayButtonClicked", LevelIndex);

    public void BuyItemAnalysis(ItemBase item) => CountPurchase(itemBuyCountDict, item);

    public void BuyItemStoreCoin(ItemBase item) => CountPurchase(itemBuyCountStoreCoinDict, item);

    public void BuyItemStoreDiamond(ItemBase item) => CountPurchase(itemBuyCountStoreDiamondDict, item);

    public void TotalMerge() => AddForLevel(totalMergeDict, 1);

    public void TotalCoinSpend(int coinSpend) => AddForLevel(totalItemBought, coinSpend);

    public void TotalCoinSpendStore(int coinSpend) => AddForLevel(totalItemBoughtStore, coinSpend);

    protected override void OnStart() => Analytics.StartService();

    /// <summary>
    /// A dessert not yet counted yields the default tuple with Count 0, so its first purchase
    /// stores 1. Two purchases in one scene and a third in another leave the later scene with Count
    /// 3.
    /// </summary>
    private static void CountPurchase(Dictionary<ItemBase, (string Scene, int Count)> counts, ItemBase item) =>
        counts[item] = (Data.levelModel.sceneName, counts.GetValueOrDefault(item).Count + 1);

    /// <summary>
    /// A level without an entry starts from 0. Spending 30 and then 20 in the same level leaves 50,
    /// and a change of level starts a new entry.
    /// </summary>
    private static void AddForLevel(Dictionary<int, int> totals, int amount) =>
        totals[LevelIndex] = totals.GetValueOrDefault(LevelIndex) + amount;
}
