using System.Globalization;

namespace MyTools;

/// <summary>The names are those of the tables' columns and of the stored choice.</summary>
public enum LangCode { ru, en }

/// <summary>The supported languages. Whatever is not one of them counts as English.</summary>
public static class LocData
{
    static readonly LangCode[] m_Langs = Enum.GetValues<LangCode>();
    static readonly Dictionary<string, LangCode> m_ParsedDict = m_Langs.ToDictionary(code => code.ToString());

    public static IReadOnlyList<LangCode> Langs => m_Langs.AsReadOnly();

    public static bool TryGetCode(CultureInfo device, out LangCode code) =>
        TryParseCode(device.TwoLetterISOLanguageName, out code);

    public static LangCode GetCode(CultureInfo device) => TryGetCode(device, out var code) ? code : LangCode.en;

    /// <summary>Only a name in lower case parses.</summary>
    public static bool TryParseCode(string name, out LangCode code) => m_ParsedDict.TryGetValue(name, out code);

    public static LangCode ParseCode(string name) => TryParseCode(name, out var code) ? code : LangCode.en;
}
