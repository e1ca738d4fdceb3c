using System.Diagnostics.CodeAnalysis;

namespace MyTools;

public interface IDataManager<T>
{
    bool IsInited { get; }

    bool TryGetEntry(string key, [MaybeNullWhen(false)] out T entry);

    void SetEntry(string key, T entry);

    bool ContainsKey(string key);

    bool DeleteKey(string key);

    void DeleteAll();

    void Save();
}

/// <summary>The entries of one file, in memory. They are loaded when it is made; a damaged file gives none.</summary>
public sealed class MyPlayerPrefsDataManager<T> : IDataManager<T> where T : IBinaryEntry<T>
{
    readonly MyDataStorageManager m_Storage;
    readonly Dictionary<string, T> m_DataDict;

    public MyPlayerPrefsDataManager(string fileName, string fileExt)
    {
        m_Storage = new MyDataStorageManager(fileName, fileExt);
        m_DataDict = m_Storage.LoadData<T>() ?? [];
    }

    /// <summary>The constructor leaves nothing to be done later.</summary>
    public bool IsInited => true;

    public bool TryGetEntry(string key, [MaybeNullWhen(false)] out T entry) => m_DataDict.TryGetValue(key, out entry);

    public void SetEntry(string key, T entry) => m_DataDict[key] = entry;

    public bool ContainsKey(string key) => m_DataDict.ContainsKey(key);

    public bool DeleteKey(string key) => m_DataDict.Remove(key);

    public void DeleteAll() => m_DataDict.Clear();

    public void Save() => m_Storage.SaveData(m_DataDict);
}
