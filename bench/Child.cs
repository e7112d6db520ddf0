using System.Diagnostics;

namespace Crumb.Bench;

/// <summary>The megabytes that a process has in memory.</summary>
/// <param name="Data">The part that is not code: heaps, sounds, and the software GPU's textures and buffers.</param>
internal readonly record struct Footprint(double Resident, double Data)
{
    public double Code => Resident - Data;
}

/// <summary>A process that the benchmark has started, and asks to quit when it is done with it.</summary>
internal sealed class Child(ProcessStartInfo start) : IDisposable
{
    private readonly Process _process = Process.Start(start)!;

    public bool HasExited => _process.HasExited;

    public Footprint Memory => new(ResidentMegabytes(_process.Id), Megabytes(_process.Id, "RssAnon:"));

    public static double ResidentMegabytes(int process) => Megabytes(process, "VmRSS:");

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

    private static double Megabytes(int process, string name) => long.Parse(File.ReadAllLines($"/proc/{process}/status")
        .First(line => line.StartsWith(name))[name.Length..^2]) * 1024 / 1e6;
}
