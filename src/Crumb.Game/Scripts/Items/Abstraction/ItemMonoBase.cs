using Assets.Scripts.Items;
using Items.ItemHolders;

/// <summary>One dessert on the board.</summary>
public sealed partial class ItemMonoBase : DraggableItem
{
    private const float SellPriceGrowth = 1.1f;

    /// <summary>Far beyond ordinary play. Without it, some 900 serves of one dessert would make the coins infinite.</summary>
    private const float HighestSellPrice = 1e9f;

    private static readonly Color RestingShade = new(174 / 255f, 174 / 255f, 174 / 255f);

    public required Image outline;
    public required Image glow;
    public required Image background;
    public required Image tileIcon;
    public required Image levelNumber;
    public required Image readyIcon;
    public Sprite? tempBackground;

    /// <summary>The cooldown bar. Its parent is its frame.</summary>
    public required Image coolDown;

    public ItemBase itemData = null!;
    public ItemType type;
    public ItemBase? nextItem;
    public string itemName = "";
    public int level;
    public float cooldown;
    public bool isUnlocked;
    public Sprite? popUpIcon;
    public Sprite? storeIcon;
    public Sprite? storeLockedIcon;
    public Sprite? buyButtonIcon;
    public Sprite? newCakeUnlockPanelIcon;

    /// <summary>The prices when the piece was made. Each serve brings the sell price up to date.</summary>
    public float sellPrice;
    public float buyPrice;
    public bool isCooldown;

    private Tween? _greying;

    /// <summary>The hop that says a guest wants this dessert.</summary>
    public Sequence InteractSequence { get; private set; } = null!;

    public Node? FbxPrefab { get; private set; }

    /// <summary>Takes over a definition's values, as they are at this moment.</summary>
    public void Initialize(
        ItemType type, ItemBase? nextItem, string itemName, int level, Sprite popUpIcon, Sprite tileIcon, Sprite storeIcon,
        float cooldown, float sellPrice, float buyPrice, Sprite buyButtonIcon, Sprite newCakeUnlockPanelIcon,
        Sprite storeLockedIcon, Sprite glow, Sprite outline, Sprite levelNumber, Node? fbxPrefab, bool isUnlocked,
        Sprite readyIcon, ItemBase itemData)
    {
        Node.Name = this.itemName = itemName;
        (this.itemData, this.type, this.level, this.nextItem) = (itemData, type, level, nextItem);
        (this.cooldown, this.sellPrice, this.buyPrice, this.isUnlocked) = (cooldown, sellPrice, buyPrice, isUnlocked);
        (this.popUpIcon, this.buyButtonIcon, this.newCakeUnlockPanelIcon) = (popUpIcon, buyButtonIcon, newCakeUnlockPanelIcon);
        (this.storeIcon, this.storeLockedIcon, FbxPrefab) = (storeIcon, storeLockedIcon, fbxPrefab);
        this.tileIcon.Sprite = tileIcon;
        this.levelNumber.Sprite = levelNumber;
        this.readyIcon.Sprite = readyIcon;
        this.glow.Sprite = glow;
        this.outline.Sprite = outline;
    }

    public void RaisePrice() =>
        sellPrice = itemData.sellPrice = MathF.Min(itemData.sellPrice * SellPriceGrowth, HighestSellPrice);

    public void SetOutline(bool hasOutline) => outline.Node.Active = hasOutline;

    public void SetGlow(bool hasGlow) => glow.Node.Active = hasGlow;

    /// <summary>Rests the piece after a serve: it can't be picked up or merged until its bar is full.</summary>
    public void Cooldown()
    {
        SetResting(true);
        _greying = tileIcon.TintTo(RestingShade, 1);
        coolDown.FillTo(1, cooldown).OnComplete(() =>
        {
            _greying.Kill();
            tileIcon.Color = Color.White;
            coolDown.FillAmount = 0;
            SetResting(false);
        });
    }

    /// <summary>Adds the endless hop of this piece to a sequence. Pausing that puts the piece back at rest.</summary>
    internal Sequence AppendBounce(Sequence sequence)
    {
        float rest = Node.Children[0].LocalPosition.Y;
        var body = Node.Children[2];
        return sequence
            .Wait(1)
            .Call(() => readyIcon.Node.Active = true)
            .Then(body.MoveLocalYTo(rest + 18, 0.2f).Eased(Ease.OutQuad))
            .Then(body.MoveLocalYTo(rest, 0.2f).Eased(Ease.InQuad))
            .Loop(Tween.Forever, LoopMode.Yoyo)
            .OnPause(() =>
            {
                body.LocalPosition = body.LocalPosition with { Y = rest };
                readyIcon.Node.Active = false;
            });
    }

    protected override void OnCreate()
    {
        InteractSequence = AppendBounce(new Sequence(this));
        InteractSequence.Pause();
    }

    protected override void OnStart() => itemData = ItemHolder.Required.items[level - 1];

    private void SetResting(bool resting)
    {
        isCooldown = coolDown.Node.Parent!.Active = coolDown.Node.Active = resting;
        Node.Get<Group>().BlocksHits = !resting;
    }
}
