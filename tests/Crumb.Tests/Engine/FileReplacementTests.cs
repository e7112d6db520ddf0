/*
 * Checks how FileReplacement puts a finished temporary file in a target's place when the rename is
 * refused for a while or for good. Each test starts with "new" in Temporary and "old" in Target.
 * Replacement passes in a rename that throws until _refusals is used up, and a pause that only
 * notes its length in _pauses, so no test really waits.
 */
namespace Crumb.Tests;

/// <summary>A rename over a file that another program holds open, as Windows refuses it, played here by a stand-in.</summary>
public sealed class FileReplacementTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("crumb-replace-").FullName;
    private readonly List<TimeSpan> _pauses = [];
    private int _refusals;

    public FileReplacementTests()
    {
        File.WriteAllText(Temporary, "new");
        File.WriteAllText(Target, "old");
    }

    private string Temporary => Path.Combine(_folder, "save.json.tmp");

    private string Target => Path.Combine(_folder, "save.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 10 })]
    [InlineData(4, new[] { 10, 20, 40, 80 })]
    public void ABriefRefusalIsWaitedOut(int refusals, int[] pauses)
    {
        _refusals = refusals;
        Assert.True(Replacement().TryRename(Temporary, Target));
        Assert.Equal((false, "new"), (File.Exists(Temporary), File.ReadAllText(Target)));
        // Each pause is twice the one before: after four refusals and 10 + 20 + 40 + 80 = 150
        // milliseconds, the fifth try succeeds.
        Assert.Equal(pauses, _pauses.Select(pause => (int)pause.TotalMilliseconds));
    }

    [Fact]
    public void AFileThatStaysHeldIsLeftAsItWasByARenameAndWrittenInPlaceByAReplacement()
    {
        // More refusals than retries could outlast, so TryRename has to give up by itself.
        _refusals = int.MaxValue;
        Assert.False(Replacement().TryRename(Temporary, Target));
        Assert.Equal(("new", "old"), (File.ReadAllText(Temporary), File.ReadAllText(Target)));

        // The failed rename left both files alone, so Replace starts from the same state.
        Replacement().Replace(Temporary, Target);
        Assert.Equal((false, "new"), (File.Exists(Temporary), File.ReadAllText(Target)));
    }

    [Fact]
    public void WhenTheFileCanBeNeitherRenamedOverNorWrittenTheNewContentIsKept()
    {
        _refusals = int.MaxValue;
        File.Delete(Target);
        // A folder in the target's place can't be written as a file, so writing in place fails as
        // well, and Temporary holds the only copy.
        Directory.CreateDirectory(Target);

        Assert.Throws<UnauthorizedAccessException>(() => Replacement().Replace(Temporary, Target));
        Assert.Equal("new", File.ReadAllText(Temporary));
    }

    [Fact]
    public void AMissingFileIsNotAskedForAgain()
    {
        File.Delete(Temporary);
        // With no refusals set, File.Move itself throws; waiting can't bring a missing file back,
        // so no pause is noted.
        Assert.Throws<FileNotFoundException>(() => Replacement().TryRename(Temporary, Target));
        Assert.Empty(_pauses);
    }

    private FileReplacement Replacement() => new((from, to) =>
    {
        if (_refusals-- > 0)
            throw new UnauthorizedAccessException($"Access to the path '{to}' is denied.");
        File.Move(from, to, overwrite: true);
    }, _pauses.Add);
}
