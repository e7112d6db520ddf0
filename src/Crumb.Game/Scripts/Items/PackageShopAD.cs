namespace Assets.Scripts.Items;

/// <summary>A store box that stays out of sight at first, and later pulses for attention.</summary>
public sealed class PackageShopAD : StoreBox
{
    private const float RestScale = 0.8f;

    private static readonly PerRun<Queue<Tween>> Waiting = new(() => []);

    private Tween? _interactSequence;

    /// <summary>The paused tweens that bring these boxes into sight.</summary>
    public static Queue<Tween> ShopPackageAnimationSequences => Waiting.Value;

    protected override void OnStart()
    {
        Node.LocalScale = Vector3.Zero;
        var grow = Node.ScaleTo(RestScale, 0.2f);
        grow.Pause();
        ShopPackageAnimationSequences.Enqueue(grow);
        _interactSequence = Tween.After(Node, 5, Pulse);
    }

    protected override void OnTapped() => _interactSequence?.Kill();

    private void Pulse()
    {
        Node.LocalScale = new Vector3(RestScale);
        _interactSequence = Node.ScaleTo(0.95f, 0.2f).Eased(Ease.Linear).Loop(Tween.Forever, LoopMode.Yoyo);
    }
}
