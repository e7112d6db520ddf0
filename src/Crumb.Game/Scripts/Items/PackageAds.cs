/// <summary>The rewarded gift box: one of the player's best desserts for an advertisement.</summary>
public sealed class PackageAds : AdGiftBox, IPressHandler
{
    private const string TimerSound = "PackageAdsTimerBeginSfx";
    /// <summary>
    /// In seconds, compared with what is left of lifeTime.
    /// </summary>
    private const float ShakeBelow = 6;

    /// <summary>The timer's colours at half time and at the end.</summary>
    public required Color orange;
    public required Color red;

    /// <summary>
    /// Seconds left, counted down in OnFrame separately from the timer's tweens.
    /// </summary>
    private float timerValue;
    /// <summary>
    /// Set at the first shake and not reset here, so the shake starts only once.
    /// </summary>
    private bool isShaking;

    public void OnPress(PointerEvent pointer)
    {
        if (!CanOffer)
            return;

        SoundManager.Required.Play("OpenGiftboxSfx");
        Offer(() =>
        {
            // Passing the box as owner drops the reward if the box is gone or a scene is loading
            // when the ad pays out.
            AdManager.Required.ShowRewardedAd(this, RewardedSuccess);
            Analytics.Send("Rewarded", "RewardedPackageClicked", 1);
        });
    }

    protected override void OnStart()
    {
        timerValue = lifeTime;
        StartCountdown(1.15f);
        // The second tint starts when the first completes, so with a lifeTime of 20 orange is
        // reached at 10 seconds and red at 20.
        timer.TintTo(orange, lifeTime / 2).OnComplete(() =>
        {
            SoundManager.Required.Play(TimerSound);
            timer.TintTo(red, lifeTime / 2);
        });
    }

    protected override void OnFrame()
    {
        timerValue -= Clock.Delta;
        if (isShaking || timerValue >= ShakeBelow)
            return;

        isShaking = true;
        Node.Shake(0.5f, strength: 20, vibrato: 20, randomness: 100);
    }

    protected override void OnRewarded()
    {
        Board.maxPackageCount++;
        SoundManager.Required.Stop(TimerSound);
    }

    protected override ItemBase ChooseDessert()
    {
        // A roll of 50 or less, or no highest item to return, falls through to the last unlocked
        // dessert.
        var highest = Dice.Range(0, 100) > 50 ? Board.GetHighestItemOnTile() : null;
        Log.Info(highest is null ? "DefaultItem" : "HighestItem");
        return highest ?? Board.LastUnlockedItem()!;
    }
}
