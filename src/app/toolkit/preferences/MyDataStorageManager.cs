namespace MyTools;

/// <summary>Keeps a map as one scrambled file in the data folder. Scrambling discourages editing; it hides nothing.</summary>
public sealed class MyDataStorageManager(string fileName, string fileExt)
{
    const byte Offset = 0x9D;

    readonly MyBinaryDataIO m_DataIO = new(DirPath, fileName, fileExt);
    readonly CaesarBinaryDataEncoder m_DataEncoder = new(Offset);

    public static string DirPath => Engine.Host.DataFolder;

    /// <summary>Null when there is no file, or one that cannot be read; that one is set aside.</summary>
    public Dictionary<string, T>? LoadData<T>() where T : IBinaryEntry<T>
    {
        if (m_DataIO.TryLoad(out var bytes))
        {
            m_DataEncoder.DecodeNoGC(ref bytes);
            if (MyBinaryDataSerializer.Deserialize<T>(bytes, out var map))
                return map;
        }
        if (File.Exists(m_DataIO.FullPath))
            Files.SetAside(m_DataIO.FullPath);
        return null;
    }

    public bool SaveData<T>(Dictionary<string, T> map) where T : IBinaryEntry<T>
    {
        if (!MyBinaryDataSerializer.Serialize(map, out var bytes))
            return false;
        m_DataEncoder.EncodeNoGC(ref bytes);
        return m_DataIO.TrySave(bytes);
    }
}
