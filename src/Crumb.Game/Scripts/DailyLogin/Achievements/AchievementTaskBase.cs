namespace DailyLogin.Achievements;

/// <summary>One line of a task list: done when all its conditions are satisfied.</summary>
public abstract class AchievementTaskBase(string keyPrefix)
{
    private static readonly PerRun<Signal<AchievementTaskBase>> TaskComplete = new(() => new());

    /// <summary>Shown to the player, and the key to <see cref="IsShowed"/>.</summary>
    public required string name;
    public string description = "";
    public Sprite? taskIcon;

    /// <summary>Raised for a task of either kind, inside the report that completed it.</summary>
    public static Signal<AchievementTaskBase> OnTaskComplete => TaskComplete.Value;

    /// <summary>Authoring these loads their stored progress and makes the task follow them.</summary>
    public required AchievementCondition[] conditions
    {
        get;
        init
        {
            field = value;
            foreach (var condition in value)
            {
                condition.LoadSavedData();
                condition.OnConditionComplete.Add(CheckComplete);
            }
        }
    }

    public bool IsCompleted => AreConditionsSatisfied();

    /// <summary>The player has seen the task done in the panel.</summary>
    public bool IsShowed
    {
        get => StoredFlag.Get(ShownKey);
        set => StoredFlag.Set(ShownKey, value);
    }

    // The ending is a misnomer, but it is what players' files hold.
    private string ShownKey => keyPrefix + name + "_IsRewardCollected";

    public bool AreConditionsSatisfied() => Array.TrueForAll(conditions, condition => condition.IsSatisfied());

    public void CheckComplete()
    {
        if (AreConditionsSatisfied())
            OnTaskComplete.Invoke(this);
    }

    public void ResetData()
    {
        foreach (var condition in conditions)
            condition.ResetAllData();
    }
}
