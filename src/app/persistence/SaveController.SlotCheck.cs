using System.Globalization;

namespace Korvela.SaveSystem;

public static partial class SaveController
{
    /// <summary>The highest slot whose file the list finds by its name.</summary>
    const int LastPossibleSlot = 999_999_999;

    /// <summary>The name that a room gets when its own is lost.</summary>
    const string LostName = "Комната 0";

    /// <summary>
    /// The stored slot and name of the working copy as they were last found to be its own, or written here; null until the
    /// first look of a run.
    /// </summary>
    static (string? Slot, string? Name)? trusted;

    /// <summary>The slot of the working copy; null when there is none.</summary>
    static int? WorkingSlot
    {
        get
        {
            if (KeyValueStore.GetString(Consts.saveKeyGraph) == "")
                return null;
            if (StoredSlotAndName() != trusted)
                CheckWorkingSlot();
            return int.Parse(KeyValueStore.GetString(Consts.saveKeySaveSlot), CultureInfo.InvariantCulture);
        }
    }

    static void SetWorkingSlot(int slot, string? name = null)
    {
        KeyValueStore.SetInt(Consts.saveKeySaveSlot, slot);
        if (name is not null)
            KeyValueStore.SetString(Consts.saveKeySaveName, name);
        trusted = StoredSlotAndName();
    }

    static (string? Slot, string? Name) StoredSlotAndName() => (Stored(Consts.saveKeySaveSlot), Stored(Consts.saveKeySaveName));

    static string? Stored(string key) => KeyValueStore.Has(key) ? KeyValueStore.GetString(key) : null;

    /// <summary>
    /// The stored slot of the working copy chooses which file it is written to, so a slot that cannot be read, that lies
    /// beyond the others or whose file holds another room is not taken: the working copy then goes to the slot of a room
    /// that holds exactly what it holds, or else to a free one, and never over another room. A lost name is not let
    /// become another room's either.
    /// </summary>
    static void CheckWorkingSlot()
    {
        var (slotText, nameText) = StoredSlotAndName();
        string? name = nameText is { Length: > 0 } ? nameText : null;
        var working = ReadParts();
        int free = 0;
        while (IsTaken(free))
            free++;
        int? slot = int.TryParse(slotText, NumberStyles.None, CultureInfo.InvariantCulture, out int number) &&
            number <= LastPossibleSlot ? number : null;
        var stored = slot is { } known ? LoadFromSaveSlot(known) : null;
        var saves = Slots().Select(LoadFromSaveSlot).OfType<SaveRoomObject>().ToList();
        Dictionary<SaveRoomObject, int> likeness = [];
        string? doubt =
            slot is null ? $"slot «{slotText}» cannot be read"
            : stored is not null && !IsItsOwn(stored) ? $"slot {slot} holds another room, «{stored.saveName}»"
            : stored is null && slot > free ? $"slot {slot} lies beyond the others"
            : null;
        if (doubt is null)
        {
            SetWorkingSlot(slot!.Value, name ?? stored?.saveName ?? FreeName(LostName));
            return;
        }
        if (saves.Find(save => Likeness(save) == Identical) is { } same)
        {
            Log.Warning($"The working copy's {doubt}; it is the room of slot {same.saveSlot}, which holds the same");
            SetWorkingSlot(same.saveSlot, same.saveName);
            return;
        }
        // Its maps lie under its true slot: the one that it names when no room's file is there, else that of its own
        // older copy, which a kill leaves behind and which is more like it than any other room; that copy's name is
        // also the better one.
        var older = OlderCopy();
        if (stored is null && slot is { } empty && HasMaps(working, empty))
        {
            KeepLostMaps(free);
            MoveMaps(working, empty, free);
        }
        else if (older is not null)
        {
            KeepLostMaps(free);
            CopyMaps(working, older.saveSlot, free);
        }
        SetWorkingSlot(free, FreeName(older?.saveName ?? name ?? LostName));
        Log.Warning(
            $"The working copy's {doubt}; it goes to the free slot {free} as «{KeyValueStore.GetString(Consts.saveKeySaveName)}»");

        // A name alone may have been damaged into another room's; that room is then less like the working copy than some other.
        bool IsItsOwn(SaveRoomObject save) => name is null
            ? Likeness(save) == Identical
            : save.saveName == name && saves.Count(other => other.saveName == name) == 1 &&
                saves.TrueForAll(other => Likeness(other) <= Likeness(save));

        // Of rooms equally like it, the one of its name.
        SaveRoomObject? OlderCopy()
        {
            int most = saves.Count > 0 ? saves.Max(Likeness) : 0;
            var likest = saves.FindAll(save => Likeness(save) == most);
            return likest is [var only] ? only : likest.FindAll(save => save.saveName == name) is [var named] ? named : null;
        }

        int Likeness(SaveRoomObject save) =>
            likeness.TryGetValue(save, out int found) ? found : likeness[save] = LikenessOf(save, working);

        string FreeName(string wanted) => RoomNames.GetNameIncrementRecursive(wanted, saves);
    }

    const int Identical = int.MaxValue;

    /// <summary>
    /// How much of the working copy a room holds: the parts that are the same and the products that they share, or
    /// <see cref="Identical"/> when every part is the same.
    /// </summary>
    static int LikenessOf(SaveRoomObject save, SaveRoomObject working)
    {
        int parts = SaveController.parts.Count(part => part.Write(save) == part.Write(working));
        if (parts == SaveController.parts.Length)
            return Identical;
        var products = save.NeededMatIdsList().CountBy(id => id).ToDictionary();
        return parts + working.NeededMatIdsList().CountBy(id => id)
            .Sum(product => Math.Min(product.Value, products.GetValueOrDefault(product.Key)));
    }

    /// <summary>The working copy's parts that can be read, as the slot file would hold them.</summary>
    static SaveRoomObject ReadParts()
    {
        var record = new SaveRoomObject { furniture = null };
        foreach (var part in parts)
            part.TryRead(KeyValueStore.GetString(part.Key), record);
        return WithoutEmptyItems(record);
    }
}
