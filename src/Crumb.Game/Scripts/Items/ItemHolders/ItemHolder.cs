using Assets.Scripts.Items;
using UI.Game;

namespace Items.ItemHolders;

/// <summary>The board of a level: its desserts, cells and pieces, and the pools that orders and gifts come from.</summary>
public sealed partial class ItemHolder : SingletonBase<ItemHolder>
{
    /// <summary>Past this dessert, each new one opens a cell and moves the buy button up the chain.</summary>
    private const int StarterDesserts = 5;

    /// <summary>The level's desserts in chain order.</summary>
    public required List<ItemBase> items;

    /// <summary>The order pool.</summary>
    public required List<ItemBase> activeItems;

    /// <summary>The gift-box pool.</summary>
    public List<ItemBase> packageItems = [];

    /// <summary>The pieces on the board, oldest first.</summary>
    public readonly List<ItemMonoBase> currentItems = [];
    public required List<UISlot> slots;

    /// <summary>The open cells, in the order they are filled.</summary>
    public required List<Node> activeCells;

    /// <summary>The locked cells, in the order they open.</summary>
    public required List<Node> passiveCells;
    public required ItemBase buyItem;
    public float newItemSelectPercentage;
    public Node? spinTransform;
    public Node? complete;
    public bool isHelping;

    /// <summary>The player is past the starter desserts.</summary>
    public bool isRewardedPackageActive;

    public List<ItemBase> Items => items;

    /// <summary>How far up the chain the player has come. Nobody is below its first dessert.</summary>
    public int NewestLevel => LastUnlockedItem()?.level ?? 1;

    private static int LevelIndex => DataManager.Required.levelModel.levelIndex;

    public ItemBase? GetItemById(int id) => items.Find(item => item.level == id);

    public ItemBase? GetItemByName(string itemName) => items.Find(item => item.itemName == itemName);

    public ItemBase? LastUnlockedItem() => items.FindLast(static item => item.isUnlocked);

    public ItemBase? GetHighestItemOnTile() => currentItems.MaxBy(piece => piece.level)?.itemData;

    /// <summary>A dessert is sold for coins once the player is two past it, or at the end of the chain.</summary>
    public bool IsCoinItem(ItemBase item) => GetItemById(Math.Min(item.level + 2, items.Count))!.isUnlocked;

    /// <summary>The store sells the two newest desserts for diamonds.</summary>
    public bool IsDiamondItem(ItemBase item) => LastUnlockedItem()?.level - item.level is 0 or 1;

    /// <summary>The store gives the third newest dessert away, once, for an advertisement.</summary>
    public bool IsRewardedItem(ItemBase item) => !item.isRewardedBought && NewestLevel == item.level + 2;

    public ItemBase? GetRewardedPackage(ItemBase item) => GetItemById(Math.Min(item.level + 1, ItemBase.ChainLength));

    public Node? GetEmptyTile() => activeCells.Find(static cell => cell.Children.Count == 0);

    public Node? GetEmptyTile(Node preferred) => preferred.Children.Count == 0 ? preferred : GetEmptyTile();

    /// <summary>Makes a piece in the cell, and enters it in the cell's record and the list of pieces.</summary>
    public Node PlacePiece(ItemBase item, Node cell)
    {
        var piece = item.Buy(cell);
        cell.Get<UISlot>().SlotData.Record(item);
        currentItems.Add(piece.Get<ItemMonoBase>());
        return piece;
    }

    public void ResetAfkTime() => isHelping = false;

    public void CheckTilesForAnalytics() =>
        Analytics.Send("TileItemCount", "TileStatus", activeCells.Count(cell => cell.Children.Count == 1));

    /// <summary>Sets the buy button, and trims the order pool, for a level that is taken up part-way.</summary>
    public void InitializeBuyButton()
    {
        GameCanvas.Current?.UpdateButtonUI(items[Math.Max(0, NewestLevel - StarterDesserts)]);
        FollowChain(NewestLevel);
    }

    // The records and the definitions have been restored by now: the DataLoader starts first.
    protected override void OnStart()
    {
        AnalyticsEventManager.Required.SpinDiamondUsed();
        StartRoutine(CheckIfReadyForService());
        InitializeSlots();
        IsItemUnlockCheck();
        InitializePackages();
        InitializeBuyButton();
        StartPackageDrop();
        isRewardedPackageActive = items[StarterDesserts].isUnlocked;
    }

    protected override void OnLateFrame() => HasBuyedThisFrame = false;

    protected override void OnQuit()
    {
        if (items.FindIndex(item => !item.isUnlocked) is > 0 and int firstLocked)
            Analytics.Send("TileItemCount", "ItemHighestLevel", items[firstLocked - 1].level);
    }

    private void InitializeSlots()
    {
        foreach (var slot in slots)
        {
            var (cell, record) = (slot.Node, slot.SlotData);
            if (cell.Children is [var cover, ..])
            {
                cover.Active = !record.isOpen;
                if (record.isOpen)
                    cover.Destroy();
            }

            if (record.isOpen && passiveCells.Remove(cell))
                activeCells.Add(cell);
            if (GetItemById(record.itemId) is { } item)
                PlacePiece(item, cell);
        }
    }

    // The first café's pool is authored with its cookies already in it.
    private void IsItemUnlockCheck() =>
        activeItems.AddRange(items.Where(item => item.isUnlocked && item.type != ItemType.ChocolateChipCookies));

    private void InitializePackages()
    {
        packageItems = [.. items.Where(item => item.isUnlocked).SkipLast(StarterDesserts).TakeLast(3)];
        if (packageItems.Count == 0)
            packageItems.Add(items[0]);
    }

    /// <summary>Keeps the buy button four desserts behind the newest, and retires the oldest order.</summary>
    private void FollowChain(int newest)
    {
        if (newest > StarterDesserts)
        {
            ChangeActiveItem(items[newest - StarterDesserts]);
            GameCanvas.Current?.ChangeDefaultItem(buyItem);
        }

        if (newest > StarterDesserts + 1 && activeItems.Count > 0)
            activeItems.RemoveAt(0);
    }
}
