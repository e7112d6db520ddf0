using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Crumb.Engine;

/// <summary>A JSON object kept in memory and mirrored to a file and its backup. Both stores stand on it.</summary>
internal sealed class KeyedStore
{
    private readonly StoreFile _file;
    private readonly Dictionary<string, byte[]> _records;
    private readonly HashSet<string> _written = [];

    /// <summary>Records that could not be read as what they were asked for, until the backup is asked for them.</summary>
    private readonly HashSet<string> _damaged = [];
    private Dictionary<string, byte[]>? _backup;

    /// <summary>The backup's version of each record that the file has another of, until this run reads or writes it.</summary>
    private readonly Dictionary<string, byte[]> _unsettled = [];
    private byte[]? _contentAtStart;

    /// <summary>There are files that the next snapshot is to replace, even with nothing.</summary>
    private bool _hasFiles;

    /// <param name="main">What the start takes as the file; none where another file holds the moment to start from.</param>
    public KeyedStore(StoreFile file, StoreRead main, StoreRead backup)
    {
        _file = file;
        _backup = backup.Records;
        _contentAtStart = main.Content;
        _records = main.Records ?? new(_backup ?? []);
        WasDamaged = main.IsDamaged;

        _hasFiles = main.Records != null || _backup != null;
        HasChanged = main.Records is null && _backup != null;
        if (main.Records != null && _backup != null)
            CompareWithBackup(isLater: main.Generation > backup.Generation);

        // An emptied store is written as a file with no record, which is no save to start from.
        Exists = _records.Count > 0;
    }

    /// <summary>Something has been stored or removed since the last snapshot.</summary>
    public bool HasChanged { get; private set; }

    /// <summary>There was a usable file at the start, or something has been stored since.</summary>
    public bool Exists { get; private set; }

    /// <summary>The file could not be parsed at the start and has been set aside.</summary>
    public bool WasDamaged { get; }

    /// <summary>Where the damaged copies are kept, when none of the store's files could be read at the start.</summary>
    public string? DamagedCopies { get; set; }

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
        HasChanged = true;
    }

    public void Remove(string key)
    {
        Settle(key);
        HasChanged |= _records.Remove(key);
    }

    /// <summary>The record could not be read as what it was asked for: <see cref="RestoreBackup"/> is to replace it.</summary>
    public void ReportDamage(string key) => _damaged.Add(key);

    /// <summary>
    /// Takes the backup's version of each record that could not be read, unless this run has written it since. The other
    /// records stay as they are, however they differ from the backup's, so no progress is undone.
    /// </summary>
    public void RestoreBackup()
    {
        // Even where the backup can't help, the next save would write over the only copy of the bad record.
        if (_contentAtStart != null && _damaged.Count > 0)
        {
            _file.KeepAside(_contentAtStart, "holds a record that could not be read");
            _contentAtStart = null;
        }

        foreach (string key in _damaged)
        {
            if (_written.Contains(key) || _backup?.GetValueOrDefault(key) is not { } json
                || (_records.GetValueOrDefault(key) is { } current && current.AsSpan().SequenceEqual(json)))
                continue;

            _records[key] = json;
            HasChanged = true;
        }

        _damaged.Clear();
    }

    /// <summary>
    /// Forgets everything. The next snapshot writes the store empty over its file and its backup, in the same moment as
    /// the other store, so that a stop in between finds either the old game whole or none of it.
    /// </summary>
    public void Delete()
    {
        _records.Clear();
        _unsettled.Clear();
        _damaged.Clear();
        _backup = null;
        _contentAtStart = null;
        Exists = false;
        HasChanged = _hasFiles;
    }

    /// <summary>The records as they stand, for the writer; none where nothing was ever stored, so no empty file is made.</summary>
    public StorePart? TakeSnapshot()
    {
        HasChanged = false;
        if (!Exists && !_hasFiles)
            return null;

        _hasFiles = true;
        return new(_file, [.. _records], _unsettled.Count == 0 ? null : [.. _records.Select(Unsettled)]);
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

    /// <summary>One record a line, which keeps the file easy to read and to compare. The moment's number comes first.</summary>
    public static byte[] Format(long generation, KeyValuePair<string, byte[]>[] records)
    {
        var content = new MemoryStream();
        content.Write("{\n  \""u8);
        content.Write(JsonEncodedText.Encode(StoreFile.GenerationKey).EncodedUtf8Bytes);
        content.Write(Encoding.UTF8.GetBytes($"\": {generation}"));
        foreach (var (key, value) in records)
        {
            content.Write(",\n  \""u8);
            content.Write(JsonEncodedText.Encode(key).EncodedUtf8Bytes);
            content.Write("\": "u8);
            content.Write(value);
        }

        content.Write("\n}\n"u8);
        return content.ToArray();
    }

    /// <summary>
    /// A record that the file has lost or emptied while the backup of the same moment holds one is damage, however well
    /// the file reads. Records that merely differ are judged when they are read; until then the backup keeps its own.
    /// </summary>
    /// <param name="isLater">The file holds a later moment than the backup, in which a record may have gone for good.</param>
    private void CompareWithBackup(bool isLater)
    {
        List<string> lost = [];
        foreach (var (key, json) in _backup!)
        {
            if (IsBlank(json))
                continue;

            if (_records.GetValueOrDefault(key) is not { } own || IsBlank(own))
            {
                if (isLater)
                    continue;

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
        HasChanged = true;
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
