namespace Crumb.Content;

/// <summary>A row of the store: the dessert in its niche, what it earns, and the ways to buy it.</summary>
public static class StoreRow
{
    public const float Width = 1020;
    public const float Height = 250;

    private const float ButtonLine = 150;

    public static Place Icon => Place.Top(124, 116, 176, 176);

    public static Place Name => Place.Top(620, 56, 740, 64);

    public static Place MainButton => Place.Top(868, ButtonLine, 250, 112);

    /// <param name="number">The dessert's place in the chain.</param>
    public static UI.Store.StoreItem Add(Node list, int number, Place place)
    {
        var row = list.AddPicture($"Row {number}", "store/row", place).Node;
        var icon = row.AddPicture("Dessert", (Sprite?)null, Icon);
        row.AddPicture("Number", Pictures.Get("ui/badge", $"{number}"), Place.Top(46, 44, 66, 66));
        var coins = row.AddChunkyButton("CoinButton", "green", MainButton);
        coins.DisabledShade = Color.White;
        var price = AddPrice(coins.Node, "ui/coin");

        // A locked button keeps its coin beside the price, so the number reads as what it will cost, and hangs the padlock
        // on the coin.
        var padlock = coins.Node.AddPicture("Lock", "store/locked", Place.Fill);
        padlock.Node.MoveToBack();
        padlock.Node.AddPicture("Padlock", "store/padlock", Place.From(0, 0.5f, 82, -20, 42, 52));
        var diamonds = row.AddChunkyButton("DiamondButton", "blue", Place.Top(643, ButtonLine, 180, 112));
        var ad = row.AddChunkyButton("AdButton", "pink", MainButton);
        AddPrice(ad.Node, "ads/play").Text = "Free";

        var item = row.Add(new UI.Store.StoreItem
        {
            iconImage = icon,
            itemNameText = row.AddText("Name", "", Name, TextStyle.Plain(52).Left),
            earningsText = row.AddText("Earnings", "", Place.Top(398, ButtonLine - 6, 296, 56), TextStyle.Soft(38).Left),
            priceText = price,
            diamondPriceText = AddPrice(diamonds.Node, "ui/diamond"),
            buyButton = coins,
            diamondButton = diamonds,
            rewardButton = ad,
            lockImage = padlock,
            shopPackagePrefab = GiftBoxes.Store,
            shopPackagePrefabAd = GiftBoxes.StoreAd,
        });
        coins.Clicked.Add(item.Buy);
        diamonds.Clicked.Add(item.BuyDiamond);
        ad.Clicked.Add(item.Request);
        return item;
    }

    /// <summary>Writes a price, with its currency, on a button.</summary>
    public static Label AddPrice(Node button, string currency)
    {
        button.AddPicture("Currency", currency, Place.From(0, 0.5f, 50, 5, 64, 64));
        return button.AddText("Price", "", Place.Inset(86, 0, 18, 10), TextStyle.Outlined(52));
    }
}
