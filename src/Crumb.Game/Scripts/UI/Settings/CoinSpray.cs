namespace UI.Settings;

/// <summary>A heap of coins that runs by itself: it pops up, spreads, flies to a counter and is gone.</summary>
public abstract class CoinSpray : CanvasBase
{
    /// <summary>The first stays in the middle; those named "L…" spread to the left and the others to the right.</summary>
    public required List<Node> coinParticles;

    public override void OpenCanvas() { }

    public override void CloseCanvas() => Node.Destroy();

    public void QuitApplication() => App.Quit();

    /// <summary>The counters that jump when the coins come. The coins fly to the first; any may be missing.</summary>
    protected abstract Node?[] FindTargets();

    protected override void OnStart()
    {
        Node.LocalScale = Vector3.Zero;
        Node.ScaleTo(1, 0.3f);
        Tween.After(this, 0.7f, Spread);
        Tween.After(this, 0.9f, FlyIn);
        Tween.After(this, 4, CloseCanvas);
    }

    private void Spread()
    {
        foreach (var coin in coinParticles.Skip(1))
            coin.MoveLocalTo(coin.LocalPosition + Vector3.UnitX * (coin.Name.StartsWith('L') ? -100 : 100), 0.3f);
    }

    private void FlyIn()
    {
        Node[] targets = [.. FindTargets().OfType<Node>()];
        StartRoutine(TokenFlight.Launch(coinParticles, targets.FirstOrDefault(Node), onAllLaunched: Welcome));

        void Welcome() => Tween.After(this, 0.2f, () =>
        {
            foreach (var target in targets)
                target.Find<Animator>()?.Trigger("play");
        });
    }
}
