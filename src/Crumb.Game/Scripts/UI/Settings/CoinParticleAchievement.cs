namespace UI.Settings;

/// <summary>The coin spray that flies to the scene's own coin counter.</summary>
public sealed class CoinParticleAchievement : CoinSpray
{
    public const string CounterName = "CoinAnimationGamePanel";

    protected override Node?[] FindTargets() => [Scenes.FindNode(CounterName)];
}
