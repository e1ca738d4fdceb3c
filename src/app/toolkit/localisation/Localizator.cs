/*
 * Loads the localisation tables into one map, picks the language and tells listeners when it
 * changes. Init has to run before texts are looked up: until then each key gives the missing-text
 * message, and Init itself raises no event. After that, ChangeLang switches the language and
 * GetLocalizedValue reads the map for the current one. A restart empties the map, returns to
 * English and drops all listeners, so Init is needed again.
 */
using System.Globalization;

namespace MyTools;

/// <summary>Texts by key, from tables with a "key" column and one column for each language.</summary>
public static class Localizator
{
    const string m_Path = "LocalizationTables";
    const string m_Key = "LocalizationKey";
    const string m_Missing = "Localized text not found";

    static Dictionary<string, Dictionary<LangCode, string>> m_LocMap = [];

    static Localizator() => Engine.OnRestart(() => (m_LocMap, Lang, OnLangChanged) = ([], LangCode.en, null));

    public static event Action? OnLangChanged;

    public static LangCode Lang { get; private set; } = LangCode.en;

    public static IReadOnlyList<LangCode> Langs => LocData.Langs;

    public static void Init()
    {
        LoadLocalizedText();
        LoadLang();
    }

    public static void ChangeLang(LangCode lang)
    {
        if (lang == Lang)
            return;
        // The language is set before the event is raised, because listeners such as LocTextBase
        // look up their text at once.
        Choose(lang);
        OnLangChanged?.Invoke();
    }

    /// <summary>
    /// An unknown key and a language without a column in the key's table both give the missing-text
    /// message.
    /// </summary>
    public static string GetLocalizedValue(string key) => m_LocMap.GetValueOrDefault(key)?.GetValueOrDefault(Lang) ?? m_Missing;

    static void LoadLocalizedText()
    {
        m_LocMap.Clear();
        foreach (var (name, text) in TextResources.InFolder(m_Path))
        {
            try
            {
                ReadTable(text, m_LocMap);
            }
            catch (FormatException exception)
            {
                Log.Warning($"The table {name} is skipped. {exception.Message}");
            }
        }
    }

    /// <summary>Adds all of a table's rows, or throws and adds none.</summary>
    static void ReadTable(string tableStr, Dictionary<string, Dictionary<LangCode, string>> map)
    {
        var (headers, rows) = CsvTable.Parse(tableStr);
        if (!headers.HasField("key", out int keyColumn))
            return;
        Dictionary<LangCode, int> columns = [];
        foreach (var (column, header) in headers.Index())
        {
            // Headers that name no language are ignored, the key column among them. Case doesn't
            // matter here, so "en" and "EN" count as two columns of one language.
            if (LocData.TryParseCode(header.ToLowerInvariant(), out var lang) && !columns.TryAdd(lang, column))
                throw new FormatException($"The language {lang} has two columns.");
        }
        // This copy holds the keys of earlier tables too, so a repeat within the table or across
        // tables is found before the map is touched.
        var keys = map.Keys.ToHashSet();
        if (rows.FirstOrDefault(row => !keys.Add(row[keyColumn])) is { } repeated)
            throw new FormatException($"The key {repeated[keyColumn]} is repeated.");
        foreach (string[] row in rows)
            map[row[keyColumn]] = columns.ToDictionary(column => column.Key, column => row[column.Value]);
    }

    static void LoadLang() => Choose(KeyValueStore.Has(m_Key)
        ? LocData.ParseCode(KeyValueStore.GetString(m_Key))
        : LocData.GetCode(CultureInfo.CurrentUICulture));

    /// <summary>
    /// Stores the choice even when it came from the device, so later starts use the stored language
    /// and no longer ask the device.
    /// </summary>
    static void Choose(LangCode lang) => KeyValueStore.SetString(m_Key, (Lang = lang).ToString());
}
