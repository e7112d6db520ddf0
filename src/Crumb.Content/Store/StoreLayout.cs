using UI.Store;

namespace Crumb.Content;

/// <summary>The store: a shop front with the player's counters over its awning, and the list of desserts under it.</summary>
public sealed class StoreLayout
{
    /// <summary>The list passes under the awning's scallops, and starts below them.</summary>
    private const float ListTop = 330;
    private const float TopPadding = 92;
    private const float BottomPadding = 84;
    private const float ListHeight = TopPadding + ItemBase.ChainLength * StoreRow.Height + BottomPadding;

    public StoreLayout(LevelScene level)
    {
        var wall = level.Scene.AddCanvas("Store", Layer.Store).AddPicture("StoreScreen", "store/wall", Place.Fill);
        wall.TakesHits = true;
        var body = wall.Node.AddArea("Body", Place.Fill);
        var list = AddList(body, Place.Inset(0, ListTop, 0, 0), ListHeight);
        Rows = [.. Enumerable.Range(1, ItemBase.ChainLength).Select(number => AddRow(list.Content, number))];
        wall.Node.AddPicture("Sill", "store/sill", Place.From(0.5f, 0, 0, 38, 1080, 76));

        var header = wall.Node.AddArea("Header", Place.From(0.5f, 1, 0, -170, 1080, 340));
        header.AddPicture("Awning", "store/awning", Place.Top(540, 210, 1080, 420));
        header.AddPicture("Sign", "store/sign", Place.Top(540, 296, 480, 160)).Node
            .AddText("Title", "Store", Place.Center(0, 8, 280, 110), TextStyle.Outlined(86));
        header.AddPicture("Emblem", "ui/store", Place.Top(92, 92, 140, 140));

        // The copies stand where the HUD's own displays do.
        var hud = level.Hud.Screen;
        hud.coinTextStore = header.AddCoinCounter();
        hud.diamondTextStore = header.AddDiamondCounter();
        hud.experienceSliderStore = header.AddBar("StoreExperience", Place.Top(558, 162, 558, 56));
        var track = hud.experienceSliderStore.Node.Parent!;
        track.AddPicture("Star", "ui/star", Place.From(0, 0.5f, -6, 4, 88, 88));

        Screen = wall.Node.Add(new StoreCanvas
        {
            headerImage = header,
            content = body,
            scrollRect = list,
            storeItems = [.. Rows],
            progress = track.AddText("Count", "", Place.Fill, TextStyle.Outlined(38)),
        }).Hidden();
        CloseButton = header.AddButton("CloseStore", "ui/close", Place.Top(990, 88, 124, 124), Screen.CloseCanvas);
        level.Canvases.AddCanvas(Screen);
        level.Board.StoreButton.Clicked.Add(Screen.OpenCanvas);
    }

    /// <summary>Where on the screen the first row's coin button is, while the list has not been scrolled.</summary>
    public static Place FirstOffer => StoreRow.MainButton with
    {
        Position = StoreRow.MainButton.Position + new Vector2((Engine.Screen.Width - StoreRow.Width) / 2, -ListTop - TopPadding),
    };

    public StoreCanvas Screen { get; }

    /// <summary>In chain order.</summary>
    public IReadOnlyList<UI.Store.StoreItem> Rows { get; }
    public Button CloseButton { get; }

    /// <summary>A view that scrolls up and down over content of this height.</summary>
    public static ScrollView AddList(Node parent, Place place, float height)
    {
        var view = parent.AddHitArea("View", place, Color.White).Node;
        view.Add(new Mask());
        var rows = view.AddArea("Rows", Place.From(0.5f, 1, 0, -height / 2, 1080, height) with { Pivot = new(0.5f, 1) });
        return view.Add(new ScrollView { Content = rows, Vertical = true });
    }

    // Placed by hand, not by a column: the list is scrolled to a row while it is still hidden.
    private static UI.Store.StoreItem AddRow(Node rows, int number) => StoreRow.Add(
        rows, number, Place.Top(540, TopPadding + (number - 0.5f) * StoreRow.Height, StoreRow.Width, StoreRow.Height));
}
