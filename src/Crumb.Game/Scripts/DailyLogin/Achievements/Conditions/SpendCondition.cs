namespace DailyLogin.Achievements.Conditions;

/// <summary>A condition on the total spent. Unlike the others, it announces its completion before it stores it.</summary>
public abstract class SpendCondition(string keySuffix) : SumCondition(keySuffix)
{
    /// <summary>The player's purse decreases by this much, so the total grows by it.</summary>
    public void DecreaseAmount(float amount) => Add(amount);

    protected override void Complete()
    {
        OnConditionComplete.Invoke();
        IsCompleted = true;
    }
}
