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
    /// another shape leaves its field as the constructor set it; numbers and texts stand for each other. A value that a
    /// number's field cannot hold is told to the nearest <see cref="IReadChecked"/> record around it.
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
            object? value = ReadValue(ref reader, typeof(T), null, "", "");
            return value is null || reader.Read() ? throw new JsonException($"The text is not a {typeof(T).Name}.") : (T)value;
        }
        catch (InvalidOperationException exception)
        {
            // This is how the reader reports half of a surrogate pair.
            throw new JsonException(exception.Message, exception);
        }
    }

    /// <summary>Null when the value at the reader does not fit the type. It is consumed either way.</summary>
    /// <param name="checker">The record that is told of a number that cannot be held, if any.</param>
    /// <param name="within">Where the value's record lies in that one: its path is made only when it is told.</param>
    /// <param name="key">The value's key.</param>
    static object? ReadValue(ref Utf8JsonReader reader, Type type, IReadChecked? checker, string within, string key)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartArray when ElementType(type) is { } elementType:
                return ReadList(ref reader, type, elementType, checker, within, key);
            case JsonTokenType.StartObject when IsRecord(type):
                return ReadRecord(ref reader, type, checker, checker is null ? "" : Path(within, key));
            case JsonTokenType.Null:
                return null;
            case JsonTokenType.StartArray or JsonTokenType.StartObject:
                string shape = reader.TokenType == JsonTokenType.StartArray ? "a list" : "a record";
                reader.Skip();
                return Unfit(null, type, checker, within, key, shape);
            case JsonTokenType.String:
                string text = reader.GetString()!;
                // An empty text is how some backends leave a number out.
                return string.IsNullOrWhiteSpace(text) && type != typeof(string)
                    ? null
                    : Unfit(ReadScalar(text, type), type, checker, within, key, $"\"{text}\"");
            default:
                string number = Encoding.UTF8.GetString(reader.ValueSpan);
                return Unfit(ReadScalar(number, type), type, checker, within, key, number);
        }
    }

    /// <summary>The value itself; for a number's field that could not hold it, a word to the checker.</summary>
    static object? Unfit(object? value, Type type, IReadChecked? checker, string within, string key, string sent)
    {
        if (value is null && checker is not null && IsNumber(type))
            checker.Unfit(Path(within, key), sent);
        return value;
    }

    static string Path(string within, string key) => within == "" ? key : key == "" ? within : $"{within}.{key}";

    static bool IsNumber(Type type) =>
        Type.GetTypeCode(type) is TypeCode.Single or TypeCode.Double or TypeCode.Int32 or TypeCode.Int64 or TypeCode.Byte;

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
        // A whole number's field holds no fraction, and nothing beyond its type's range.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 or TypeCode.Byte or TypeCode.Int64 when double.IsInteger(number) is false => null,
            TypeCode.Int32 when number is < int.MinValue or > int.MaxValue => null,
            TypeCode.Int32 when type.IsEnum => Enum.ToObject(type, (int)number),
            TypeCode.Int32 => (int)number,
            TypeCode.Byte when number is < byte.MinValue or > byte.MaxValue => null,
            TypeCode.Byte => (byte)number,
            // The greatest long is not a double; the double next to it lies beyond it.
            TypeCode.Int64 when number is < long.MinValue or >= long.MaxValue => null,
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

    static object ReadList(ref Utf8JsonReader reader, Type type, Type elementType, IReadChecked? checker, string within, string key)
    {
        var items = (IList)Activator.CreateInstance(type.IsArray ? typeof(List<>).MakeGenericType(elementType) : type)!;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (ReadValue(ref reader, elementType, checker, within, key) is { } item)
                items.Add(item);
        }
        if (!type.IsArray)
            return items;
        var array = Array.CreateInstance(elementType, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    /// <param name="path">Where the record lies in the checker's.</param>
    static object ReadRecord(ref Utf8JsonReader reader, Type type, IReadChecked? checker, string path)
    {
        object record = Activator.CreateInstance(type, nonPublic: true)!;
        if (record is IReadChecked own)
            (checker, path) = (own, "");
        var fields = FieldsOf(type);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string key = reader.GetString()!;
            bool known = fields.TryGetValue(key, out var field);
            reader.Read();
            if (!known)
                reader.Skip();
            else if (ReadValue(ref reader, field!.FieldType, checker, path, key) is { } value)
                field.SetValue(record, value);
        }
        return record;
    }

    static bool IsRecord(Type type) =>
        Type.GetTypeCode(type) == TypeCode.Object && ElementType(type) is null && !type.IsAssignableTo(typeof(Entity));
}
