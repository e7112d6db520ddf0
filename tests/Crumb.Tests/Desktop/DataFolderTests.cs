/*
 * Runs a game that holds its data folder through a DataFolder, then deletes, remakes or touches
 * that folder under it. The constructor sets up the lock and a first save, and _told gathers what
 * WriteTrouble reports. Each test then saves and reads save.json, _told or the log to see whether
 * the game still writes there.
 */
using Crumb.Desktop;

namespace Crumb.Tests;

/// <summary>The data folder held by a running game, which no second game may write in.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly TestRun _run = TestRun.Of(_ => { });
    /// <summary>
    /// A null entry means that saving works again after trouble.
    /// </summary>
    private readonly List<WriteProblem?> _told = [];
    private readonly DataFolder _first;

    public DataFolderTests()
    {
        // The run is stopped while FolderLock is set, so that the game started next holds the
        // folder from the beginning.
        _run.Quit();
        _run.FolderLock = _first = new DataFolder(_run.Folder);
        _run.Start();
        SaveFile.WriteTrouble.Add(_told.Add);
        Save(1);
    }

    private string Main => _run.PathOf("save.json");

    public void Dispose()
    {
        // The game stops before its lock is released, and the run goes last.
        _run.Quit();
        _first.Dispose();
        _run.Dispose();
    }

    [Fact]
    public void AFolderThatASecondGameMadeAgainIsLeftToItForGood()
    {
        DeleteTheFolder();
        using (var second = new DataFolder(_run.Folder))
        {
            File.WriteAllText(Main, "the second game's");
            Save(3);
        }

        // The second game has let go of the folder by now, yet the first must still not write
        // there, even as it quits.
        Save(4);
        _run.Quit();
        Assert.Equal("the second game's", File.ReadAllText(Main));
        // Other comes from the save that found no folder. Shared is told once, though two saves
        // were refused.
        Assert.Equal([WriteProblem.Other, WriteProblem.Shared], _told);
        Assert.Contains("Another copy of the game has taken the data folder", _run.Log[LogLevel.Error].Last());
    }

    [Fact]
    public void AFolderMadeAgainByNoOtherGameIsTakenAgainBeforeItIsWrittenIn()
    {
        DeleteTheFolder();
        Directory.CreateDirectory(_run.Folder);
        Save(3);
        Assert.Contains("\"coins\": 3", File.ReadAllText(Main));
        Assert.Equal([WriteProblem.Other, null], _told);

        // The refusal shows that the first game holds a lock in the new folder too.
        var second = Assert.Throws<StartupException>(() => new DataFolder(_run.Folder));
        Assert.Contains("already running", second.Message);
    }

    [Fact]
    public void ALockFileThatSomethingElseTouchedIsStillThisGames()
    {
        File.SetLastWriteTimeUtc(_run.PathOf("game.lock"), new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Save(2);
        Save(3);
        Assert.Contains("\"coins\": 3", File.ReadAllText(Main));
        Assert.Empty(_told);
        Assert.Throws<StartupException>(() => new DataFolder(_run.Folder));
    }

    /// <summary>As a player starting afresh might, with the game still running; its next save finds no folder.</summary>
    private void DeleteTheFolder()
    {
        Directory.Delete(_run.Folder, recursive: true);
        Save(2);
    }

    /// <summary>Saves at once, and lets the trouble it meets be told.</summary>
    private void Save(int coins)
    {
        SaveFile.Save("coins", coins);
        // Losing the focus sends the save to disk; the frame after the wait lets its result be
        // reported.
        _run.Run.SetFocus(false);
        _run.Run.WaitForDisk();
        _run.Frames(1);
    }
}
