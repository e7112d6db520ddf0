using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Crumb.Desktop;

namespace Crumb.Tests;

/// <summary>
/// A run with no window: a manual clock, seeded dice, a temporary data folder and the desktop's own local services.
/// Any exception that the engine logs fails the test.
/// </summary>
public class TestRun : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    [ThreadStatic]
    private static TestRun? _lastOnThisThread;

    private LocalServices? _services;

    public TestRun(Catalog catalog) => Catalog = catalog;

    public Catalog Catalog { get; }
    public string Folder { get; } = Directory.CreateTempSubdirectory("crumb-test-").FullName;
    public RecordedLog Log { get; } = new();
    public RecordedAudio Audio { get; } = new();
    public RecordedHaptics Haptics { get; } = new();
    public TestNetwork Network { get; } = new();
    public ManualCalendar Calendar { get; } = new();
    public int Seed { get; init; } = 1;
    public bool DeveloperMode { get; set; }
    public IPicturePreloader? Preloader { get; init; }

    /// <summary>None, unless a test holds the folder as the desktop does.</summary>
    public IFolderLock? FolderLock { get; set; }

    /// <summary>How long each frame takes. Long stories run faster on a slow machine's frames.</summary>
    public float Step { get; set; } = FrameSeconds;

    /// <summary>Over all starts.</summary>
    public long FramesPlayed { get; private set; }

    /// <summary>None unless a test brings its own, so that nothing pops up on the real desktop.</summary>
    public DesktopNotifier? Notifier { get; set; }

    /// <summary>How the stores' files are put in place, from the next start on.</summary>
    public FileReplacement Files { get; set; } = FileReplacement.Default;

    /// <summary>Replaces services before each start.</summary>
    public Action<ServiceSet>? Rewire { get; set; }

    public Foreground Foreground => _services?.Foreground ?? throw new InvalidOperationException("The game is not running.");

    public Run Run => Foreground.Game;

    /// <summary>What the game has sent to the main analytics service so far.</summary>
    public string[] Events => EventsOf("analytics");

    /// <summary>A run of one small scene, which has started.</summary>
    public static TestRun Of(Action<Scene> build, params SceneDefinition[] others)
    {
        var run = new TestRun(
            new Catalog([new SceneDefinition("Test", build), .. others], new Dictionary<string, Func<DataAsset>>()));
        run.Start();
        return run;
    }

    public string PathOf(string file) => Path.Combine(Folder, file);

    /// <summary>One service's lines of the analytics file, as "event key=value".</summary>
    public string[] EventsOf(string service) => File.Exists(PathOf("analytics.jsonl"))
        ? [.. File.ReadLines(PathOf("analytics.jsonl")).Select(line => JsonNode.Parse(line)!)
            .Where(line => (string?)line["service"] == service).Select(Describe)]
        : [];

    /// <summary>Starts on the first scene, or the named one, and takes the frame that loads it.</summary>
    public void Start(string? scene = null)
    {
        // A factory that failed never reached its "using", and its run would stay this thread's current one.
        _lastOnThisThread?.Quit();
        _lastOnThisThread = this;

        _services = new LocalServices(Folder, Calendar);
        _services.Notifications.Notifier = Notifier;
        _services.Set.Add<IHaptics>(Haptics);
        Network.Wire(_services.Set);
        Rewire?.Invoke(_services.Set);
        var host = new Host
        {
            DataFolder = Folder,
            FolderLock = FolderLock,
            Log = Log,
            Calendar = Calendar,
            Seed = Seed,
            DeveloperMode = DeveloperMode,
            Audio = Audio,
            Pictures = Preloader,
            Services = _services.Set,
            Files = Files,
        };
        Foreground.Start(host, Catalog, scene ?? Catalog.Scenes[0].Name);
        Frames(1);
    }

    public void Quit()
    {
        _services?.Dispose();
        _services = null;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Calendar.Now += TimeSpan.FromSeconds(Step);
            FramesPlayed++;
            Foreground.Frame(Step);
            _services!.Notifications.DeliverDue();
            _services.Notifications.Delivery.Wait();
        }
    }

    public void Wait(float seconds) => Frames((int)MathF.Round(seconds / Step));

    /// <summary>Plays on until the condition holds, and fails if it doesn't in time.</summary>
    public void WaitUntil(
        Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (float waited = 0; !condition(); waited += Step)
        {
            AssertNoExceptions();
            Assert.True(waited < seconds, $"Still not true after {seconds} s: {what}");
            Frames(1);
        }
    }

    /// <summary>The first active node with this name or path.</summary>
    public Node Node(string path) => Scenes.FindNode(path) ?? throw new KeyNotFoundException($"No active node \"{path}\".");

    /// <summary>The first component of this kind, on an active node or not.</summary>
    public T Find<T>() => Scenes.FindAll<T>(includeInactive: true).First();

    /// <summary>Taps the middle of the node, and so whatever is on top there.</summary>
    public void Tap(Node node, int times = 1)
    {
        for (int i = 0; i < times; i++)
            Tap(Middle(node));
    }

    public void Tap(string path, int times = 1) => Tap(Node(path), times);

    public void Tap(Vector2 point)
    {
        Foreground.Front.Input.Press(point);
        Frames(1);
        Foreground.Front.Input.Release(point);
        Frames(1);
    }

    public void Drag(Node from, Node to) => Drag(Middle(from), Middle(to));

    public void Drag(Vector2 from, Vector2 to, int frames = 4)
    {
        Hold(from, to, frames);
        Foreground.Front.Input.Release(to);
        Frames(1);
    }

    /// <summary>A drag that has not let go yet.</summary>
    public void Hold(Vector2 from, Vector2 to, int frames = 4, long finger = 0)
    {
        Foreground.Front.Input.Press(from, finger);
        Frames(1);
        for (int i = 1; i <= frames; i++)
        {
            Foreground.Front.Input.Move(Vector2.Lerp(from, to, (float)i / frames), finger);
            Frames(1);
        }
    }

    public void PressKey(Key key)
    {
        Foreground.Front.Input.SetKey(key, down: true);
        Frames(1);
        Foreground.Front.Input.SetKey(key, down: false);
        Frames(1);
    }

    public static Vector2 Middle(Node node) => node is RectNode rect ? rect.WorldBounds.Center : node.Position.AsVector2();

    public void AssertNoExceptions() =>
        Assert.True(Log.Exceptions.IsEmpty, string.Join("\n\n", Log.Exceptions.Distinct().Take(3)));

    public void Dispose()
    {
        Quit();
        Directory.Delete(Folder, recursive: true);
        AssertNoExceptions();
    }

    private static string Describe(JsonNode line) => string.Join(' ',
        line["parameters"]!.AsObject()
            .Select(entry => $"{entry.Key}={(entry.Value is JsonArray pair ? pair.ToJsonString() : entry.Value)}")
            .Prepend(line["event"]!.ToString()));
}
