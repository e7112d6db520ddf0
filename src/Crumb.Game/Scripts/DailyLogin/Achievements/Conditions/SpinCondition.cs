/*
 * Lends its fields to CountCondition, so that each report of a spin raises currentSpinCount by
 * one.
 */
namespace DailyLogin.Achievements.Conditions;

/// <summary>Spins of the wheel.</summary>
public sealed class SpinCondition() : CountCondition("_SpinCount")
{
    public required int requiredSpinCount;
    public int currentSpinCount;

    protected override int Required => requiredSpinCount;

    protected override ref int Current => ref currentSpinCount;
}
