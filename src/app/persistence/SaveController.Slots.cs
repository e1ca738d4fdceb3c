using System.Text;
using System.Text.RegularExpressions;

namespace Korvela.SaveSystem;

public static partial class SaveController
{
    /// <summary>What <see cref="GetLastSaveNum"/> last found.</summary>
    public static int lastSaveNum = -1;

    public static string GetSavePrefix(int slot) => slot == 0 ? "" : $"save{slot}_";

    public static string GetSaveFileName(int slot) => FilePath(SlotFile(slot));

    public static string FilePath(string name) => StoredFiles.PathOf(name);

    /// <summary>
    /// The number before the first free slot. The working copy's slot is taken even before its file is written.
    /// </summary>
    public static int GetLastSaveNum()
    {
        int free = 0;
        while (free == WorkingSlot || IsTaken(free))
            free++;
        return lastSaveNum = free - 1;
    }

    public static void SaveToSaveSlot(SaveRoomObject? record)
    {
        if (saveAllowed && record is { saveSlot: >= 0 })
            WriteSlot(record);
    }

    /// <summary>
    /// Null when the slot has no file. One that cannot be read, or a folder in its place, is set aside, and so are its maps
    /// unless they are the current room's, which the store still holds.
    /// </summary>
    public static SaveRoomObject? LoadFromSaveSlot(int slot)
    {
        string name = SlotFile(slot);
        if (!IsTaken(slot))
            return null;
        string text = Encoding.UTF8.GetString(StoredFiles.Read(name) ?? []);
        bool isRead = Json.TryRead(text, out SaveRoomObject? record);
        if (isRead && record!.HasSize)
        {
            // The maps go by the file's name, whatever number is written inside.
            record.saveSlot = slot;
            return record;
        }
        StoredFiles.SetAside(name);
        bool isWorking = Stored(Consts.saveKeySaveSlot) == $"{slot}" && KeyValueStore.GetString(Consts.saveKeyGraph) != "";
        string? shown = isRead ? record!.saveName : isWorking ? Stored(Consts.saveKeySaveName) : NameIn(text);
        if (isWorking && IsWorkingCopyWhole())
            TellOfARestoredRoom(shown);
        else
            TellOfARoom(shown, withPictures: !isWorking && SetMapsAside(slot));
        return null;
    }

    /// <summary>Every room in slot order, the current one included. A missing or unreadable slot hides no other.</summary>
    public static List<SaveRoomObject> GetAllSaves()
    {
        CopyWorkingCopyToSlot();
        return [.. Slots().Select(LoadFromSaveSlot).OfType<SaveRoomObject>()];
    }

    /// <summary>Puts the current room away and returns the record of a new one, which is first written by the editor.</summary>
    public static SaveRoomObject MakeNewSave(string? saveName)
    {
        Save(openRoom);
        DeleteSavedRoom();
        var record = SaveRoomObject.GenerateDefault();
        record.saveSlot = GetLastSaveNum() + 1;
        // Blanks round a name do not show in the list, so «Кухня » would pass for a second «Кухня» and «  » for no name.
        record.saveName = string.IsNullOrWhiteSpace(saveName) ? "Комната" : saveName.Trim();
        return record;
    }

    /// <summary>Deletes a room with its maps, and with its working copy when it is the current one.</summary>
    public static void DeleteSave(int slot)
    {
        if (WorkingSlot == slot)
            ClearWorkingCopy();
        if (openRoom?.SaveSlot == slot)
            saveAllowed = false;
        foreach (string position in Positions(LoadFromSaveSlot(slot)))
            DeleteMatTex(GetSavePrefix(slot) + position);
        StoredFiles.Delete(SlotFile(slot));
        Renumber(slot, -1);
    }

    /// <summary>Moves a room with its maps to another slot. The current room follows.</summary>
    public static void MoveSave(int from, int to)
    {
        if (from == to)
            return;
        if (WorkingSlot == from)
        {
            CopyWorkingCopyToSlot();
            SetWorkingSlot(to);
        }
        Renumber(from, to);
        if (LoadFromSaveSlot(from) is not { } record)
            return;
        KeepLostMaps(to);
        record.saveSlot = to;
        WriteSlot(record);
        StoredFiles.Delete(SlotFile(from));
        foreach (string position in Positions(record))
            MoveMatTex(GetSavePrefix(from) + position, GetSavePrefix(to) + position);
    }

    /// <summary>Deletes a room and moves every later one a number down.</summary>
    public static void DeleteSaveAndCollapse(int slot)
    {
        CopyWorkingCopyToSlot();
        DeleteSave(slot);
        foreach (int later in Slots().Where(other => other > slot))
            MoveSave(later, later - 1);
        GetLastSaveNum();
    }

    static string SlotFile(int slot) => GetSavePrefix(slot) + "file";

    /// <summary>A slot is taken while anything stands in its file's place, whether or not it can be read.</summary>
    static bool IsTaken(int slot) => StoredFiles.Exists(SlotFile(slot)) || StoredFiles.IsFolder(SlotFile(slot));

    static List<int> Slots() =>
    [
        .. StoredFiles.Names()
            .Select(name => SlotFileName().Match(name))
            .Where(match => match.Success)
            .Select(match => match.Groups[1].Success ? int.Parse(match.Groups[1].ValueSpan) : 0)
            .Order(),
    ];

    static void WriteSlot(SaveRoomObject record)
    {
        // Reading sets an unreadable file aside.
        LoadFromSaveSlot(record.saveSlot);
        StoredFiles.Write(SlotFile(record.saveSlot), Encoding.UTF8.GetBytes(Json.Write(record)));
    }

    /// <summary>The current room's records in memory follow its files.</summary>
    static void Renumber(int from, int to)
    {
        if (currentSave?.saveSlot == from)
            currentSave.saveSlot = to;
        if (openRoom?.SaveSlot == from)
            openRoom.SetSaveSlot(to);
        if (GlobalSettings.Data?.SaveSlot == from)
            GlobalSettings.Data.SetSaveSlot(to);
    }

    /// <summary>The name that a damaged record still shows, near its start, so that the user is told which room it was.</summary>
    static string? NameIn(string text) =>
        SavedName().Match(text) is { Success: true } found && Json.TryRead($"\"{found.Groups[1].Value}\"", out string? saved)
            ? saved
            : null;

    [GeneratedRegex("\"saveName\"\\s*:\\s*\"((?:[^\"\\\\]|\\\\.){1,200})\"")]
    private static partial Regex SavedName();

    [GeneratedRegex("^(?:save([1-9][0-9]{0,8})_)?file$")]
    private static partial Regex SlotFileName();
}
