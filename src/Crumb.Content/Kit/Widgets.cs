namespace Crumb.Content;

/// <summary>The composite pieces that give every screen the same look.</summary>
public static class Widgets
{
    // A button's face stands on a darker lip, so its middle is a little above the rectangle's.
    private const float Lip = 0.09f;

    /// <param name="color">"green" for the main action, or "blue", "pink" or "cream".</param>
    public static ScalableButton AddTextButton(
        this Node parent, string name, string caption, Place place, Action? onClick = null, string color = "green")
    {
        var button = parent.AddChunkyButton(name, color, place, onClick);
        var face = Place.Inset(28, 0, 28, place.Size.Y * Lip);
        button.Node.AddText("Caption", caption, face, TextStyle.Outlined(MathF.Round(place.Size.Y * 0.46f)));
        return button;
    }

    public static ScalableButton AddIconButton(
        this Node parent, string name, string icon, Place place, Action? onClick = null, string color = "cream")
    {
        var button = parent.AddChunkyButton(name, color, place, onClick);
        float size = place.Size.Y * 0.7f;
        button.Node.AddPicture("Icon", icon, Place.Center(0, place.Size.Y * Lip / 2, size, size));
        return button;
    }

    /// <summary>An empty button whose corners and lip suit its height.</summary>
    public static ScalableButton AddChunkyButton(this Node parent, string name, string color, Place place, Action? onClick = null)
    {
        var button = parent.AddButton(name, "ui/button-" + color, place, onClick);
        var face = button.Node.Get<Image>();
        face.PixelsPerUnitMultiplier = MathF.Max(1, face.Sprite!.Size.Y / place.Size.Y);
        return button;
    }

    /// <summary>A pill with an icon on its left end, for coins or diamonds. The label's parent is the pill.</summary>
    public static Label AddCounter(this Node parent, string name, string icon, Place place)
    {
        var pill = parent.AddPicture(name, "ui/pill", place).Node;
        pill.AddPicture("Icon", icon, Place.From(0, 0.5f, 16, 0, 96, 96));
        return pill.AddText("Amount", "0", Place.Inset(70, 0, 24, 0), TextStyle.Plain(50));
    }

    /// <summary>At the top of the screen. All screens share the spot, so a popup's copy covers the HUD's exactly.</summary>
    public static Label AddCoinCounter(this Node screen) => screen.AddCounter("Coins", "ui/coin", Place.Top(368, 76, 284, 84));

    public static Label AddDiamondCounter(this Node screen) =>
        screen.AddCounter("Diamonds", "ui/diamond", Place.Top(738, 76, 284, 84));

    /// <summary>A progress bar. It gives the empty fill, whose parent is the track.</summary>
    public static Image AddBar(this Node parent, string name, Place place, Color? color = null) =>
        parent.AddPicture(name, "ui/bar-track", place).Node.AddArea("Fill", Place.Fill).Add(new Image
        {
            Sprite = Pictures.Get("ui/bar-fill"),
            Color = color ?? Palette.Gold,
            FillStyle = FillStyle.Horizontal,
            FillAmount = 0,
        });

    /// <summary>Darkens the screen and keeps the pointer from everything behind: the root of a modal popup.</summary>
    public static RectNode AddDimmer(this Node parent, string name) => parent.AddHitArea(name, Place.Fill, Palette.Dusk).RectNode;

    /// <summary>A cream card with its title on a ribbon. Its contents can start about 110 units below its top.</summary>
    public static RectNode AddCard(this Node parent, string name, string title, Place place)
    {
        var card = parent.AddPicture(name, "ui/card", place);
        card.TakesHits = true;
        card.Node.AddRibbon(title, Place.From(0.5f, 1, 0, -6, MathF.Min(720, place.Size.X - 220), 160));
        return card.RectNode;
    }

    /// <summary>It gives the title's label, whose parent is the ribbon.</summary>
    public static Label AddRibbon(this Node parent, string title, Place place) =>
        parent.AddPicture("Ribbon", "ui/ribbon", place).Node
            .AddText("Title", title, Place.Inset(96, 0, 96, 30), TextStyle.Outlined(68));

    /// <summary>On the top right corner of a card.</summary>
    public static ScalableButton AddCloseButton(this Node card, Action? onClick = null) =>
        card.AddButton("Close", "ui/close", Place.From(1, 1, -34, -34, 112, 112), onClick);

    /// <summary>Slowly turning rays, to stand behind something splendid.</summary>
    public static Image AddRays(this Node parent, Place place, Color tint)
    {
        var rays = parent.AddPicture("Rays", "effects/rays", place, tint);
        var turn = new Clip("turn", 30) { Loops = true }.Ramp(Clip.Self, Channel.Roll, (0, 0), (30, -360));
        rays.Node.Add(new Animator { Clips = [turn], StartsWith = turn.Name });
        return rays;
    }

    /// <summary>Makes the node float gently up and down.</summary>
    public static void Bob(this Node node, float height, float seconds)
    {
        var bob = new Clip("bob", seconds) { Loops = true }.Swing(Clip.Self, Channel.Y, 0, height);
        node.Add(new Animator { Clips = [bob], StartsWith = bob.Name });
    }
}
