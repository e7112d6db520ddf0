/*
 * Checks how routines, tweens, sequences, paths and clip players move on with frames and the game
 * clock. A test starts work on the node that carries the Probe, advances the run by frames or
 * seconds, then compares the node's transform or the order of entries in _calls. The figures rest
 * on 60 frames to the second. xUnit builds a new instance for each test case, so the run and the
 * log start fresh.
 */
namespace Crumb.Tests;

public sealed class TimeTests : IDisposable
{
    private readonly TestRun _run = TestRun.Of(scene => scene.AddChild(new Node("host")).Add(new Probe([])));
    private readonly List<string> _calls = [];

    private Probe Host => _run.Find<Probe>();

    private Node Node => Host.Node;

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// At 60 frames a second 0.3 s makes 18 frames, and 0 s still takes one. For 0 s the first
    /// check comes after Frames(0), so StartRoutine itself must already have logged "begun".
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.3f, 18)]
    [InlineData(1, 60)]
    public void AWaitLastsItsSecondsAndAtLeastAFrame(float seconds, int frames)
    {
        Host.StartRoutine(Steps(Wait.Seconds(seconds)));
        _run.Frames(frames - 1);
        Assert.Equal(["begun"], _calls);
        _run.Frames(1);
        Assert.Equal(["begun", "done"], _calls);
    }

    [Fact]
    public void FromInsideAFrameOnlyTheEndOfFrameWaitEndsInThatFrame()
    {
        Routine[] routines = [];
        // The spread runs the lazy Select chain at once, so the three routines start in the middle
        // of the frame. The one-frame and zero-second waits need a later frame to end.
        Host.On["frame"] = () =>
            routines = [.. new[] { Wait.EndOfFrame, Wait.Frame, Wait.Seconds(0) }.Select(Steps).Select(Host.StartRoutine)];
        _run.Frames(1);
        Assert.Equal([false, true, true], routines.Select(routine => routine.IsRunning));
    }

    [Fact]
    public void DeactivatingTheHostEndsItsRoutinesForGoodButNotItsTweens()
    {
        Host.StartRoutine(Steps(Wait.Seconds(0.1f)));
        Node.ScaleTo(2, 0.1f);
        // Switching off and straight on again is enough to kill the routine, so "done" never
        // comes. The tween outlives even the lasting deactivation below and reaches 2.
        Node.Active = false;
        Node.Active = true;
        _run.Frames(1);
        Node.Active = false;
        _run.Wait(1);
        Assert.Equal(["begun"], _calls);
        Assert.Equal(2, Node.LocalScale.X);
    }

    [Fact]
    public void APauseStopsOnlyTheGameClockAndAStallCountsAsOneShortStep()
    {
        Clock.Scale = 0;
        var (scaled, real) = (Host.StartRoutine(Steps(Wait.Seconds(0.5f))), Host.StartRoutine(Steps(Wait.RealSeconds(0.5f))));
        var (scaledTween, realTween) = (Node.ScaleTo(2, 0.5f), Node.TurnBy(90, 0.5f).OnRealClock());
        _run.Wait(1);
        Assert.Equal((true, false, true, false), (scaled.IsRunning, real.IsRunning, scaledTween.IsAlive, realTween.IsAlive));

        Clock.Scale = 1;
        // The step of 3600 is cut to Clock.MaxStep, so the 0.5 s wait is still running and the
        // tween has covered MaxStep / 0.5 of its length.
        _run.Run.Frame(3600);
        Assert.True(scaled.IsRunning);
        Assert.Equal(Clock.MaxStep / 0.5f, scaledTween.Fraction, 1e-4);
    }

    [Fact]
    public void ASequenceStepReadsItsStartWhenItBegins()
    {
        // The move runs from 1 s to 2 s, the scale from 1 s to 3 s. At 1.5 s the move is halfway
        // from 60, set during the wait, to 100; the scale is a quarter of the way from 1 to 3.
        new Sequence(Node).Wait(1).Then(Node.MoveLocalYTo(100, 1).Eased(Ease.Linear)).With(Node.ScaleTo(3, 2).Eased(Ease.Linear))
            .Call(() => _calls.Add("end"));
        _run.Wait(0.5f);
        Node.LocalPosition = new Vector3(0, 60, 0);
        _run.Wait(1);
        Assert.Equal(80, Node.LocalPosition.Y, 0.01);
        Assert.Equal(1.5, Node.LocalScale.X, 0.01);

        _run.Wait(1.4f);
        Assert.Empty(_calls);
        _run.Wait(0.1f);
        Assert.Equal(["end"], _calls);
    }

    [Fact]
    public void ZeroLengthTweensCompleteAtTheNextUpdateInOrderEvenWhilePaused()
    {
        Clock.Scale = 0;
        Node.ScaleTo(5, 0).OnComplete(() => _calls.Add("first"));
        Node.ScaleTo(2, 0).OnComplete(() => _calls.Add("second"));
        Assert.Equal(1, Node.LocalScale.X);
        _run.Frames(1);
        Assert.Equal(["first", "second"], _calls);
        Assert.Equal(2, Node.LocalScale.X);
    }

    /// <summary>
    /// An ease that overshoots or turns back could pass a call's moment more than once, yet the
    /// call must be logged a single time and in order.
    /// </summary>
    [Fact]
    public void EveryCallFiresOnceUnderEveryEase()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            _calls.Clear();
            new Sequence(Node).Call(() => _calls.Add("a")).Then(Node.ScaleTo(2, 0.5f).OnComplete(() => _calls.Add("b")))
                .Call(() => _calls.Add("c")).Eased(ease).OnComplete(() => _calls.Add("d"));
            _run.Wait(1);
            Assert.Equal(["a", "b", "c", "d"], _calls);
        }
    }

    [Fact]
    public void ATweenPausesOncePlaysOnAndDiesUncompletedWithItsTarget()
    {
        var node = Node;
        var tween = node.MoveLocalYTo(100, 1).Eased(Ease.Linear)
            .OnPause(() => _calls.Add("paused")).OnComplete(() => _calls.Add("done"));
        _run.Wait(0.25f);
        tween.Pause();
        tween.Pause();
        _run.Wait(1);
        tween.Play();
        tween.Play();
        // 0.25 s before the pause and 0.25 s until the destruction make half of the move, hence 50
        // and no "done".
        node.Destroy(0.25f);
        _run.Wait(2);
        Assert.Equal(50, node.LocalPosition.Y, 0.01);
        Assert.Equal(["paused"], _calls);
    }

    [Theory]
    [InlineData(LoopMode.Restart, 25, 100)]
    [InlineData(LoopMode.Yoyo, 75, 0)]
    [InlineData(LoopMode.Incremental, 125, 200)]
    public void LoopsGoOnInTheirMode(LoopMode mode, float inSecondPass, float atEnd)
    {
        // A quarter into the second pass, Restart is at 25 again, Yoyo has come back from 100 to
        // 75, and Incremental has added 25 to the first pass's 100.
        Node.MoveLocalYTo(100, 1).Eased(Ease.Linear).Loop(2, mode);
        _run.Wait(1.25f);
        Assert.Equal(inSecondPass, Node.LocalPosition.Y, 0.01);
        _run.Wait(2);
        Assert.Equal(atEnd, Node.LocalPosition.Y, 0.01);
    }

    [Fact]
    public void ALoopingSequenceStartsEveryPassAsItStartedTheFirst()
    {
        // One pass lasts 1 s. At 1.25 s the second is in its wait, with Y back at 0 and not at the
        // 40 where the first ended.
        new Sequence(Node).Call(() => _calls.Add("pass")).Wait(0.5f)
            .Then(Node.MoveLocalYTo(100, 0.25f)).Then(Node.MoveLocalYTo(40, 0.25f)).Loop(3);
        _run.Wait(1.25f);
        Assert.Equal(0, Node.LocalPosition.Y);
        _run.Wait(3);
        Assert.Equal((3, 40), (_calls.Count, Node.LocalPosition.Y));
    }

    [Fact]
    public void PathsJumpsAndShakesPassAndEndWhereTheyShould()
    {
        // Level mode keeps Y at 0 despite the points' 9, and the repeated point adds no length.
        // The path is 30 + 10 = 40 long, so half the time gives 20 along X.
        Node.Follow([new(30, 9, 0), new(30, 9, 0), new(30, 9, 10)], 1, PathType.Linear, PathMode.Level, 10).Eased(Ease.Linear);
        _run.Wait(0.5f);
        Near.Equal(new Vector3(20, 0, 0), Node.Position);
        _run.Wait(0.5f);
        Near.Equal(new Vector3(30, 0, 10), Node.Position);

        Node.JumpLocalTo(new Vector3(50, 0, 10), height: 8, jumps: 1, seconds: 1);
        _run.Wait(0.5f);
        Near.Equal(new Vector3(40, 8, 10), Node.Position);
        _run.Wait(0.5f);

        Node.Shake(1, strength: 20, vibrato: 10, randomness: 90);
        _run.Wait(0.1f);
        Assert.Equal(20, Vector3.Distance(new Vector3(50, 0, 10), Node.Position), 0.1);
        _run.Wait(1);
        Near.Equal(new Vector3(50, 0, 10), Node.Position);
    }

    [Fact]
    public void AnAnimatorMovesBonesFromTheirRestPoseAndGoesOnToTheNextClip()
    {
        var arm = Node.AddChild(new Node("arm") { LocalPosition = new Vector3(0, 5, 0) });
        var animator = Node.Add(new Animator
        {
            Clips = [new Clip("wave", 1) { Next = "idle" }.Ramp("arm", Channel.Y, (0, 0), (1, 10)), new Clip("idle", 1)],
        });
        // The ramp adds to the rest height: 5 + 5 = 10 halfway. The idle clip has no channel for
        // the arm, which returns to 5.
        animator.Trigger("wave");
        _run.Wait(0.5f);
        Assert.Equal(10, arm.LocalPosition.Y, 0.01);
        _run.Wait(1);
        Assert.Equal(("idle", 5), (animator.State, arm.LocalPosition.Y));
    }

    [Fact]
    public void ASkeletonsHigherTrackWinsAndAClipThatDoesNotLoopHoldsItsLastFrame()
    {
        var skeleton = Node.Add(new Skeleton
        {
            Clips =
            [
                new Clip("walk", 1).Ramp(Clip.Self, Channel.X, (0, 0), (1, 10)).Hold(Clip.Self, Channel.Y, 1),
                new Clip("nod", 1).Key(Clip.Self, Channel.Y, (0, 0), (1, 7)),
            ],
        });
        // Track 1 is started first, so its win can't come from call order. At 2.5 s the walk is
        // halfway through its third pass, X = 5, and the finished nod holds Y at 7 over the walk's
        // 1.
        skeleton.Play(1, "nod", loop: false);
        skeleton.Play(0, "walk", loop: true);
        _run.Wait(2.5f);
        Near.Equal(new Vector3(5, 7, 0), Node.LocalPosition);
    }

    private IEnumerator<Wait> Steps(Wait wait)
    {
        _calls.Add("begun");
        yield return wait;
        _calls.Add("done");
    }
}
