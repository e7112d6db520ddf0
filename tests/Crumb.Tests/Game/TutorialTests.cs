/*
 * Runs a manager with three tutorials of two stages each, and checks the order of their events,
 * what a restart replays and what ends a stage. ThreeTutorials builds the scene and makes the
 * signals write short marks into _events: <0 and 0> for the start and end of tutorial 0, +01 and
 * -01 for those of its stage 1, and done at the very end. Complete plays on by reading Shown,
 * Restart quits and starts the same run with a cleared list, and FirstStage lets a test change the
 * first stage before the run begins.
 */
using Crumb.Content;
using Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Crumb.Tests;

public sealed class TutorialTests
{
    /// <summary>
    /// Ends in the manager's SaveKey, test. It has to match the key that the manager itself uses,
    /// or the values that the restart test writes would go unread.
    /// </summary>
    private const string TutorialKey = "qm_savedTutorialIndex_test";

    /// <summary>
    /// Filled by the signals that ThreeTutorials connects. xUnit makes a new instance of the class
    /// for each test, so the list starts out empty.
    /// </summary>
    private readonly List<string> _events = [];

    private static TutorialManager Manager => TutorialManager.Required;

    /// <summary>The modules on show, each named after its tutorial and stage.</summary>
    private static string Shown => string.Join(' ', Scenes.FindAll<TutorialModule>().Select(module => module.Node.Name));

    [Fact]
    public void OnlyTheRunningStageTakesReportsAndTheGatesOpenOneByOne()
    {
        using var run = TestRun.Of(ThreeTutorials);
        run.Frames(1);
        // A stage and a tutorial whose turn has not come, and three places that do not exist: each
        // report must be refused and leave stage 00 on show.
        Assert.All([(0, 1), (1, 0), (3, 0), (0, 2), (-1, 0)],
            ((int T, int S) at) => Assert.False(Manager.StageCompleted(at.T, at.S)));
        Assert.Equal("00", Shown);
        Assert.True(Said(run, "Tutorial not found! tutorial index: 3"));
        Assert.True(Said(run, "Stage not found! tutorial index: 0, stage index: 2"));

        Complete(run, stages: 2);
        // Two stages finish tutorial 0, so it is no longer held back, while the running tutorial 1
        // still is and keeps the gate as a whole closed.
        Assert.Equal(("10", false, true, false), (Shown, TutorialGate.Holds(0), TutorialGate.Holds(1), TutorialGate.IsOpen));

        Complete(run, stages: 4);
        // IsTutorialCompleted(2) is expected to be false even here, with the gate open and the end
        // of tutorial 2 among the events.
        Assert.Equal(("", true, false), (Shown, TutorialGate.IsOpen, Manager.IsTutorialCompleted(2)));
        Assert.Equal("<0 +00 -00 +01 -01 0> <1 +10 -10 +11 -11 1> <2 +20 -20 +21 -21 2> done", string.Join(' ', _events));

        Restart(run);
        // Progress was saved as complete, so the restart shows nothing. Completing tutorial 0 once
        // more must neither fire its events nor close the gate.
        Manager.CompleteTheTutorial(0);
        Assert.Equal(("", true, false), (Shown, TutorialGate.IsOpen, TutorialGate.Holds(1)));
        Assert.Empty(_events);
    }

    [Theory]
    [InlineData(false, null, 0, "<0 0> <1 +10")]
    [InlineData(true, null, 0, "<0 +00 -00 +01 -01 0> <1 +10")]
    [InlineData(false, TutorialKey, 9, "<0 0> <1 1> <2 2> <0 +00")]
    [InlineData(false, TutorialKey, -1, "<0 +00")]
    [InlineData(true, "qm_savedStageIndex_0_test", 5, "<0 +00 -00 +01 -01 <0 +00")]
    public void ARestartReplaysWhatIsDoneAndBeginsTheRunningTutorialAgain(bool stages, string? spoilt, int value, string expected)
    {
        using var run = TestRun.Of(scene =>
        {
            ThreeTutorials(scene);
            scene.FindBelow<TutorialManager>()!.SaveStageProgress = stages;
        });
        // After three stages tutorial 0 is complete and tutorial 1 is in its second stage. The
        // restart plays back the events of tutorial 0, with its stages only if stage progress is
        // saved, and begins tutorial 1 at +10 again.
        Complete(run, stages: 3);
        // Written over the saved value while the game runs, so that the next start reads it. Index
        // 9 lies past the last tutorial: all three are played back and tutorial 0 then begins
        // anew. Index -1 plays nothing back.
        if (spoilt != null)
            Preferences.SetInt(spoilt, value);

        Restart(run);
        Assert.Equal(expected, string.Join(' ', _events));
    }

    [Fact]
    public void ATutorialThatIsCutShortTakesItsModulesAway()
    {
        using var run = TestRun.Of(ThreeTutorials);
        run.Frames(1);
        Assert.True(Manager.CompleteTheTutorial(0));
        // Tutorial 0 is already over when its second stage is completed here. The call still
        // returns true, and the run must go on to 10 without skipping a stage.
        Assert.True(Manager.CompleteTheTutorialStage(0, 1));
        run.Frames(2);
        Assert.Equal("10", Shown);
        Assert.False(Manager.CompleteTheTutorial(3) || Manager.CompleteTheTutorialStage(1, 2));
    }

    [Fact]
    public void FullSavesWaitForTheLastTutorialAndStagesReachAnalytics()
    {
        using var game = TestGame.InScene(scene =>
        {
            ThreeTutorials(scene);
            var reporter = scene.AddManager(new TutorialStageEvents());
            // FindBelow gives the first stage, 00, which ends once in this test; hence the single
            // analytics event at the end.
            scene.FindBelow<TutorialStage>()!.OnStageEnd.Add(() => reporter.TutorialStageEvent("first"));
        });
        game.Data.Money.money = 7;
        // The 7 coins set in the middle of the tutorials are lost with the restart, and the
        // starting 100 are back. After all six stages the same 7 survive.
        Assert.Equal(100, game.Restart().Load("Test").Coins);

        game.Data.Money.money = 7;
        Complete(game, stages: 6);
        Assert.Equal(7, game.Restart().Coins);
        Assert.Single(game.Events, "Tutorial first=1");
    }

    [Fact]
    public void AStageEndedDuringItsDelayIsNeverShownAndALateStartIsIgnored()
    {
        using var run = TestRun.Of(scene =>
        {
            ThreeTutorials(scene);
            var stages = scene.FindAllBelow<TutorialStage>().ToList();
            (stages[0].startDelay, stages[0].endDelay, stages[0].StageEndTrigger) = (1, 0.5f, TriggerType.AutomaticRun);
            stages[1].StageStartTrigger = TriggerType.ButtonClick;
            stages[1].StartButtonTarget = scene.AddCanvas("Hud", Layer.Hud).AddTextButton("Go", "Go", Place.Center(200, 100));
        });
        // The first stage would appear after 1 second but ends by itself after 0.5, so -00 comes
        // without a +00. The second waits for its button, so nothing is on show.
        run.Wait(1.5f);
        Assert.Equal("", Shown);

        // Two taps must give one +01, and the tap after the end of the stage must give none.
        run.Tap("Go", times: 2);
        Complete(run, stages: 1);
        run.Tap("Go");
        Assert.Equal("<0 -00 +01 -01 0> <1 +10", string.Join(' ', _events));
    }

    [Theory]
    [InlineData(TriggerType.None, "Please select a Trigger Type for StageEndTrigger. ('None' is invalid for EndTrigger)")]
    [InlineData(TriggerType.Collision, "has no target")]
    [InlineData(TriggerType.Distance, "has no target")]
    public void AnUnusableTriggerIsLoggedOnce(TriggerType kind, string message)
    {
        using var run = FirstStage((_, stage) => stage.StageEndTrigger = kind);
        // FirstStage has played three frames, so a message repeated in each of them would be found
        // more than once.
        Assert.Single(run.Log[LogLevel.Info], line => line.Contains(message));
        Assert.Equal("00", Shown);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AContactEndsTheStageOnlyWithTheExactTagAndKind(bool flat, bool isTrigger)
    {
        static ColliderBase Box(Scene scene, string tag, float x, bool flat) =>
            scene.AddChild(new Node(tag) { Tag = tag, LocalPosition = new(x, 0, 0) })
                .Add<ColliderBase>(flat ? new Collider2D() : new Collider());

        using var run = FirstStage((scene, stage) =>
        {
            var goal = Box(scene, "Goal", 0, flat);
            // The lower-case tag is within reach, the right tag is too far off, and the last box
            // has the right tag and place but the other kind of collider. So none of them may end
            // the stage yet.
            Box(scene, "ball", 0.5f, flat);
            Box(scene, "Ball", 5, flat);
            Box(scene, "Ball", 0.5f, !flat);
            // The as casts leave null in the field of the other kind, so the trigger gets one
            // target, and it agrees with Collider2D.
            stage.Until(new TutorialColliderTrigger
            {
                CollisionTag = "Ball",
                IsTrigger = isTrigger,
                Collider2D = flat,
                YourCollider = goal as Collider,
                YourCollider2D = goal as Collider2D,
            });
        });
        Assert.Equal("00", Shown);
        Assert.True(Said(run, flat ? "(name:Goal) 2D in stage '00'" : "(name:Goal) in stage '00'"));

        // Node has to return the ball that stood at 5, since the other one has the wrong kind of
        // collider. In the flat case it also moves 50 deep, which must make no difference in 2D.
        run.Node("Ball").Position = new Vector3(0.9f, 0, flat ? 50 : 0);
        run.Frames(3);
        Assert.Equal("01", Shown);
    }

    [Fact]
    public void ADistanceTriggerFiresBelowItsDistanceAndThenStopsWatching()
    {
        var walker = new Node("Walker") { LocalPosition = new(2, 0, 0) };
        using var run = FirstStage((scene, stage) =>
            stage.Until(new TutorialDistanceTrigger { A = scene.AddChild(walker), B = stage.Node, MinDistance = 2 }));
        // The walker starts at exactly the minimum distance of 2, which must not fire yet; 1.99
        // does.
        Assert.Equal("00", Shown);

        walker.Position = new Vector3(1.99f, 0, 0);
        run.Frames(3);
        Assert.Equal("01", Shown);
        // A null delegate has no handlers, so the trigger has taken itself off the manager's
        // updates.
        Assert.Null(Manager.OnUpdate);
    }

    [Theory]
    [InlineData(EventType.OnEnable, "0 1 1")]
    [InlineData(EventType.OnDisable, "1 1 2")]
    [InlineData(EventType.OnDestroy, "0 0 1")]
    [InlineData(EventType.OnClick, "0 0 0")]
    [InlineData(EventType.None, "0 0 0")]
    public void AnEventTriggerFiresOnItsOwnMoment(EventType kind, string counts)
    {
        var trigger = new TutorialEventTrigger { EventType = kind };
        using var run = FirstStage((scene, _) => scene.AddManager(trigger));
        int fired = 0;
        // Joined only after the scene has run, so the enabling at the start is not counted.
        trigger.MyStandardEvent += () => fired++;
        // The counts add up over switching off, switching on and destroying. Destroying an active
        // node disables it too, which is why OnDisable goes 1, 1, 2.
        Action[] moments = [() => trigger.Node.Active = false, () => trigger.Node.Active = true, trigger.Node.Destroy];

        Assert.Equal(counts, string.Join(' ', moments.Select(moment =>
        {
            moment();
            run.Frames(1);
            return fired;
        })));
        // The trigger's node has no collider, which matters to the click kind alone.
        Assert.Equal(kind == EventType.OnClick, Said(run, "Please add a collider!"));
    }

    [Fact]
    public void QuittingDoesNotCountAsTheDestructionAStageWaitsFor()
    {
        using var run = FirstStage((scene, stage) =>
            stage.Until(scene.AddManager(new TutorialEventTrigger { EventType = EventType.OnDestroy })));
        run.Quit();
        Assert.DoesNotContain("-00", _events);
    }

    [Fact]
    public void RandomKeysAreEightHexadecimalDigits()
    {
        using var run = TestRun.Of(_ => { });
        string[] keys = [.. Enumerable.Range(0, 50).Select(_ => QUILLMARK.TUTORIAL_SYSTEM.Utilities.GetRandomKey())];
        Assert.All(keys, key => Assert.Matches("^[0-9a-f]{8}$", key));
        // Fifty keys give 400 digits. With even odds the chance that one of the 16 is missing is
        // about one in ten billion, so this does not fail by bad luck.
        Assert.Equal(16, keys.SelectMany(key => key).Distinct().Count());
    }

    private static bool Said(TestRun run, string text) => run.Log[LogLevel.Info].Any(line => line.Contains(text));

    /// <summary>
    /// Reports the stage on show as completed, as many times as asked. Tutorial and stage are read
    /// from the first two digits of Shown, so a module must be showing; an empty text would throw.
    /// </summary>
    private static void Complete(TestRun run, int stages)
    {
        for (int i = 0; i < stages; i++)
        {
            // The next stage needs frames to come up before its name can be read.
            run.Frames(2);
            Assert.True(Manager.StageCompleted(Shown[0] - '0', Shown[1] - '0'));
        }

        run.Frames(2);
    }

    private void Restart(TestRun run)
    {
        run.Quit();
        // Cleared between quitting and starting, so that the list holds the events of the new
        // start alone.
        _events.Clear();
        run.Start();
        run.Frames(2);
    }

    private TestRun FirstStage(Action<Scene, TutorialStage> change)
    {
        var run = TestRun.Of(scene =>
        {
            ThreeTutorials(scene);
            // Applied once the tutorials exist but before the run starts them, so the stage begins
            // with its new settings.
            change(scene, scene.FindBelow<TutorialStage>()!);
        });
        run.Frames(3);
        return run;
    }

    private void ThreeTutorials(Scene scene)
    {
        void Note(Signal signal, string text) => signal.Add(() => _events.Add(text));

        var manager = scene.AddManager(new TutorialManager { SaveKey = "test", SaveTutorialProgress = true });
        manager.DoNotShowAgainOnceTheTutorialsAreComplete = true;
        Note(manager.OnAllTutorialsCompleted, "done");
        foreach (char t in "012")
        {
            var tutorial = manager.AddTutorial($"{t}");
            Note(tutorial.OnThisTutorialStarted, $"<{t}");
            Note(tutorial.OnThisTutorialCompleted, $"{t}>");
            foreach (string name in (string[])[$"{t}0", $"{t}1"])
            {
                // The node's name is the two-digit code that Shown and Complete rely on.
                var stage = tutorial.AddStage(name, scene.AddChild(new Node(name)).Add(new TutorialModule()).Hidden());
                // A null entry among the modules must do the stage no harm.
                stage.MyModules.Add(null);
                Note(stage.OnStageStart, "+" + name);
                Note(stage.OnStageEnd, "-" + name);
            }
        }
    }
}
