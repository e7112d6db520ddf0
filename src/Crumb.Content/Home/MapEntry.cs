/*
 * Builds a café's lot on the street: a glow, the shop front, and a shutter with a padlock over it,
 * tied to a LevelItem that holds the level's data and sprites. A tap on the front goes to
 * MapSelect, while the item's Unlocking and Revealed events start the rattle and the bounce. The
 * clips find their nodes by name, so "Building", "Padlock" and "Glory" must match the names given
 * in Add.
 */
using UI.Main;

namespace Crumb.Content;

/// <summary>One café on the street, with its padlock and the show it puts on when that comes off.</summary>
public static class MapEntry
{
    private const float Width = 640;
    private const float Height = 724;
    private const float Pavement = 1425;

    private static readonly Vector2 Doorstep = new(0.5f, 0);
    private static readonly Color Shuttered = Color.Hex(0xaea8c8);

    private static readonly Clip Rattle = new Clip("rattle", 1) { Loops = true }
        .Key("Padlock", Channel.Roll, (0.3f, 0), (0.4f, 13), (0.52f, -13), (0.64f, 10), (0.76f, -7), (0.9f, 0))
        .Key("Padlock", Channel.Scale, (0.2f, 1), (0.55f, 1.22f), (1, 1));

    /// <summary>
    /// Height and width swing in opposite ways, so at 0.34 seconds the building is 1.16 tall but
    /// only 0.92 wide.
    /// </summary>
    private static readonly Clip Bounce = new Clip("bounce", 4)
        .Key("Building", Channel.ScaleY, (0, 0.8f), (0.12f, 0.8f), (0.34f, 1.16f), (0.56f, 0.93f), (0.76f, 1.04f), (0.95f, 1))
        .Key("Building", Channel.ScaleX, (0, 1.12f), (0.12f, 1.12f), (0.34f, 0.92f), (0.56f, 1.05f), (0.76f, 0.98f), (0.95f, 1))
        .Key("Glory", Channel.Alpha, (0, 1), (2.5f, 1), (4, 0))
        .Key("Glory", Channel.Scale, (0, 0.4f), (0.5f, 1));

    public static LevelItem Add(Node street, Cafe cafe)
    {
        // Levels count from 1: the first café stands at mid-screen, 540, and the second at 540 +
        // 690 = 1230.
        float x = Screen.Width / 2 + StreetView.Spacing * (cafe.Level - 1);
        // Places go by their middle, so half the height is taken off to put the foot at 1425.
        var lot = street.AddArea("Lot", Place.Bottom(x, Pavement - Height / 2, Width, Height));
        var glory = lot.AddArea("Glory", Place.Fill);
        // Keeps the glow unseen until Bounce sets its alpha to 1; the clip ends by taking it back
        // to 0.
        glory.Add(new Group { Alpha = 0 });
        glory.AddRays(Place.Center(0, 60, 1800, 1800), Palette.Gold);

        var front = Pictures.Get(cafe.ShopFront);
        var faded = front.Faded();
        // Scaling about the bottom edge keeps the building's foot on the pavement while it
        // bounces.
        var standing = Place.Fill with { Pivot = Doorstep };
        var picture = lot.AddArea("Building", standing).AddPicture(cafe.Title, faded, standing);
        picture.TakesHits = true;
        // Reusing the front's own sprite keeps the tint within the building's outline.
        var shutters = picture.Node.AddPicture("Lock", faded, Place.Fill, Shuttered);
        shutters.Node.AddPicture("Padlock", "map/lock", Place.Center(0, -190, 200, 227));

        var entry = picture.Node.Add(new LevelItem
        {
            SceneName = cafe.SceneName,
            LevelName = cafe.Title,
            LevelId = cafe.Level,
            mapImage = picture,
            lockImage = shutters,
            mapUnlockedImage = front,
            selectedImage = front,
            defaultImage = faded,
            lockedImage = faded,
            mapNameImage = Title(cafe),
        });
        picture.Node.Add(new Button()).Clicked.Add(() => MapSelect.Required.TapEntry(entry));

        var animator = lot.Add(new Animator { Clips = [Rattle, Bounce] });
        entry.Unlocking.Add(() => animator.Trigger(Rattle.Name));
        entry.Revealed.Add(() => animator.Trigger(Bounce.Name));
        return entry;
    }

    public static VectorSprite Title(Cafe cafe) => Pictures.Get("map/title", cafe.Speciality);

    /// <summary>The cloud that a café steps out of. It is made to stand on the doorstep.</summary>
    public static Node AddSmoke(Node parent)
    {
        // Has no size, so the heights below count up from the doorstep: the twinkles, centred at
        // 362, cover 0 to 724.
        var smoke = parent.AddArea("Smoke", Place.Center(0, 0));
        smoke.AddArea("Puffs", Place.Center(0, 280, 460, 480)).Add(new Particles
        {
            Sprites = [Pictures.Get("effects/puff")],
            Burst = 34,
            Size = (170, 300),
            Speed = (200, 700),
            Lifetime = (0.6f, 1.2f),
            Drag = 3,
            Spin = 60,
        });
        smoke.AddConfettiShot(Place.Center(0, 400, 200, 100), 90);
        smoke.AddTwinkles(Place.Center(0, Height / 2, Width, Height), perSecond: 3, burst: 12);
        smoke.Active = false;
        return smoke;
    }
}
