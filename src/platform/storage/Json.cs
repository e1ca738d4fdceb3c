/*
 * Turns records into JSON text by reflection and offers a reader that reports failure as false
 * instead of throwing. Writing goes down recursively from WriteValue, which picks a form by type,
 * into WriteList for elements or WriteRecord for fields. FieldsOf supplies the key-to-field map of
 * a type to both WriteRecord and the reading half, so that what is written under a key is read
 * back into the same field.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korvela.Platform;

/// <summary>
/// JSON for plain records: each public field is a key, in declaration order with a base's fields first, unless it is
/// marked <see cref="JsonIgnoreAttribute"/>. The form has no null: what is absent is written empty. Any thread may use it.
/// </summary>
public static partial class Json
{
    /// <summary>
    /// Shared by all threads and filled on first use of a type. A map must not be changed once it
    /// is in here.
    /// </summary>
    static readonly ConcurrentDictionary<Type, OrderedDictionary<string, FieldInfo>> fieldsByType = [];

    internal static JsonWriterOptions WriterOptions => new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A record, a list or a single value as one line.</summary>
    public static string Write(object value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it; before that the buffer may lack the end of the text.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
            WriteValue(writer, value, value.GetType());
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>False for an empty text and for one that is not JSON of the record's shape.</summary>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? record)
    {
        try
        {
            record = Read<T>(text);
            // Read gives default for a blank text, which for a struct is not null, so the text is
            // tested too.
            return !string.IsNullOrWhiteSpace(text) && record is not null;
        }
        catch (JsonException)
        {
            record = default;
            return false;
        }
    }

    /// <summary>
    /// The declared type decides the form, because a null value has none of its own: a null string
    /// becomes "", a null list []. A null record is created without its constructor, so a count and
    /// a name give {"count":0,"name":""}.
    /// </summary>
    static void WriteValue(Utf8JsonWriter writer, object? value, Type type)
    {
        if (type == typeof(string))
            writer.WriteStringValue((string?)value ?? "");
        else if (type.IsAssignableTo(typeof(Entity)))
            writer.WriteRawValue("""{"reference":0}""");
        else if (ElementType(type) is { } elementType)
            WriteList(writer, (IEnumerable?)value ?? Array.Empty<object>(), elementType);
        else if (value is bool flag)
            writer.WriteBooleanValue(flag);
        else if (value is float single)
            writer.WriteNumberValue(float.IsFinite(single) ? single : 0);
        else if (value is double number)
            writer.WriteNumberValue(double.IsFinite(number) ? number : 0);
        else if (value is byte or int or long or Enum)
            writer.WriteNumberValue(Convert.ToInt64(value));
        else if (value is DateTime moment)
            writer.WriteStringValue(moment);
        else
            WriteRecord(writer, value ?? RuntimeHelpers.GetUninitializedObject(type));
    }

    static void WriteList(Utf8JsonWriter writer, IEnumerable items, Type elementType)
    {
        writer.WriteStartArray();
        foreach (object? item in items)
            WriteValue(writer, item, elementType);
        writer.WriteEndArray();
    }

    static void WriteRecord(Utf8JsonWriter writer, object record)
    {
        writer.WriteStartObject();
        foreach (var (key, field) in FieldsOf(record.GetType()))
        {
            writer.WritePropertyName(key);
            WriteValue(writer, field.GetValue(record), field.FieldType);
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// Null for whatever is neither an array nor exactly a List&lt;&gt;.
    /// </summary>
    static Type? ElementType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    /// <summary>
    /// The base's map is copied, so adding fields here leaves its cached one alone. A field that
    /// hides a base's field of the same name takes over its entry and place.
    /// </summary>
    static OrderedDictionary<string, FieldInfo> FieldsOf(Type type) => fieldsByType.GetOrAdd(type, static type =>
    {
        const BindingFlags own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        OrderedDictionary<string, FieldInfo> fields = type.BaseType is { } parent ? new(FieldsOf(parent)) : [];
        // Vectors and colours go by their components' small letters.
        string? letters = type == typeof(Color) ? "rgba" : type.Namespace == typeof(Vector2).Namespace ? "xyzw" : null;
        // GetFields promises no order; sorting by metadata token gives that of declaration. With
        // letters, the count so far picks the key: the first field kept becomes "x", the second
        // "y".
        foreach (var field in type.GetFields(letters is null ? own : own | BindingFlags.NonPublic).OrderBy(f => f.MetadataToken))
        {
            if (!field.IsDefined(typeof(JsonIgnoreAttribute)))
                fields[letters?[fields.Count].ToString() ?? field.Name] = field;
        }
        return fields;
    });
}
