using DailyLogin;
using DailyLogin.Rewards;
using DailyLogin.Rewards.Abstraction;
using UI.Messages;
using UI.Settings;

namespace Tolvane.PickerWheelUI;

// What a spin costs and what it pays.
public sealed partial class PickerWheel
{
    public const int DiamondPrice = 5;
    public const int RewardedSpins = 3;
    public const string SpinCountKey = "rewardedSpinCount";

    /// <summary>The prize of a spin that has begun and not paid yet, as "level piece".</summary>
    public const string PrizeDueKey = "wheelPrizeDue";

    public required Label rewardedSpinCountText;

    /// <summary>The mascot.</summary>
    public required Skeleton anim;
    public int rewardedSpinCount = RewardedSpins;

    /// <summary>From the start of a full spin until its prize has been shown.</summary>
    private bool _areButtonsLocked;

    /// <summary>The map level whose prizes the pieces show.</summary>
    private int _level;

    /// <summary>A press of the rewarded button has used up a spin.</summary>
    public Signal RewardedSpinTaken { get; } = new();

    private SpinningWheelCanvas Popup => Node.FindAbove<SpinningWheelCanvas>()!;

    /// <param name="caster">Where a refusal is shown.</param>
    public void SpinWithDiamond(Node caster)
    {
        if (DataManager.Required.DiamondModel.SpendDiamond(DiamondPrice))
            MainSpin();
        else
            FeedbackMessage.Refuse(SpriteHolder.Required.hasNotEnoughDiamond, caster);
    }

    /// <summary>The spin is used up once the ad shows, even if the player then closes that early.</summary>
    public void RewardedSpin()
    {
        if (!Popup.spinButtonRewarded.Interactable || rewardedSpinCount < 1 || !AdManager.Required.CanShowRewardedAd)
            return;

        AdManager.Required.ShowRewardedAd(this, MainSpin, ifGone: GiveSpinBack);
        StoreSpinCount(rewardedSpinCount - 1);
        RewardedSpinTaken.Invoke();
    }

    /// <summary>Refills the rewarded spins.</summary>
    public void AddRewardedSpinCount()
    {
        if (rewardedSpinCount != RewardedSpins)
            StoreSpinCount(RewardedSpins);
    }

    /// <summary>For an ad that was watched after its wheel had gone: the spin it paid for waits on the next wheel.</summary>
    public static void GiveSpinBack()
    {
        Preferences.SetInt(SpinCountKey, Math.Min(RewardedSpins, Preferences.GetInt(SpinCountKey, RewardedSpins) + 1));
        foreach (var wheel in Scenes.FindAll<PickerWheel>(includeInactive: true))
            wheel.Checker();
    }

    /// <summary>
    /// Pays the prize of a spin that a crash or a quit cut short, once: the prize is noted with what the spin cost, and
    /// the note goes with the payment.
    /// </summary>
    public static void PayPrizeLeftDue()
    {
        if (!Preferences.Has(PrizeDueKey))
            return;

        string due = Preferences.GetString(PrizeDueKey);
        Preferences.Delete(PrizeDueKey);
        if (DueReward(due) is not { } reward)
        {
            Log.Warning($"{PrizeDueKey} names no prize of the wheel (\"{due}\"), and nothing is paid for it.");
            return;
        }

        string kind = reward switch { DiamondReward => "diamonds", CoinReward => "coins", _ => reward.GetType().Name };
        Log.Info($"A spin that was cut short pays its prize: {reward.amount} {kind}");
        reward.ApplyReward(false);
    }

    /// <summary>Reads the stored number of rewarded spins and shows it.</summary>
    public void Checker()
    {
        rewardedSpinCount = Preferences.GetInt(SpinCountKey, RewardedSpins);
        rewardedSpinCountText.Text = $"{rewardedSpinCount}/{RewardedSpins}";
        Popup.spinButtonRewarded.Interactable = rewardedSpinCount > 0 && !_areButtonsLocked;
    }

    /// <summary>Asks for the reminder that falls due with the refill.</summary>
    public void RegisterDateTime() =>
        NativeNotificationController.Required.RegisterNotificatiionAfterSpin((int)DateTimeSystem.CooldownTimeHours);

    /// <summary>A spin that has been paid for, with its show and its prize.</summary>
    public void MainSpin()
    {
        DateTimeSystem.is2HoursPassed = false;
        StopInfinityRotate();
        Tween.After(this, MathF.Max(7, spinDuration + 1), StartInfinityRotate);
        anim.Play(0, "Spin", loop: true);
        Popup.spinButtonRewarded.Node.Active = true;
        LockButtons(true);
        OnSpinEnd(Pay);
        if (Spin() is { } prize)
            Preferences.SetString(PrizeDueKey, $"{_level} {prize.Index}");

        // Now, so that the disk never holds what the spin cost without what it is to pay.
        Preferences.Save();
        TaskReports.WheelSpun();
    }

    private static RewardBase? DueReward(string due)
    {
        var levels = SpinSettings.Instance.levelRewards;
        return due.Split(' ') is [var level, var piece] && int.TryParse(level, out int l) && int.TryParse(piece, out int p)
            && l >= 1 && l <= levels.Length && p >= 0 && p < levels[l - 1].rewards.Length
                ? levels[l - 1].rewards[p]
                : null;
    }

    private static RewardBase[] RewardsOf(int level) => SpinSettings.Instance.levelRewards[level - 1].rewards;

    private void Pay(WheelPiece piece)
    {
        Preferences.Delete(PrizeDueKey);
        piece.reward.ApplyReward(false);
        if (piece.reward is DiamondReward)
            TaskParticleManager.Instance?.PlayDiamondAnimation();
        else if (piece.reward is CoinReward)
            TaskParticleManager.Instance?.PlayCoinAnimation();
        anim.Play(0, "luck", loop: false);

        // Tweens, since a routine would die with a popup that was closing as the spin began, and leave it locked.
        Tween.After(this, 1.4f, () => DataManager.Required.DiamondModel.UpdateCanvas());
        Tween.After(this, 2, () => LockButtons(false));
    }

    private void LockButtons(bool locked)
    {
        _areButtonsLocked = locked;
        Popup.spinButton.Interactable = Popup.closeButton.Interactable = !locked;
        Checker();
    }

    private void StoreSpinCount(int count)
    {
        Preferences.SetInt(SpinCountKey, count);
        Checker();
    }
}
