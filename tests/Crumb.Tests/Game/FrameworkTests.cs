/*
 * Tests the machinery under the game: scene singletons, settings assets, the loading screen, scene
 * loading, timed calls, the state machine and analytics. Some tests boot the whole game, while
 * others run a bare scene with just the manager they need. Callbacks and states write to
 * `_journal`, and comparing the whole list checks order, count and absence at once. It starts
 * empty for each test, as the test framework builds a new instance every time.
 */
using Core.Managers;
using Core.Utilities;
using Core.Utilities.Coroutines;
using Crumb.Content;
using Customers.Abstraction.Interfaces;
using Managers;
using StateMachines;
using UI.Loading;

namespace Crumb.Tests;

public class FrameworkTests
{
    private readonly List<string> _journal = [];

    [Fact]
    public void ASceneSingletonIsFoundWhileActiveAndGoesWithItsScene()
    {
        // The singleton starts on an inactive node, and Instance stays null until that node is
        // activated.
        using var run = TestRun.Of(scene => scene.AddManager(new Waiter()).Hidden(), new SceneDefinition("Empty", _ => { }));
        Assert.Null(Waiter.Instance);
        var first = run.Find<Waiter>();
        first.Node.Active = true;
        Assert.Same(first, Waiter.Instance);

        // A second instance in the same scene is destroyed within a frame, and the first stays in
        // charge.
        var copy = Scenes.Active!.AddManager(new Waiter());
        run.Frames(1);
        Assert.Equal((first, false), (Waiter.Instance, copy.Exists()));

        Scenes.Load("Empty");
        run.Frames(1);
        Assert.Null(Waiter.Instance);
    }

    [Fact]
    public void BootingAgainKeepsTheFirstManagersTheirMusicAndTheirUnsavedState()
    {
        using var game = TestGame.AtHome();
        var data = game.Data;
        // Spent in memory only: if loading the boot scene again replaced the manager or reread the
        // save, the balance would be back at 100. The restart at the end finds 70, so the first
        // manager also still does the saving.
        data.Money.SpendMoney(30);
        Scenes.Load("Loading");
        game.WaitForScene("Home");
        Assert.Same(data, Assert.Single(Scenes.FindAll<Domain.DataManager>()));
        Assert.True(Assert.Single(game.Audio.Voices, voice => voice.Name == "Background").IsPlaying);
        Assert.Equal(70, game.Restart().Coins);
    }

    [Fact]
    public void AMissingSettingsAssetIsReportedOnceAndOnlyTheFrameworksKindTakesALoadedOne()
    {
        using var run = TestRun.Of(_ => { });
        // Two assets of one kind are registered: the first wins, and the second only causes a
        // warning.
        var loaded = AssetStore.Register(new FrameworkSettings());
        AssetStore.Register(new FrameworkSettings());
        Assert.Same(loaded, FrameworkSettings.Instance);
        Assert.StartsWith("Multiple instances of", Assert.Single(run.Log[LogLevel.Warning]));

        // This kind ignores the registered asset and makes its own, logging an error. Asking twice
        // more returns the same object, and the single error shows that the miss is reported once.
        Assert.NotSame(AssetStore.Register(new GameSettings()), GameSettings.Instance);
        Assert.Same(GameSettings.Instance, GameSettings.Instance);
        Assert.EndsWith("Not found setting file in Resources folder.", Assert.Single(run.Log[LogLevel.Error]));
    }

    [Fact]
    public void TheLoadingScreenCyclesItsDotsAndShowsProgressThatNeverFalls()
    {
        var pictures = new SlowPictures();
        using var game = new TestGame { Preloader = pictures };
        game.Start();
        var screen = game.Find<LoadingCanvas>();
        // Holds the loading screen open until the test sets it back to true.
        pictures.IsDone = false;
        game.Wait(0.15f);
        // Each pass lasts 18 frames and finds the dots one step further, starting over after
        // three. The drop from 0.6 to 0.4 must not show, so the slider reads 6 twice.
        foreach (float progress in new[] { 0.2f, 0.6f, 0.4f, 0.9f })
        {
            pictures.Progress = progress;
            game.Frames(1);
            _journal.Add($"{screen.loadingText.Text} {screen.slider.Value * 10:0}");
            game.Frames(17);
        }

        Assert.Equal(["Loading. 2", "Loading.. 6", "Loading... 6", "Loading. 9"], _journal);
        pictures.IsDone = true;
        game.WaitForScene("Home");
    }

    [Fact]
    public void ScenesAreAddedReloadedAndUnloadedAndAnUnknownOneNeverCompletes()
    {
        using var run = WithCoroutineManager();
        // An unknown scene logs one error and never calls back, so "nowhere" must be missing from
        // the journal below.
        GameSceneManager.LoadScene("Nowhere", onCompleted: () => _journal.Add("nowhere"));
        GameSceneManager.LoadScene("Side room", LoadMode.Additive, onCompleted: () => _journal.Add("loaded"));
        run.Frames(3);
        // Part of the name is enough for a match.
        Assert.True(GameSceneManager.IsSceneLoaded("room"));
        Assert.Single(run.Log[LogLevel.Error]);

        GameSceneManager.ReloadSceneAsync("Side room", LoadMode.Additive, onCompleted: () => _journal.Add("reloaded"));
        run.Wait(1);
        Assert.Equal(["Test", "Side room"], Scenes.Loaded.Select(scene => scene.Name));
        // "built" is written by the scene's own builder, so its second entry proves that the
        // reload built the scene anew before reporting completion.
        Assert.Equal(["built", "loaded", "built", "reloaded"], _journal);

        GameSceneManager.UnloadSceneAsync("Side room");
        run.Frames(1);
        // Null tells the caller that there was nothing to unload.
        Assert.Null(GameSceneManager.UnloadSceneAsync("Side room"));

        var before = Scenes.Active;
        GameSceneManager.ReloadActiveScene(0.5f);
        run.Wait(0.6f);
        // The old scene object is gone and another of the same name is active, so this was a true
        // reload.
        Assert.Equal((false, "Test"), (before.Exists(), Scenes.Active!.Name));
    }

    [Fact]
    public void TimedCallsComeInTheirFramesAndGameTimeOnesWaitOutAPause()
    {
        using var run = WithCoroutineManager();
        int frame = 0;
        // The frame number is read when the call runs, not when it is scheduled, so each entry
        // records its moment.
        Action Note(string what) => () => _journal.Add($"{what} {frame}");

        // Game time stands still for the first 60 frames, while real time runs on.
        Clock.Scale = 0;
        CoroutineManager.WaitForFrames(0, Note("now"));
        CoroutineManager.QueueForNextUpdate(Note("queued"));
        CoroutineManager.QueueForNextUpdate(Note("queued"));
        CoroutineManager.WaitForFrames(3, Note("frames"));
        CoroutineManager.Invoke(Note("real"), 0.25f);
        CoroutineManager.Invoke(Note("game"), 0.25f, realtime: false);
        var repeating = CoroutineManager.InvokeRepeating(Note("again"), 0.1f, 0.5f);
        for (frame = 1; frame <= 120; frame++)
        {
            run.Frames(1);
            if (frame != 60)
                continue;

            // Stopped at frame 60, before the repeat that would have come at 66.
            CoroutineManager.Stop(repeating);
            Clock.Scale = 1;
        }

        // At 60 frames a second, 0.25 seconds are 15 frames. The real-time call comes at 15, while
        // the game-time one starts counting only at 60 and comes at 75. The repeating call comes
        // after 6 frames and then 30 later. Queued calls run one per frame, and a wait of zero
        // frames runs at once.
        Assert.Equal(["now 0", "queued 1", "queued 2", "frames 3", "again 6", "real 15", "again 36", "game 75"], _journal);
    }

    [Fact]
    public void AStateMachineTicksTheStateItEntersAndAnyTransitionsComeFirst()
    {
        var (seated, eating) = (new State("seated", _journal), new State("eating", _journal));
        var leaving = new State("out", _journal);
        var machine = new StateMachine();
        bool isClosing = false;
        machine.AddTransition(leaving, eating, () => true);
        machine.AddAnyTransition(leaving, () => isClosing);
        // No state is set yet, so this tick must leave no trace: the journal opens with "+seated".
        machine.Tick();
        machine.SetState(seated);
        machine.Tick();
        isClosing = true;
        machine.Tick();
        machine.Tick();
        Assert.Equal("+seated -seated +eating eating -eating +out out out", string.Join(' ', _journal));
    }

    [Fact]
    public void AnalyticsSendersCarryTheBalanceAndTheLevelOfTheMoment()
    {
        using var game = TestGame.AtHome();
        var sender = AnalyticsEventManager.Required;
        game.Data.Level.ChangeLevel(3);
        sender.LevelCompletedTime(1.5f);
        sender.CoinRemain();
        sender.TaskClickedInGame("3");
        sender.TutorialStageCompleted("Merged");
        // Looks at the last four only, so events sent while booting do not matter.
        Assert.Equal(
            ["Level Timer=[1.5,3]", "LevelEvents CoinReamin=[100,3]", "Task level3=1", "Tutorial Merged=1"],
            game.Events.TakeLast(4));
    }

    /// <summary>
    /// The side room is only defined here. Its builder writes "built" each time the scene is
    /// loaded.
    /// </summary>
    private TestRun WithCoroutineManager() => TestRun.Of(
        scene => scene.AddManager(new CoroutineManager()), new SceneDefinition("Side room", _ => _journal.Add("built")));

    private sealed class Waiter : SingletonBase<Waiter>;

    private sealed class FrameworkSettings : Core.Utilities.ScriptableObjects.ScriptableObjectSingleton<FrameworkSettings>;

    private sealed class GameSettings : Singletons.ScriptableObjectSingleton<GameSettings>;

    /// <summary>
    /// Writes "+" on entering, the bare name on a tick and "-" on leaving. States share one
    /// journal, so their calls appear in true order.
    /// </summary>
    private sealed class State(string name, List<string> journal) : IState
    {
        public void OnEnter() => journal.Add("+" + name);

        public void Tick() => journal.Add(name);

        public void OnExit() => journal.Add("-" + name);
    }

    /// <summary>
    /// Acts as the preloader and as its own progress handle: Begin returns the same object, so the
    /// test steers the loading screen by setting the properties directly.
    /// </summary>
    private sealed class SlowPictures : IPicturePreloader, IPreload
    {
        public float Progress { get; set; }

        public bool IsDone { get; set; } = true;

        public IPreload Begin(IReadOnlyCollection<PictureUse> uses, IReadOnlyCollection<Sprite> later) => this;

        public void Finish(bool replacesAll) { }
    }
}
