using System.Text.Json;

namespace Crumb.Engine;

/// <summary>The disk side of a store. Nothing here raises, and nothing here destroys a file it could not understand.</summary>
/// <param name="trouble">Told, on the writer's thread, when writing begins to fail and when it works again.</param>
internal sealed class StoreFile(string path, ILog log, Action<WriteProblem?> trouble)
{
    // Often enough that freeing some space is soon noticed, seldom enough that a full disk isn't kept busy.
    private const long RetryMilliseconds = 3000;

    private readonly HashSet<string> _untouchable = [];
    private Contents? _waiting;
    private Task _writer = Task.CompletedTask;
    private volatile bool _failed;
    private long _failedAt;

    public string BackupPath => path + ".bak";

    /// <summary>The disk may lack the latest records: a write is under way, or the last one failed.</summary>
    public bool IsBehind => !_writer.IsCompleted || _failed;

    /// <summary>The last write failed a while ago, and nothing newer has been tried since.</summary>
    public bool IsDueForRetry =>
        _failed && _writer.IsCompleted && Environment.TickCount64 - Interlocked.Read(ref _failedAt) >= RetryMilliseconds;

    public (Dictionary<string, byte[]>? Records, byte[]? Content, bool IsDamaged) Read(string file)
    {
        try
        {
            byte[] content = File.ReadAllBytes(file);
            return (KeyedStore.Parse(content), content, false);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return default;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            string aside = FreeAsidePath(file);
            if (Try($"set {file} aside", () => File.Move(file, aside)))
                log.Write(LogLevel.Warning, $"{file} is damaged; it is kept as {aside}.");
            else
                _untouchable.Add(file);
            return (null, null, true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // It may be perfectly good, and newer than anything this run knows.
            _untouchable.Add(file);
            log.Write(LogLevel.Error, $"Could not read {file}, so it will not be written either: {exception.Message}");
            return default;
        }
    }

    /// <param name="why">What is wrong with it, said of the file.</param>
    public void KeepAside(byte[] content, string why)
    {
        string aside = FreeAsidePath(path);
        if (Try($"keep a copy of {path}", () => File.WriteAllBytes(aside, content)))
            log.Write(LogLevel.Warning, $"{path} {why}; it is kept as {aside}.");
    }

    /// <summary>Queues the records for the writer's thread. If it is busy, only the newest that wait are written.</summary>
    /// <param name="backup">Where the backup is to differ from the file; by default it is the same.</param>
    public void Write(KeyValuePair<string, byte[]>[] records, KeyValuePair<string, byte[]>[]? backup = null)
    {
        if (Interlocked.Exchange(ref _waiting, new Contents(records, backup)) is null)
            _writer = _writer.ContinueWith(_ => WriteWaiting(), TaskScheduler.Default);
    }

    public void Wait() => _writer.Wait();

    public void Delete()
    {
        Wait();
        if (_failed)
        {
            // Nothing is left to write, so the spell of failures is over.
            _failed = false;
            trouble(null);
        }

        foreach (string file in new[] { BackupPath, path }.Except(_untouchable))
            Try($"delete {file}", () => File.Delete(file));
    }

    private static string FreeAsidePath(string file) =>
        Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{file}.damaged-{number}").First(name => !Path.Exists(name));

    private void WriteWaiting()
    {
        var waiting = Interlocked.Exchange(ref _waiting, null)!;
        byte[] content = KeyedStore.Format(waiting.Records);
        byte[] backup = waiting.Backup is null ? content : KeyedStore.Format(waiting.Backup);
        try
        {
            Replace(path, content);
            Replace(BackupPath, backup);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Once is enough: while the disk stays as it is, every retry would say the same.
            Interlocked.Exchange(ref _failedAt, Environment.TickCount64);
            if (!_failed)
            {
                log.Write(LogLevel.Error, $"Could not write {path}: {exception.Message}");
                _failed = true;
                trouble(WriteProblems.Of(exception));
            }

            return;
        }

        if (_failed)
        {
            log.Write(LogLevel.Info, $"{path} is written again.");
            _failed = false;
            trouble(null);
        }
    }

    private void Replace(string file, byte[] content)
    {
        if (_untouchable.Contains(file))
            return;

        string temporary = file + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            if (!File.ReadAllBytes(temporary).AsSpan().SequenceEqual(content))
                throw new IOException("What was written did not read back.");
            FileReplacement.Default.Replace(temporary, file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Half a file would only fill the disk further. The old file is still whole, or, where it was being written in place, its backup is.
            if (File.Exists(temporary))
                Try($"remove {temporary}", () => File.Delete(temporary));
            throw;
        }

        // Else a power cut could leave the new name pointing at nothing.
        FolderFlush.Flush(Path.GetDirectoryName(Path.GetFullPath(file))!);
    }

    private bool Try(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Error, $"Could not {what}: {exception.Message}");
            return false;
        }
    }

    private sealed record Contents(KeyValuePair<string, byte[]>[] Records, KeyValuePair<string, byte[]>[]? Backup);
}
