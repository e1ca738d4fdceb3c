using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Korvela.Platform;

public static partial class Json
{
    const int LongestSharedText = 64;

    static readonly string?[] recentTexts = new string?[1 << 14];

    /// <summary>
    /// Reads a record or a list; an empty text gives none. An unknown key is ignored. A key that is missing, null or of
    /// another shape leaves its field as the constructor set it; numbers and texts stand for each other.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON, or is not of the record's shape.</exception>
    public static T? Read<T>(string? text) =>
        string.IsNullOrWhiteSpace(text) ? default : Parse<T>(Encoding.UTF8.GetBytes(text.TrimStart('\uFEFF')));

    /// <summary>As <see cref="Read"/>, but spares a long answer two copies, which would bring on full collections.</summary>
    public static T? ReadUtf8<T>(byte[] bytes) =>
        bytes is [(byte)'{' or (byte)'[', ..] && Utf8.IsValid(bytes) ? Parse<T>(bytes) : Read<T>(Encoding.UTF8.GetString(bytes));

    static T Parse<T>(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes);
        try
        {
            reader.Read();
            object? value = ReadValue(ref reader, typeof(T));
            return value is null || reader.Read() ? throw new JsonException($"The text is not a {typeof(T).Name}.") : (T)value;
        }
        catch (InvalidOperationException exception)
        {
            // This is how the reader reports half of a surrogate pair.
            throw new JsonException(exception.Message, exception);
        }
    }

    /// <summary>Null when the value at the reader does not fit the type. It is consumed either way.</summary>
    static object? ReadValue(ref Utf8JsonReader reader, Type type)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartArray when ElementType(type) is { } elementType:
                return ReadList(ref reader, type, elementType);
            case JsonTokenType.StartObject when IsRecord(type):
                return ReadRecord(ref reader, type);
            case JsonTokenType.StartArray or JsonTokenType.StartObject or JsonTokenType.Null:
                reader.Skip();
                return null;
            case JsonTokenType.String:
                return ReadScalar(reader.GetString()!, type);
            default:
                return ReadScalar(Encoding.UTF8.GetString(reader.ValueSpan), type);
        }
    }

    static object? ReadScalar(string text, Type type)
    {
        var invariant = CultureInfo.InvariantCulture;
        if (type == typeof(string))
            return Shared(text);
        if (type == typeof(float))
            return float.TryParse(text, NumberStyles.Float, invariant, out float single) && float.IsFinite(single)
                ? single
                : null;
        if (type == typeof(DateTime))
            return DateTime.TryParse(text, invariant, DateTimeStyles.RoundtripKind, out var moment) ? moment : null;
        if (type == typeof(bool) && bool.TryParse(text, out bool flag))
            return flag;
        if (!double.TryParse(text, NumberStyles.Float, invariant, out double number) || !double.IsFinite(number))
            return null;
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 when type.IsEnum => Enum.ToObject(type, (int)number),
            TypeCode.Int32 => (int)number,
            TypeCode.Byte => (byte)number,
            TypeCode.Int64 => (long)number,
            TypeCode.Double => number,
            TypeCode.Boolean => number != 0,
            _ => null,
        };
    }

    /// <summary>
    /// An equal text that was read lately, if there is one: a catalogue repeats the same few words in thousands of records.
    /// Threads may race for a slot, which only costs a copy.
    /// </summary>
    static string Shared(string text)
    {
        if (text.Length > LongestSharedText)
            return text;
        ref string? slot = ref recentTexts[text.GetHashCode() & (recentTexts.Length - 1)];
        return slot is { } recent && recent == text ? recent : slot = text;
    }

    static object ReadList(ref Utf8JsonReader reader, Type type, Type elementType)
    {
        var items = (IList)Activator.CreateInstance(type.IsArray ? typeof(List<>).MakeGenericType(elementType) : type)!;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (ReadValue(ref reader, elementType) is { } item)
                items.Add(item);
        }
        if (!type.IsArray)
            return items;
        var array = Array.CreateInstance(elementType, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    static object ReadRecord(ref Utf8JsonReader reader, Type type)
    {
        object record = Activator.CreateInstance(type, nonPublic: true)!;
        var fields = FieldsOf(type);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            bool known = fields.TryGetValue(reader.GetString()!, out var field);
            reader.Read();
            if (!known)
                reader.Skip();
            else if (ReadValue(ref reader, field!.FieldType) is { } value)
                field.SetValue(record, value);
        }
        return record;
    }

    static bool IsRecord(Type type) =>
        Type.GetTypeCode(type) == TypeCode.Object && ElementType(type) is null && !type.IsAssignableTo(typeof(Entity));
}
