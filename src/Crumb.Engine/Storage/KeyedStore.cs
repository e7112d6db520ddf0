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

    /// <summary>The backup's version of each record that the file has another of, until this run reads or writes it.</summary>
    private readonly Dictionary<string, byte[]> _unsettled = [];
    private byte[]? _contentAtStart;
    private bool _changed;

    /// <param name="trouble">Told, on the writer's thread, when writing begins to fail and when it works again.</param>
    public KeyedStore(string path, ILog log, Action<WriteProblem?> trouble)
    {
        _file = new StoreFile(path, log, trouble);
        var main = _file.Read(path);
        _backup = _file.Read(_file.BackupPath).Records;
        _contentAtStart = main.Content;
        _records = main.Records ?? new(_backup ?? []);
        WasDamaged = main.IsDamaged;
        Exists = main.Records != null || _backup != null;
        _changed = main.Records is null && _backup != null;
        if (main.Records != null && _backup != null)
            CompareWithBackup();
    }

    /// <summary>There was a usable file at the start, or something has been stored since.</summary>
    public bool Exists { get; private set; }

    /// <summary>The file could not be parsed at the start and has been set aside.</summary>
    public bool WasDamaged { get; }

    public byte[]? Get(string key)
    {
        Settle(key);
        return _records.GetValueOrDefault(key);
    }

    public void Set(string key, byte[] json)
    {
        Settle(key);
        _written.Add(key);
        Exists = true;
        if (Get(key) is { } old && old.AsSpan().SequenceEqual(json))
            return;

        _records[key] = json;
        _changed = true;
    }

    public void Remove(string key)
    {
        Settle(key);
        _changed |= _records.Remove(key);
    }

    /// <summary>Takes the backup's version of every record that this run has not written, so no progress is undone.</summary>
    public void RestoreBackup()
    {
        // Even where the backup can't help, the next save would write over the only copy of the bad record.
        if (_contentAtStart != null)
            _file.KeepAside(_contentAtStart, "holds a record that could not be read");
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
        _unsettled.Clear();
        _backup = null;
        Exists = _changed = false;
        _file.Delete();
    }

    /// <summary>Hands any changes to the writer's thread, and waits for the disk if asked to.</summary>
    public void Write(bool wait)
    {
        if (_changed || (wait && _file.IsBehind) || _file.IsDueForRetry)
            _file.Write([.. _records], _unsettled.Count == 0 ? null : [.. _records.Select(Unsettled)]);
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

    /// <summary>
    /// A record that the file has lost or emptied while the backup holds one is damage, however well the file reads.
    /// Records that merely differ are judged when they are read; until then the backup keeps its own.
    /// </summary>
    private void CompareWithBackup()
    {
        List<string> lost = [];
        foreach (var (key, json) in _backup!)
        {
            if (IsBlank(json))
                continue;

            if (_records.GetValueOrDefault(key) is not { } own || IsBlank(own))
            {
                _records[key] = json;
                lost.Add(key);
            }
            else if (!own.AsSpan().SequenceEqual(json))
            {
                _unsettled[key] = json;
            }
        }

        if (lost.Count == 0)
            return;

        _file.KeepAside(_contentAtStart!, $"had lost {string.Join(", ", lost)}, which the backup holds");
        _contentAtStart = null;
        _changed = true;
    }

    /// <summary>Null, or an empty object, list or text.</summary>
    private static bool IsBlank(byte[] json)
    {
        var reader = new Utf8JsonReader(json);
        reader.Read();
        return reader.TokenType switch
        {
            JsonTokenType.Null => true,
            JsonTokenType.String => reader.ValueSpan.IsEmpty,
            JsonTokenType.StartObject or JsonTokenType.StartArray =>
                reader.Read() && reader.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray,
            _ => false,
        };
    }

    private void Settle(string key)
    {
        if (_unsettled.Count != 0)
            _unsettled.Remove(key);
    }

    private KeyValuePair<string, byte[]> Unsettled(KeyValuePair<string, byte[]> record) =>
        _unsettled.TryGetValue(record.Key, out byte[]? backup) ? new(record.Key, backup) : record;
}
