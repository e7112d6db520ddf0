using System.Text.Json;

namespace Crumb.Engine;

/// <summary>The disk side of a store. Nothing here raises, and nothing here destroys a file it could not understand.</summary>
internal sealed class StoreFile(string path, ILog log)
{
    private readonly HashSet<string> _untouchable = [];
    private KeyValuePair<string, byte[]>[]? _waiting;
    private Task _writer = Task.CompletedTask;
    private volatile bool _failed;

    public string BackupPath => path + ".bak";

    /// <summary>The disk may lack the latest records: a write is under way, or the last one failed.</summary>
    public bool IsBehind => !_writer.IsCompleted || _failed;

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

    public void KeepAside(byte[] content) =>
        Try($"keep a copy of {path}", () => File.WriteAllBytes(FreeAsidePath(path), content));

    /// <summary>Queues the records for the writer's thread. If it is busy, only the newest that wait are written.</summary>
    public void Write(KeyValuePair<string, byte[]>[] records)
    {
        if (Interlocked.Exchange(ref _waiting, records) is null)
            _writer = _writer.ContinueWith(_ => WriteWaiting(), TaskScheduler.Default);
    }

    public void Wait() => _writer.Wait();

    public void Delete()
    {
        Wait();
        _failed = false;
        foreach (string file in new[] { BackupPath, path }.Except(_untouchable))
            Try($"delete {file}", () => File.Delete(file));
    }

    private static string FreeAsidePath(string file) =>
        Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{file}.damaged-{number}").First(name => !Path.Exists(name));

    private void WriteWaiting()
    {
        byte[] content = KeyedStore.Format(Interlocked.Exchange(ref _waiting, null)!);
        _failed = !Try($"write {path}", () =>
        {
            Replace(path, content);
            Replace(BackupPath, content);
        });
    }

    private void Replace(string file, byte[] content)
    {
        if (_untouchable.Contains(file))
            return;

        string temporary = file + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        if (!File.ReadAllBytes(temporary).AsSpan().SequenceEqual(content))
            throw new IOException("What was written did not read back.");
        FileReplacement.Default.Replace(temporary, file);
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
}
