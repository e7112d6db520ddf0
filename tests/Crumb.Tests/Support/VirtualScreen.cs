using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Crumb.Tests;

/// <summary>A test that needs Xvfb and xdotool. Without them it is skipped, except in CI, where it fails.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <param name="tools">What else it needs.</param>
    public WindowFactAttribute(params string[] tools) => Skip = WindowTools.Missing(["Xvfb", "xdotool", .. tools]);
}

/// <summary>A table of cases that read the window's pixels too, with ImageMagick's import.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowTools.Missing("Xvfb", "xdotool", "import");
}

internal static class WindowTools
{
    /// <summary>Why to skip a test without these tools, or nothing if they are all there, or in CI, where it is to fail.</summary>
    public static string? Missing(params string[] tools)
    {
        string[] folders = Environment.GetEnvironmentVariable("PATH")!.Split(Path.PathSeparator);
        string[] missing = [.. tools.Where(tool => !folders.Any(folder => File.Exists(Path.Combine(folder, tool))))];
        return missing.Length > 0 && Environment.GetEnvironmentVariable("CI") != "true"
            ? $"Needs {string.Join(" and ", missing)} to open a real window."
            : null;
    }
}

/// <summary>An X server of the test's own, on which the game's window opens at 540 x 960, or as tall as asked.</summary>
public sealed class VirtualScreen : IDisposable
{
    private const string X11 = "libX11.so.6";

    // The game's window takes this much of the screen's height.
    private const double ShareOfScreen = 0.85;

    private readonly Process _server;

    /// <param name="window">The height of the game's window, in pixels. It is nine sixteenths as wide.</param>
    public VirtualScreen(int window = 960)
    {
        int height = (int)Math.Ceiling(window / ShareOfScreen);
        _server = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -noreset -screen 0 1280x{height}x24")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        Display = ":" + _server.StandardOutput.ReadLine();
    }

    public string Display { get; }

    public string Xdotool(string arguments)
    {
        // Its complaints about a window that has just gone would only clutter the test output.
        var start = new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Display },
        };
        using var tool = Process.Start(start)!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>What the window shows, as the server holds it, which is what the player sees.</summary>
    public WindowPicture Read(string window, Vector2 size)
    {
        var start = new ProcessStartInfo("import", ["-window", window, "-depth", "8", "rgb:-"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Display },
        };
        using var tool = Process.Start(start)!;
        var errors = tool.StandardError.ReadToEndAsync();
        using var pixels = new MemoryStream();
        tool.StandardOutput.BaseStream.CopyTo(pixels);
        tool.WaitForExit();
        var picture = new WindowPicture((int)size.X, (int)size.Y, pixels.ToArray());
        Assert.True(picture.Rgb.Length == picture.Width * picture.Height * 3, $"import read {picture.Rgb.Length} bytes: {errors.Result}");
        return picture;
    }

    /// <summary>Sends what a window manager sends when the close box is clicked, which older xdotools can't.</summary>
    public void Close(long window)
    {
        const long ClientMessage = 33;
        nint display = XOpenDisplay(Display);
        long[] message = new long[24];
        (message[0], message[4], message[6]) = (ClientMessage, window, 32);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        XSendEvent(display, window, 0, 0, message);
        XCloseDisplay(display);
    }

    /// <summary>
    /// Lays a window over the whole screen for a moment, and takes it away. The server keeps nothing of what lay beneath:
    /// each window uncovered must draw itself again.
    /// </summary>
    public void Cover(TimeSpan shown)
    {
        nint display = XOpenDisplay(Display);
        long root = XDefaultRootWindow(display);
        long cover = XCreateSimpleWindow(display, root, 0, 0, 1280, 4000, 0, 0, 0x000080);
        XMapRaised(display, cover);
        XSync(display, 0);
        Thread.Sleep(shown);
        XDestroyWindow(display, cover);
        XSync(display, 0);
        XCloseDisplay(display);
    }

    /// <summary>A top-level window by its whole title, or 0. Unlike xdotool, this reads titles that are set only as UTF-8.</summary>
    public long FindWindow(string title)
    {
        nint display = XOpenDisplay(Display);
        long name = XInternAtom(display, "_NET_WM_NAME", 0), utf8 = XInternAtom(display, "UTF8_STRING", 0);
        XQueryTree(display, XDefaultRootWindow(display), out _, out _, out nint children, out int count);
        long[] windows = new long[count];
        if (count > 0)
            Marshal.Copy(children, windows, 0, count);
        XFree(children);

        long found = 0;
        foreach (long window in windows)
        {
            XGetWindowProperty(display, window, name, 0, 1024, 0, utf8, out _, out _, out long length, out _, out nint value);
            if (value != 0 && Marshal.PtrToStringUTF8(value, (int)length) == title)
                found = window;
            XFree(value);
        }

        XCloseDisplay(display);
        return found;
    }

    public void Dispose()
    {
        RealGame.Signal(_server, "TERM");
        _server.WaitForExit();
        _server.Dispose();
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern long XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern int XQueryTree(
        nint display, long window, out long root, out long parent, out nint children, out int count);

    [DllImport(X11)]
    private static extern int XGetWindowProperty(nint display, long window, long property, long offset, long length,
        int delete, long type, out long actualType, out int format, out long items, out long bytesAfter, out nint value);

    [DllImport(X11)]
    private static extern int XFree(nint data);

    [DllImport(X11)]
    private static extern long XCreateSimpleWindow(
        nint display, long parent, int x, int y, uint width, uint height, uint border, ulong borderColour, ulong background);

    [DllImport(X11)]
    private static extern int XMapRaised(nint display, long window);

    [DllImport(X11)]
    private static extern int XDestroyWindow(nint display, long window);

    [DllImport(X11)]
    private static extern int XSync(nint display, int discard);
}
