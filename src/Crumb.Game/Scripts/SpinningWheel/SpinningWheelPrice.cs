/// <summary>A level's prizes as plain numbers. The wheel itself pays from <see cref="SpinSettings"/>.</summary>
public sealed class SpinningWheelPrice : DataAsset
{
    public int[] rewardsCoin = [];
    public Sprite[] iconCoin = [];
    public int rewardsDiamond;
}

/// <summary>Holds the <see cref="SpinningWheelPrice"/> tables for a scene.</summary>
public sealed class SpinningWheelPriceManager : Component
{
    public List<SpinningWheelPrice> levelRewards = [];
    public List<SpinningWheelRewardManager> rewards = [];
}

/// <summary>One coin prize with its picture.</summary>
public sealed class SpinningWheelRewardManager
{
    public int rewardCoin;
    public Sprite? coinIcon;
}
