namespace Crumb.Content;

/// <summary>The home screen's sky, town and street, and the scroll view that moves along them.</summary>
public static class StreetView
{
    /// <summary>From café to café: near enough for the neighbours to show at the edges of the screen.</summary>
    public const float Spacing = 690;

    private const float SkylinePace = 0.25f;

    public static ScrollSnap Add(Node screen)
    {
        screen.AddPicture("Sky", "map/sky", Place.From(0.5f, 0, 0, Screen.MaxHeight / 2, Screen.Width, Screen.MaxHeight));
        screen.AddRays(Place.Bottom(540, 900, 1900, 1900), Color.White.WithAlpha(0.45f));
        AddCloud(screen, Place.Middle(130, 400, 330, 165), 70, 19);
        AddCloud(screen, Place.Middle(900, 470, 250, 125), -60, 15);
        AddCloud(screen, Place.Top(700, 170, 200, 100), 110, 27);

        float travel = Spacing * (Cafe.All.Count - 1);
        var town = screen.AddArea("Town", Place.Fill);
        AddTiles(town, "map/skyline", 852, travel * SkylinePace);

        var view = screen.AddHitArea("Map", Place.Fill).Node;
        var street = view.AddArea("Street", new Place(Vector2.Zero, Vector2.UnitY, default, new(Screen.Width + travel, 0)));
        AddTiles(street, "map/street", 1610, travel);

        var snap = view.Add(new ScrollSnap { Content = street, PanelCount = Cafe.All.Count });
        snap.ValueChanged.Add(position => town.AnchoredPosition = new Vector2(-position.X * travel * SkylinePace, 0));
        return snap;
    }

    /// <summary>Every second tile is mirrored, so that the edges meet. A spare one at each end covers a drag past it.</summary>
    private static void AddTiles(Node parent, string picture, float y, float travel)
    {
        var size = Pictures.Get(picture).Size;
        for (int i = -1; (i - 1.5f) * size.X < travel; i++)
        {
            // A little too wide, so that no hairline opens between two of them.
            var tile = parent.AddPicture("Tile", picture, Place.Bottom((i + 0.5f) * (size.X - 4), y, size.X, size.Y));
            tile.Node.LocalScale = new Vector3(i % 2 == 0 ? 1 : -1, 1, 1);
        }
    }

    private static void AddCloud(Node screen, Place place, float drift, float seconds)
    {
        var clip = new Clip("drift", seconds) { Loops = true }.Swing(Clip.Self, Channel.X, 0, drift);
        screen.AddArea("Cloud", place).AddPicture("Picture", "map/cloud", Place.Fill).Node
            .Add(new Animator { Clips = [clip], StartsWith = clip.Name });
    }
}
