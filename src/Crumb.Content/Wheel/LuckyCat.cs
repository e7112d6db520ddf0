/*
 * Assembles the cat from separate pictures and gives it a skeleton with three clips, starting in
 * "idle". The clips reach the parts by node name, so a part renamed in Add must be renamed in the
 * clips too. Tail and eyelids also play endless clips of their own beside the skeleton. The wheel
 * receives the returned skeleton as its anim.
 */
namespace Crumb.Content;

/// <summary>The wheel's mascot: it beckons while it waits, cheers a spin on and leaps at the prize.</summary>
public static class LuckyCat
{
    public static Skeleton Add(Node parent, Place place)
    {
        var root = parent.AddArea("Mascot", place);
        root.AddPicture("Shadow", "wheel/cat/shadow", Place.From(0.5f, 0, 0, 8, 200, 36));
        // The pivot is at the feet, so squashing and rocking the body leave them on the ground.
        // The shadow is a sibling and stays down when the body leaps.
        var body = root.AddArea("Body", Place.Fill with { Pivot = new(0.5f, 0) });
        var tail = body.AddPart("Tail", "tail", -92, 72, new(0.85f, 0.15f));
        body.AddPart("Torso", "body", 0, 75);
        var head = body.AddPart("Head", "head", 0, 192, new(0.5f, 0.15f));
        // The blink plays on the lids inside this area, while the skeleton's clips move and hide
        // the area itself, so the two never write to the same node.
        var eyes = head.AddArea("Eyes", Place.Center(0, -2, 120, 40)).AddPicture("Lids", "wheel/cat/eyes", Place.Fill).Node;
        head.AddPicture("HappyEyes", "wheel/cat/eyes-happy", Place.Center(0, -2, 120, 40)).Hidden();
        head.AddPicture("Mouth", "wheel/cat/mouth", Place.Center(0, -40, 44, 36)).Hidden();
        body.AddPart("LeftArm", "arm", -62, 128, new(0.5f, 0.18f)).Angle = 150;
        body.AddPart("RightArm", "arm", 66, 128, new(0.5f, 0.18f)).Angle = -42;

        // These two have rigs of their own, so that the cat stays alive while "luck" holds its last frame.
        tail.Play(new Clip("swish", 2.2f) { Loops = true }.Swing(Clip.Self, Channel.Roll, -6, 16));
        eyes.Play(new Clip("blink", 3.4f) { Loops = true }.Key(Clip.Self, Channel.ScaleY, (3.1f, 1), (3.2f, 0.1f), (3.3f, 1)));

        return root.Add(new Skeleton { Clips = [Idle(), Spin(), Luck()], StartsWith = "idle" });
    }

    /// <summary>
    /// The body and head sway once in 2.4 seconds and the arm beckons twice, once every 1.2.
    /// </summary>
    private static Clip Idle() => new Clip("idle", 2.4f) { Loops = true }
        .Swing("Body", Channel.ScaleY, 1, 1.025f)
        .Swing("Head", Channel.Roll, -3, 3)
        .Swing("RightArm", Channel.Roll, 4, -22, times: 2);

    private static Clip Spin() => new Clip("Spin", 0.9f)
        .Swing("Body", Channel.Y, 0, 16, times: 2)
        .Swing("Body", Channel.Roll, -5, 5)
        .Swing("Head", Channel.Roll, 2, 12)
        .Hold("Eyes", Channel.X, 6)
        .Hold("Eyes", Channel.Y, 7)
        .Hold("Mouth", Channel.Visible, 1)
        .Swing("LeftArm", Channel.Roll, -110, -60, times: 2)
        .Swing("RightArm", Channel.Roll, -48, 2, times: 2);

    /// <summary>
    /// The body crouches until 0.15, leaps to 110 at 0.42, lands at 0.7, then leaps to 60 at 1.07
    /// and lands at 1.3. The shadow shrinks at the same times, so change both tracks together. Eyes
    /// and happy eyes swap at 1.9, just before the frame that is held.
    /// </summary>
    private static Clip Luck() => new Clip("luck", 2)
        .Key("Body", Channel.Y, (0.15f, 0), (0.42f, 110), (0.7f, 0), (0.85f, 0), (1.07f, 60), (1.3f, 0))
        .Key("Body", Channel.ScaleY, (0, 1), (0.15f, 0.84f), (0.35f, 1.1f), (0.75f, 0.86f), (1, 1.06f), (1.35f, 0.92f), (1.6f, 1))
        .Key("Shadow", Channel.Scale, (0.15f, 1), (0.42f, 0.6f), (0.7f, 1), (0.85f, 1), (1.07f, 0.75f), (1.3f, 1))
        .Key("Head", Channel.Roll, (0, 0), (0.42f, -10), (1.07f, 10), (1.7f, 0))
        .Key("LeftArm", Channel.Roll, (0, -60), (0.35f, -108), (1.5f, -100), (2, 0))
        .Key("Eyes", Channel.Visible, (0, 0), (1.9f, 1))
        .Key("HappyEyes", Channel.Visible, (0, 1), (1.9f, 0))
        .Key("Mouth", Channel.Visible, (0, 1), (1.9f, 0));

    /// <summary>A picture at its natural size, with its middle measured from the cat's feet.</summary>
    private static Node AddPart(this Node body, string name, string picture, float x, float y, Vector2? joint = null)
    {
        var sprite = Pictures.Get("wheel/cat/" + picture);
        // The joint is a fraction of the picture's size and sets only the point it turns about,
        // not where it lies. Without one, a part turns about its middle.
        var place = Place.From(0.5f, 0, x, y, sprite.Size.X, sprite.Size.Y) with { Pivot = joint ?? new(0.5f) };
        return body.AddPicture(name, sprite, place).Node;
    }
}
