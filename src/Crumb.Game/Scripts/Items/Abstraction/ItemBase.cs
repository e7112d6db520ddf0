using Assets.Scripts.Items;
using Core.GameSave;

/// <summary>The definition of a dessert. All scenes share it; only its prices and its unlock flag are restored.</summary>
public abstract class ItemBase : DataAsset
{
    /// <summary>The number of desserts in a café's chain, and so the level of the last.</summary>
    public const int ChainLength = 20;

    public string itemName = "";
    public ItemType type;

    /// <summary>The place in the chain, from 1. Cells, orders and tables know a dessert by this number.</summary>
    public int level;

    /// <summary>What two of these merge into. The last of a chain has none.</summary>
    public ItemBase? nextItem;
    public Template prefab = null!;

    /// <summary>A model of the dessert, for those that have one. Pieces carry it along.</summary>
    public Node? fbxPrefab;

    /// <summary>The definition that a new piece goes by until it starts. Normally this one.</summary>
    public ItemBase itemData = null!;

    /// <summary>Seconds that a piece rests after a serve.</summary>
    public float cooldown;
    public Sprite popUpIcon = null!;
    public Sprite tileIcon = null!;
    public Sprite storeIcon = null!;
    public Sprite buyButtonIcon = null!;
    public Sprite readyIcon = null!;
    public Sprite storeLockedIcon = null!;
    public Sprite newCakeUnlockPanelIcon = null!;
    public Sprite glow = null!;
    public Sprite outline = null!;
    public Sprite levelNumber = null!;

    /// <summary>The store has given one away for an advertisement.</summary>
    public bool isRewardedBought;
    public float sellPrice;
    public float buyPrice;
    public bool isUnlocked;

    /// <summary>Makes a piece under the node. Placing it and recording it on the board are the caller's.</summary>
    public virtual Node Buy(Node parent) => Merge(this, parent);

    /// <summary>Makes a piece with this dessert's values from the template of <paramref name="item"/>.</summary>
    public virtual Node Merge(ItemBase item, Node spawnPos)
    {
        var piece = item.prefab.Spawn(spawnPos);
        MainInitialize(piece.Get<ItemMonoBase>());
        return piece;
    }

    /// <summary>Being trashed changes nothing about a dessert.</summary>
    public virtual void Trash() { }

    public void MainInitialize(ItemMonoBase piece) => piece.Initialize(
        type, nextItem, itemName, level, popUpIcon, tileIcon, storeIcon, cooldown, sellPrice, buyPrice, buyButtonIcon,
        newCakeUnlockPanelIcon, storeLockedIcon, glow, outline, levelNumber, fbxPrefab, isUnlocked, readyIcon, itemData);

    public virtual void LoadSavedData()
    {
        if (ESRepository.Get<Progress?>(Name) is { } saved)
            (sellPrice, buyPrice, isUnlocked) = (saved.sellPrice, saved.buyPrice, saved.isUnlocked);
    }

    public virtual void SaveAllData() => ESRepository.Set(Name, this);

    /// <summary>The part of a saved definition that is read back.</summary>
    public sealed class Progress : ICheckedRecord
    {
        public float sellPrice;
        public float buyPrice;
        public bool isUnlocked;

        // Prices only ever rise from what the price table starts them at.
        public bool IsUsable => sellPrice >= 0 && buyPrice >= 0;
    }
}
