using System.Text.Json;

namespace Crumb.Engine;

/// <summary>What a start found in one of a store's files.</summary>
/// <param name="Generation">The moment of the game that the file holds; none in a file written before moments were counted.</param>
internal readonly record struct StoreRead(Dictionary<string, byte[]>? Records, byte[]? Content, bool IsDamaged, long? Generation);

/// <summary>
/// The disk side of a store: a file and its backup. Nothing here destroys a file it could not understand, and a file that
/// is a link is written where the link points.
/// </summary>
internal sealed class StoreFile(string path, ILog log, FileReplacement replacement)
{
    /// <summary>The record that numbers the moment a file holds. The store keeps it to itself.</summary>
    public const string GenerationKey = "$generation";

    private readonly HashSet<string> _untouchable = [];

    public string MainPath => path;

    public string BackupPath => path + ".bak";

    public StoreRead Read(string file)
    {
        string real = Links.Target(file);
        if (Directory.Exists(real))
        {
            // Not a file that could hold anything, so writing in its place loses nothing; until it goes, writing fails.
            log.Write(LogLevel.Warning, $"{file} is a folder, not a file, so the game can't be read from it or saved in it.");
            return default;
        }

        try
        {
            byte[] content = File.ReadAllBytes(real);
            var records = KeyedStore.Parse(content);
            return new(records, content, false, TakeGeneration(records));
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return default;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            if (DamagedFile.SetAside(real, log) is null)
                _untouchable.Add(file);
            return new(null, null, true, null);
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
        string aside = DamagedFile.FreePath(Links.Target(path));
        if (Try($"keep a copy of {path}", () => File.WriteAllBytes(aside, content)))
            log.Write(LogLevel.Warning, $"{path} {why}; it is kept as {aside}.");
    }

    /// <summary>Puts the content in the file's place whole, or leaves the old file as it was.</summary>
    /// <exception cref="IOException">It could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">It could not be written.</exception>
    public void Replace(string file, byte[] content)
    {
        if (_untouchable.Contains(file))
            throw new IOException($"{file} could not be read at the start, so it is not written over.");

        replacement.Write(file, content, hasBackup: true);
    }

    /// <exception cref="JsonException">The number is not one the writer could have written.</exception>
    private static long? TakeGeneration(Dictionary<string, byte[]> records)
    {
        if (!records.Remove(GenerationKey, out byte[]? json))
            return null;

        // A moment that no writer counted would outrank every sound file.
        var reader = new Utf8JsonReader(json);
        return reader.Read() && reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out long generation)
            && generation >= 0
            ? generation
            : throw new JsonException($"Its {GenerationKey} is not a whole number from 0 up.");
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
