using System.Text.RegularExpressions;

namespace Korvela.SaveSystem;

public static partial class SaveController
{
    const string FloorPosition = "floor";
    const string RoofPosition = "roof";
    const string BaseboardPosition = "baseboard";

    /// <summary>Two on each wall.</summary>
    const int MostItems = 2 * SaveRoomObject.WallCount;

    static readonly string[] mapSuffixes = ["_dif.jpg", "_nor.jpg", "_rou.jpg"];

    /// <summary>What the open room's map files hold, so that an edit need not read them to find the ones that changed.</summary>
    static readonly Dictionary<string, Texture> savedMaps = [];

    /// <summary>Makes the three map files of a position match the material.</summary>
    /// <param name="posName">The slot's prefix followed by the position.</param>
    public static void SaveMatTex(string posName, MaterialInfo? mat)
    {
        Texture?[] maps = [mat?.Diffuse, mat?.Normal, mat?.Roughness];
        foreach (var (suffix, map) in mapSuffixes.Zip(maps))
        {
            if (map is null)
                DeleteTex(posName + suffix);
            else
                SaveTex(posName + suffix, map);
        }
    }

    /// <summary>A picture that was read from a JPEG file keeps those very bytes, so saving never wears it.</summary>
    public static void SaveTex(string name, Texture? tex)
    {
        if (name == "" || tex is null || savedMaps.GetValueOrDefault(name) == tex)
            return;
        StoredFiles.Write(name, tex.Jpeg);
        savedMaps[name] = tex;
    }

    /// <summary>Null when there is no such file. One that is not a picture, or a folder in its place, is set aside.</summary>
    public static Texture? LoadTex(string name)
    {
        if (!StoredFiles.Exists(name) && !StoredFiles.IsFolder(name))
            return null;
        if (StoredFiles.Read(name) is { } bytes && Texture.Decode(bytes) is { } tex)
            return tex;
        savedMaps.Remove(name);
        StoredFiles.SetAside(name);
        TellOfAPicture();
        return null;
    }

    public static void LoadMatInfo(MaterialInfo mat, SaveMaterialObject copy, string posName)
    {
        var maps = Array.ConvertAll(mapSuffixes, suffix => copy.hasDiffuse ? LoadTex(posName + suffix) : null);
        mat.InitBySave(copy, maps[0], maps[1], maps[2]);
    }

    public static void DeleteMatTex(string posName) => SaveMatTex(posName, null);

    /// <summary>The target ends with exactly the source's maps: one left there by a lost room must not join them.</summary>
    public static void MoveMatTex(string fromPosName, string toPosName)
    {
        DeleteMatTex(toPosName);
        foreach (string suffix in mapSuffixes)
            MoveIfExists(fromPosName + suffix, toPosName + suffix);
    }

    public static void MoveIfExists(string fromName, string toName)
    {
        savedMaps.Remove(fromName);
        savedMaps.Remove(toName);
        StoredFiles.Move(fromName, toName);
    }

    /// <summary>
    /// Moves every map of a slot out of the way, to be kept beside the record that it belonged to. False when there were none.
    /// </summary>
    static bool SetMapsAside(int slot)
    {
        var maps = StoredFiles.Names().Where(name => MapName().Match(name) is { Success: true } map &&
            (map.Groups[1].Success ? map.Groups[1].Value : "0") == $"{slot}").ToList();
        foreach (string name in maps)
        {
            string aside = StoredFiles.AsideName(name);
            savedMaps.Remove(name);
            StoredFiles.Move(name, aside);
        }
        if (maps.Count > 0)
            Log.Warning($"The maps of slot {slot} are set aside, beside its record: {string.Join(", ", maps)}");
        return maps.Count > 0;
    }

    /// <summary>
    /// A room is about to be written to a slot that has no file: maps that lie there are of a room that is lost, and are
    /// kept rather than written over.
    /// </summary>
    static void KeepLostMaps(int slot)
    {
        if (!IsTaken(slot))
            SetMapsAside(slot);
    }

    static bool HasMaps(SaveRoomObject record, int slot) =>
        Positions(record).Any(position => mapSuffixes.Any(suffix => StoredFiles.Exists(GetSavePrefix(slot) + position + suffix)));

    static void MoveMaps(SaveRoomObject record, int from, int to)
    {
        foreach (string position in Positions(record))
            MoveMatTex(GetSavePrefix(from) + position, GetSavePrefix(to) + position);
    }

    /// <summary>Gives a room the maps of another, which keeps its own.</summary>
    static void CopyMaps(SaveRoomObject record, int from, int to)
    {
        foreach (string name in Positions(record).SelectMany(position => mapSuffixes.Select(suffix => position + suffix)))
        {
            if (StoredFiles.Read(GetSavePrefix(from) + name) is { } bytes)
                StoredFiles.Write(GetSavePrefix(to) + name, bytes);
            else
                DeleteTex(GetSavePrefix(to) + name);
        }
    }

    static void DeleteTex(string name)
    {
        savedMaps.Remove(name);
        StoredFiles.Delete(name);
    }

    static void SaveMaps(RoomData data)
    {
        string prefix = GetSavePrefix(data.SaveSlot);
        var items = ItemsOf(data);
        MaterialInfo?[] mats = [data.Floor, data.Roof, data.BaseBoard, .. data.Walls, .. items.Select(item => item.MaterialInfo)];
        foreach (var (index, position) in Positions(items.Count).Index())
        {
            // Bare concrete is built in, and never read from a save.
            var mat = mats.ElementAtOrDefault(index);
            SaveMatTex(prefix + position, mat?.MatName == Consts.nameDefaultMaterial ? null : mat);
        }
    }

    static IEnumerable<string> Positions(SaveRoomObject? record) => Positions(record?.wallItemMats.values.Count ?? 0);

    /// <summary>Every position that may have maps, those of items that have since been removed included.</summary>
    static IEnumerable<string> Positions(int itemCount) =>
    [
        FloorPosition,
        RoofPosition,
        BaseboardPosition,
        .. Enumerable.Range(0, SaveRoomObject.WallCount).Select(WallPosition),
        .. Enumerable.Range(0, Math.Max(itemCount, MostItems)).Select(ItemPosition),
    ];

    static string WallPosition(int wall) => $"wall_{wall}";

    static string ItemPosition(int item) => $"wallItem_{item}";

    [GeneratedRegex("^(?:save([1-9][0-9]{0,8})_)?" +
        "(?:floor|roof|baseboard|wall_[0-9]+|wallItem_[0-9]+|wallPaint_[0-9]+)_(?:dif|nor|rou)\\.jpg$")]
    private static partial Regex MapName();
}
