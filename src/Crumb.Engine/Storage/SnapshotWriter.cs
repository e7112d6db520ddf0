namespace Crumb.Engine;

/// <summary>One store's records at a moment, and its backup's where that is to differ.</summary>
internal sealed record StorePart(StoreFile File, KeyValuePair<string, byte[]>[] Records, KeyValuePair<string, byte[]>[]? Backup);

/// <summary>Both stores at one moment, numbered.</summary>
internal sealed record Snapshot(long Generation, StorePart[] Parts);

/// <summary>
/// Puts snapshots on the disk, on a thread of its own. Every main file goes before any backup, so that at any moment each
/// store has a file of the last moment or of the one before, whole: a start finds the two stores of one moment.
/// </summary>
/// <param name="folderLock">Asked before each snapshot whether the folder is still this game's alone.</param>
/// <param name="trouble">Told, on the writer's thread, when writing begins to fail and when it works again.</param>
internal sealed class SnapshotWriter(ILog log, IFolderLock? folderLock, Action<WriteProblem?> trouble)
{
    // Often enough that freeing some space is soon noticed, seldom enough that a full disk isn't kept busy.
    private const long RetryMilliseconds = 3000;

    private Snapshot? _waiting;
    private Task _writer = Task.CompletedTask;
    private volatile bool _failed;
    private long _failedAt;
    private string _failing = "";
    private bool _isLockedOut;

    /// <summary>The disk may lack the latest snapshot: a write is under way, or the last one failed.</summary>
    public bool IsBehind => !_writer.IsCompleted || _failed;

    /// <summary>The last write failed a while ago, and nothing newer has been tried since.</summary>
    public bool IsDueForRetry =>
        _failed && !_isLockedOut && _writer.IsCompleted && Environment.TickCount64 - Interlocked.Read(ref _failedAt) >= RetryMilliseconds;

    /// <summary>Queues the snapshot. If the thread is busy, only the newest that waits is written.</summary>
    public void Write(Snapshot snapshot)
    {
        if (Interlocked.Exchange(ref _waiting, snapshot) is null)
            _writer = _writer.ContinueWith(_ => WriteWaiting(), TaskScheduler.Default);
    }

    public void Wait() => _writer.Wait();

    private void WriteWaiting()
    {
        var waiting = Interlocked.Exchange(ref _waiting, null)!;
        if (_isLockedOut || !HoldsFolder())
            return;

        var mains = Array.ConvertAll(waiting.Parts, part => KeyedStore.Format(waiting.Generation, part.Records));
        (string File, Exception Error)? failure = null;

        // Each file on its own: where one can't be written, the others still keep the game, and a start picks the files
        // that hold one moment.
        for (int i = 0; i < waiting.Parts.Length; i++)
        {
            var main = Replace(waiting.Parts[i].File, waiting.Parts[i].File.MainPath, mains[i]);
            failure ??= main;
        }

        for (int i = 0; i < waiting.Parts.Length; i++)
        {
            var part = waiting.Parts[i];
            var backup = Replace(part.File, part.File.BackupPath,
                part.Backup is null ? mains[i] : KeyedStore.Format(waiting.Generation, part.Backup));
            failure ??= backup;
        }

        if (failure is var (file, error))
        {
            // Once is enough: while the disk stays as it is, every retry would say the same.
            Interlocked.Exchange(ref _failedAt, Environment.TickCount64);
            if (!_failed)
            {
                log.Write(LogLevel.Error, $"Could not write {file}: {error.Message}");
                (_failed, _failing) = (true, file);
                trouble(WriteProblems.Of(error));
            }
        }
        else if (_failed)
        {
            log.Write(LogLevel.Info, $"{_failing} is written again.");
            _failed = false;
            trouble(null);
        }
    }

    /// <summary>Where another copy of the game has the folder, this one stops writing for good, and says so once.</summary>
    private bool HoldsFolder()
    {
        if (folderLock is null || folderLock.Hold())
            return true;

        log.Write(LogLevel.Error, "Another copy of the game has taken the data folder, so this one writes no more.");
        (_isLockedOut, _failed) = (true, true);
        trouble(WriteProblem.Shared);
        return false;
    }

    private static (string, Exception)? Replace(StoreFile store, string file, byte[] content)
    {
        try
        {
            store.Replace(file, content);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return (file, exception);
        }
    }
}
