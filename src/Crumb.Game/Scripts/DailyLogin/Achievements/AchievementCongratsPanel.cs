/*
 * Takes rewards from a queue and shows them one per call. ShowReward removes the oldest entry of
 * congratsQueue and hands it to Initialize, which fills in the icon and amount, plays an animation
 * and opens the popup.
 */
using DailyLogin.Rewards;
using DailyLogin.Rewards.Abstraction;

namespace DailyLogin.Achievements;

/// <summary>A popup that celebrates one reward at a time. It pays nothing itself.</summary>
public sealed class AchievementCongratsPanel : CanvasBase
{
    public required Image rewardImage;
    public required Label rewardAmount;
    public Node? coinParticle;
    public readonly Queue<RewardBase> congratsQueue = new();

    public void ShowReward()
    {
        // With an empty queue the call changes nothing and the popup isn't opened.
        if (congratsQueue.TryDequeue(out var reward))
            Initialize(reward);
    }

    public void Initialize(RewardBase rewardBase)
    {
        rewardImage.Sprite = rewardBase.rewardIcon;
        rewardAmount.Text = rewardBase.amount.ToString();
        // Coins are the fallback: a BoxReward gets the coin animation too.
        if (rewardBase is DiamondReward)
            TaskParticleManager.Required.PlayDiamondAnimation();
        else
            TaskParticleManager.Required.PlayCoinAnimation();
        OpenCanvas();
    }

    public override bool IsModal => true;

    public override void OpenCanvas() => this.OpenPopupWithAnimation();

    public override void CloseCanvas() => this.ClosePopupWithAnimation();

    public bool IsCanvasOpen() => Node.ActiveInHierarchy;
}
