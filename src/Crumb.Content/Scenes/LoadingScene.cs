/*
 * Builds the boot scene: the managers first, then the title pictures with a progress bar and
 * caption, which a LoadingCanvas receives as its slider and text. The persistent managers hang
 * below the GameManager's node, so they share its lifetime.
 */
using Managers;
using UI.Loading;

namespace Crumb.Content;

/// <summary>The boot scene: the title, a progress bar, and the persistent managers.</summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        PersistentManagers.Add(scene.AddManager(new GameManager()).Node);
        scene.AddManager(new CanvasManager());
        scene.AddManager(new AuthManager());

        var screen = scene.AddCanvas("Loading", Layer.Backdrop);
        // The centre lies half the picture's height from the anchor, so one edge rests exactly on
        // the anchor line at any screen height.
        screen.AddPicture(
            "Wallpaper", "title/wallpaper", Place.From(0.5f, 1, 0, -Screen.MaxHeight / 2, Screen.Width, Screen.MaxHeight));
        screen.AddRays(Place.Middle(540, 1130, 1500, 1500), Color.White.WithAlpha(0.55f));
        screen.AddPicture("Logo", "title/logo", Place.Middle(540, 520, 900, 560)).Node.Bob(14, 2.4f);
        screen.AddPicture("Counter", "title/counter", Place.Middle(540, 1780, 1080, 740));
        screen.AddPicture("Desserts", "title/loading", Place.Middle(540, 1140, 900, 620));

        // This is the moving fill; the slider goes on its parent, the track, and starts at 0.05 so
        // that a sliver already shows.
        var fill = screen.AddBar("Progress", Place.Middle(540, 1640, 760, 68));
        screen.Add(new LoadingCanvas
        {
            slider = fill.Node.Parent!.Add(new Slider { Fill = fill, Value = 0.05f }),

            // Left-aligned, so that the word stands still while its dots come and go.
            loadingText = screen.AddText("Caption", "Loading", Place.Middle(610, 1745, 420, 80), TextStyle.Outlined(62).Left),
        });
    }
}
