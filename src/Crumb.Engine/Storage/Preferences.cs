using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Crumb.Engine;

/// <summary>The numbers and texts of <c>prefs.json</c>. A value of the wrong kind reads as a missing one.</summary>
public static class Preferences
{
    // Each stored text is decoded once, so that polling one makes no garbage.
    private static readonly ConditionalWeakTable<byte[], string> Texts = [];

    private static KeyedStore Store => Run.Current.Preferences;

    public static bool Has(string key) => Store.Get(key) != null;

    public static int GetInt(string key, int fallback = 0) =>
        Open(key, JsonTokenType.Number, out var reader) && reader.TryGetInt32(out int value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        Open(key, JsonTokenType.Number, out var reader) && reader.TryGetSingle(out float value) && float.IsFinite(value)
            ? value
            : fallback;

    public static string GetString(string key, string fallback = "")
    {
        if (!Open(key, JsonTokenType.String, out var reader))
            return fallback;

        byte[] json = Store.Get(key)!;
        return Texts.TryGetValue(json, out string? text) ? text : Texts.GetOrAdd(json, reader.GetString()!);
    }

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void Delete(string key) => Store.Remove(key);

    /// <summary>Empties the store. It goes to the disk empty with the save file, as one moment.</summary>
    public static void DeleteAll() => Store.Delete();

    /// <summary>Writes at the end of this frame, with the whole state, rather than within the second.</summary>
    public static void Save() => Run.Current.AskToWrite();

    private static void Set(string key, object value) => Store.Set(key, RecordFormat.Write(value, depthLimit: 0));

    private static bool Open(string key, JsonTokenType kind, out Utf8JsonReader reader)
    {
        byte[]? json = Store.Get(key);
        reader = new Utf8JsonReader(json);
        return json != null && reader.Read() && reader.TokenType == kind;
    }
}
