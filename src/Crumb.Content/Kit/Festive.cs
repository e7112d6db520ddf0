namespace Crumb.Content;

/// <summary>The trimmings of a celebration. Each goes off whenever its node is activated.</summary>
public static class Festive
{
    private static readonly Color[] Party = [Palette.Pink, Palette.Gold, Palette.Sky, Palette.Mint, Palette.Cherry, Color.White];

    /// <summary>One shot of confetti, which flies up and flutters down.</summary>
    /// <param name="heading">Degrees, counter-clockwise from the right.</param>
    public static void AddConfettiShot(this Node parent, Place place, int pieces, float heading = 90, float spread = 60) =>
        parent.AddArea("Confetti", place).Add(new Particles
        {
            Sprites = [Pictures.Get("effects/confetti")],
            Colors = Party,
            Burst = pieces,
            Heading = (heading - spread, heading + spread),
            Speed = (700, 2600),
            Gravity = 1000,
            Drag = 2.6f,
            Lifetime = (1.8f, 3),
            Size = (26, 46),
            Spin = 520,
        });

    /// <summary>A shot from each side of the screen.</summary>
    public static void AddConfettiCannons(this Node screen, int pieces)
    {
        screen.AddConfettiShot(Place.Middle(0, 1150, 40, 40), pieces, heading: 64, spread: 22);
        screen.AddConfettiShot(Place.Middle(Screen.Width, 1150, 40, 40), pieces, heading: 116, spread: 22);
    }

    /// <summary>
    /// The cannons over a card, and in front of them a layer of the card's size for what must stay readable while the
    /// confetti falls: a name, a sum.
    /// </summary>
    public static Node AddConfettiUnderWords(this Node screen, Place card, int pieces)
    {
        screen.AddConfettiCannons(pieces);
        return screen.AddArea("Words", card);
    }

    /// <summary>Confetti that keeps falling from above the parent's top edge.</summary>
    public static void AddConfettiRain(this Node parent) =>
        parent.AddArea("ConfettiRain", Place.From(0.5f, 1, 0, 40, Screen.Width, 0)).Add(new Particles
        {
            Sprites = [Pictures.Get("effects/confetti")],
            Colors = Party,
            Rate = 22,
            Heading = (240, 300),
            Speed = (200, 800),
            Gravity = 190,
            Drag = 0.5f,
            Lifetime = (4.5f, 6.5f),
            Size = (26, 44),
            Spin = 300,
        });

    /// <summary>Stars that twinkle all over the rectangle.</summary>
    public static void AddTwinkles(this Node parent, Place place, float perSecond, int burst = 0) =>
        parent.AddArea("Twinkles", place).Add(new Particles
        {
            Sprites = [Pictures.Get("effects/sparkle")],
            Colors = [Color.White, Color.Hex(0xffe566)],
            Burst = burst,
            Rate = perSecond,
            Speed = (10, 60),
            Lifetime = (0.7f, 1.3f),
            Size = (34, 76),
            Spin = 70,
        });

    /// <summary>A sum of coins on a tray. It gives the sum's label.</summary>
    public static Label AddReward(this Node parent, Place place)
    {
        float height = place.Size.Y;
        var tray = parent.AddPicture("Reward", "ui/well", place).Node;
        tray.AddPicture("Coins", "prizes/coins-stack", Place.From(0, 0.5f, height * 0.9f, 0, height, height));
        var style = TextStyle.Outlined(MathF.Round(height * 0.62f)) with { Color = Palette.Gold };
        return tray.AddText("Amount", "0", Place.Inset(height * 1.4f, 8, 40, 0), style);
    }

    /// <summary>Makes the node spring up out of nothing, the first time it is shown.</summary>
    public static void PopIn(this Node node, float delay)
    {
        var pop = new Clip("pop", delay + 0.55f)
            .Key(Clip.Self, Channel.Scale, (delay, 0), (delay + 0.22f, 1.28f), (delay + 0.4f, 0.93f), (delay + 0.55f, 1));
        node.Add(new Animator { Clips = [pop], StartsWith = pop.Name });
    }
}
