namespace DailyLogin.Achievements;

/// <summary>Follows one kind of game event towards a requirement. Its progress is stored under its class and name.</summary>
public abstract class AchievementCondition : DataAsset
{
    /// <summary>Raised once, by the first report that finds the condition satisfied.</summary>
    public Signal OnConditionComplete { get; } = new();

    public string DataKey => "AchievementCondition_" + GetType().Name + Name;

    /// <summary>Completion has been announced, and reports are no longer stored.</summary>
    public bool IsCompleted
    {
        get => StoredFlag.Get(CompletedKey);
        set => StoredFlag.Set(CompletedKey, value);
    }

    private string CompletedKey => DataKey + "_IsCompleted";

    /// <summary>The value that reports have brought so far.</summary>
    public abstract float Progress { get; }

    /// <summary>Compares the value with the requirement, whatever <see cref="IsCompleted"/> says.</summary>
    public abstract bool IsSatisfied();

    public abstract void LoadSavedData();

    public abstract void SaveAllData();

    /// <summary>Takes one report.</summary>
    public void UpdateValue()
    {
        if (IsCompleted)
            return;

        CountReport();
        if (IsSatisfied())
            Complete();
        SaveAllData();
    }

    public void ResetAllData()
    {
        ResetValue();
        IsCompleted = false;
        SaveAllData();
    }

    /// <summary>For the conditions whose value is the number of reports; the others are given theirs beforehand.</summary>
    protected virtual void CountReport() { }

    protected virtual void Complete()
    {
        IsCompleted = true;
        OnConditionComplete.Invoke();
    }

    protected abstract void ResetValue();
}
