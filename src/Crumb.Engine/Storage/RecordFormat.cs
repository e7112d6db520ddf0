using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Crumb.Engine;

/// <summary>
/// Turns values into JSON and back. An object is its public fields; an asset inside one is its name.
/// The caller's type decides what is constructed, never the file.
/// </summary>
internal static class RecordFormat
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    // A full save writes some fifty records in one frame.
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? _buffer;

    public static byte[] Write<T>(T value, int depthLimit)
    {
        var buffer = _buffer ??= new();
        buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            // An asset is written as the kind its caller names: reflecting on twenty dessert classes would double a save's time.
            if (value is DataAsset)
                WriteObject(writer, value, typeof(T), depthLimit);
            else
                Write(writer, value, depthLimit);
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <exception cref="FormatException">
    /// The record doesn't have the shape of a <typeparamref name="T"/>, or holds what it can't (<see cref="ICheckedRecord"/>).
    /// </exception>
    public static T? Read<T>(byte[] json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var value = (T?)Read(document.RootElement, typeof(T));
            return value is ICheckedRecord { IsUsable: false }
                ? throw new FormatException("It holds values that no play could leave.")
                : value;
        }
        catch (InvalidOperationException exception)
        {
            throw new FormatException(exception.Message, exception);
        }
    }

    // Built on the base class's own, so that loading a kind of asset has already paid for reflecting on what saving it needs.
    private static FieldInfo[] Fields(Type? type) => type is null ? [] : FieldsByType.GetOrAdd(type, static type =>
        [.. Fields(type.BaseType), .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)]);

    /// <summary>Having no public fields, such a value would otherwise pass for an empty object and be lost unnoticed.</summary>
    private static NotSupportedException Unsupported(Type type) => new($"A record can't hold a {type.Name}.");

    private static void Write(Utf8JsonWriter writer, object? value, int depthLeft)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int or Enum:
                writer.WriteNumberValue(Convert.ToInt32(value));
                break;
            case float number:
                writer.WriteNumberValue(number);
                break;
            case INamed asset:
                writer.WriteStringValue(asset.Name);
                break;
            case Node node:
                writer.WriteStringValue(node.Name);
                break;
            case IConvertible:
                throw Unsupported(value.GetType());
            case var _ when depthLeft <= 0:
                writer.WriteNullValue();
                break;
            case IList list:
                writer.WriteStartArray();
                foreach (object? entry in list)
                    Write(writer, entry, depthLeft - 1);
                writer.WriteEndArray();
                break;
            default:
                WriteObject(writer, value, value.GetType(), depthLeft);
                break;
        }
    }

    private static void WriteObject(Utf8JsonWriter writer, object value, Type type, int depthLeft)
    {
        writer.WriteStartObject();
        foreach (var field in Fields(type))
        {
            writer.WritePropertyName(field.Name);
            Write(writer, field.GetValue(value), depthLeft - 1);
        }

        writer.WriteEndObject();
    }

    private static object? Read(JsonElement json, Type type)
    {
        if (json.ValueKind == JsonValueKind.Null && !type.IsValueType)
            return null;
        if (type == typeof(string))
            return json.GetString();
        if (type == typeof(bool))
            return json.GetBoolean();
        if (type == typeof(int))
            return json.GetInt32();
        if (type == typeof(float))
            return float.IsFinite(json.GetSingle()) ? json.GetSingle() : throw new FormatException($"{json} is too large.");
        if (type.IsEnum)
            return Enum.ToObject(type, json.GetInt32());
        if (!type.IsArray && type.IsAssignableTo(typeof(IEnumerable)))
            throw Unsupported(type);
        return type.IsArray ? ReadArray(json, type.GetElementType()!) : ReadObject(json, type);
    }

    private static Array ReadArray(JsonElement json, Type entryType)
    {
        var array = Array.CreateInstance(entryType, json.GetArrayLength());
        for (int i = 0; i < array.Length; i++)
            array.SetValue(Read(json[i], entryType) ?? throw new FormatException("A list has an empty entry."), i);
        return array;
    }

    private static object ReadObject(JsonElement json, Type type)
    {
        object record = Activator.CreateInstance(type)!;
        foreach (var field in Fields(type))
        {
            // References are written for people to read; their owners rebuild them from ids.
            bool isReference = field.FieldType.IsAssignableTo(typeof(INamed)) || field.FieldType.IsAssignableTo(typeof(Node));
            if (!isReference && json.TryGetProperty(field.Name, out var member) && Read(member, field.FieldType) is { } value)
                field.SetValue(record, value);
        }

        return record;
    }
}
