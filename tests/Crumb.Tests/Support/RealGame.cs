using System.Diagnostics;
using System.Runtime.CompilerServices;
using Crumb.Desktop;

namespace Crumb.Tests;

/// <summary>The built program as a process of its own, with no audio device unless it is <see cref="Heard"/>. It is watched through the files it writes.</summary>
public sealed class RealGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly VirtualScreen? _screen;
    private readonly string _folder;
    private readonly Process _process;
    private readonly Task<string> _errors;
    private int _logRead;

    /// <param name="screen">None to start the game with no display.</param>
    public RealGame(VirtualScreen? screen, string folder, params string[] options)
        : this(screen, folder, new() { ["ALSOFT_DRIVERS"] = "none" }, options)
    {
    }

    private RealGame(VirtualScreen? screen, string folder, Dictionary<string, string> environment, string[] options)
    {
        (_screen, _folder) = (screen, folder);
        _logRead = Read("game.log").Length;
        string program = Path.Combine(AppContext.BaseDirectory, "Crumb.Desktop.dll");

        // A shell's background jobs ignore Ctrl+C, and the game would inherit that.
        var start = new ProcessStartInfo("env", ["--default-signal=INT", "dotnet", program, "--data-dir", folder, .. options])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = screen?.Display ?? "", ["ALSOFT_LOGLEVEL"] = "0" },
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        start.Environment.Remove("WAYLAND_DISPLAY");
        _process = Process.Start(start)!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>The game with a sound card that writes what it is sent to a wave file, <paramref name="wave"/>.</summary>
    public static RealGame Heard(VirtualScreen screen, string folder, string wave)
    {
        string settings = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(settings, $"[general]\ndrivers=wave\nsample-type=int16\n[wave]\nfile={wave}\n");
        return new RealGame(screen, folder, new() { ["ALSOFT_DRIVERS"] = "wave", ["ALSOFT_CONF"] = settings }, []);
    }

    /// <summary>
    /// The game as a test of its pixels has it, drawing every change exactly and stopping its clock when asked
    /// (<see cref="PixelCheck"/>), in a window of this many pixels to a screen unit. It draws straight into the window if
    /// <paramref name="kept"/>, otherwise through a picture of the frame, as where the window doesn't keep its pixels.
    /// </summary>
    public static RealGame Checked(VirtualScreen screen, string folder, float pixelsPerUnit, bool kept, params string[] options)
    {
        var environment = new Dictionary<string, string>
        {
            ["ALSOFT_DRIVERS"] = "none",
            [PixelCheck.Switch] = "1",
            [CafeWindow.FramePictureSwitch] = kept ? "0" : "1",
        };
        return new(screen, folder, environment, options) { PixelsPerUnit = pixelsPerUnit };
    }

    /// <summary>In the window, which opens at 540 x 960 unless the screen is taller.</summary>
    public float PixelsPerUnit { get; private init; } = 0.5f;

    public string Window => field ??= _screen!.Xdotool("search --sync --name \"Crumb Caf\"");

    public static void Signal(Process process, string signal) =>
        Process.Start("sh", ["-c", $"kill -{signal} {process.Id}"]).WaitForExit();

    public void Signal(string signal) => Signal(_process, signal);

    /// <summary>Watches, without pause, for the moment the process maps this file: a step of its start.</summary>
    public RealGame WaitUntilMapped(string file)
    {
        for (var waited = Stopwatch.StartNew(); !File.ReadAllText($"/proc/{_process.Id}/maps").Contains(file);)
            Assert.True(waited.Elapsed < Patience && !_process.HasExited, $"{file} was never loaded.");
        return this;
    }

    public void CloseWindow() => _screen!.Close(long.Parse(Window));

    /// <summary>Waits for the box that says why the game can't start.</summary>
    public long WaitForMessageBox()
    {
        long box = 0;
        WaitUntil(() => (box = _screen!.FindWindow(StartupException.Title)) != 0, "the message box");
        return box;
    }

    /// <summary>Waits for the box that says why the game can't start, and closes it as a player would.</summary>
    public void CloseMessageBox() => _screen!.Close(WaitForMessageBox());

    public string Read(string file)
    {
        string path = Path.Combine(_folder, file);
        if (!File.Exists(path))
            return "";

        using var reader = new StreamReader(
            new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(30))
        {
            if (_process.HasExited)
                Assert.Fail($"The game ended while waiting for {what}: {_errors.Result}");
            Assert.True(waited.Elapsed < Patience, $"Still not true: {what}\n{Read("game.log")}");
        }
    }

    /// <summary>Waits for a line of the log that comes after the last one waited for.</summary>
    public RealGame WaitForLog(string text)
    {
        int found = -1;
        WaitUntil(() => (found = Read("game.log").IndexOf(text, _logRead, StringComparison.Ordinal)) >= 0, text);
        _logRead = found + text.Length;
        return this;
    }

    /// <summary>Repeats the act until the log shows the effect: a slow game may not have been ready the first time.</summary>
    public RealGame RepeatUntilLog(string text, Action act)
    {
        Stopwatch? sinceAct = null;
        WaitUntil(() =>
        {
            if (Read("game.log").IndexOf(text, _logRead, StringComparison.Ordinal) >= 0)
                return true;

            if (sinceAct is not { ElapsedMilliseconds: < 500 })
            {
                act();
                sinceAct = Stopwatch.StartNew();
            }

            return false;
        }, text);
        return WaitForLog(text);
    }

    public RealGame WaitForScene(string scene) => WaitForLog($"Scene {scene} is up.");

    /// <summary>Clicks with no time between down and up. Points are in screen units from the top left.</summary>
    /// <summary>Gives the window a new size in pixels, as a player dragging its edge would.</summary>
    public void Resize(int width, int height) => _screen!.Xdotool($"windowsize --sync {Window} {width} {height}");

    public void Click(int x, int y, int times = 1) => _screen!.Xdotool($"{MoveTo(x, y)} click --repeat {times} --delay 1 1");

    public void Drag(int x, int y, int toX, int toY) => _screen!.Xdotool($"{Carry(x, y, toX, toY)} mouseup 1");

    /// <summary>Picks up what lies at the first point and carries it to the second, without letting go.</summary>
    public void Hold(int x, int y, int toX, int toY) => _screen!.Xdotool(Carry(x, y, toX, toY));

    /// <summary>A key as xdotool names it, pressed with the window in focus.</summary>
    public void PressKey(string key) => _screen!.Xdotool($"windowfocus --sync {Window} key {key}");

    /// <summary>Gives the window the focus and takes it away again, which makes the game save.</summary>
    public void LoseFocus() => _screen!.Xdotool($"windowfocus {Window} sleep 0.05 windowfocus 0");

    /// <summary>SIGKILL: the game gets no chance to finish anything.</summary>
    public void Kill() => _process.Kill();

    /// <summary>Waits for the end, and gives the exit code and the lines of standard error.</summary>
    public (int Code, string[] Errors) Exit()
    {
        Assert.True(_process.WaitForExit(Patience), "The game did not end.");
        return (_process.ExitCode, _errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private string Carry(int x, int y, int toX, int toY) =>
        $"{MoveTo(x, y)} mousedown 1 {MoveTo((x + toX) / 2, (y + toY) / 2)} sleep 0.1 {MoveTo(toX, toY)}";

    private string MoveTo(int x, int y) => $"mousemove --window {Window} {(int)(x * PixelsPerUnit)} {(int)(y * PixelsPerUnit)}";
}
