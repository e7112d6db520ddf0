using Crumb.Desktop;

namespace Crumb.Tests;

public sealed class CappedFileTests : IDisposable
{
    private const int Cap = 100;
    private static readonly string Line = new string('x', 19) + "\n";

    private readonly string _folder = Directory.CreateTempSubdirectory("crumb-capped-").FullName;

    private string Log => Path.Combine(_folder, "game.log");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFullLogStartsAfreshWithItsLinesKeptAsideEvenWhenItCannotBeRenamed(bool held)
    {
        // As on Windows while another program has the log open: the rename is refused, writing goes on.
        var refusing = new FileReplacement((_, _) => throw new IOException("The file is in use."), _ => { });
        using var file = new CappedFile(Log, Cap, held ? refusing : null);

        for (int line = 1; line <= 12; line++)
            Assert.True(file.Append($"{line,19}\n"));

        Assert.Equal(2 * Line.Length, new FileInfo(Log).Length);
        Assert.Equal([11, 12], File.ReadLines(Log).Select(int.Parse));
        Assert.Equal([6, 7, 8, 9, 10], File.ReadLines(Log + ".old").Select(int.Parse));
    }

    [Fact]
    public void ALogThatCanNeitherBeRenamedNorEmptiedGrowsOnAndIsTriedAgainLater()
    {
        int tries = 0;
        var refusing = new FileReplacement((_, _) =>
        {
            tries++;
            throw new IOException("The file is in use.");
        }, _ => { });
        Directory.CreateDirectory(Log + ".old");
        using var file = new CappedFile(Log, Cap, refusing);

        var appended = Enumerable.Range(1, 12).Select(line => file.Append(Line)).ToList();

        Assert.All(appended, Assert.True);
        Assert.Equal(12 * Line.Length, new FileInfo(Log).Length);
        // Five refusals each time, at 100 bytes and then each time it has grown by another quarter of the cap: 140, 180, 220.
        Assert.Equal(4 * 5, tries);
    }
}
