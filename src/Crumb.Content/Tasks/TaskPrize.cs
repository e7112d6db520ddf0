/*
 * Builds the prize button, the claim button, the list of rewards and the present that bursts open,
 * all for the task panel. TaskPanel places them and passes them to DailyLoginPanel, which receives
 * the animators and templates made here. Clips address nodes by name, and TaskPanel reaches the
 * claim popup and its sparkles through the button's parent, so both names and nesting matter.
 */
namespace Crumb.Content;

/// <summary>The parts of the task panel that show a list's prize and hand it over.</summary>
internal static class TaskPrize
{
    /// <summary>
    /// One line of the reward list, handed to RewardDetailCanvas as itemPrefab; icon and text are
    /// empty because they differ from reward to reward.
    /// </summary>
    private static readonly Template Row = new("Reward", () =>
    {
        var row = Place.Center(400, 88).Make("Reward");
        row.Add(new RewardShowItem
        {
            rewardIcon = row.AddPicture("Icon", (Sprite?)null, Place.Top(44, 44, 84, 84)),
            rewardDescription = row.AddText("Name", "", Place.Inset(104, 0, 0, 0), TextStyle.Plain(46).Left),
        });
        return row;
    });

    /// <summary>The prize at the end of the progress bar. It hops while it can be claimed.</summary>
    public static (Button Button, Image Icon, Animator Animator) AddButton(Node card, Place place)
    {
        var button = card.AddChunkyButton("ShowReward", "cream", place);
        // With the pivot at the bottom edge, the squash in the jump presses the prize down onto
        // its base instead of shrinking it towards its middle.
        var icon = button.Node.AddPicture("Prize", (Sprite?)null, Place.Center(0, 10, 136, 136) with { Pivot = new(0.5f, 0) });
        // Both tracks share one timeline: the prize crouches to 0.86 by 0.12 s, takes off at that
        // moment, peaks at 40 after 0.36 s, lands at 0.6 s and squashes again at 0.66 s. A shift
        // in one track needs the same shift in the other.
        var jump = new Clip("Jump", 0.9f) { Loops = true }
            .Key("Prize", Channel.Y, (0.12f, 0), (0.36f, 40), (0.6f, 0))
            .Key("Prize", Channel.ScaleY, (0, 1), (0.12f, 0.86f), (0.3f, 1.1f), (0.56f, 1), (0.66f, 0.88f), (0.85f, 1));
        // Jump loops and does not end by itself, so Stop, an empty clip of no length, gives the
        // animator something to switch to.
        return (button, icon, button.Node.Add(new Animator { Clips = [jump, new Clip("Stop", 0)] }));
    }

    /// <summary>The button's parent is the popup, which beats and sparkles.</summary>
    public static Button AddClaimButton(Node card, Place place)
    {
        var popup = card.AddArea("ClaimPopup", place);
        // The clip plays on the popup itself, so the button and the sparkles, its children, beat
        // together.
        popup.Play(new Clip("beat", 0.9f) { Loops = true }.Swing(Clip.Self, Channel.Scale, 1, 1.06f));
        popup.AddArea("Sparks", Place.Fill).Add(new Particles
        {
            Sprites = [Pictures.Get("effects/sparkle")],
            Colors = [Palette.Gold, Color.White],
            Burst = 20,
            Rate = 20,
            Speed = (200, 420),
        });
        return popup.AddTextButton("Claim", "Claim", Place.Center(place.Size.X, place.Size.Y));
    }

    /// <param name="tip">Where the balloon's tail points, from the card's top left corner.</param>
    public static RewardDetailCanvas AddList(Node card, Vector2 tip)
    {
        const float width = 460;
        const float tailFromRight = 92;
        // The pivot is the tip of the tail: 1 - 92 / 460 = 0.8 of the width. For a tip at 800 the
        // middle is 800 + 92 - 230 = 662, so the balloon spans 432 to 892 and its tail, 92 from
        // the right, lands on 800. It starts with no height and its pivot is at the bottom, so
        // whatever height it gains goes upwards from the tip.
        var tail = new Vector2(1 - tailFromRight / width, 0);
        var place = Place.Top(tip.X + tailFromRight - width / 2, tip.Y, width, 0) with { Pivot = tail };
        var balloon = card.AddPicture("RewardList", "tasks/panel/balloon", place).Node;
        balloon.Add(new Column { Spacing = 8, Padding = (26, 54) });
        return balloon.Add(new RewardDetailCanvas { itemPrefab = Row, autoCloseTimeout = 2.5f }).Hidden();
    }

    /// <summary>A present that shakes, and bursts open just as the first coins or diamonds set off.</summary>
    public static Animator AddPresent(Node tray)
    {
        var root = tray.AddArea("ClaimIcon", Place.Fill);
        root.AddPicture("Veil", "ui/well", Place.Inset(14));
        var stage = root.AddArea("Stage", Place.Center(0, -50, 0, 0));
        stage.AddRays(Place.Center(0, 50, 700, 700), Color.White);
        // A node without size near the foot of the box. Box and lid hang from it, so they shake
        // and squash as one about that point, while the lid can still fly off through its own
        // keys.
        var present = stage.AddArea("Present", Place.Center(0, -190, 0, 0));
        present.AddPicture("Box", "tasks/panel/present", Place.Center(0, 118, 384, 288));
        present.AddPicture("Lid", "tasks/panel/present-lid", Place.Center(0, 300, 384, 228));
        stage.AddArea("Confetti", Place.Center(0, 80, 200, 20)).Add(new Particles
        {
            Sprites = [Pictures.Get("effects/confetti")],
            Colors = [Palette.Pink, Palette.Gold, Palette.Sky, Palette.Mint, Palette.Green],
            Burst = 60,
            Heading = (40, 140),
            Speed = (600, 1500),
            Lifetime = (1.2f, 2),
            Gravity = 900,
            Spin = 420,
        }).Hidden();

        // The stage pops up by 0.34 s, the present shakes until 0.86 s and is squashed flattest at
        // 0.92 s, which is when the lid takes off; the confetti follows at 0.95 s. The confetti's
        // key at 0 hides it again when the clip is replayed, so that it can burst anew. Moving the
        // burst also means retiming the coins and diamonds.
        var claim = new Clip("Claim", 1.6f)
            .Key("Stage", Channel.Scale, (0, 0), (0.22f, 1.12f), (0.34f, 1))
            .Key("Present", Channel.Roll, (0.3f, 0), (0.4f, 7), (0.52f, -7), (0.64f, 8), (0.76f, -8), (0.86f, 0))
            .Key("Present", Channel.ScaleY, (0.76f, 1), (0.92f, 0.82f), (1.04f, 1.1f), (1.2f, 1))
            .Key("Lid", Channel.Y, (0.92f, 0), (1.15f, 190), (1.5f, 150))
            .Key("Lid", Channel.X, (0.92f, 0), (1.3f, 130))
            .Key("Lid", Channel.Roll, (0.92f, 0), (1.3f, -26))
            .Key("Confetti", Channel.Visible, (0, 0), (0.95f, 1));
        return root.Add(new Animator { Clips = [claim, new Clip("Reset", 0)] }).Hidden();
    }
}
