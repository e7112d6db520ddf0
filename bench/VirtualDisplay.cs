using System.Diagnostics;
using System.IO.MemoryMappedFiles;

namespace Crumb.Bench;

/// <summary>An X server of the benchmark's own, on which the game's window opens at 540 x 960, in the middle.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int Width = 640;
    private const int Height = 1130;

    private static readonly Rect Window = new(50, 85, 540, 960);

    private readonly Child _server;
    private readonly string _name;
    private readonly MemoryMappedViewAccessor _screen;
    private readonly long _firstPixel;

    /// <param name="folder">Where the server keeps its screen as a file.</param>
    public VirtualDisplay(string folder)
    {
        string[] options = ["-displayfd", "1", "-noreset", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder];
        _server = new(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true });
        _name = ":" + _server.ReadLine();

        var file = new FileInfo(Path.Combine(folder, "Xvfb_screen0"));
        using var map = MemoryMappedFile.CreateFromFile(file.FullName);
        (_screen, _firstPixel) = (map.CreateViewAccessor(), file.Length - Width * Height * sizeof(int));
    }

    public static bool IsAvailable => OperatingSystem.IsLinux() && IsInstalled("Xvfb") && IsInstalled("xdotool");

    /// <summary>Starts one of the programs that lie beside the benchmark. It mixes its sound, but for no speaker.</summary>
    public Child Start(string program, params string[] arguments) =>
        Open(Path.Combine(AppContext.BaseDirectory, program), arguments);

    /// <param name="point">In screen units.</param>
    public void Click(Vector2 point)
    {
        var pixel = Window.At(new Vector2(point.X / Screen.Width, 1 - point.Y / Screen.MinHeight));
        using var tool = Open("xdotool", ["mousemove", $"{(int)pixel.X}", $"{(int)pixel.Y}", "click", "--delay", "0", "1"]);
        tool.WaitForExit();
    }

    /// <summary>A coarse grid of the pixels that the window shows now.</summary>
    public int[] Glance() =>
    [
        .. from y in Enumerable.Range(0, 32)
           from x in Enumerable.Range(0, 18)
           let pixel = Window.Min + new Vector2(x + 0.5f, y + 0.5f) * 30
           select _screen.ReadInt32(_firstPixel + ((int)pixel.Y * Width + (int)pixel.X) * sizeof(int)),
    ];

    public void Dispose()
    {
        _screen.Dispose();
        _server.Dispose();
    }

    private static bool IsInstalled(string tool) => Environment.GetEnvironmentVariable("PATH")!
        .Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, tool)));

    private Child Open(string program, string[] arguments) => new(new ProcessStartInfo(program, arguments)
    {
        Environment =
        {
            ["DISPLAY"] = _name,
            ["WAYLAND_DISPLAY"] = "",
            ["LIBGL_ALWAYS_SOFTWARE"] = "1",
            ["ALSOFT_DRIVERS"] = "null",
        },
    });
}
