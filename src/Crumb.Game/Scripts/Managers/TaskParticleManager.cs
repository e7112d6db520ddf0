/// <summary>Flies a handful of coins or diamonds to their counter when a reward is collected.</summary>
public sealed class TaskParticleManager : SingletonBase<TaskParticleManager>
{
    private const int TokensPerFlight = 6;

    public required Template diamond;
    public required Template coin;
    public required Node coinTargetPos;
    public required Node diamondTargetPos;
    public required Node spawnPos;

    /// <summary>The tokens that are on show.</summary>
    public readonly List<Node> coins = [];
    public readonly List<Node> diamonds = [];

    public void PlayCoinAnimation() => Fly(coin, coins, coinTargetPos);

    public void PlayDiamondAnimation() => Fly(diamond, diamonds, diamondTargetPos);

    protected override void OnFrame()
    {
        if (App.DeveloperMode && Input.WasPressed(Key.C))
            PlayCoinAnimation();
        if (App.DeveloperMode && Input.WasPressed(Key.D))
            PlayDiamondAnimation();
    }

    private void Fly(Template template, List<Node> live, Node target)
    {
        // The spread runs the query once and keeps the six nodes in an array. Left lazy, the query
        // would spawn another set each time it was read, so the list and the flight would hold
        // different tokens.
        Node[] tokens = [.. Enumerable.Range(0, TokensPerFlight).Select(_ => template.Spawn(spawnPos))];
        live.AddRange(tokens);
        // Launch waits 0.1 seconds before each token, so the sixth sets off after about 0.6
        // seconds and its two-second shrink ends near 2.6.
        StartRoutine(TokenFlight.Launch(tokens, target, onShrunk: token =>
        {
            // The token leaves the list before Destroy is called on it, so the list keeps only
            // tokens still in flight.
            live.Remove(token);
            token.Destroy(1);
        }));
    }
}
