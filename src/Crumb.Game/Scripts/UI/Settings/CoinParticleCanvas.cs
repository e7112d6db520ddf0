namespace UI.Settings;

/// <summary>The coin spray of the prize wheel.</summary>
public sealed class CoinParticleCanvas : CoinSpray
{
    public const string CounterName = "CoinAnimation";

    protected override Node?[] FindTargets() =>
        [CanvasManager.Instance?.GetCanvas<SpinningWheelCanvas>()?.coinParticleTarget, Scenes.FindNode(CounterName)];
}
