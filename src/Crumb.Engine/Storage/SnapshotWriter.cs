namespace Crumb.Engine;

/// <summary>One store's records at a moment, and its backup's where that is to differ.</summary>
internal sealed record StorePart(StoreFile File, KeyValuePair<string, byte[]>[] Records, KeyValuePair<string, byte[]>[]? Backup);

/// <summary>Both stores at one moment, numbered.</summary>
internal sealed record Snapshot(long Generation, StorePart[] Parts);

/// <summary>
/// Puts snapshots on the disk, on a thread of its own. Each store has two files, its main file and its backup; while one
/// side takes the new moment, the other keeps one that every store holds, and it is written only once every store's file
/// on the first side holds the new moment, or while the first side, refused at its first file, still holds one. So a start
/// always finds the two stores of one moment, whatever failed or stopped.
/// </summary>
/// <param name="folderLock">Asked before each snapshot whether the folder is still this game's alone.</param>
/// <param name="trouble">Told, on the writer's thread, when writing begins to fail and when it works again.</param>
/// <param name="held">
/// The moment that the stores' main files all hold at the start, and that their backups all hold: -1 for a side none of
/// whose files holds one, none for a side whose files disagree.
/// </param>
internal sealed class SnapshotWriter(
    ILog log, IFolderLock? folderLock, Action<WriteProblem?> trouble, (long? Mains, long? Backups) held)
{
    // Often enough that freeing some space is soon noticed, seldom enough that a full disk isn't kept busy.
    private const long RetryMilliseconds = 3000;

    private Snapshot? _waiting;
    private Task _writer = Task.CompletedTask;
    private volatile bool _failed;
    private long _failedAt;
    private string _failing = "";
    private bool _isLockedOut;
    private (long? Mains, long? Backups) _held = held;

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
        var backups = new byte[waiting.Parts.Length][];
        for (int i = 0; i < backups.Length; i++)
            backups[i] = waiting.Parts[i].Backup is { } backup ? KeyedStore.Format(waiting.Generation, backup) : mains[i];

        // The side that keeps the latest moment that all stores hold is written last, so that it keeps it meanwhile: the
        // mains, unless they alone hold one or hold a newer one than the backups.
        bool backupsFirst = _held.Mains is { } mainsHeld && (_held.Backups is not { } backupsHeld || backupsHeld < mainsHeld);
        var (first, second) = backupsFirst ? (backups, mains) : (mains, backups);
        var failure = WriteSide(waiting, backupsFirst, first, out bool touched);
        if (failure is null)
        {
            log.Write(LogLevel.Info, $"Saved moment {waiting.Generation}.");
            failure = WriteSide(waiting, !backupsFirst, second, out _);
        }
        else if (!touched && (backupsFirst ? _held.Backups : _held.Mains) is not null
            && WriteSide(waiting, !backupsFirst, second, out _) is null)
        {
            // The first side refused at once and still holds one moment, so the other could take the new one meanwhile.
            log.Write(LogLevel.Info, $"Saved moment {waiting.Generation}.");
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

    /// <summary>
    /// Writes each store's main file, or each one's backup, and stops at the first that fails: the files after it then keep
    /// the moment they agree on.
    /// </summary>
    /// <param name="touched">Some file of the side was written before one failed.</param>
    private (string, Exception)? WriteSide(Snapshot snapshot, bool backups, byte[][] contents, out bool touched)
    {
        var (generation, parts) = (snapshot.Generation, snapshot.Parts);
        touched = false;
        for (int i = 0; i < parts.Length; i++)
        {
            var store = parts[i].File;
            string file = backups ? store.BackupPath : store.MainPath;
            try
            {
                store.Replace(file, contents[i]);
            }
            catch (Exception exception)
            {
                // Whatever it is, the disk lacks this moment, and the game must say so and try again.
                touched = i > 0;
                if (touched)
                    _held = backups ? (_held.Mains, null) : (null, _held.Backups);
                return (file, exception);
            }
        }

        _held = backups ? (_held.Mains, generation) : (generation, _held.Backups);
        return null;
    }
}
