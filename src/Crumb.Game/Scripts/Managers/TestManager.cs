/// <summary>A developer's tally of one visit to a level: its time, purchases and merges.</summary>
public sealed class TestManager : SingletonBase<TestManager>
{
    public required Label timerText;
    public float timer;
    public required Label buyButtonCountClickText;

    /// <summary>Purchases with the buy button.</summary>
    public int BuyKlikSayisi;
    public required Label buyButtonStoreHARCANANText;

    /// <summary>Despite its name, the buy button feeds this sum and the store doesn't.</summary>
    public float harcananSTORE;
    public required Label buyBTNSHarcananText;

    /// <summary>Coins spent with the buy button.</summary>
    public float harcanan;
    public required Label mergeCountText;
    public int mergeCount;
    public required Label StoreTiklandiText;

    /// <summary>Coin purchases in the store.</summary>
    public int storeTiklanmaSayisi;

    public void BuyButtonHarcanan(float value) => buyBTNSHarcananText.Text = $"Harcanan: {harcanan += value}";

    public void BuyButtonTiklanma() => buyButtonCountClickText.Text = $"BuyButtonCount: {++BuyKlikSayisi}";

    public void StoreHarcanan(float value) => buyButtonStoreHARCANANText.Text = $"{harcananSTORE += value}";

    public void mergeCountToplam() => mergeCountText.Text = $"MergeCount: {++mergeCount}";

    public void StoreTiklanma() => StoreTiklandiText.Text = $"{++storeTiklanmaSayisi}";

    protected override void OnFrame() => timerText.Text = $"Timer: {timer += Clock.Delta}";
}
