/*
 * Hands the row's dessert and price label to ListingItems, then refreshes ItemHolder's buy button
 * and plays the sound.
 */
using Items.ItemHolders;

/// <summary>A row of the list store.</summary>
public sealed class StoreItem : Component
{
    public ItemBase itemSO = null!;
    public required Label priceText;

    public void Buy()
    {
        ListingItems.Required.Buy(itemSO, priceText);
        ItemHolder.Required.UpdateBuyButton();
        SoundManager.Required.Play("BuyItem");
    }
}
