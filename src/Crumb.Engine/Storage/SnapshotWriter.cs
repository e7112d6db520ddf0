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
/// <param name="agree">Whether the stores' main files hold one moment at the start, and whether their backups do.</param>
internal sealed class SnapshotWriter(ILog log, IFolderLock? folderLock, Action<WriteProblem?> trouble, (bool Mains, bool Backups) agree)
{
    // Often enough that freeing some space is soon noticed, seldom enough that a full disk isn't kept busy.
    private const long RetryMilliseconds = 3000;

    private Snapshot? _waiting;
    private Task _writer = Task.CompletedTask;
    private volatile bool _failed;
    private long _failedAt;
    private string _failing = "";
    private bool _isLockedOut;
    private (bool Mains, bool Backups) _agree = agree;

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

        // The backups go first only where they alone disagree, so that the mains keep the moment that all stores hold.
        bool backupsFirst = !_agree.Backups && _agree.Mains;
        var (first, second) = backupsFirst ? (backups, mains) : (mains, backups);
        var failure = WriteSide(waiting.Parts, backupsFirst, first, out bool touched);
        if (failure is null)
        {
            log.Write(LogLevel.Info, $"Saved moment {waiting.Generation}.");
            failure = WriteSide(waiting.Parts, !backupsFirst, second, out _);
        }
        else if (!touched && (backupsFirst ? _agree.Backups : _agree.Mains)
            && WriteSide(waiting.Parts, !backupsFirst, second, out _) is null)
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
    private (string, Exception)? WriteSide(StorePart[] parts, bool backups, byte[][] contents, out bool touched)
    {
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
                    _agree = backups ? (_agree.Mains, false) : (false, _agree.Backups);
                return (file, exception);
            }
        }

        _agree = backups ? (_agree.Mains, true) : (true, _agree.Backups);
        return null;
    }
}
