/// <summary>Writes every dessert's starting prices, once a run. Saved prices replace them when a level loads.</summary>
public sealed class PriceChanger : PersistentSingleton<PriceChanger>
{
    /// <summary>All chains, one after another.</summary>
    public required List<ItemBase> allItems;

    /// <summary>Locks all but the first dessert of each chain.</summary>
    public void ResetItemData()
    {
        foreach (var item in allItems)
            item.isUnlocked &= item.level == 1;
    }

    protected override void OnStart()
    {
        for (int k = 0; k < allItems.Count; k++)
        {
            var item = allItems[k];
            item.buyPrice = MathF.Ceiling(MathF.Pow(1.05f, allItems.IndexOf(item)) * 6);
            float marked = item.buyPrice * 1.6f;
            item.sellPrice = (k / ItemBase.ChainLength) switch
            {
                0 => MathF.Ceiling(marked) * 4,
                1 => MathF.Ceiling(marked) * 3.5f,
                2 => MathF.Ceiling(marked * 1.5f),
                _ => MathF.Ceiling(marked),
            };
        }
    }

    protected override void OnFrame()
    {
        if (App.DeveloperMode && Input.IsHeld(Key.R))
            ResetItemData();
        if (App.DeveloperMode && Input.IsHeld(Key.Q))
            Log.Info(allItems[0].sellPrice.ToString());
    }
}
