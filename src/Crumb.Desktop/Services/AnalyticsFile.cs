using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Crumb.Desktop;

/// <summary><c>analytics.jsonl</c>: what the online services would have been sent, one event a line.</summary>
public sealed class AnalyticsFile(string folder, TimeProvider calendar) : IDisposable
{
    // The default escapes for web pages, which garbles the plus of a time zone and every accent.
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly CappedFile _file = new(Path.Combine(folder, "analytics.jsonl"));
    private readonly StringBuilder _queued = new();

    public void Queue(string service, string name, IReadOnlyDictionary<string, object> parameters) =>
        _queued.Append(Line(service, name, parameters));

    /// <summary>Writes one event at once, and leaves the queue waiting.</summary>
    public void Write(string service, string name, IReadOnlyDictionary<string, object>? parameters = null) =>
        _file.Append(Line(service, name, parameters ?? new Dictionary<string, object>()));

    public void Flush()
    {
        if (_queued.Length > 0)
            _file.Append(_queued.ToString());
        _queued.Clear();
    }

    public void Dispose()
    {
        Flush();
        _file.Dispose();
    }

    private string Line(string service, string name, IReadOnlyDictionary<string, object> parameters) => new JsonObject
    {
        ["time"] = calendar.GetLocalNow().ToString("o"),
        ["service"] = service,
        ["event"] = name,
        ["parameters"] = new JsonObject(parameters.Select(entry => KeyValuePair.Create(entry.Key, Encode(entry.Value)))),
    }.ToJsonString(Readable) + "\n";

    /// <summary>A pair is an array, and an enumeration value is its name.</summary>
    private static JsonNode? Encode(object? value) => value switch
    {
        int number => number,
        float number when float.IsFinite(number) => number,
        ITuple tuple => new JsonArray([.. Enumerable.Range(0, tuple.Length).Select(i => Encode(tuple[i]))]),
        _ => value?.ToString(),
    };
}
