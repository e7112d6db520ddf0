/*
 * Binds a store row to a dessert and carries out its three ways of buying. Initialize decides from
 * the board's rules which buttons show, and runs again for the rows at each refresh of
 * StoreCanvas. Buy and BuyDiamond look for a free cell, take the payment and end in Sell. Request
 * goes through the advertisement to BuyRewarded instead. Both paths meet in Deliver, which puts
 * the dessert on the board.
 */
using Assets.Scripts.Items;
using Items.ItemHolders;
using UI.Game;
using UI.Messages;

namespace UI.Store;

/// <summary>A row of the store. It sells its dessert for coins, for diamonds, or once for an advertisement.</summary>
public sealed class StoreItem : Component
{
    private const float PriceGrowth = 1.04f;

    public required Image iconImage;
    public required Label itemNameText;
    public required Label earningsText;
    public required Label priceText;
    public required Label diamondPriceText;
    public Group? buyButtonCanvasGroup;
    public required Template shopPackagePrefab;
    public Template? shopPackagePrefabAd;
    public required Button buyButton;
    public required Button rewardButton;
    public required Button diamondButton;
    public required Image lockImage;

    /// <summary>
    /// Null until Initialize has run, so the buying methods must not be called before it.
    /// </summary>
    public ItemBase Item { get; private set; } = null!;

    public RectNode Rect => RectNode;

    private static ItemHolder Board => ItemHolder.Required;

    private static SpriteHolder Bubbles => SpriteHolder.Required;

    /// <summary>
    /// A dessert of level 4 costs 20 diamonds. Unlike the coin price, this doesn't rise with
    /// purchases.
    /// </summary>
    public static int DiamondPrice(ItemBase item) => item.level * 5;

    public void Initialize(ItemBase itemBase)
    {
        Item = itemBase;
        // The first dessert of a chain is sold for coins whatever the board says, and not for
        // diamonds or an advertisement.
        bool first = Item.level == 1;
        bool forAd = !first && Board.IsRewardedItem(Item);
        bool forCoins = first || Board.IsCoinItem(Item);
        if (forAd)
            AdManager.Required.RequestRewardedAd();

        rewardButton.Node.Active = forAd;
        diamondButton.Node.Active = !first && Board.IsDiamondItem(Item);
        buyButton.Node.Active = !forAd;
        // A row that is for neither coins nor an advertisement keeps its buy button, but greyed to
        // presses and under the lock.
        buyButton.Interactable = forCoins;
        lockImage.Node.Active = !forCoins;

        // The real name and icon go in first, and a dessert not yet unlocked then has them covered
        // below. An advertised one keeps them, so that the player sees what is offered.
        SetItemDetails(Item);
        if (Item.isUnlocked || forAd)
            return;

        itemNameText.Text = "???";
        if (!forCoins)
            iconImage.Sprite = Item.storeLockedIcon;
    }

    public void SetItemDetails(ItemBase itemBase)
    {
        iconImage.Sprite = itemBase.storeIcon;
        itemNameText.Text = itemBase.itemName;
        earningsText.Text = "Earnings: " + PriceFormatter.FormatNumberWithSuffix(itemBase.sellPrice);
        priceText.Text = PriceFormatter.FormatNumberWithSuffix(itemBase.buyPrice);
        diamondPriceText.Text = DiamondPrice(itemBase).ToString();
    }

    public void Buy()
    {
        // The cell is looked for before SpendMoney, which takes the coins as part of the test, so
        // a full board costs the player nothing.
        if (Board.GetEmptyTile() is not { } cell)
        {
            FeedbackMessage.Refuse(Bubbles.tilesIsFullShop, buyButton.Node);
        }
        else if (!DataManager.Required.Money.SpendMoney(Item.buyPrice))
        {
            FeedbackMessage.Refuse(Bubbles.hasNotEnoughMoneyShop, buyButton.Node);
        }
        else
        {
            TestManager.Instance?.StoreTiklanma();
            Sell(cell);
        }
    }

    /// <summary>
    /// This ends in Sell as well, so a purchase with diamonds raises the coin price too.
    /// </summary>
    public void BuyDiamond()
    {
        if (Board.GetEmptyTile() is not { } cell)
            FeedbackMessage.Refuse(Bubbles.tilesIsFullShop, buyButton.Node);
        else if (!DataManager.Required.DiamondModel.SpendDiamond(DiamondPrice(Item)))
            FeedbackMessage.Refuse(Bubbles.hasNotEnoughDiamond, buyButton.Node);
        else
            Sell(cell);
    }

    /// <summary>
    /// Shows the advertisement. Nothing changes unless it is watched to the end, and while the café is still there: else the
    /// offer stays for next time.
    /// </summary>
    public void Request()
    {
        if (Board.GetEmptyTile() is not { } cell)
            FeedbackMessage.Refuse(Bubbles.tilesIsFullShop, Node);
        else if (!Services.Get<IReachability>().IsOnline)
            FeedbackMessage.Refuse(Bubbles.noInternet, Node);
        else
            AdManager.Required.ShowRewardedAd(this, () => BuyRewarded(cell));
    }

    public void BuyRewarded(Node cell)
    {
        // The game stands still under the advertisement, but a gift can still land in the frame of the tap.
        if (Board.GetEmptyTile(preferred: cell) is not { } free)
        {
            FeedbackMessage.Refuse(Bubbles.tilesIsFullShop, Node);
            return;
        }

        Deliver(free);
        // The refresh runs Initialize, which sets the buttons anew, so the switch from reward to
        // buy button has to follow it.
        CanvasManager.Required.UpdateCanvas<StoreCanvas>();
        SoundManager.Required.Play("StoreBuy");
        Analytics.Send("Rewarded", "RewardedStoreClick", 1);
        (rewardButton.Node.Active, buyButton.Node.Active) = (false, true);
        Item.isRewardedBought = true;
    }

    private void Sell(Node cell)
    {
        Trash.Instance?.ResetTrash();
        Deliver(cell);
        // A price of 100 becomes 104, then 108.16. It rises before the refresh, so that the row
        // shows the new price.
        Item.buyPrice *= PriceGrowth;
        CanvasManager.Required.UpdateCanvas<StoreCanvas>();
        CanvasManager.Required.UpdateCanvas<GameCanvas>();
        SoundManager.Required.Play("BuyItemSfx");
        Analytics.Send("StoreBuyButton", "StoreBought", 1);
    }

    private void Deliver(Node cell)
    {
        // The slot's data takes the dessert itself, while the package spawned on the cell is told
        // only its level.
        cell.Get<UISlot>().SlotData.Record(Item);
        shopPackagePrefab.Spawn(cell).Get<PackageShop>().Initialize(Item.level);
    }
}
