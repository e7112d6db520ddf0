/*
 * Lends its target and its running count to CountCondition, which stores the count under the
 * "_ServiceCount" suffix.
 */
namespace DailyLogin.Achievements.Conditions;

/// <summary>Guests served.</summary>
public sealed class ServiceItemCondition() : CountCondition("_ServiceCount")
{
    public required int requiredServiceCount;
    public int currentServiceCount;

    protected override int Required => requiredServiceCount;

    protected override ref int Current => ref currentServiceCount;
}
