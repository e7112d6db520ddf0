using System.Diagnostics;
using System.IO.MemoryMappedFiles;

namespace Crumb.Bench;

/// <summary>
/// An X server of the benchmark's own, on which the game's window opens in the middle at the size asked for. What it
/// starts runs on eight cores, with a software GPU that uses eight threads: a laptop without a working GPU driver.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const int Cores = 8;

    // The game's window takes this much of the desktop's height.
    private const float ShareOfDesktop = 0.85f;
    private const int Margin = 50;

    private readonly int _width;
    private readonly Rect _window;
    private readonly Child _server;
    private readonly string _name;
    private readonly MemoryMappedViewAccessor _screen;
    private readonly long _firstPixel;

    /// <param name="folder">Where the server keeps its screen as a file.</param>
    /// <param name="window">The size of the game's window, in pixels.</param>
    public VirtualDisplay(string folder, Vector2 window)
    {
        int height = (int)MathF.Ceiling(window.Y / ShareOfDesktop);
        _width = (int)window.X + 2 * Margin;
        _window = new Rect(new Vector2(Margin, (height - (int)window.Y) / 2), window);
        Window = window;
        string[] options = ["-displayfd", "1", "-noreset", "-screen", "0", $"{_width}x{height}x24", "-fbdir", folder];
        _server = new(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true });
        _name = ":" + _server.ReadLine();

        var file = new FileInfo(Path.Combine(folder, "Xvfb_screen0"));
        using var map = MemoryMappedFile.CreateFromFile(file.FullName);
        (_screen, _firstPixel) = (map.CreateViewAccessor(), file.Length - _width * height * sizeof(int));
    }

    public Vector2 Window { get; }

    public static bool IsAvailable => OperatingSystem.IsLinux() && IsInstalled("Xvfb") && IsInstalled("xdotool")
        && IsInstalled("taskset") && Environment.ProcessorCount >= Cores;

    /// <summary>Starts one of the programs that lie beside the benchmark. It mixes its sound, but for no speaker.</summary>
    public Child Start(string program, params string[] arguments) => Start(program, false, arguments);

    /// <param name="listen">Whether its output is for the benchmark to read, rather than to show.</param>
    public Child Start(string program, bool listen, params string[] arguments) =>
        Open(listen, "taskset", ["--cpu-list", $"{Environment.ProcessorCount - Cores}-{Environment.ProcessorCount - 1}",
            Path.Combine(AppContext.BaseDirectory, program), .. arguments]);

    /// <param name="point">In screen units.</param>
    public void Click(Vector2 point)
    {
        var pixel = _window.At(new Vector2(point.X / Screen.Width, 1 - point.Y / Screen.MinHeight));
        using var tool = Open(false, "xdotool", ["mousemove", $"{(int)pixel.X}", $"{(int)pixel.Y}", "click", "--delay", "0", "1"]);
        tool.WaitForExit();
    }

    /// <summary>A coarse grid of the pixels that the window shows now.</summary>
    public int[] Glance() =>
    [
        .. from y in Enumerable.Range(0, 32)
           from x in Enumerable.Range(0, 18)
           let pixel = _window.At(new Vector2((x + 0.5f) / 18, (y + 0.5f) / 32))
           select _screen.ReadInt32(_firstPixel + ((int)pixel.Y * _width + (int)pixel.X) * sizeof(int)),
    ];

    public void Dispose()
    {
        _screen.Dispose();
        _server.Dispose();
    }

    private static bool IsInstalled(string tool) => Environment.GetEnvironmentVariable("PATH")!
        .Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, tool)));

    private Child Open(bool listen, string program, string[] arguments) => new(new ProcessStartInfo(program, arguments)
    {
        RedirectStandardOutput = listen,
        Environment =
        {
            ["DISPLAY"] = _name,
            ["WAYLAND_DISPLAY"] = "",
            ["LIBGL_ALWAYS_SOFTWARE"] = "1",
            ["LP_NUM_THREADS"] = $"{Cores}",
            ["ALSOFT_DRIVERS"] = "null",
        },
    });
}
