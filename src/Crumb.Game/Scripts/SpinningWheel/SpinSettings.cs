using DailyLogin.Rewards.Abstraction;
using Singletons;

/// <summary>What the wheel pays.</summary>
public sealed class SpinSettings : ScriptableObjectSingleton<SpinSettings>
{
    /// <summary>One entry for each map level, in order.</summary>
    public LevelReward[] levelRewards = [];
}

/// <summary>The wheel's prizes on one map level.</summary>
public sealed class LevelReward
{
    public string levelName = "";

    /// <summary>One for each piece of the wheel, in order.</summary>
    public required RewardBase[] rewards;
}
