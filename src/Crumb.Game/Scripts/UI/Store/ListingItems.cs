using Items.ItemHolders;

/// <summary>A simpler store, which sells for coins straight onto the board. It works in any scene that has a board.</summary>
public sealed class ListingItems : SingletonBase<ListingItems>
{
    private const int MostRows = 17;
    private const float PriceGrowth = 1.074f;

    /// <summary>A row. Its children must stand in the order that <see cref="Row"/> reads them in.</summary>
    public required Template itemHolderPrefab;
    public required Node contentGO;

    /// <summary>The two faces of a row's buy button.</summary>
    public required Sprite lockedIMG;
    public required Sprite unlockedIMG;

    /// <summary>A scene that brings rows of its own gets no more.</summary>
    public readonly List<Node> listedItems = [];

    private static ItemHolder Board => ItemHolder.Required;

    /// <summary>Builds the row of the dessert at this place in the level's list.</summary>
    public void ListAllItem(int index)
    {
        var item = Board.items[index];
        var row = new Row(itemHolderPrefab.Spawn(contentGO));
        row.Node.Get<StoreItem>().itemSO = item;
        listedItems.Add(row.Node);
        new Row(listedItems[0]).Price.Text = Price(Board.items[0]);
        (row.Icon.Sprite, row.Name.Text) = (item.storeIcon, item.itemName);
        if (Board.IsCoinItem(item))
        {
            ShowOpen(row, item);
        }
        else if (item.level != 1)
        {
            ShowClosed(row, item);
            row.Name.Text = " ";
        }
    }

    public void UpdateAllItems()
    {
        foreach (var (index, node) in listedItems.Index())
        {
            var (row, item) = (new Row(node), Board.items[index]);
            (row.Backing.Sprite, row.Name.Text) = (item.storeIcon, item.itemName);
            if (Board.IsCoinItem(item))
            {
                ShowOpen(row, item);
                row.DiamondPrice.Text = UI.Store.StoreItem.DiamondPrice(item).ToString();
            }
            else if (item.level != 1)
            {
                ShowClosed(row, item);
            }
        }
    }

    /// <summary>Without a free cell or the coins, nothing happens and nothing is said.</summary>
    public void Buy(ItemBase itemSO, Label priceText)
    {
        if (Board.GetEmptyTile() is not { } cell || !DataManager.Required.Money.SpendMoney(itemSO.buyPrice))
            return;

        Board.PlacePiece(itemSO, cell);
        itemSO.buyPrice *= PriceGrowth;
        priceText.Text = Price(itemSO);
    }

    protected override void OnEnable() => UpdateAllItems();

    protected override void OnStart()
    {
        if (listedItems.Count > 0)
            return;

        for (int index = 0; index < Math.Min(MostRows, Board.items.Count); index++)
            ListAllItem(index);
    }

    private static string Price(ItemBase item) => PriceFormatter.FormatNumberWithSuffix(item.buyPrice);

    private void ShowOpen(Row row, ItemBase item)
    {
        row.Show(item.storeIcon, unlockedIMG, canBuy: true);
        row.Price.Text = Price(item);
    }

    private void ShowClosed(Row row, ItemBase item) => row.Show(item.storeLockedIcon, lockedIMG, canBuy: false);

    private readonly record struct Row(Node Node)
    {
        public Image Backing => Node.Children[0].Get<Image>();

        public Image Icon => Node.Children[1].Get<Image>();

        public Label Name => Node.Children[2].Get<Label>();

        public Label Price => BuyButton.Children[0].Get<Label>();

        public Label DiamondPrice => Node.Children[5].Children[2].Get<Label>();

        private Node BuyButton => Node.Children[3];

        public void Show(Sprite icon, Sprite buttonFace, bool canBuy)
        {
            Icon.Sprite = icon;
            BuyButton.Get<Image>().Sprite = buttonFace;
            BuyButton.Get<Button>().Interactable = canBuy;
        }
    }
}
