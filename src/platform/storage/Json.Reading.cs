using System.Buffers;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Korvela.Platform;

public static partial class Json
{
    const int LongestSharedText = 64;

    // Bytes enough for the longest shared text in Cyrillic, at two a letter, and for most with escapes.
    const int LongestSharedBytes = 4 * LongestSharedText;
    const int LongestKey = 64;

    static readonly string?[] recentTexts = new string?[1 << 14];

    // The fields of each record by their keys, for looking a key up as the reader holds it.
    static readonly ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> keysByType = [];

    /// <summary>
    /// Reads a record or a list; an empty text gives none. An unknown key is ignored. A key that is missing, null or of
    /// another shape leaves its field as the constructor set it; numbers and texts stand for each other.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON, or is not of the record's shape.</exception>
    public static T? Read<T>(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return default;
        // A file of records is read a line at a time, and each line's bytes are only needed while it is read.
        var chars = text.AsSpan().TrimStart('\uFEFF');
        byte[] bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(chars.Length));
        try
        {
            return Parse<T>(bytes.AsSpan(0, Encoding.UTF8.GetBytes(chars, bytes)));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>As <see cref="Read"/>, but spares a long answer two copies, which would bring on full collections.</summary>
    public static T? ReadUtf8<T>(byte[] bytes) =>
        bytes is [(byte)'{' or (byte)'[', ..] && Utf8.IsValid(bytes) ? Parse<T>(bytes) : Read<T>(Encoding.UTF8.GetString(bytes));

    static T Parse<T>(ReadOnlySpan<byte> bytes)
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
            case JsonTokenType.String when type == typeof(string):
                return ReadText(ref reader);
            case JsonTokenType.String:
                return ReadScalar(reader.GetString()!, type);
            case JsonTokenType.Number when type != typeof(string) && type != typeof(DateTime) && type != typeof(bool):
                return ReadNumber(reader.ValueSpan, type);
            default:
                return ReadScalar(Encoding.UTF8.GetString(reader.ValueSpan), type);
        }
    }

    /// <summary>As <see cref="Shared"/>, but a text that was read lately is found again without making a new string.</summary>
    static string ReadText(ref Utf8JsonReader reader)
    {
        // A letter takes at least one byte, so the text has no more letters than its raw form has bytes.
        if (reader.ValueSpan.Length > LongestSharedBytes)
            return Shared(reader.GetString()!);
        Span<char> letters = stackalloc char[LongestSharedBytes];
        var text = letters[..reader.CopyString(letters)];
        if (text.Length > LongestSharedText)
            return new string(text);
        ref string? slot = ref recentTexts[string.GetHashCode(text) & (recentTexts.Length - 1)];
        return slot is { } recent && text.SequenceEqual(recent) ? recent : slot = new string(text);
    }

    static object? ReadNumber(ReadOnlySpan<byte> digits, Type type)
    {
        var invariant = CultureInfo.InvariantCulture;
        if (type == typeof(float))
            return float.TryParse(digits, NumberStyles.Float, invariant, out float single) && float.IsFinite(single)
                ? single
                : null;
        return double.TryParse(digits, NumberStyles.Float, invariant, out double number) && double.IsFinite(number)
            ? OfType(number, type)
            : null;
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
        return double.TryParse(text, NumberStyles.Float, invariant, out double number) && double.IsFinite(number)
            ? OfType(number, type)
            : null;
    }

    static object? OfType(double number, Type type) =>
        Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 when type.IsEnum => Enum.ToObject(type, (int)number),
            TypeCode.Int32 => (int)number,
            TypeCode.Byte => (byte)number,
            TypeCode.Int64 => (long)number,
            TypeCode.Double => number,
            TypeCode.Boolean => number != 0,
            _ => null,
        };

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
        var fields = KeysOf(type).GetAlternateLookup<ReadOnlySpan<char>>();
        Span<char> key = stackalloc char[LongestKey];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            // A key is looked up in place: a record of the catalogue has some sixty of them.
            bool known = reader.ValueSpan.Length <= LongestKey
                ? fields.TryGetValue(key[..reader.CopyString(key)], out var field)
                : fields.TryGetValue(reader.GetString()!, out field);
            reader.Read();
            if (!known)
                reader.Skip();
            else if (ReadValue(ref reader, field!.FieldType) is { } value)
                field.SetValue(record, value);
        }
        return record;
    }

    static Dictionary<string, FieldInfo> KeysOf(Type type) =>
        keysByType.GetOrAdd(type, static type => new Dictionary<string, FieldInfo>(FieldsOf(type)));

    static bool IsRecord(Type type) =>
        Type.GetTypeCode(type) == TypeCode.Object && ElementType(type) is null && !type.IsAssignableTo(typeof(Entity));
}
