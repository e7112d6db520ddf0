using QUILLMARK.TUTORIAL_SYSTEM;

namespace Assets.Scripts.Items;

/// <summary>The box that every purchase in the store comes in.</summary>
public sealed class PackageShop : StoreBox
{
    private static readonly PerRun<List<Tween>> Waiting = new(() => []);

    /// <summary>Paused tweens that play when the store closes.</summary>
    public static List<Tween> ShopPackageAnimationSequences => Waiting.Value;

    protected override void OnTapped() => TutorialGate.Report(2, 5);
}
