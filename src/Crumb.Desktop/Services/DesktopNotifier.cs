using System.ComponentModel;
using System.Diagnostics;
using Crumb.Content;

namespace Crumb.Desktop;

/// <summary>The desktop's own notification pop-ups, reached through a program. No shell ever sees the words.</summary>
/// <param name="Arguments">Come before the title and the text.</param>
public sealed record DesktopNotifier(string Program, params string[] Arguments)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>Absent on a system that has no such program.</summary>
    public static DesktopNotifier? OfThisSystem =>
        OperatingSystem.IsWindows() ? null
        : OperatingSystem.IsMacOS() ? new("osascript",
            "-e", "on run argv", "-e", "display notification (item 2 of argv) with title (item 1 of argv)", "-e", "end run", "--")
        : new("notify-send", "--app-name", GameContent.Title, "--");

    /// <summary>Blocks until the program ends. False when it is not installed, hangs, or finds no desktop to speak to.</summary>
    public bool TryShow(Notification notification)
    {
        try
        {
            var start = new ProcessStartInfo(Program, [.. Arguments, notification.Title, notification.Text]);
            start.RedirectStandardError = true;
            using var process = Process.Start(start)!;
            if (process.WaitForExit(Patience))
                return process.ExitCode == 0;

            process.Kill();
            return false;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
