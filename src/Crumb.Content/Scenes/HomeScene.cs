/*
 * Builds the home screen: a scrolling street with an entry for each café, and a HUD over it with
 * the play button, arrows, counters and settings. MapSelect and MainCanvas share the same entries
 * and the same play button, so those are made before either component. From then on the scroll
 * view drives the screen: selecting a panel refreshes the map's texts and selection, and scrolling
 * updates the arrows.
 */
using UI.Main;

namespace Crumb.Content;

/// <summary>The street of cafés that the player picks a level from.</summary>
public static class HomeScene
{
    private static readonly Place PlayPlace = Place.Bottom(540, 1660, 520, 180);

    public static void Build(Scene scene)
    {
        var screens = scene.AddManager(new CanvasManager());
        scene.AddManager(new PriceFormatter());
        var backdrop = scene.AddCanvas("Town", Layer.Backdrop);
        var snap = StreetView.Add(backdrop);
        // Entries follow the order of Cafe.All, so a panel's index is also its café's index, which
        // the arrows rely on. The list must not be empty, because the first entry supplies the
        // opening name picture below.
        LevelItem[] entries = [.. Cafe.All.Select(cafe => MapEntry.Add(snap.Content, cafe))];

        var hud = scene.AddCanvas("Home", Layer.Hud);
        hud.AddPicture("Logo", "title/logo", Place.Middle(540, 370, 640, 398)).Node.Bob(12, 2.8f);
        var play = AddPlayButton(hud);
        AddArrow(hud, snap, "Previous", -1);
        AddArrow(hud, snap, "Following", 1);

        // The map comes first in the hierarchy: it must lock the teaser again before the home screen would unveil it.
        var map = snap.Node.Add(new MapSelect
        {
            scrollSnap = snap,
            levelItems = entries,
            playButton = play,
            playButtonUnlockedSprite = play.Node.Get<Image>().Sprite!,
            playButtonLockedSprite = Pictures.Get("map/play-locked"),
            levelName = AddLatestCafe(hud),
            LevelNameIMG = hud.AddPicture("Speciality", entries[0].mapNameImage, Place.Bottom(540, 1496, 760, 118)),
            chefPanel = TeaserPopup.Add(scene),
        });
        play.Clicked.Add(() => map.Play("button"));
        // The texts are refreshed before the selection is handled; handlers are added in that
        // order.
        snap.PanelSelected.Add(_ => map.LevelText());
        snap.PanelSelected.Add(_ => map.ItemSelecting());

        var home = hud.Add(new MainCanvas
        {
            coinText = hud.AddCoinCounter(),
            diamondText = hud.AddDiamondCounter(),
            diamondTextSpin = scene.AddWheel(hud),
            levels = entries,
            smokeParticle = MapEntry.AddSmoke(backdrop),
            playButton = play,
            coinParticle = Flights.HomeSpray,
        });
        screens.AddCanvas(home);
        // A click does two things: it opens the home canvas and scrolls the street back to its
        // starting panel.
        hud.AddIconButton("HomeButton", "ui/home", Place.Top(84, 80, 116, 116), home.OpenCanvas)
            .Clicked.Add(() => snap.GoTo(snap.StartingPanel));

        SettingsPopup.Add(scene, hud);
        scene.AddTokenFlights(home.coinText, home.diamondText);
        scene.AddFeedback();
        scene.AddHomeTools();
    }

    /// <summary>The pictures that the map swaps in as it moves.</summary>
    public static IEnumerable<Sprite> LaterPictures() =>
        Cafe.All.SelectMany(cafe => new[] { Pictures.Get(cafe.ShopFront), MapEntry.Title(cafe) });

    private static Button AddPlayButton(Node hud)
    {
        var play = hud.AddChunkyButton("Play", "green", PlayPlace);
        var mark = play.Node.AddArea("PlayMark", Place.Inset(0, 0, 0, 16));
        mark.AddPicture("Arrow", "map/arrow", Place.Center(-122, 0, 112, 112));
        mark.AddText("Caption", "Play", Place.Center(56, 6, 280, 120), TextStyle.Outlined(104));
        // Covers the whole button and starts hidden, so the arrow and caption show until it is
        // revealed.
        play.Node.AddPicture("LockMark", "map/play-locked", Place.Fill).Hidden();
        return play;
    }

    /// <summary>
    /// The step, -1 or 1, decides everything: the side of the play button (x 140 or 940), the way
    /// the picture is mirrored and the panel that a click goes to.
    /// </summary>
    private static void AddArrow(Node hud, ScrollSnap snap, string name, int step)
    {
        var place = Place.Bottom(540 + 400 * step, 1660, 140, 140);
        var arrow = hud.AddIconButton(name, "map/arrow", place, () => snap.GoTo(snap.SelectedPanel + step), "blue");
        arrow.Node.Children[0].LocalScale = new Vector3(step, 1, 1);
        // An index outside the list gives null, so the arrow goes dead at its end of the street:
        // on panel 0 the left one looks up -1 and finds nothing.
        snap.ValueChanged.Add(_ => arrow.Interactable = Cafe.All.ElementAtOrDefault(snap.SelectedPanel + step) != null);
    }

    /// <summary>
    /// Returns the name label alone, still empty, for the map to fill. In the pill's width of 660
    /// the caption ends at 310 and the name starts at 326, so the two do not collide.
    /// </summary>
    private static Label AddLatestCafe(Node hud)
    {
        var pill = hud.AddPicture("Latest", "ui/pill", Place.Bottom(540, 1836, 660, 84)).Node;
        pill.AddPicture("Star", "ui/star", Place.From(0, 0.5f, 16, 4, 104, 104));
        pill.AddText("Caption", "Latest stop:", Place.Inset(76, 0, 350, 0), TextStyle.Soft(38).Right);
        return pill.AddText("Name", "", Place.Inset(326, 0, 30, 0), TextStyle.Plain(42).Left);
    }
}
