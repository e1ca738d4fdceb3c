using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Korvela.Platform;

/// <summary>
/// Texts and numbers by key. All the changes of one frame reach the disk together, in one replacement of the file.
/// </summary>
public static partial class KeyValueStore
{
    public const string FileName = "store.json";

    internal const double RetrySeconds = 5;

    /// <summary>The file's first entry names all the others, so that one cut short still tells what it held.</summary>
    const string IndexKey = "storedKeys";

    static Dictionary<string, string> values = [];
    static string path = "";
    static bool changed;
    static bool unreadableInPlace;
    static double? retryAt;
    static HashSet<string> namedInDamage = [];
    static bool isDamageCutShort;

    /// <summary>
    /// The name beside the store under which the file was kept when it could not be read whole at the start, with the
    /// number of entries that were read from it all the same and kept. Null when it was read whole.
    /// </summary>
    public static (string Aside, int Kept)? Damage { get; private set; }

    /// <summary>
    /// Whether the store may have held this key before it was damaged, and lost it: the damaged file names it, or its end is
    /// gone, and with it whatever followed.
    /// </summary>
    public static bool MayHaveLost(string key) =>
        Damage is not null && !values.ContainsKey(key) && (isDamageCutShort || namedInDamage.Contains(key));

    /// <summary>Raised when changes could not be written. They are kept, and tried again a little later.</summary>
    public static event Action<Exception>? CommitFailed;

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string unset = "") => values.GetValueOrDefault(key, unset);

    public static int GetInt(string key, int unset = 0) => GetNumber(key, unset);

    public static float GetFloat(string key, float unset = 0) => GetNumber(key, unset);

    public static void SetString(string key, string value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => changed |= values.Remove(key);

    /// <summary>Writes the changes now, for a caller whose next step needs them on disk. False when that fails.</summary>
    public static bool Commit()
    {
        if (!changed && retryAt is null)
            return true;
        bool isNews = changed;
        try
        {
            if (unreadableInPlace && !Files.SetAside(path))
                throw new IOException($"{path} cannot be read and must not be overwritten.");
            unreadableInPlace = false;
            StoredFiles.PrepareCommit();
            Files.Write(path, WriteValues);
            (changed, retryAt) = (false, null);
            return true;
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            (changed, retryAt) = (false, Clock.RealTime + RetrySeconds);
            if (isNews)
            {
                Log.Warning($"The key-value store was not written: {exception.Message}");
                Log.Guard(() => CommitFailed?.Invoke(exception));
            }
            return false;
        }
    }

    internal static void MarkChanged() => changed = true;

    /// <summary>A frame either commits or carries on with the files of earlier commits, so that it stays short.</summary>
    internal static void CommitChanges()
    {
        if (changed || Clock.RealTime >= retryAt)
            Commit();
        else if (retryAt is null)
            StoredFiles.Advance();
    }

    internal static void Open(string folder)
    {
        (path, values, changed, unreadableInPlace, retryAt, CommitFailed, Damage) =
            (Path.Combine(folder, FileName), [], false, false, null, null, null);
        (namedInDamage, isDamageCutShort) = ([], false);
        // A folder that a careless copy left in the store's place cannot be read either, and would refuse every commit.
        if (!Files.Stands(path))
            return;
        byte[] bytes = [];
        bool isWhole;
        try
        {
            bytes = File.ReadAllBytes(path);
            isWhole = Read(bytes, values);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            isWhole = false;
        }
        bool isListed = values.Remove(IndexKey, out string? index);
        if (isWhole)
            return;
        string text = Encoding.UTF8.GetString(bytes);
        namedInDamage = [.. KeyName().Matches(text).Select(match => match.Groups[1].Value), .. index?.Split('\n') ?? []];
        // A file of an earlier version does not list its keys.
        isDamageCutShort = !isListed && !text.TrimEnd().TrimEnd('\0').EndsWith('}');
        string aside = Path.GetFileName(Files.AsidePath(path));
        unreadableInPlace = !Files.SetAside(path);
        // What was read goes back into a store of its own at the first commit.
        (changed, Damage) = (values.Count > 0, (aside, values.Count));
    }

    /// <summary>
    /// Reads the entries one by one, and keeps those read before any fault: each was written whole, as a string.
    /// False when anything was left unread.
    /// </summary>
    static bool Read(byte[] bytes, Dictionary<string, string> entries)
    {
        var reader = new Utf8JsonReader(bytes);
        bool isWhole = true;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return false;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                reader.Read();
                if (reader.TokenType == JsonTokenType.String)
                    entries[key] = reader.GetString()!;
                else
                {
                    isWhole = false;
                    reader.Skip();
                }
            }
            return isWhole && reader.TokenType == JsonTokenType.EndObject && !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static T GetNumber<T>(string key, T unset) where T : IParsable<T> =>
        T.TryParse(values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var number) ? number : unset;

    static void WriteValues(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, Json.WriterOptions with { Indented = true });
        writer.WriteStartObject();
        writer.WriteString(IndexKey, string.Join('\n', values.Keys));
        foreach (var (key, value) in values)
            writer.WriteString(key, value);
        writer.WriteEndObject();
    }

    [GeneratedRegex("\"((?:[^\"\\\\]|\\\\.)*)\"\\s*:")]
    private static partial Regex KeyName();
}
