/*
 * Plays the "candy" and "walker" demos through simulated taps, drags and held keys, checking the
 * tutorial's current stage and the scene between steps. The test framework builds a new instance
 * for each test, so every test gets its own TestRun, which Dispose closes. A demo has to be
 * started before anything can be looked up in its scene. CloseTheFinale expects the last stage to
 * be open, and AssertNothingSaved quits the run, so it belongs at the end of a test.
 */
using Crumb.Content;
using Crumb.Desktop;
using QUILLMARK.TUTORIAL_SYSTEM;
using QUILLMARK.TUTORIAL_SYSTEM.Samples;

namespace Crumb.Tests;

public sealed class DemoTests : IDisposable
{
    private readonly TestRun _run = new(Demos.Catalog);

    /// <summary>
    /// Null once no unfinished stage is left, which is how CloseTheFinale tells that the tutorial
    /// is over.
    /// </summary>
    private static string? Stage =>
        Scenes.FindAll<TutorialStage>().FirstOrDefault(stage => !stage.StageIsCompleted)?.TutorialStageName;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void TheCandyTutorialIsPlayedToItsEndByPointerAndSavesNothing()
    {
        StartCandy();
        Swipe(2, 3, Vector2.UnitY);
        Assert.Equal(("Second match", "Your score: 10"), (Stage, CandyManager.Instance!.scoreText.Text));

        Swipe(0, 0, -Vector2.UnitX);
        Swipe(2, 5, Vector2.UnitY);
        _run.Tap("Next");
        CloseTheFinale();
        AssertNothingSaved();
    }

    [Fact]
    public void LongMatchesAndHastySwipesLeaveOneSweetInEveryCell()
    {
        StartCandy();
        TutorialManager.Required.CompleteTheTutorial(1);
        SweetAt(3, 2).MyCandyType = Candy.CandyType.Red;
        // The recoloured sweet lengthens the match, so the swipe that scores 10 in the other test
        // scores 20 here.
        Swipe(2, 3, Vector2.UnitY);
        Assert.Equal(20, CandyManager.Instance!.score);

        var random = new Random(3);
        // One-frame drags with no pause between them keep hitting the board while earlier swaps
        // are still moving. Next excludes its upper bound, so starts lie in columns and rows 1 to
        // 3 and have a neighbour on each side. The fixed seed repeats the same swipes on each run.
        for (int i = 0; i < 150; i++)
        {
            var from = OnScreen(random.Next(1, 4), random.Next(1, 4));
            _run.Drag(from, from + Maths.Direction(random.Next(360)) * 100, frames: 1);
        }

        _run.Wait(2);
        // Counting inactive sweets too catches leftovers, and the next line shows that the 30 fill
        // the 5 by 6 cells: cell 7, for instance, is column 2, row 1.
        Assert.Equal(30, Scenes.FindAll<Candy>(includeInactive: true).Count());
        Assert.All(Enumerable.Range(0, 30), cell => SweetAt(cell % 5, cell / 5));
    }

    [Fact]
    public void TheWalkerTutorialIsPlayedToItsEndAndTheHedgeHoldsThePlayerIn()
    {
        _run.Start("walker");
        var player = _run.Node("Player");
        _run.Wait(1);
        Assert.Equal("Move", Stage);
        HoldUntil(Key.W, () => Stage == "Gift");
        _run.Wait(1);

        _run.Tap(Camera.Main!.ToScreen(_run.Node("Gift/Middle").Position).AsVector2());
        _run.Wait(1);
        Assert.NotNull(Scenes.FindNode("Navigator/Arrow"));
        // A dot product of unit vectors above 0.999 means the player faces the picnic to within
        // about 2.6 degrees, so that walking straight ahead gets there.
        HoldUntil(Key.Right, () => Vector3.Dot(player.Forward, Vector3.Normalize(Garden.Picnic - player.Position)) > 0.999f);
        HoldUntil(Key.Up, () => Stage == "Done");
        CloseTheFinale();

        // At a slant into the hedge, and along it as far as the corner.
        _run.Run.Input.SetKey(Key.W, down: true);
        _run.Wait(10);
        Assert.InRange(player.Position.X, 25.8f, 25.9f);
        Assert.InRange(player.Position.Z, 3, 7.9f);
        AssertNothingSaved();
    }

    [Theory]
    [InlineData("candy")]
    [InlineData("walker")]
    public void AnIdleDemoMakesNoGarbageEvenWithItsFilmPlaying(string demo)
    {
        _run.Start(demo);
        _run.Wait(1);
        if (demo == "candy")
            _run.Tap("Next");
        // Gives one-off allocations of the opening time to happen before the two measured seconds,
        // which must allocate nothing.
        _run.Wait(5);

        Assert.Equal(0, Garbage.Of(() => _run.Wait(2)));
    }

    [Fact]
    public void AnUnknownDemoNameListsTheKnownOnes()
    {
        Assert.Equal("walker", Options.Parse(["--demo", "walker"])!.Demo);
        Assert.Contains("candy, walker", Assert.Throws<StartupException>(() => Options.Parse(["--demo", "chess"])).Message);
    }

    private static Vector2 OnScreen(int column, int row) => Camera.Main!.ToScreen(CandyDemo.PlaceOf(column, row)).AsVector2();

    /// <summary>
    /// Single throws on an empty cell as well as on two sweets in one place, so a mere call is
    /// already a check.
    /// </summary>
    private static Candy SweetAt(int column, int row) =>
        Scenes.FindAll<Candy>().Single(candy => Vector3.Distance(candy.Node.Position, CandyDemo.PlaceOf(column, row)) < 0.001f);

    private void StartCandy()
    {
        _run.Start("candy");
        _run.Wait(1);
        _run.Tap("Next");
        // Waits for the button itself, not for a fixed time, before tapping it.
        _run.WaitUntil(() => Scenes.FindNode("OK") != null);
        _run.Tap("OK");
    }

    private void CloseTheFinale()
    {
        _run.Wait(1.5f);
        Assert.Equal("Done", Stage);
        _run.Tap("Next");
        _run.Wait(1);
        Assert.Null(Stage);
        Assert.EndsWith("Close the window to leave.", Assert.Single(Scenes.FindAll<TutorialModule_PopUp>()).contentText!.Text);
    }

    private void Swipe(int column, int row, Vector2 direction)
    {
        _run.Drag(OnScreen(column, row), OnScreen(column, row) + direction * 150);
        // Lets the swap and its matches settle, so that the next swipe or check meets a board at
        // rest.
        _run.Wait(1.5f);
    }

    private void HoldUntil(Key key, Func<bool> condition)
    {
        _run.Run.Input.SetKey(key, down: true);
        _run.WaitUntil(condition);
        _run.Run.Input.SetKey(key, down: false);
    }

    private void AssertNothingSaved()
    {
        // Quitting comes first, so that a save written on the way out would be caught as well.
        _run.Quit();
        Assert.Empty(Directory.GetFiles(_run.Folder, "*.json"));
    }
}
