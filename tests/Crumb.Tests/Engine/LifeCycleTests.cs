/*
 * Builds small scenes of named nodes, runs them frame by frame and checks the order in which the
 * engine calls their steps. The probes of a test write "node step" entries to one shared journal,
 * and Take joins those entries into a string and empties the journal. A test therefore acts, takes
 * and compares, and a Take whose result is dropped only clears away the setup's steps. Work put
 * off to the next frame shows up after run.Frames, and work done inside a call shows up straight
 * after it.
 */
namespace Crumb.Tests;

public class LifeCycleTests
{
    /// <summary>
    /// Starts at 7 in a run; a test sets it to 8 and expects 7 again after the next start.
    /// </summary>
    private static readonly PerRun<int> Counter = new(() => 7);

    private readonly List<string> _journal = [];

    [Fact]
    public void ASceneIsCreatedAndEnabledWholeThenStartsInHierarchyOrder()
    {
        // The nodes are added as a, c, b, but b hangs under a, so hierarchy order is a, b, c.
        using var run = TestRun.Of(scene =>
        {
            var first = AddProbe(scene, "a");
            AddProbe(scene, "c");
            AddProbe(first.Node, "b");
            AddProbe(scene, "hidden").Node.Active = false;
            // Building the scene calls no step yet; create and enable wait until the whole tree
            // stands.
            Assert.Empty(_journal);
        });
        Assert.Equal(
            "a create, b create, c create, a enable, b enable, c enable, a start, b start, c start, a frame, b frame, c frame",
            Take());

        var hidden = Scenes.Active!.Children[^1];
        // Three changes without a frame between them each leave their steps, but start waits for
        // the frame and comes once.
        hidden.Active = true;
        hidden.Active = false;
        hidden.Active = true;
        run.Frames(1);
        Assert.Equal("hidden create, hidden enable, hidden disable, hidden enable, hidden start, hidden frame", Take("hidden"));
    }

    [Fact]
    public void ACopyIsEnabledInsideTheCallAndOneMarkedForDestructionNeverStarts()
    {
        using var run = TestRun.Of(_ => { });
        var scene = Scenes.Active!;
        var template = new Template("copy", () => new Node("copy").Add(new Probe(_journal)).Node);

        var doomed = scene.AddChild(new Node("box"));
        var inside = template.Spawn(doomed);
        Assert.Equal("copy create, copy enable", Take());
        // Destroy only marks the box: the copy still exists and the box stays a child until the
        // next frame removes both. That frame runs no start on the way.
        doomed.Destroy();
        Assert.True(inside.Exists());
        Assert.Equal([doomed], scene.Children);

        run.Frames(1);
        Assert.Equal("copy disable, copy destroy", Take());
        Assert.False(inside.Exists());
        Assert.Empty(scene.Children);

        template.Spawn(scene);
        run.Frames(1);
        Assert.Equal("copy create, copy enable, copy start, copy frame", Take());
    }

    [Fact]
    public void ALoadWaitsForTheNextFrameAndSparesOnlyWhatSurvivesLoads()
    {
        // "kept" begins as a child of "old", so surviving the load also means not being destroyed
        // along with its parent.
        using var run = TestRun.Of(
            scene => AddProbe(AddProbe(scene, "old").Node, "kept"), new SceneDefinition("Next", scene => AddProbe(scene, "new")));
        run.Node("kept").SurviveSceneLoads();
        Take();

        var load = Scenes.Load("Next")!;
        Assert.Equal((false, "Test"), (load.IsDone, Scenes.Active!.Name));
        run.Frames(1);
        Assert.Equal((true, 1, "Next"), (load.IsDone, load.Progress, Scenes.Active.Name));
        // "kept" gets neither a disable nor a second start, and its frame comes before that of the
        // new scene.
        Assert.Equal("old disable, old destroy, new create, new enable, new start, kept frame, new frame", Take());
    }

    [Fact]
    public void QuitHandlersSeeTheWholeSceneAndTheNextRunStartsFromNothing()
    {
        using var run = TestRun.Of(scene => AddProbe(AddProbe(scene, "a").Node, "b"));
        // Leaves a listener, a changed counter, a stopped clock and a used dice behind, to show
        // that the next start resets them.
        App.Quitting.Add(() => _journal.Add("listener"));
        (Counter.Value, Clock.Scale) = (8, 0);
        int firstRoll = Dice.Range(0, int.MaxValue);
        Take();

        run.Quit();
        Assert.Equal("a quit, b quit, listener, a disable, b disable, a destroy, b destroy", Take());

        run.Start();
        // The same first roll in both runs means that the dice start from the same state.
        Assert.Equal((7, 1, firstRoll), (Counter.Value, Clock.Scale, Dice.Range(0, int.MaxValue)));
        run.Quit();
        Assert.DoesNotContain("listener", _journal);
    }

    [Fact]
    public void AFailureInAStepListenerRoutineOrTweenIsLoggedAndTheFrameGoesOn()
    {
        static void Fail(string where) => throw new InvalidOperationException(where);

        static IEnumerator<Wait> Failing()
        {
            yield return Wait.Frame;
            Fail("routine");
        }

        using var run = TestRun.Of(scene => AddProbe(AddProbe(scene, "a").Node, "b"));
        var probe = run.Find<Probe>();
        var signal = new Signal();
        signal.Add(() => Fail("listener"));
        signal.Add(() => _journal.Add("next listener"));
        Take();

        signal.Invoke();
        // The probe writes its entry before it runs this action, so "a frame" is in the journal
        // although the step fails.
        probe.On["frame"] = () => Fail("step");
        probe.StartRoutine(Failing());
        Tween.To(probe, () => 0, _ => Fail("tween"), 1, 1);
        Tween.After(probe, 0, () => _journal.Add("next tween"));
        run.Frames(1);
        probe.On.Clear();
        run.Frames(1);

        Assert.Equal("next listener, a frame, b frame, next tween, a frame, b frame", Take());
        // An exception's text begins "System.InvalidOperationException: step", so the second piece
        // after splitting is the message. Trim takes off a carriage return.
        Assert.Equal(
            ["listener", "step", "routine", "tween"], run.Log.TakeExceptions().Select(text => text.Split(' ', '\n')[1].Trim()));
    }

    [Fact]
    public void ListenersRunOverASnapshot()
    {
        var signal = new Signal();
        void Second() => _journal.Add("second");
        // The first call still runs Second, which was just removed, and not "late", which was just
        // added. The second call adds another "late" but runs only the earlier one.
        signal.Add(() =>
        {
            signal.Remove(Second);
            signal.Add(() => _journal.Add("late"));
        });
        signal.Add(Second);

        signal.Invoke();
        Assert.Equal("second", Take());
        signal.Invoke();
        Assert.Equal("late", Take());
    }

    private Probe AddProbe(Node parent, string name) => parent.AddChild(new Node(name)).Add(new Probe(_journal));

    /// <summary>
    /// Returns the steps whose text starts with the given name, but clears the whole journal,
    /// including the steps it left out.
    /// </summary>
    private string Take(string node = "")
    {
        string steps = string.Join(", ", _journal.Where(step => step.StartsWith(node, StringComparison.Ordinal)));
        _journal.Clear();
        return steps;
    }
}
