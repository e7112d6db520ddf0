namespace DailyLogin.Achievements.Conditions;

/// <summary>The place in its chain of the latest dessert made for the first time.</summary>
public sealed class UnlockItemCondition() : CountCondition("_CurrentItem")
{
    public required int requiredItem;
    public int currentItem;

    protected override int Required => requiredItem;

    protected override ref int Current => ref currentItem;

    public void ItemUnlocked(int itemId)
    {
        // The next café's chain starts low again, which must not undo a finished task.
        if (IsCompleted)
            return;

        currentItem = itemId;
        UpdateValue();
    }

    protected override void CountReport() { }

    protected override void ResetValue() => currentItem = 1;
}
