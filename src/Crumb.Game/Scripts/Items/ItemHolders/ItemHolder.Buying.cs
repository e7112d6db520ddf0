/*
 * Carries out a purchase from the buy button. Buy looks for a free cell, then takes the money, and
 * only then lets Deliver place the piece and raise the price. HasBuyedThisFrame lets one attempt
 * through per frame, and OnLateFrame clears it.
 */
using UI.Game;
using UI.Messages;

namespace Items.ItemHolders;

public sealed partial class ItemHolder
{
    public readonly Dictionary<ItemBase, int> itemBuyCountDict = [];

    private bool HasBuyedThisFrame;

    private static float Coins => DataManager.Required.Money.money;

    public ItemBase GetCurrentBuyItem() => buyItem;

    public void ChangeActiveItem(ItemBase item) => buyItem = item;

    public void UpdateBuyButton() => GameCanvas.Current?.UpdateButtonUI(buyItem);

    /// <summary>
    /// The rise compounds with each purchase: a price of 100 becomes 106 in level 3 and 102
    /// elsewhere.
    /// </summary>
    public void PriceUpper(ItemBase item) => item.buyPrice *= LevelIndex == 3 ? 1.06f : 1.02f;

    /// <summary>
    /// A dessert already listed keeps its entry, so the value stays at 1.
    /// </summary>
    public void BuyItemAnalysis(ItemBase item) => itemBuyCountDict.TryAdd(item, 1);

    /// <param name="caster">The button, over which a refusal shows.</param>
    public void Buy(Node caster)
    {
        if (Input.TouchCount == 0 || HasBuyedThisFrame)
            return;

        // Set before the outcome is known, so a refusal uses up the frame as well.
        HasBuyedThisFrame = true;
        if (GetEmptyTile() is not { } cell)
        {
            FeedbackMessage.Refuse(SpriteHolder.Required.tilesIsFull, caster);
        }
        else if (!DataManager.Required.Money.SpendMoney(buyItem.buyPrice))
        {
            WorryChefIfShort();
            FeedbackMessage.Refuse(SpriteHolder.Required.hasNotEnoughMoney, caster);
        }
        else
        {
            Deliver(cell);
        }
    }

    private void Deliver(Node cell)
    {
        if (TestManager.Instance is { } counters)
        {
            counters.BuyButtonHarcanan(buyItem.buyPrice);
            counters.BuyButtonTiklanma();
            counters.StoreHarcanan(buyItem.buyPrice);
        }

        Analytics.Queue("Buy", "Buy", 1);
        Analytics.Send("Buy", "BoughtItemType", buyItem.Name);
        var piece = PlacePiece(buyItem, cell);
        piece.LocalScale = Vector3.Zero;
        piece.ScaleTo(1, 0.13f);
        // The price rises only after the counters and the new piece have taken the price paid, and
        // before the button is redrawn.
        PriceUpper(buyItem);
        UpdateBuyButton();
        VibrationManager.Required.Vibrate();
        WorryChefIfShort();
        if (Coins < ChefManager.NearlyBroke)
            ChefManager.Instance?.Frighten();
        SoundManager.Required.Play("BuyItemSfx");
    }

    private void WorryChefIfShort()
    {
        // With 150 coins and a price of 80 the chef worries, as 150 is less than 160. At or below
        // NearlyBroke this stays silent, and Deliver frightens him below it.
        if (Coins < 2 * buyItem.buyPrice && Coins > ChefManager.NearlyBroke)
            ChefManager.Instance?.Fear();
    }
}
