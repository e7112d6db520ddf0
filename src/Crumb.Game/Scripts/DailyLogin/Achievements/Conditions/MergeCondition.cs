/*
 * Lends its two fields to CountCondition, which does the counting and stores the result under the
 * "_MergeCount" suffix.
 */
namespace DailyLogin.Achievements.Conditions;

/// <summary>Merges made.</summary>
public sealed class MergeCondition() : CountCondition("_MergeCount")
{
    public required int requiredMergeCount;
    public int currentMergeCount;

    protected override int Required => requiredMergeCount;

    protected override ref int Current => ref currentMergeCount;
}
