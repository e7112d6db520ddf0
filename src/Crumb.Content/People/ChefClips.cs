/*
 * Defines the clips that ChefFigure hands to the chef's Skeleton. Poses are sets of part, channel
 * and value, combined with +, and the clips strike, hold or leave them and add smaller movements
 * on top. Parts are found by name, so the strings here must match those that ChefFigure gives its
 * joints. Offsets follow its hierarchy: what moves the head also carries the features and the hat.
 */
using static Crumb.Engine.Channel;

namespace Crumb.Content;

/// <summary>The chef's moods. Left and right are the screen's; his two sides mirror each other, so they share angles.</summary>
internal static class ChefClips
{
    /// <summary>
    /// ChefFigure starts with this clip by default, so All must contain one of this name.
    /// </summary>
    public const string Idle = "idle";

    /// <summary>
    /// Static fields are initialised from top to bottom, so each pose has to stand above those that
    /// build on it, and All below them.
    /// </summary>
    private static readonly Pose Grinning = Pose.Swap("Mouth", "Grin") + Both("Whisker", Roll, -14) + Both("Brow", Y, 5);

    private static readonly Pose Delighted = Grinning + Pose.Swap("Eyes", "HappyEyes") + new Pose(("Sparkles", Visible, 1));

    private static readonly Pose Pleased = Delighted + Arm("Left", -38, 165, "Palm") + Arm("Right", -38, 165, "Palm")
        + new Pose(("Head", Roll, 7), ("Features", Y, 4), ("Hat", ScaleY, 1.08f));

    /// <summary>
    /// Shared by the three Frighten clips, so that the loop holds just what the beginning settles
    /// on and the ending starts from there. Change it here and they still join up.
    /// </summary>
    private static readonly Pose Afraid = Pose.Swap("Eyes", "WideEyes") + Pose.Swap("Mouth", "Gasp")
        + Both("Brow", Roll, 24) + Both("Brow", Y, 6) + Both("Whisker", Roll, 18)
        + Arm("Left", -42, 108, "Palm") + Arm("Right", -42, 108, "Palm")
        + new Pose(("Head", Y, -7), ("Hat", ScaleY, 1.12f), ("Hat", Y, 5), ("Sweat", Visible, 1));

    /// <summary>
    /// The offsets add up from parent to child: the head goes to -13, the features to -24 and the
    /// pupils to -31. The pupils hang from the wide eyes, so they show only in a clip that swaps
    /// those in, as "look-below" does.
    /// </summary>
    private static readonly Pose Peering = new Pose(("Head", Y, -13), ("Features", Y, -11), ("Hat", Y, -7), ("Pupils", Y, -7))
        + Both("Brow", Roll, 16) + Both("Whisker", Roll, 16) + new Pose(("Mouth", ScaleY, 0.4f));

    /// <summary>A finger raised at the wheel of fortune, which hangs above him.</summary>
    private static readonly Pose Hinting = Arm("Left", -72, 184, "Finger") + Pose.Swap("Mouth", "Grin");

    /// <summary>
    /// Strike takes pairs of time and strength: Afraid begins at 0.6, overshoots to 1.08 and
    /// settles at 1. Clips that follow each other have to agree at the joint, and a loop with
    /// itself. In "Frighten-loop" the pupils start and end at -5, and the sweat drop shrinks to
    /// nothing at both ends, which hides its jump from -32 back to 0.
    /// </summary>
    public static IReadOnlyList<Clip> All { get; } =
    [
        Breathing(Idle, 6).Shake("Head", Roll, 0, 2.5f, 0, 6, 2).Shake("Hat", Roll, 0, 2.5f, 0.4f, 6, 2)
            .Key("Features", X, (2, 0), (2.4f, -6), (3.6f, -6), (4, 0))
            .Shake("LeftWhisker", Roll, 0, -7, 4.6f, 5.3f, 4).Shake("RightWhisker", Roll, 0, -7, 4.6f, 5.3f, 4)
            .Blink(1.2f, 3.8f, 4.15f),

        new Clip("Frighten-beginning", 1).Strike(Afraid, (0, 0.6f), (0.18f, 1.08f), (0.4f, 1))
            .Key("Hat", Y, (0, 0), (0.2f, 40), (0.5f, 5)).Shake("Hat", Roll, 0, 8, 0.1f, 0.8f, 3)
            .Key("Body", ScaleY, (0, 1), (0.15f, 1.07f), (0.45f, 1)),
        new Clip("Frighten-loop", 1.6f).Hold(Afraid)
            .Shake("Head", X, 0, 2, 0, 1.6f, 20).Shake("Hat", Roll, 0, 2, 0, 1.6f, 16).Swing("Gasp", ScaleY, 1, 0.82f, 8)
            .Key("Pupils", X, (0, -5), (0.6f, -5), (0.75f, 5), (1.45f, 5), (1.6f, -5))
            .Key("Sweat", Y, (0, 0), (1.6f, -32)).Key("Sweat", Scale, (0, 0), (0.25f, 1), (1.3f, 1), (1.6f, 0)),
        new Clip("Frighten-ending", 1).Leave(Afraid, 0, 0.4f)
            .Strike(Pose.Swap("Eyes", "HappyEyes"), (0, 0), (0.4f, 1), (0.9f, 0))
            .Key("Eyes", Visible, (0, 0), (0.9f, 1))
            .Key("Body", ScaleY, (0, 1), (0.3f, 1.04f), (0.65f, 0.95f), (1, 1)),

        new Clip("look-below", 4).Hold(Pose.Swap("Eyes", "WideEyes"))
            .Strike(Peering, (0, 0), (0.35f, 1), (2.1f, 1), (2.4f, -0.3f))
            .Key("Pupils", Y, (0, 0), (0.3f, -7), (2.1f, -7), (2.4f, 7))
            .Shake("Pupils", X, 0, -6, 0.3f, 2.1f, 3).Shake("Head", Roll, 0, 6, 0.3f, 2.1f, 3)
            .Enter(Hinting, 2.1f, 2.4f).Shake("LeftArm", Y, 0, 4, 2.4f, 4, 8),
        new Clip("look-below-ending", 1).Leave(Hinting, 0, 0.45f).Shake("Head", Y, 0, -4, 0.2f, 0.9f, 3).Blink(0.1f),

        new Clip("Smile-beginning", 0.8f).Strike(Pleased, (0, 0.6f), (0.2f, 1.06f), (0.4f, 1))
            .Key("Body", ScaleY, (0, 0.95f), (0.2f, 1.06f), (0.45f, 1))
            .Key("Sparkles", Scale, (0, 0.6f), (0.3f, 1.05f), (0.8f, 1)),
        new Clip("Smile-end", 1).Leave(Pleased, 0.3f, 0.7f),

        Breathing("talk", 2.4f).Hold(Arm("Right", -25, 125, "Palm")).Swing("RightForearm", Roll, 135, 165, 2)
            .Hold(Pose.Swap("Mouth", "Grin")).Swing("Grin", ScaleY, 0.4f, 0.95f, 8)
            .Swing("LeftBrow", Y, 0, 5, 2).Swing("RightBrow", Y, 0, 5, 2).Swing("Head", Roll, -3, 3).Blink(1.6f),
        Breathing("wave", 2.4f).Hold(Grinning + Arm("Right", -62, 0, "Palm")).Swing("RightForearm", Roll, 158, 198, 4)
            .Swing("Head", Roll, 2, 6, 2).Swing("Hat", Roll, 2, -2, 2).Blink(1.1f),
        Breathing("point", 2.4f).Hold(Grinning + Arm("Right", -48, -140, "Finger")).Swing("RightArm", X, 2, -7, 4)
            .Hold("Features", X, 7).Hold("Head", Roll, -4).Blink(1.8f),
        new Clip("cheer", 1.2f).Hold(Delighted + Arm("Left", -90, -150, "Palm") + Arm("Right", -90, -150, "Palm"))
            .Swing("LeftArm", Roll, -72, -96, 2).Swing("RightArm", Roll, -72, -96, 2)
            .Swing("Body", ScaleY, 0.97f, 1.05f, 2).Swing("Hat", Y, 0, 9, 2).Swing("Head", Roll, -5, 5)
            .Swing("Sparkles", Scale, 0.94f, 1.08f, 2),
    ];

    /// <summary>
    /// One breath for each two seconds, rounded down to a whole number so that the body ends where
    /// it began: 3 for a length of 6, and 1 for 2.4. A length below 2 would give none.
    /// </summary>
    private static Clip Breathing(string name, float length) =>
        new Clip(name, length) { Loops = true }.Swing("Body", ScaleY, 1, 1.015f, (int)(length / 2));

    /// <summary>
    /// One value does for both sides, because ChefFigure hangs the right-hand parts under a
    /// mirrored joint. The part must exist with both prefixes.
    /// </summary>
    private static Pose Both(string part, Channel channel, float value) =>
        new(("Left" + part, channel, value), ("Right" + part, channel, value));

    /// <summary>
    /// The forearm hangs from the upper arm, so the angles add up: -38 and 165 turn it by 127
    /// degrees from hanging straight down. The hand is "Palm" or "Finger", which ChefFigure hides
    /// at first in favour of the fist.
    /// </summary>
    private static Pose Arm(string side, float shoulder, float elbow, string hand) =>
        new Pose((side + "Arm", Roll, shoulder), (side + "Forearm", Roll, elbow)) + Pose.Swap(side + "Fist", side + hand);
}
