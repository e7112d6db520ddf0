/*
 * Builds the HUD's wheel icon and the four clips for its states: still or turning, each with or
 * without the notification dot. The skeleton sits on the icon inside the button, so its clips
 * leave the button's own node alone. The manager on the button receives it as anim.
 */
namespace Crumb.Content;

/// <summary>The little wheel at the top right that opens the big one.</summary>
public static class WheelButton
{
    public const string Name = "OpenSpinButton";

    public static SpinWheelManager Add(Node screen)
    {
        var button = screen.AddHitArea(Name, Place.Top(996, 230, 132, 132)).Node;
        button.Add(new ScalableButton());
        var icon = button.AddArea("Icon", Place.Fill);
        icon.AddPicture("Face", "wheel/icon-face", Place.Center(0, -4, 124, 124));
        icon.AddPicture("Pointer", "wheel/icon-pointer", Place.Center(0, 50, 36, 38) with { Pivot = new(0.5f, 0.85f) });
        // Hidden at rest; only the clips that pass through Notifying show it.
        icon.AddPicture("Dot", "ui/dot", Place.Center(48, 40, 48, 48)).Hidden();

        Clip[] clips =
        [
            Notifying(new Clip("staticwithnotification", 2.5f)
                .Key("Face", Channel.Roll, (0, 0), (0.2f, -16), (0.45f, 12), (0.7f, -6), (0.95f, 0))),
            new Clip("staticwithoutnotification", 2.5f),
            Notifying(Whirl("rotationwithnotification")),
            Whirl("rotationwithoutnotification"),
        ];
        return button.Add(new SpinWheelManager { anim = icon.Add(new Skeleton { Clips = clips }) });
    }

    /// <summary>
    /// The face makes one whole turn and so ends at the angle it started from.
    /// </summary>
    private static Clip Whirl(string name) => new Clip(name, 0.75f)
        .Ramp("Face", Channel.Roll, (0, 0), (0.75f, -360))
        .Swing("Pointer", Channel.Roll, 0, 24, times: 4)
        .Swing(Clip.Self, Channel.Scale, 1.08f, 1.2f);

    /// <summary>
    /// Adds the dot's tracks to the clip it is given. The two pulses spread over the clip's length:
    /// one per 1.25 seconds when still, one per 0.375 when turning.
    /// </summary>
    private static Clip Notifying(Clip clip) =>
        clip.Hold("Dot", Channel.Visible, 1).Swing("Dot", Channel.Scale, 1, 1.18f, times: 2);
}
