/*
 * Builds the fixed list of animations that GuestModels gives to each guest's Animator, which
 * starts on Walk. Each private method makes one clip by laying down a pose and then keying single
 * channels over it; the later call wins on the same bone and channel, so the pose has to come
 * first. Next strings the clips together: sitting down and anger lead to the idle sit, cheering
 * leads to eating, and the goodbye runs through a hop back into the walk. Bone names are plain
 * strings that must match the node names in GuestModels.
 */
using static Crumb.Engine.Channel;

namespace Crumb.Content;

/// <summary>How guests move. A negative pitch swings a limb forwards.</summary>
internal static class GuestClips
{
    /// <summary>
    /// GuestModels passes this as the Animator's first clip, and HoppingDown leads back to it.
    /// </summary>
    public const string Walk = "Walk";

    /// <summary>
    /// Named by a clip and by the Next of others, so both ends must use the same constant or the
    /// chain breaks.
    /// </summary>
    private const string Sit = "Sit";
    private const string Eat = "Eat";
    private const string HopDown = "HopDown";

    /// <summary>How far the hips rise to rest on a chair.</summary>
    private const float OnChair = FloorPlan.SeatHeight + 0.08f - GuestModels.HipHeight;

    // Otherwise the name means the synthesiser's class.
    private const Channel Pitch = Channel.Pitch;

    /// <summary>
    /// Degrees of pitch. An arm hangs straight down at rest, so -90 would be level and -79 leaves
    /// it 11 degrees short of that.
    /// </summary>
    private const float OnTable = -79;
    private const float Dangling = -52;

    /// <summary>
    /// The arms mirror each other, so their rolls have opposite signs. Walking swings only their
    /// pitch, which leaves this roll in force.
    /// </summary>
    private static readonly Pose ArmsOut = new(("LeftArm", Roll, -16), ("RightArm", Roll, 16));
    /// <summary>
    /// Strike takes the rest value of Visible as one minus the posed value, so leaving this pose
    /// brings "Eyes" back to 1 and "HappyEyes" to 0.
    /// </summary>
    private static readonly Pose Beaming = Pose.Swap("Eyes", "HappyEyes");
    /// <summary>
    /// The hips value is an offset from their standing height, not a height above the floor.
    /// </summary>
    private static readonly Pose Seated = new(
        ("Hips", Y, OnChair), ("LeftLeg", Pitch, Dangling), ("RightLeg", Pitch, Dangling),
        ("LeftArm", Pitch, OnTable), ("RightArm", Pitch, OnTable));

    /// <summary>
    /// Has to stay below the poses: static initialisers run from top to bottom, and the clips read
    /// Seated, Beaming and ArmsOut while this list is built.
    /// </summary>
    public static IReadOnlyList<Clip> All { get; } =
    [
        Walking(), SittingDown(), Waiting(), Grumbling(), Cheering(), Eating(), SayingGoodbye(), HoppingDown(),
        new Clip("InitialSit", 0.2f) { Next = Sit }.Hold(Seated),
    ];

    /// <summary>
    /// Each arm swings against the leg on its own side. The hips bob 8 times to the legs' 4, which
    /// gives one bob for each step.
    /// </summary>
    private static Clip Walking() => new Clip(Walk, 2.4f) { Loops = true }
        .Hold(ArmsOut)
        .Swing("LeftLeg", Pitch, -34, 34, 4).Swing("RightLeg", Pitch, 34, -34, 4)
        .Swing("LeftArm", Pitch, 38, -38, 4).Swing("RightArm", Pitch, -38, 38, 4)
        .Swing("Hips", Y, -0.015f, 0.04f, 8)
        .Swing("Body", Yaw, -7, 7, 4)
        .Swing("Neck", Roll, -3, 3, 4)
        .Blink(1.5f);

    /// <summary>A hop up onto the chair, while the guest is moved over to it.</summary>
    private static Clip SittingDown() => new Clip("SitDown", 1) { Next = Sit }
        .Enter(Seated, 0.1f, 0.55f)
        .Key("Hips", Y, (0, 0), (0.28f, OnChair + 0.3f), (0.62f, OnChair))
        .Key("Hips", ScaleY, (0, 0.92f), (0.2f, 1.07f), (0.55f, 1), (0.7f, 0.88f), (0.95f, 1))
        .Strike(new(("LeftArm", Roll, -75), ("RightArm", Roll, 75)), (0, 0.2f), (0.3f, 1), (0.9f, 0));

    /// <summary>The legs hang still: under the table no one would see them swing, and each swing costs a redraw.</summary>
    private static Clip Waiting() => new Clip(Sit, 7) { Loops = true }
        .Hold(Seated)
        .Swing("Body", ScaleY, 1, 1.025f, 3)
        .Key("Neck", Yaw, (1.2f, 0), (1.7f, 22), (2.6f, 22), (3.2f, -18), (4, -18), (4.5f, 0))
        .Shake("Neck", Roll, 0, 6, 4.6f, 7, 4)
        .Shake("RightArm", Pitch, OnTable, -7, 4.8f, 6.4f, 8)
        .Blink(0.8f, 2.8f, 5.4f);

    /// <summary>The table hides the stamping feet, so the fists and the whole body join in.</summary>
    private static Clip Grumbling() => new Clip("Angry", 2.2f) { Next = Sit }
        .Hold(Seated)
        .Strike(new(("Face", Blend, 1), ("Eyes", ScaleY, 0.7f)), (0, 0), (0.15f, 1), (1.9f, 1), (2.2f, 0))
        .Shake("LeftArm", Pitch, OnTable - 28, 30, 0.1f, 1.6f, 10).Shake("RightArm", Pitch, OnTable - 28, -30, 0.1f, 1.6f, 10)
        .Strike(new(("LeftArm", Yaw, -24), ("RightArm", Yaw, 24)), (0, 1), (1.6f, 1), (2, 0))
        .Shake("LeftLeg", Pitch, Dangling, -20, 0.1f, 1.6f, 10).Shake("RightLeg", Pitch, Dangling, 20, 0.1f, 1.6f, 10)
        .Shake("Hips", Y, OnChair + 0.015f, 0.015f, 0.1f, 1.6f, 20)
        .Shake("Body", Roll, 0, 4, 0.1f, 1.6f, 10)
        .Shake("Neck", Yaw, 0, 15, 1.1f, 2, 5)
        .Hold("Temper", Visible, 1)
        .Key("Temper", Scale, (0, 0), (0.2f, 1.3f), (0.5f, 0.9f), (0.8f, 1.3f), (1.1f, 0.9f), (1.4f, 1.3f), (1.8f, 1), (2, 0));

    /// <summary>
    /// The arms wave about -172, almost straight up: four swings of 14 put keys at 0.125, 0.375,
    /// 0.625 and 0.875 with -158, -186, -158 and -186. The hips are squashed near each landing, at
    /// 0.47 and 0.92. Eating holds the same seated, beaming pose, so the face carries over.
    /// </summary>
    private static Clip Cheering() => new Clip("Happy", 1.1f) { Next = Eat }
        .Hold(Seated + Beaming).Hold("OpenMouth", Visible, 1)
        .Strike(new(("LeftArm", Roll, -52), ("RightArm", Roll, 52)), (0, 0), (0.15f, 1), (0.85f, 1), (1.1f, 0))
        .Shake("LeftArm", Pitch, -172, 14, 0, 1, 4).Shake("RightArm", Pitch, -172, 14, 0, 1, 4)
        .Key("Hips", Y, (0, OnChair), (0.22f, OnChair + 0.2f), (0.45f, OnChair), (0.67f, OnChair + 0.14f), (0.9f, OnChair))
        .Key("Hips", ScaleY, (0, 0.9f), (0.2f, 1.07f), (0.47f, 0.9f), (0.65f, 1.05f), (0.92f, 0.93f), (1.1f, 1))
        .Heart("LeftHeart", 0, 0.9f).Heart("RightHeart", 0.15f, 1.05f);

    /// <summary>
    /// Arm, spoon and neck share a count of 2, so they stay in step over the 1.5 seconds. The
    /// mouth's times repeat after half of that: 0.15 and 0.42 become 0.9 and 1.17. A new length
    /// means new mouth times.
    /// </summary>
    private static Clip Eating() => new Clip(Eat, 1.5f) { Loops = true }
        .Hold(Seated + Beaming).Hold("Spoon", Visible, 1)
        .Swing("RightArm", Pitch, OnTable, -128, 2).Swing("RightArm", Yaw, -5, -26, 2).Swing("Spoon", Pitch, 80, 10, 2)
        .Swing("Neck", Pitch, 0, 7, 2).Shake("Neck", Roll, 0, 5, 0, 1.5f, 2)
        .Key("OpenMouth", Visible, (0, 0), (0.15f, 1), (0.42f, 0), (0.9f, 1), (1.17f, 0))
        .Swing("Head", ScaleX, 1.035f, 1, 4)
        .Heart("LeftHeart", 0.2f, 1.3f);

    /// <summary>A contented stretch and a wave. The guest stays on the chair until the walk carries them off it.</summary>
    private static Clip SayingGoodbye() => new Clip("StandUp", 2) { Next = HopDown }
        .Hold(Seated)
        .Leave(Beaming, 0, 0.7f)
        .Key("Body", Pitch, (0, 0), (0.3f, -7), (0.7f, 0), (1.6f, 0), (2, 8))
        .Key("OpenMouth", Visible, (0, 0), (0.7f, 1), (1.6f, 0))
        .Key("RightArm", Pitch, (0.4f, OnTable), (0.7f, -175), (1.6f, -175), (1.9f, OnTable))
        .Key("RightArm", Roll, (0.4f, 0), (0.7f, 75), (0.88f, 42), (1.06f, 75), (1.24f, 42), (1.42f, 75), (1.9f, 0))
        .Key("Neck", Roll, (0.4f, 0), (0.8f, 9), (1.5f, 9), (1.9f, 0))
        .Key("Hips", ScaleY, (1.6f, 1), (1.9f, 0.9f));

    /// <summary>
    /// The hips start at the seated height and end at 0, ready for the walk. The arms finish at 0.3
    /// of 75, or 22.5 degrees, close to the 16 that ArmsOut holds.
    /// </summary>
    private static Clip HoppingDown() => new Clip(HopDown, 0.65f) { Next = Walk }
        .Leave(Seated, 0.1f, 0.55f)
        .Key("Hips", Y, (0, OnChair), (0.28f, OnChair + 0.3f), (0.65f, 0))
        .Strike(new(("LeftArm", Roll, -75), ("RightArm", Roll, 75)), (0, 0), (0.3f, 1), (0.65f, 0.3f));

    /// <summary>
    /// Stays visible for the whole clip, and its zero scale hides it before and after its moment.
    /// The window must be longer than 0.45 seconds, or the growing key at from + 0.2 would no
    /// longer come before the one at to - 0.25.
    /// </summary>
    private static Clip Heart(this Clip clip, string heart, float from, float to) => clip
        .Hold(heart, Visible, 1)
        .Key(heart, Y, (from, 0), (to, 0.38f))
        .Key(heart, Scale, (from, 0), (from + 0.2f, 1.15f), (to - 0.25f, 1), (to, 0));
}
