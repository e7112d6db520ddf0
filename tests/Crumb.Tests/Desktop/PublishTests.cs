using System.Buffers.Binary;
using System.Diagnostics;
using System.Text;

namespace Crumb.Tests;

/// <summary>What a player on Windows unpacks, published here the way the README says, into a folder of its own.</summary>
public sealed class PublishTests : IDisposable
{
    private const int WindowsGui = 2;

    private readonly string _artifacts = Directory.CreateTempSubdirectory("crumb-publish-").FullName;

    public void Dispose() => Directory.Delete(_artifacts, recursive: true);

    [Fact]
    public void TheWindowsGameIsAWindowProgramThatIsSharpOnHighDpiScreensAndCarriesNoSymbols()
    {
        string folder = Publish("win-x64");
        byte[] program = File.ReadAllBytes(Path.Combine(folder, "Crumb.Desktop.exe"));
        Assert.Equal(WindowsGui, Subsystem(program));

        byte[] manifest = File.ReadAllBytes(Path.Combine(SourceTree.Root, "src", "Crumb.Desktop", "app.manifest"));
        string text = Encoding.UTF8.GetString(manifest);
        Assert.Contains(">PerMonitorV2</dpiAwareness>", text);
        Assert.Contains(">true/pm</dpiAware>", text);
        Assert.True(program.AsSpan().IndexOf(manifest) >= 0, "The manifest is not among the program's resources.");

        Assert.Empty(Directory.GetFiles(folder, "*.pdb"));
        Assert.All(["SDL2.dll", "openal.dll", "libSkiaSharp.dll", "libHarfBuzzSharp.dll"],
            library => Assert.True(File.Exists(Path.Combine(folder, library)), library));
    }

    /// <summary>The field of the PE header that says whether Windows gives the program a console.</summary>
    private static int Subsystem(byte[] program)
    {
        int header = BinaryPrimitives.ReadInt32LittleEndian(program.AsSpan(0x3C));
        Assert.Equal("PE\0\0"u8, program.AsSpan(header, 4));
        const int OptionalHeader = 24, SubsystemField = 68;
        return BinaryPrimitives.ReadUInt16LittleEndian(program.AsSpan(header + OptionalHeader + SubsystemField));
    }

    private string Publish(string platform)
    {
        // Its own artifacts folder keeps this build away from the checkout's, which the other tests are running from.
        string output = Path.Combine(_artifacts, "publish");
        var start = new ProcessStartInfo("dotnet",
            ["publish", Path.Combine(SourceTree.Root, "src", "Crumb.Desktop"), "-c", "Release", "-r", platform,
             "--artifacts-path", _artifacts, "-o", output, "-p:TreatWarningsAsErrors=true"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var publish = Process.Start(start)!;
        var errors = publish.StandardError.ReadToEndAsync();
        string log = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        Assert.True(publish.ExitCode == 0, log + errors.Result);
        return output;
    }
}
