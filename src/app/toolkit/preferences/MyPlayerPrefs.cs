using System.Globalization;

namespace MyTools;

/// <summary>
/// A typed store in a file of its own, written when the application loses focus or quits, and by <see cref="Save"/>.
/// A value is read back only as the kind that it was set as; any other reading gives the default.
/// </summary>
public static class MyPlayerPrefs
{
    static readonly CultureInfo invariant = CultureInfo.InvariantCulture;
    static IDataManager<PrefsEntry>? m_DataManager;

    static MyPlayerPrefs() => Engine.OnRestart(() => (m_DataManager, BeforeSaving) = (null, null));

    /// <summary>The last chance to set values that are held elsewhere.</summary>
    public static event Action? BeforeSaving;

    static IDataManager<PrefsEntry> Data =>
        m_DataManager ?? throw new InvalidOperationException($"{nameof(MyPlayerPrefs)} is not inited!");

    public static void Init()
    {
        m_DataManager = new MyPlayerPrefsDataManager<PrefsEntry>("troll", "face");
        Engine.FocusChanged += Focus;
        Engine.Quitting += Quit;
    }

    public static void SetFloat(string key, float value) => SetText(key, value);
    public static void SetInt(string key, int value) => SetText(key, value);
    public static void SetDouble(string key, double value) => SetText(key, value);
    public static void SetString(string key, string value) => Set<string>(key, value);
    public static void SetBool(string key, bool value) => Set<bool>(key, value.ToString());
    public static void SetTimeSpan(string key, TimeSpan value) => SetText(key, value, "c");
    public static void SetDateTime(string key, DateTime value) => SetText(key, value, "s");
    public static void SetVector2(string key, Vector2 value) => SetJson(key, value);
    public static void SetVector2Int(string key, Vector2Int value) => SetJson(key, value);
    public static void SetVector3(string key, Vector3 value) => SetJson(key, value);
    public static void SetVector3Int(string key, Vector3Int value) => SetJson(key, value);
    public static void SetVector4(string key, Vector4 value) => SetJson(key, value);
    public static void SetColor(string key, Color value) => SetJson(key, value);
    public static void SetColor32(string key, Color32 value) => SetJson(key, value);
    public static void SetQuaternion(string key, Quaternion value) => SetJson(key, value);

    public static float GetFloat(string key, float defaultValue = 0) => GetText(key, defaultValue);
    public static int GetInt(string key, int defaultValue = 0) => GetText(key, defaultValue);
    public static double GetDouble(string key, double defaultValue = 0) => GetText(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => GetText(key, defaultValue);
    public static bool GetBool(string key, bool defaultValue = false) => GetText(key, defaultValue);
    public static TimeSpan GetTimeSpan(string key, TimeSpan defaultValue = default) => GetText(key, defaultValue);
    public static DateTime GetDateTime(string key, DateTime defaultValue = default) => GetText(key, defaultValue);
    public static Vector2 GetVector2(string key, Vector2 defaultValue = default) => GetJson(key, defaultValue);
    public static Vector2Int GetVector2Int(string key, Vector2Int defaultValue = default) => GetJson(key, defaultValue);
    public static Vector3 GetVector3(string key, Vector3 defaultValue = default) => GetJson(key, defaultValue);
    public static Vector3Int GetVector3Int(string key, Vector3Int defaultValue = default) => GetJson(key, defaultValue);
    public static Vector4 GetVector4(string key, Vector4 defaultValue = default) => GetJson(key, defaultValue);
    public static Color GetColor(string key, Color defaultValue = default) => GetJson(key, defaultValue);
    public static Color32 GetColor32(string key, Color32 defaultValue = default) => GetJson(key, defaultValue);
    public static Quaternion GetQuaternion(string key, Quaternion defaultValue = default) => GetJson(key, defaultValue);

    public static bool ContainsKey(string key) => Data.ContainsKey(key);

    public static void DeleteKey(string key) => Data.DeleteKey(key);

    public static void DeleteAll() => Data.DeleteAll();

    public static void Save()
    {
        BeforeSaving?.Invoke();
        Data.Save();
    }

    static void Focus(bool focus)
    {
        if (!focus)
            Save();
    }

    static void Quit() => Save();

    // The tag is the name of the value's type, so renaming one of these types orphans its stored values.
    static void Set<T>(string key, string text) => Data.SetEntry(key, new PrefsEntry(typeof(T).Name, text));

    static string? Find<T>(string key) => Data.TryGetEntry(key, out var entry) && entry.Tag == typeof(T).Name ? entry.Text : null;

    static void SetText<T>(string key, T value, string? format = null) where T : IFormattable =>
        Set<T>(key, value.ToString(format, invariant));

    static T GetText<T>(string key, T unset) where T : IParsable<T> => T.TryParse(Find<T>(key), invariant, out var v) ? v : unset;

    static void SetJson<T>(string key, T value) where T : struct => Set<T>(key, Json.Write(value));

    static T GetJson<T>(string key, T unset) where T : struct => Json.TryRead(Find<T>(key), out T value) ? value : unset;
}
