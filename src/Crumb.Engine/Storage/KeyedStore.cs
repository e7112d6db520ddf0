using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Unicode;

namespace Crumb.Engine;

/// <summary>A JSON object kept in memory and mirrored to a file and its backup. Both stores stand on it.</summary>
internal sealed class KeyedStore
{
    private readonly StoreFile _file;
    private readonly Dictionary<string, byte[]> _records;
    private readonly HashSet<string> _written = [];
    private Dictionary<string, byte[]>? _backup;
    private byte[]? _contentAtStart;
    private bool _changed;

    public KeyedStore(string path, ILog log)
    {
        _file = new StoreFile(path, log);
        var main = _file.Read(path);
        _backup = _file.Read(_file.BackupPath).Records;
        _contentAtStart = main.Content;
        _records = main.Records ?? new(_backup ?? []);
        WasDamaged = main.IsDamaged;
        Exists = main.Records != null || _backup != null;
        _changed = main.Records is null && _backup != null;
    }

    /// <summary>There was a usable file at the start, or something has been stored since.</summary>
    public bool Exists { get; private set; }

    /// <summary>The file could not be parsed at the start and has been set aside.</summary>
    public bool WasDamaged { get; }

    public byte[]? Get(string key) => _records.GetValueOrDefault(key);

    public void Set(string key, byte[] json)
    {
        _written.Add(key);
        Exists = true;
        if (Get(key) is { } old && old.AsSpan().SequenceEqual(json))
            return;

        _records[key] = json;
        _changed = true;
    }

    public void Remove(string key) => _changed |= _records.Remove(key);

    /// <summary>Takes the backup's version of every record that this run has not written, so no progress is undone.</summary>
    public void RestoreBackup()
    {
        // Even where the backup can't help, the next save would write over the only copy of the bad record.
        if (_contentAtStart != null)
            _file.KeepAside(_contentAtStart);
        _contentAtStart = null;

        foreach (var (key, json) in _backup ?? [])
        {
            if (_written.Contains(key) || (Get(key) is { } current && current.AsSpan().SequenceEqual(json)))
                continue;

            _records[key] = json;
            _changed = true;
        }
    }

    /// <summary>Forgets everything and deletes the file with its backup.</summary>
    public void Delete()
    {
        _records.Clear();
        _backup = null;
        Exists = _changed = false;
        _file.Delete();
    }

    /// <summary>Hands any changes to the writer's thread, and waits for the disk if asked to.</summary>
    public void Write(bool wait)
    {
        if (_changed || (wait && _file.IsBehind))
            _file.Write([.. _records]);
        _changed = false;
        if (wait)
            _file.Wait();
    }

    public static Dictionary<string, byte[]> Parse(byte[] content)
    {
        // The parser only looks inside a text when it is asked for, which would be in the middle of play.
        if (!Utf8.IsValid(content))
            throw new JsonException("The file is not UTF-8.");

        using var document = JsonDocument.Parse(content.AsMemory(content is [0xEF, 0xBB, 0xBF, ..] ? 3 : 0));
        Dictionary<string, byte[]> records = [];
        foreach (var member in document.RootElement.EnumerateObject())
            records[member.Name] = JsonMarshal.GetRawUtf8Value(member.Value).ToArray();
        return records;
    }

    /// <summary>One record a line, which keeps the file easy to read and to compare.</summary>
    public static byte[] Format(KeyValuePair<string, byte[]>[] records)
    {
        var content = new MemoryStream();
        content.Write("{"u8);
        for (int i = 0; i < records.Length; i++)
        {
            content.Write(i == 0 ? "\n  \""u8 : ",\n  \""u8);
            content.Write(JsonEncodedText.Encode(records[i].Key).EncodedUtf8Bytes);
            content.Write("\": "u8);
            content.Write(records[i].Value);
        }

        content.Write("\n}\n"u8);
        return content.ToArray();
    }
}
