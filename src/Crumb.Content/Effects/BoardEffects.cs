namespace Crumb.Content;

/// <summary>What flashes, floats and bursts in a café.</summary>
public static class BoardEffects
{
    private static readonly Color[] Glitter = [Color.White, Palette.Gold];
    private static readonly Color[] Sprinkles = [Palette.Gold, Palette.Pink, Palette.Sky, Palette.Mint, Palette.Cherry];

    /// <summary>A canvas of its own keeps a number over the cells, wherever it is hung.</summary>
    public static Template NumberHolder { get; } = new("NumberHolder", () => OnTop("NumberHolder"));

    /// <summary>It starts clear of the trash, whose lid would look like a minus sign behind it.</summary>
    public static Template SaleNumber { get; } = new("Number", () => BuildNumber(lift: 90));

    /// <summary>A tick and hearts on the order bubble.</summary>
    public static Template Served { get; } = new("Served", BuildServed);

    /// <summary>The star that flies from a merge to the experience bar.</summary>
    public static Template ExperienceStar { get; } = new("ExperienceStar", BuildStar);

    /// <summary>The coins that a sale brings, rising from where it was.</summary>
    public static Template SoldFor { get; } = new("Number", () => BuildNumber(lift: 0));

    /// <summary>The ring and sprinkles of a merge.</summary>
    public static Template Sparkle { get; } = new("Sparkle", BuildSparkle);

    /// <summary>What a merge and a sale show, the first of which would else be rasterised in the middle of play.</summary>
    public static IEnumerable<Node> Samples() => [ExperienceStar.Sample(), SoldFor.Sample(), Sparkle.Sample()];

    public static ParticleManager AddBoardEffects(this Scene scene, Node experienceTarget)
    {
        var canvas = scene.AddCanvas("Effects", Layer.Effects);
        return scene.AddManager(new ParticleManager
        {
            particlePrefab = ExperienceStar,
            xpParticleTarget = experienceTarget,
            animationMode = Ease.InOutSine,
            dmpSellTextHolder = NumberHolder,
            dmpSellGUI = SoldFor,
            dmpParent = canvas,
            sparcleParticle = Sparkle,
            centerScreen = canvas.AddArea("Centre", Place.Center(0, 0)),
        });
    }

    public static Particles Dust() => new()
    {
        Sprites = [Pictures.Get("effects/puff"), Pictures.Get("effects/sparkle")],
        Colors = [Color.White, Palette.Cream, Palette.Wood],
        Burst = 16,
        Size = (32, 64),
        Speed = (380, 720),
        Drag = 5,
        Lifetime = (0.45f, 0.68f),
    };

    private static RectNode OnTop(string name)
    {
        var node = Place.Center(0, 0).Make(name);
        node.Add(new Canvas { Order = (int)Layer.Effects });
        return node;
    }

    private static Node BuildNumber(float lift)
    {
        var number = Place.Center(0, lift, 0, 0).Make("Number");
        number.Add(new Group());
        number.AddPicture("Coin", "ui/coin", Place.Center(-66, 0, 64, 64));
        number.AddText("Amount", "", Place.Center(84, 0, 220, 90), TextStyle.Outlined(66).Left with { Color = Palette.Gold });
        number.Play(new Clip("rise", 1.7f)
            .Key(Clip.Self, Channel.Scale, (0, 0.4f), (0.15f, 1.25f), (0.3f, 1))
            .Key(Clip.Self, Channel.Y, (0, 0), (0.25f, 40), (1.7f, 130))
            .Key(Clip.Self, Channel.Alpha, (1.2f, 1), (1.7f, 0)));
        return number;
    }

    private static Node BuildSparkle()
    {
        var sparkle = OnTop("Sparkle");
        sparkle.AddPicture("Ring", "effects/ring", Place.Center(260, 260), Palette.Gold).Node.Play(new Clip("spread", 0.35f)
            .Ramp(Clip.Self, Channel.Scale, (0, 0.35f), (0.12f, 0.8f), (0.35f, 1.05f))
            .Key(Clip.Self, Channel.Alpha, (0.08f, 1), (0.35f, 0)));
        sparkle.AddArea("Sprinkles", Place.Center(50, 50)).Add(new Particles
        {
            Sprites = [Pictures.Get("effects/sparkle"), Pictures.Get("effects/confetti")],
            Colors = Sprinkles,
            Burst = 18,
            Size = (22, 44),
            Speed = (320, 680),
            Drag = 4,
            Gravity = 420,
            Lifetime = (0.45f, 0.8f),
        });
        return sparkle;
    }

    // A second over the new dessert, a second in flight, and then it melts into the bar's own star.
    private static Node BuildStar()
    {
        var star = OnTop("ExperienceStar");
        var glitter = star.AddArea("Glitter", Place.Center(60, 60));
        glitter.Add(new Group());
        glitter.Add(new Particles { Sprites = [Pictures.Get("effects/sparkle")], Colors = Glitter, Rate = 26 });
        star.AddPicture("Star", "ui/star", Place.Center(130, 130));
        star.Play(new Clip("shine", 2.8f)
            .Key("Star", Channel.Scale, (0, 0), (0.25f, 1.15f), (0.4f, 1), (2, 0.7f), (2.15f, 1.1f), (2.5f, 0))
            .Key("Star", Channel.Y, (0, 0), (0.4f, 110), (1.1f, 120), (2, 0))
            .Key("Star", Channel.Roll, (0, 0), (2, -360))
            .Key("Glitter", Channel.Alpha, (2.3f, 1), (2.8f, 0)));
        return star;
    }

    private static Node BuildServed()
    {
        // Mirrored, because an order bubble is seen from behind.
        var served = Place.Fill.Make("Served");
        served.LocalScale = new Vector3(-1, 1, 1);
        served.AddPicture("Tick", "board/served", Place.Center(46, -20, 76, 76)).Node
            .Play(new Clip("stamp", 0.35f).Key(Clip.Self, Channel.Scale, (0, 0), (0.2f, 1.35f), (0.35f, 1)));
        served.AddArea("Hearts", Place.Center(0, 50, 110, 30)).Add(new Particles
        {
            Sprites = [Pictures.Get("effects/heart")],
            Colors = [Palette.Pink, Palette.Cherry],
            Burst = 7,
            Rate = 3,
            Heading = (10, 170),
            Speed = (140, 320),
            Size = (30, 52),
            Lifetime = (0.8f, 1.3f),
            Spin = 30,
        });
        return served;
    }
}
