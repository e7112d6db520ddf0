using Crumb.Bench;
using Crumb.Desktop;
using Domain;

namespace Crumb.Tests;

/// <summary>
/// The window draws again only what changed, and only once it has drifted far enough; this shows that what it shows is
/// still the frame, to the pixel, with the drift switched off: any area left out, or cut short, leaves a pixel behind.
/// Drawn through a picture of the frame, the moment is then drawn whole straight into the window, so that a fault of the
/// copy shows as well.
/// </summary>
public sealed class WholeFrameTests
{
    // A moment in the middle of play, in each full café: a guest served a few seconds before, a merge just done, coins
    // flying and a dessert being dragged. Each is drawn both ways: straight into the window, and through a picture of
    // the frame, as where the window doesn't keep its pixels.
    public static TheoryData<int, int, bool> Moments
    {
        get
        {
            var moments = new TheoryData<int, int, bool>();
            foreach (bool kept in (bool[])[true, false])
            {
                foreach (var (level, width) in ((int, int)[])[(1, 540), (2, 540), (3, 540), (4, 540), (5, 540), (2, 1080)])
                    moments.Add(level, width, kept);
            }

            return moments;
        }
    }

    [WindowTheory]
    [MemberData(nameof(Moments))]
    public void TheWindowShowsWhatTheSameMomentDrawnWholeShows(int level, int width, bool kept)
    {
        var window = new Vector2(width, width * Screen.MinHeight / Screen.Width);
        var (saved, scene) = FullCafe(level);
        using var _ = saved;
        using var screen = new VirtualScreen((int)window.Y);
        using var game = InCafe(screen, saved, scene, window, kept);
        Play(game);

        var (shown, whole) = ShownAndWhole(screen, game, window);

        Assert.True(shown.Colours > 1000, $"The window shows {shown.Colours} colours, hardly a café.");
        Assert.True(shown.Differences(whole) is { Count: 0 }, $"{shown.Differences(whole)}");
    }

    /// <summary>
    /// The window shows only what changed where it keeps its pixels, and the display what it was last shown. Uncovered, the
    /// display has lost that, and the window shows the frame again, whole, though nothing in it has changed.
    /// </summary>
    [WindowFact("import")]
    public void AWindowUncoveredShowsItsFrameAgain()
    {
        var window = new Vector2(540, 960);
        var (saved, scene) = FullCafe(level: 1);
        using var _ = saved;
        using var screen = new VirtualScreen((int)window.Y);
        using var game = InCafe(screen, saved, scene, window, kept: true);
        Assert.Contains("The window shows only what changed.", game.Read("game.log"));
        game.Signal("USR1");
        game.WaitForLog("The clock is stopped.");
        var shown = screen.Read(game.Window, window);

        screen.Cover(TimeSpan.FromMilliseconds(300));
        Thread.Sleep(500);
        var uncovered = screen.Read(game.Window, window);

        Assert.True(shown.Colours > 1000, $"The window shows {shown.Colours} colours, hardly a café.");
        Assert.True(uncovered.Differences(shown) is { Count: 0 }, $"{uncovered.Differences(shown)}");
    }

    /// <summary>
    /// A window of a new size, with strips beside the screen or above and below it, shows what the same moment drawn whole
    /// shows, the strips' pattern included, though from then on only what changes is shown.
    /// </summary>
    [WindowTheory]
    [InlineData(900, 700)]
    [InlineData(300, 900)]
    public void AWindowOfANewSizeShowsWhatTheSameMomentDrawnWholeShows(int width, int height)
    {
        var window = new Vector2(width, height);
        var (saved, scene) = FullCafe(level: 1);
        using var _ = saved;
        using var screen = new VirtualScreen();
        using var game = InCafe(screen, saved, scene, new Vector2(540, 960), kept: true);
        game.Resize(width, height);
        Thread.Sleep(1000);

        var (shown, whole) = ShownAndWhole(screen, game, window);

        Assert.True(shown.Differences(whole) is { Count: 0 }, $"{shown.Differences(whole)}");
    }

    /// <summary>What the window shows once the clock has stopped, and then the same moment drawn whole.</summary>
    private static (WindowPicture Shown, WindowPicture Whole) ShownAndWhole(VirtualScreen screen, RealGame game, Vector2 window)
    {
        game.Signal("USR1");
        game.WaitForLog("The clock is stopped.");
        var shown = screen.Read(game.Window, window);
        game.Signal("USR2");
        game.WaitForLog("The frame was drawn whole.");
        return (shown, screen.Read(game.Window, window));
    }

    /// <summary>A saved game in a full café, and the café's scene.</summary>
    private static (TestGame Saved, string Scene) FullCafe(int level)
    {
        var saved = TestGame.InLevel(level, coins: 10_000);
        FullCafes.Fill(saved.Holder);
        DataManager.Required.Tutorial.CompleteTutorials();
        saved.Frames(5);
        string scene = saved.Data.Level.sceneName;
        saved.Quit();
        return (saved, scene);
    }

    private static RealGame InCafe(VirtualScreen screen, TestGame saved, string scene, Vector2 window, bool kept)
    {
        var game = RealGame.Checked(screen, saved.Folder, window.X / Screen.Width, kept, "--dev");
        game.WaitForLog(kept ? "The window keeps its pixels from frame to frame." : "The window is drawn whole each frame.");
        game.WaitForScene("Home").RepeatUntilLog($"Scene {scene} is up.", () => game.Click(540, 1660));
        return game;
    }

    private static void Play(RealGame game)
    {
        // The guest at the second table ordered dessert 3, in the third cell; cells 1 and 20 both hold dessert 1.
        game.Drag(458, 1152, 540, 640);
        Thread.Sleep(1500);
        game.Drag(294, 1635, 130, 1152);
        Thread.Sleep(2000);
        game.PressKey("c");
        game.Hold(294, 1152, 600, 900);
    }
}
