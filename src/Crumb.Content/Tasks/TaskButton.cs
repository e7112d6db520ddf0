/*
 * Builds the clipboard button on the HUD and returns the AchievementButton that drives it. A click
 * on the root hit area opens the given panel, so the panel has to be built first. The clips find
 * their nodes by name, so a node renamed in AddTaskButton must be renamed in Ticking, Ringing and
 * Notify as well.
 */
using DailyLogin;
using DailyLogin.Achievements;

namespace Crumb.Content;

/// <summary>The clipboard that opens the task panel.</summary>
public static class TaskButton
{
    /// <summary>
    /// CafeTutorials looks this name up among the HUD canvas's direct children with Single, which
    /// throws unless exactly one child bears it.
    /// </summary>
    public const string Name = "Achievement_BTN";

    public static AchievementButton AddTaskButton(this Node hud, DailyLoginPanel panel)
    {
        var root = hud.AddHitArea(Name, Place.Top(84, 230, 140, 150)).Node;
        root.Add(new ScalableButton()).Clicked.Add(panel.OpenCanvas);

        var icon = root.AddArea("Icon", Place.Center(0, 0));
        // The pivot lies near the top edge, so the roll in the clips swings the board as if it
        // hung there. The ticks and the dot are its children and swing along.
        var board = icon.AddPicture("Board", "tasks/button/board", Place.Center(144, 144) with { Pivot = new(0.5f, 0.85f) }).Node;
        board.AddPicture("UpperTick", "tasks/button/tick", Place.Top(53, 59, 32, 32));
        board.AddPicture("LowerTick", "tasks/button/tick", Place.Top(53, 91, 32, 32));
        board.AddPicture("Dot", "ui/dot", Place.Top(120, 24, 48, 48)).Hidden();
        icon.AddPicture("Done", "tasks/button/done", Place.Center(46, -48, 62, 62)).Hidden();
        root.AddArea("Sparks", Place.Center(60, 60))
            .Add(new Particles { Sprites = [Pictures.Get("effects/sparkle")], Colors = [Palette.Gold, Color.White], Burst = 14 })
            .Hidden();

        // The skeleton sits on the icon because its clips move only what lies below it. Notify
        // moves the icon itself and the sparks beside it, so its animator sits one level up, on
        // the root. StartsWith has to match the name of the clip from Ticking.
        var skeleton = icon.Add(new Skeleton { Clips = [Ticking(), Ringing()], StartsWith = "Tasks Icon" });
        root.Add(new Animator { Clips = [Notify()] });
        return root.Add(new AchievementButton { dailyLoginPanel = panel, skeletonGraphic = skeleton });
    }

    /// <summary>Rests for a while, then ticks its two lines off afresh.</summary>
    private static Clip Ticking() => new Clip("Tasks Icon", 6) { Loops = true }
        .Key("UpperTick", Channel.Scale, (3.6f, 1), (3.9f, 0), (4.3f, 0), (4.5f, 1.5f), (4.7f, 1))
        .Key("LowerTick", Channel.Scale, (3.6f, 1), (3.9f, 0), (4.8f, 0), (5, 1.5f), (5.2f, 1))
        .Key("Board", Channel.Roll, (4.3f, 0), (4.55f, 4), (5.05f, -4), (5.5f, 1.5f), (5.9f, 0));

    /// <summary>
    /// The dot is built hidden, so this clip has to hold it visible for its whole length.
    /// </summary>
    private static Clip Ringing() => new Clip("With Notification", 3.967f)
        .Hold("Dot", Channel.Visible, 1)
        .Swing("Dot", Channel.Scale, 1, 1.25f, times: 4)
        .Swing("Board", Channel.Roll, -7, 7, times: 6);

    /// <summary>A task is done: the clipboard leaps and wears a tick for a moment.</summary>
    private static Clip Notify() => new Clip("Notify", 3)
        .Key("Icon", Channel.Scale, (0, 1), (0.2f, 1.3f), (0.9f, 1.2f), (1.2f, 1))
        .Key("Icon", Channel.Roll, (0.1f, 0), (0.25f, 14), (0.45f, -14), (0.65f, 10), (0.85f, -6), (1.1f, 0))
        .Key("Done", Channel.Visible, (0, 1), (2.95f, 0))
        .Key("Done", Channel.Scale, (0, 0), (0.3f, 1.3f), (0.5f, 1), (2.6f, 1), (2.9f, 0))
        .Key("Sparks", Channel.Visible, (0, 1), (1.2f, 0));
}
