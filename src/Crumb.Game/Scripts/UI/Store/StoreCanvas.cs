using Assets.Scripts.Items;
using Core.Utilities.Extensions;
using Items.ItemHolders;

namespace UI.Store;

/// <summary>The store of a level: a row for each dessert of its chain.</summary>
public sealed class StoreCanvas : CanvasBase
{
    private const float SlideSeconds = 0.7f;

    /// <summary>How far down the chain from a new dessert the one lies that coins can buy for certain.</summary>
    private const int FocusBehind = 3;

    public required RectNode headerImage;
    public required StoreItem[] storeItems;

    /// <summary>The body that holds the list.</summary>
    public required RectNode content;
    public required ScrollView scrollRect;
    public required Label progress;

    private Sequence? _openingSequence;

    /// <summary>The scene's store, if it has one.</summary>
    public static StoreCanvas? Current => CanvasManager.Instance?.GetCanvas<StoreCanvas>();

    public override bool IsModal => true;

    public override void OpenCanvas()
    {
        progress.Text = $"{ItemHolder.Required.NewestLevel}/{ItemBase.ChainLength}";
        Analytics.Send("StoreButton", "StoreOpened", 1);
        headerImage.AnchoredPosition = AtHeight(headerImage, 150);
        content.AnchoredPosition = AtHeight(content, -200);
        base.OpenCanvas();

        _openingSequence?.Kill();
        _openingSequence = new Sequence(this)
            .Then(headerImage.SlideTo(AtHeight(headerImage, -170), SlideSeconds))
            .With(content.SlideTo(AtHeight(content, 0), SlideSeconds))
            .Eased(Ease.InOutBack);
        SoundManager.Required.Play("OpenStoreSfx");
    }

    public override void CloseCanvas()
    {
        base.CloseCanvas();
        PackageShop.ShopPackageAnimationSequences.ForEach(tween => tween.Play());
        PackageShop.ShopPackageAnimationSequences.Clear();
        SoundManager.Required.Play("PanelCloseSfx");
    }

    public override void UpdateCanvas()
    {
        foreach (var (row, item) in storeItems.Zip(ItemHolder.Required.items.OrderBy(item => item.level)))
            row.Initialize(item);
    }

    /// <summary>Scrolls to what is worth buying now that this dessert has been made.</summary>
    public void FocusItem(ItemBase item)
    {
        UpdateCanvas();
        if (Array.Find(storeItems, row => row.Item.level == item.level - FocusBehind) is { } focused)
            scrollRect.FocusOnItem(focused.Rect);
    }

    protected override void OnEnable() => UpdateCanvas();

    private static Vector2 AtHeight(RectNode node, float y) => node.AnchoredPosition with { Y = y };
}
