using System.Diagnostics;

namespace Crumb.Bench;

/// <summary>A process that the benchmark has started, and asks to quit when it is done with it.</summary>
internal sealed class Child(ProcessStartInfo start) : IDisposable
{
    private readonly Process _process = Process.Start(start)!;

    public bool HasExited => _process.HasExited;

    /// <summary>All that it has in memory, shared libraries and the software GPU's textures included.</summary>
    public double Megabytes
    {
        get
        {
            _process.Refresh();
            return _process.WorkingSet64 / 1e6;
        }
    }

    public string? ReadLine() => _process.StandardOutput.ReadLine();

    public int WaitForExit()
    {
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!HasExited)
            Process.Start("sh", ["-c", $"kill {_process.Id}"]).WaitForExit();
        WaitForExit();
        _process.Dispose();
    }
}
