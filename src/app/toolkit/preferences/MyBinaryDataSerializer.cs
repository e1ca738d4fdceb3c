using System.Diagnostics.CodeAnalysis;

namespace MyTools;

/// <summary>A value that writes and reads its own bytes, so that a file can never choose what is made from it.</summary>
public interface IBinaryEntry<TMe> where TMe : IBinaryEntry<TMe>
{
    static abstract TMe Read(BinaryReader reader);

    void Write(BinaryWriter writer);
}

/// <summary>A preference: the tag of its kind and its value as text.</summary>
public readonly record struct PrefsEntry(string Tag, string Text) : IBinaryEntry<PrefsEntry>
{
    public static PrefsEntry Read(BinaryReader reader) => new(reader.ReadString(), reader.ReadString());

    public void Write(BinaryWriter writer)
    {
        writer.Write(Tag);
        writer.Write(Text);
    }
}

/// <summary>The layout is a count and the keys, then a count and the values. Each text is UTF-8 behind its length.</summary>
public static class MyBinaryDataSerializer
{
    public static bool Serialize<T>(Dictionary<string, T> map, out byte[] bytes) where T : IBinaryEntry<T>
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8);
        writer.Write(map.Count);
        foreach (string key in map.Keys)
            writer.Write(key);
        writer.Write(map.Count);
        foreach (var value in map.Values)
            value.Write(writer);
        bytes = stream.ToArray();
        return true;
    }

    public static bool Deserialize<T>(byte[] bytes, [NotNullWhen(true)] out Dictionary<string, T>? map) where T : IBinaryEntry<T>
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        try
        {
            var (keys, values) = (ReadList(reader.ReadString), ReadList(() => T.Read(reader)));
            bool whole = keys.Count == values.Count && reader.BaseStream.Position == bytes.Length;
            map = whole ? keys.Zip(values).DistinctBy(pair => pair.First).ToDictionary() : null;
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            map = null;
        }
        return map is not null;

        // Nothing is reserved ahead, so a false count only runs into the end of the file.
        List<TItem> ReadList<TItem>(Func<TItem> read)
        {
            List<TItem> items = [];
            for (uint left = reader.ReadUInt32(); left > 0; left--)
                items.Add(read());
            return items;
        }
    }
}
