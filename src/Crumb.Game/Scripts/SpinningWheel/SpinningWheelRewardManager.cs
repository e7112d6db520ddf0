/// <summary>One coin prize with its picture.</summary>
public sealed class SpinningWheelRewardManager
{
    public int rewardCoin;
    public Sprite? coinIcon;
}
