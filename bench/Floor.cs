using System.Diagnostics;
using System.Globalization;
using Crumb.Desktop;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Bench;

/// <summary>
/// The floor that the game is measured against: a plain window of the same size that only clears itself, with the stock
/// buffers and no multisampling, at the game's pace. It owes nothing to the game's window, so a choice there can't lift it.
/// </summary>
internal sealed class Floor : Xna.Game
{
    public const string Command = "floor";

    private const int Settling = 120;
    private const int Watched = 600;

    private static readonly TimeSpan ShortestFrame = TimeSpan.FromSeconds(1 / 62.0);

    private readonly FrameClock _clock = new();
    private readonly List<FrameCost> _frames = new(Watched);
    private long _frameStart = Stopwatch.GetTimestamp();
    private int _settled;
    private Busy _busy;

    private Floor(int width, int height)
    {
        _ = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferMultiSampling = false,
        };
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    public static void Show(int width, int height)
    {
        // The stock window and its buffers, depth included, not the one that the game asks for.
        Sdl.OpenDisplay(keptPixels: false);
        using var window = new Floor(width, height);
        window.Run();
    }

    /// <summary>
    /// Runs a floor from a program that the display started, which passes its display and its cores on, and waits for
    /// what it measured.
    /// </summary>
    public static Figures Beside(Vector2 window)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Crumb.Bench");
        using var plain = new Child(new ProcessStartInfo(program, [Command, $"{window.X}", $"{window.Y}"])
        {
            RedirectStandardOutput = true,
        });
        return Figures.Parse(plain.ReadLine() ?? throw new InvalidOperationException("The floor measured nothing."));
    }

    protected override void Initialize()
    {
        base.Initialize();
        _clock.Open();
    }

    protected override void Update(Xna.GameTime time)
    {
        if (_frames.Count == Watched)
        {
            var figures = new Figures(_frames, _busy.Cores, Child.ResidentMegabytes(Environment.ProcessId));
            Console.WriteLine(figures);
            Exit();
        }

        _clock.Begin();
    }

    protected override void Draw(Xna.GameTime time) => GraphicsDevice.Clear(Xna.Color.Pink);

    protected override void EndDraw()
    {
        base.EndDraw();
        _clock.Presented();
        if (_settled < Settling && ++_settled == Settling)
            _busy = Busy.Start();
        else if (_settled == Settling)
            _frames.Add(_clock.Last);

        var spare = ShortestFrame - Stopwatch.GetElapsedTime(_frameStart);
        if (spare > TimeSpan.Zero)
            Thread.Sleep(spare);
        _frameStart = Stopwatch.GetTimestamp();
    }
}

/// <summary>What the floor measured, as one line that its parent reads back.</summary>
/// <param name="Worst">The whole frame's longest.</param>
/// <param name="Percentile99">The whole frame's 99th percentile.</param>
internal sealed record Figures(
    double Whole, double MainThread, double Process, double Fps, double Cores, double Resident, double Worst, double Percentile99)
{
    public Figures(List<FrameCost> frames, double cores, double resident)
        : this(frames.PairedMedian(frame => frame.Whole), frames.PairedMedian(frame => frame.MainThread),
            frames.PairedMedian(frame => frame.Process), Presentation.Fps(frames, 95), cores, resident,
            frames.Max(frame => frame.Whole), frames.Percentile(99, frame => frame.Whole))
    {
    }

    public static Figures Parse(string line)
    {
        double[] values = [.. line.Split(' ').Select(value => double.Parse(value, CultureInfo.InvariantCulture))];
        return new Figures(values[0], values[1], values[2], values[3], values[4], values[5], values[6], values[7]);
    }

    public override string ToString() =>
        string.Join(' ', new[] { Whole, MainThread, Process, Fps, Cores, Resident, Worst, Percentile99 }.Select(value => value.ToString(CultureInfo.InvariantCulture)));
}
