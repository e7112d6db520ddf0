/*
 * Puts a scrolling list on a wall picture and gives its ListingItems the row template, the node to
 * hold the rows and the two button pictures. BuildRow makes the template's row, borrowing places
 * and the price label from StoreRow.
 */
namespace Crumb.Content;

/// <summary>The list store. No café has one, but it can stand beside any board.</summary>
public static class ListStore
{
    private static readonly Template Row = new("ListRow", BuildRow);

    public static ListingItems AddListStore(this Node parent, Place place)
    {
        var wall = parent.AddPicture("ListStore", "store/wall", place).Node;
        // Content is the node that scrolls, so the column and ListingItems both work on it. It
        // starts with no height, as no rows are added here.
        var rows = StoreLayout.AddList(wall, Place.Fill, 0).Content;
        rows.Add(new Column { Padding = (24, 24) });
        return wall.Add(new ListingItems
        {
            itemHolderPrefab = Row,
            contentGO = rows,
            lockedIMG = Pictures.Get("ui/button-cream"),
            unlockedIMG = Pictures.Get("ui/button-green"),
        });
    }

    // The rules find these children by their order.
    private static Node BuildRow()
    {
        var row = Place.Center(StoreRow.Width, StoreRow.Height).Make("ListRow");
        row.Add(new Image { Sprite = Pictures.Get("store/row") });
        row.AddPicture("Shadow", "board/doily", Place.Top(129, 121, 176, 176), Palette.Ink.WithAlpha(0.15f));
        row.AddPicture("Dessert", (Sprite?)null, StoreRow.Icon);
        row.AddText("Name", "", StoreRow.Name, TextStyle.Plain(52).Left);

        var button = row.AddChunkyButton("CoinButton", "green", StoreRow.MainButton);
        var price = StoreRow.AddPrice(button.Node, "ui/coin");
        price.Text = "???";
        // AddPrice adds the coin before the label; this changes their order, which matters where
        // children are found by position.
        price.Node.MoveToBack();
        // Add returns the new component, so its Buy can be hooked to the button at once.
        button.Clicked.Add(row.Add(new StoreItem { priceText = price }).Buy);

        row.AddText("Worth", "Worth", Place.Top(320, 144, 140, 56), TextStyle.Soft(38).Left);
        var diamonds = row.AddArea("Diamonds", Place.Top(480, 144, 190, 76));
        diamonds.AddPicture("Pill", "ui/pill", Place.Fill);
        diamonds.AddPicture("Diamond", "ui/diamond", Place.From(0, 0.5f, 44, 0, 56, 56));
        diamonds.AddText("Price", "?", Place.Inset(76, 0, 20, 0), TextStyle.Plain(44));
        return row;
    }
}
