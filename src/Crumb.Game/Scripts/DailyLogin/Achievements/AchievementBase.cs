using DailyLogin.Rewards.Abstraction;

namespace DailyLogin.Achievements;

/// <summary>A list of tasks, with rewards that can be claimed once.</summary>
public abstract class AchievementBase(string keyPrefix)
{
    /// <summary>The key to <see cref="IsRewardCollected"/>.</summary>
    public required string name;
    public required RewardBase[] rewards;
    public Sprite? achievementIcon;
    public string description = "";

    public abstract AchievementTaskBase[] Tasks { get; }

    public bool IsCompleted => AreConditionsSatisfied();

    public int TaskCount => Tasks.Length;

    public int CompletedTaskCount => Tasks.Count(task => task.IsCompleted);

    public bool IsRewardCollected
    {
        get => StoredFlag.Get(CollectedKey);
        set => StoredFlag.Set(CollectedKey, value);
    }

    private string CollectedKey => keyPrefix + name + "_IsRewardCollected";

    public bool AreConditionsSatisfied() => Tasks.All(task => task.IsCompleted);

    /// <summary>Pays the rewards. It is for the caller to check that the list is complete.</summary>
    /// <returns>False, with nothing paid, when they have been collected before.</returns>
    public bool CollectReward()
    {
        if (IsRewardCollected)
            return false;

        // Marked first, so that a failure while paying can't make the claim repeatable.
        IsRewardCollected = true;
        foreach (var reward in rewards)
            reward.ApplyReward(updateCanvas: true);
        return true;
    }

    /// <summary>Acts on each condition of this class, once for every task that holds it.</summary>
    public void UpdateCondition<T>(Action<T> updateAction) where T : AchievementCondition
    {
        foreach (var condition in Tasks.SelectMany(task => task.conditions).OfType<T>())
            updateAction(condition);
    }
}
