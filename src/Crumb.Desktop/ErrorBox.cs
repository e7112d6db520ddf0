using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Crumb.Desktop;

/// <summary>
/// The box that says why the game can't start. Under X11, SDL shows it from a process of its own, which would stay on
/// the screen after the game had been ended by a signal, or killed. So outside Windows a second copy of the program
/// shows it, in a process group of its own, and ends that group when the game lets go of the copy's standard input:
/// the system does that for the game however it ends, and the game itself does it on a quit signal.
/// </summary>
public static class ErrorBox
{
    private const string Variable = "CRUMB_ERROR_BOX";

    /// <summary>This process is the copy that shows the box.</summary>
    public static bool IsTheCopy => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>Waits until the player closes the box or a quit is asked for.</summary>
    public static void Show(string title, string message, CancellationToken quit)
    {
        // A box of Windows' own is part of the process that shows it, and ends with it.
        if (OperatingSystem.IsWindows() || StartCopy(title, message) is not { } copy)
        {
            Sdl.ShowError(title, message);
            return;
        }

        using (copy)
        using (quit.Register(() => copy.StandardInput.Close()))
            copy.WaitForExit();
    }

    /// <summary>The copy's whole life: <paramref name="arguments"/> are the title and the message.</summary>
    public static int ShowForTheGame(string[] arguments)
    {
        CLibrary.LeadOwnGroup();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, _ => CLibrary.EndOwnGroup());
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, _ => CLibrary.EndOwnGroup());
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, _ => CLibrary.EndOwnGroup());
        new Thread(() =>
        {
            // Nothing is ever written: the read ends when the game has gone.
            Console.OpenStandardInput().CopyTo(Stream.Null);
            CLibrary.EndOwnGroup();
        })
        { IsBackground = true }.Start();

        return arguments is [string title, string message] && Sdl.ShowError(title, message) ? 0 : 1;
    }

    private static Process? StartCopy(string title, string message)
    {
        if (Environment.ProcessPath is not { } program)
            return null;

        // Under "dotnet Crumb.Desktop.dll" the process is the runtime's, and is told what to run.
        string[] run = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(ErrorBox).Assembly.Location] : [];
        var start = new ProcessStartInfo(program, [.. run, title, message])
        {
            RedirectStandardInput = true,
            Environment = { [Variable] = "1" },
        };
        try
        {
            return Process.Start(start);
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
