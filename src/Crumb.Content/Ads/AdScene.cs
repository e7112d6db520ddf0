/*
 * Lays out a full-window card and gives its changing parts to an AdCard. Two areas share the
 * window: one with a progress bar and a countdown, and one with thanks and a Collect button, which
 * starts inactive. A tap on the poster runs the clicked callback, while Collect and Close both
 * call the card's Close.
 */
using UI.Ads;

namespace Crumb.Content;

/// <summary>The full-window card that stands in for a rewarded video.</summary>
public static class AdScene
{
    /// <param name="closed">Told whether the ad was watched to its end.</param>
    public static SceneDefinition Define(Action clicked, Action<bool> closed) =>
        new("Ad", scene => Build(scene, clicked, closed));

    private static void Build(Scene scene, Action clicked, Action<bool> closed)
    {
        var screen = scene.AddCanvas("Ad", Layer.System);
        screen.AddPicture("Backdrop", (Sprite?)null, Place.Fill, Color.Hex(0x4a2a3c));
        screen.AddRays(Place.Middle(540, 860, 2600, 2600), Palette.Pink.WithAlpha(0.3f));
        screen.AddText("Notice", "Advertisement", Place.Top(290, 90, 480, 70), new TextStyle(46, Palette.Cream).Left);

        var poster = screen.AddPicture("Poster", "ads/card", Place.Middle(540, 860, 972, 1080));
        poster.TakesHits = true;
        poster.Node.Add(new Button()).Clicked.Add(clicked);
        poster.Node.Bob(12, 3);

        var waiting = screen.AddArea("Waiting", Place.Fill);
        waiting.AddText("Hint", "Watch to the end to earn it.", Place.Middle(540, 1770, 900, 60), new(40, Palette.Cream));
        var earned = screen.AddArea("Earned", Place.Fill);
        earned.AddText("Thanks", "Thanks for watching!", Place.Middle(540, 1500, 900, 80), TextStyle.Outlined(58));
        // Collect sits where the progress bar is, at y = 1660, so the two areas must not be active
        // together.
        earned.Active = false;

        var card = screen.Add(new AdCard
        {
            progress = waiting.AddBar("Progress", Place.Middle(540, 1660, 760, 68)),
            countdown = waiting.AddText("Countdown", "", Place.Middle(540, 1540, 760, 90), TextStyle.Outlined(72)),
            waiting = waiting,
            earned = earned,
            closed = closed,
        });
        // Added after the card because it needs the card's Close, and inside the earned area so
        // that it is hidden along with it.
        earned.AddTextButton("Collect", "Collect", Place.Middle(540, 1660, 600, 170), card.Close);
        screen.AddButton("Close", "ui/close", Place.Top(990, 90, 112, 112), card.Close);
    }
}
