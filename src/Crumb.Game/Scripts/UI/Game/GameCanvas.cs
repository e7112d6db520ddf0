using Core.Managers;
using Items.ItemHolders;

namespace UI.Game;

/// <summary>The HUD of a level. It also keeps the store's and the wheel's copies of its displays in step.</summary>
public sealed class GameCanvas : CanvasBase
{
    public required Label coinText;
    public required Label diamondText;
    public required Label experienceCount;
    public required Image experienceSlider;

    /// <summary>The buy button's picture.</summary>
    public required Image itemIMG;
    public required Label priceText;
    public required StoreIcon storeIcon;

    public Label? coinTextStore;
    public Label? diamondTextStore;
    public Label? diamondTextSpin;
    public Image? experienceSliderStore;

    private readonly CoinCountUp _countUp = new();

    /// <summary>The scene's HUD. The home scene has none.</summary>
    public static GameCanvas? Current => CanvasManager.Instance?.GetCanvas<GameCanvas>();

    public StoreIcon StoreIcon => storeIcon;

    public override void OpenCanvas() => this.OpenWithAnimation();

    public override void CloseCanvas() => this.CloseWithAnimation();

    public override void UpdateCanvas()
    {
        var (data, board) = (DataManager.Required, ItemHolder.Required);
        _countUp.Run(coinText, coinTextStore);
        UpdateButtonUI(board.buyItem);
        experienceSlider.FillAmount = data.Experience.experience;
        experienceSliderStore?.FillAmount = data.Experience.experience;
        diamondText.Text = data.DiamondModel.diamond.ToString();
        diamondTextStore?.Text = diamondText.Text;
        diamondTextSpin?.Text = diamondText.Text;
        experienceCount.Text = $"{board.NewestLevel}/{ItemBase.ChainLength}";
    }

    /// <summary>Puts another dessert on the buy button.</summary>
    public void ChangeDefaultItem(ItemBase item)
    {
        itemIMG.Sprite = item.buyButtonIcon;
        UpdateButtonUI(item);
    }

    public void UpdateButtonUI(ItemBase item) => priceText.Text = PriceFormatter.FormatNumberWithSuffix(item.buyPrice);

    /// <summary>Called with each merge's result. The piece animates itself, so the HUD adds nothing.</summary>
    public void AnimateItem(Node itemIMG) { }

    public void UpdateAnimation() { }

    public void OnClickBackToHome() => GameSceneManager.Leave(this, "Home", before: () =>
    {
        Analytics.Send("HomeButton", "HomeOpened", 1);
        DataManager.Required.SaveAllData();
        SoundManager.Required.Play("PanelCloseSfx");
    });

    protected override void OnStart() => UpdateCanvas();
}
