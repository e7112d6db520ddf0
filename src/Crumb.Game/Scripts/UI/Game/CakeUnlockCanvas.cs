/*
 * Shows a new dessert's name, picture and earnings, adds the earnings to the balance, and runs the
 * follow-up effects on closing. ShowItem fills the panel, pays and asks CanvasManager to open it;
 * SetItem and the particle parent must also have been set by the time CloseCanvas reads them. Two
 * seconds after closing, CompleteLevelIfDone decides whether the level-complete panel comes next.
 */
namespace UI.Game;

/// <summary>Presents a dessert that the player has made for the first time, and pays for it.</summary>
public sealed class CakeUnlockCanvas : CanvasBase
{
    private const int FirstToOpenACell = 6;
    private const float ExperienceToComplete = 0.96f;

    public required Label itemNameText;
    public required Image iconImage;
    public required Button continueButton;
    public required Label earningsText;
    public required RectNode contentRect;

    /// <summary>Where the dessert was made. Set it before <see cref="ShowItem"/>.</summary>
    public Node particleParent = null!;

    private float roundedPrice;
    private ItemBase item = null!;

    /// <summary>
    /// The parameter hides the field of the same name, so the dessert that CloseCanvas and
    /// CompleteLevelIfDone test comes only from SetItem.
    /// </summary>
    public void ShowItem(ItemBase item, float earnings)
    {
        roundedPrice = earnings;
        itemNameText.Text = item.itemName;
        iconImage.Sprite = item.newCakeUnlockPanelIcon;
        earningsText.Text = PriceFormatter.FormatNumberWithSuffix(earnings);
        // Paid before the panel opens and without a canvas update; CloseCanvas asks for the HUD's
        // update instead.
        DataManager.Required.Money.AddMoney(earnings, updateCanvas: false, actAchievement: false);
        Log.Info(earningsText.Text);
        CanvasManager.Required.OpenInTurn(this, OpenCanvas);
    }

    /// <summary>The dessert that decides what happens when the panel closes.</summary>
    public void SetItem(ItemBase item)
    {
        this.item = item;
        Log.Info(item.Name);
    }

    public void SetParticle(Node parent) => particleParent = parent;

    public override bool IsModal => true;

    public override void OpenCanvas()
    {
        contentRect.LocalScale = Vector3.Zero;
        continueButton.Interactable = false;
        base.OpenCanvas();
        contentRect.ScaleTo(1, 0.2f).OnRealClock();
        Tween.After(this, 1, () => continueButton.Interactable = true);
    }

    public override void CloseCanvas()
    {
        CanvasManager.Required.UpdateCanvas<GameCanvas>();
        base.CloseCanvas();
        contentRect.LocalScale = Vector3.Zero;

        var particles = ParticleManager.Required;
        particles.SpawnMergeParticle(particleParent, particleParent);
        particles.DMPSpawnScreen(roundedPrice);
        // Level 6 passes, and the last dessert, at ChainLength, does not.
        if (item.level is >= FirstToOpenACell and < ItemBase.ChainLength)
            particles.UnlockTile();

        // A routine would not run: the panel is inactive by now.
        Tween.After(this, 2, CompleteLevelIfDone);
    }

    protected override void OnEnable()
    {
        continueButton.Interactable = false;
        iconImage.Node.ScaleTo(1, 0.6f).Eased(Ease.InOutBack);
    }

    protected override void OnDisable() => iconImage.Node.LocalScale = Vector3.Zero;

    private void CompleteLevelIfDone()
    {
        // The last dessert is enough by itself; any other needs experience above 0.96, so exactly
        // 0.96 returns here. Both are read two seconds after closing.
        if (item.level != ItemBase.ChainLength && DataManager.Required.Experience.experience <= ExperienceToComplete)
            return;

        CanvasManager.Required.OpenInTurn<CompleteCanvas>();
        DataManager.Required.Experience.ResetExperience();
    }
}
