/// <summary>A box that pays coins for every advertisement watched while it lasts.</summary>
public sealed class PackageAdsCoin : AdGiftBox, IPressHandler
{
    private const float Coins = 100;

    public void OnRelease(PointerEvent pointer)
    {
        if (CanOffer)
            Offer(() => AdManager.Required.ShowRewardedAd(RewardMoney));
    }

    public void RewardMoney() => DataManager.Required.Money.AddMoney(Coins, updateCanvas: true, actAchievement: false);

    public override void ItemDrop()
    {
        base.ItemDrop();
        Board.maxPackageCount++;
    }

    protected override void OnStart() => StartCountdown(0.8f);

    protected override void OnExpired() => Board.maxPackageCount++;

    /// <summary>One better than the gift-box pool's best, if the player is well past that.</summary>
    protected override ItemBase ChooseDessert()
    {
        var best = Board.packageItems[^1];
        return Board.GetItemById(best.level + 2) is { isUnlocked: true } ? best.nextItem! : best;
    }
}
