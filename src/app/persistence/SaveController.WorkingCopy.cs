using System.Text;

namespace Korvela.SaveSystem;

public static partial class SaveController
{
    static readonly Part[] parts =
    [
        Part.Of<SavedGraphObject>(Consts.saveKeyGraph,
            room => new() { graph = room.graph, roomSize = room.roomSize, isRoomSquare = room.isRoomSquare },
            (room, part) => room.SetGraph(part)),
        Part.Of<SaveFloorObject>(Consts.saveKeyFloor,
            room => new() { Material = room.floorMat, MaterialId = room.floorMatId, MatTurn = room.floorMatTurn },
            (room, part) => room.SetFloor(part)),
        Part.Of<BaseBoardSavedObj>(Consts.saveKeyBaseBoard,
            room => new() { Material = room.baseboardMat, MaterialId = room.baseBoardMatID, BaseBoardInfo = room.baseboardInfo },
            (room, part) => room.SetBaseboard(part)),
        Part.Of<SavedObject>(Consts.saveKeyRoof,
            room => new() { Material = room.roofMat, MaterialId = room.roofMatId },
            (room, part) => room.SetRoof(part)),
        Part.Of<SavedObjects>(Consts.saveKeyWalls,
            room => new() { Materials = room.wallMats, MaterialIds = room.wallMatIds },
            (room, part) => room.SetWalls(part)),
        Part.Of<SavedObjects>(Consts.saveKeyWallPaint,
            room => new() { Materials = room.wallPaintMats, MaterialIds = room.wallPaintMatIds },
            (room, part) => room.SetWallPaints(part)),
        Part.Of<SavedListItemsObject>(Consts.saveKeyWallItem,
            room => new() { MaterialIds = room.wallItemMatIds, Materials = room.wallItemMats, Infos = room.wallItemInfos },
            (room, part) =>
            {
                room.SetWallItemMats(part);
                room.SetWallItemsInfo(part.Infos);
            }),
        Part.Of<ListOfClass<SaveFurnitureObject>>(Consts.saveKeyFurninture,
            room => room.furniture ?? new(),
            (room, part) => room.SetFurniture(part)),
    ];

    /// <summary>The working copy, if there is one. The wizard's outline takes its size and items.</summary>
    public static SaveRoomObject? LoadSaveFromPlayerPrefs()
    {
        if (ReadWorkingCopy() is not { } record)
            return null;
        RoomGraphController.SetLength(record.roomSize.X);
        RoomGraphController.SetHeigth(record.roomSize.Y);
        RoomGraphController.SetWidth(record.roomSize.Z);
        RoomGraphController.SetSquareRoom(record.isRoomSquare);
        RoomGraphController.LoadGraph(record.graph ?? new());
        return record;
    }

    /// <summary>
    /// Clears the working copy. Its room stays in its slot; <see cref="DeleteSaveAndCollapse"/> deletes a room.
    /// </summary>
    public static void DeleteSavedRoom()
    {
        CopyWorkingCopyToSlot();
        ClearWorkingCopy();
    }

    /// <summary>Converts the older layout, in which one key held the whole room.</summary>
    public static void ImportOldSavedData(string? json = null)
    {
        json ??= KeyValueStore.GetString(Consts.saveKey);
        if (string.IsNullOrWhiteSpace(json))
            return;
        if (!Json.TryRead(json, out SaveRoomObject? old) || !old.HasSize)
        {
            SetTextAside(Consts.saveKey, json);
            Tell($"Комнату из прежней версии приложения не удалось прочитать. Копия лежит в папке {Folder()}");
            return;
        }
        // That layout may hold the doors and windows in the outline alone.
        if (old.wallItemInfos.values.Count == 0)
        {
            foreach (var (index, wall) in (old.graph?.walls ?? []).Index())
            {
                wall.m_items.ForEach(item => item.SetSurfaceInfo(SurfaceType.Wall, index));
                old.wallItemInfos.values.AddRange(wall.m_items);
            }
        }
        DeleteSavedRoom();
        // A slot and a name of its own: without them it would be taken for the first room, or for another of its name.
        SetWorkingSlot(GetLastSaveNum() + 1, RoomNames.GetNameIncrementRecursive(LostName, GetAllSaves()));
        foreach (var part in parts.Where(part => part.Key is not (Consts.saveKeyWallPaint or Consts.saveKeyFurninture)))
            KeyValueStore.SetString(part.Key, part.Write(old));
    }

    /// <summary>Starts the paint layer from the walls, of which a rebuild keeps only the paints.</summary>
    public static void InitPaintSave()
    {
        if (Json.TryRead(KeyValueStore.GetString(Consts.saveKeyWalls), out SavedObjects? walls))
            KeyValueStore.SetString(Consts.saveKeyWallPaint, Json.Write(walls));
    }

    static void WriteWorkingCopy(SaveRoomObject record)
    {
        SetWorkingSlot(record.saveSlot, record.saveName);
        KeyValueStore.SetFloat(Consts.saveKeyCost, record.costTotal);
        foreach (var part in parts)
            KeyValueStore.SetString(part.Key, part.Write(record));
    }

    static SaveRoomObject? ReadWorkingCopy()
    {
        if (WorkingSlot is not { } slot)
            return null;
        var record = new SaveRoomObject
        {
            saveSlot = slot,
            saveName = KeyValueStore.GetString(Consts.saveKeySaveName, LostName),
            costTotal = KeyValueStore.GetFloat(Consts.saveKeyCost),
            furniture = null,
        };
        foreach (var part in parts)
        {
            string text = KeyValueStore.GetString(part.Key);
            // A store that could not be read whole may have lost a part with its damaged end.
            bool isLost = text == "" && KeyValueStore.Damage is not null;
            if ((text == "" && !isLost) || (text != "" && part.TryRead(text, record) && record.HasSize))
                continue;
            // A damaged part must not reach the slot file, whose own version of it is the best there is.
            var stored = LoadFromSaveSlot(slot);
            if (text != "")
            {
                SetTextAside(part.Key, text);
                TellOfAPart(record.saveName, isRestored: stored is not null);
            }
            text = stored is not null ? part.Write(stored) : "";
            if (text != "")
                KeyValueStore.SetString(part.Key, text);
            part.TryRead(text, record);
            if (!record.HasSize)
                return null;
        }
        return record;
    }

    /// <summary>Whether every part of the working copy can be read, so that it rebuilds its room without the slot file.</summary>
    static bool IsWorkingCopyWhole()
    {
        var record = new SaveRoomObject();
        return parts.All(part => KeyValueStore.GetString(part.Key) is var text &&
            (text == "" ? KeyValueStore.Damage is null : part.TryRead(text, record))) && record.HasSize;
    }

    /// <summary>After a kill the slot file is older than the working copy and its maps, or was never written.</summary>
    static void CopyWorkingCopyToSlot()
    {
        if (ReadWorkingCopy() is { } record)
            WriteSlot(WithoutEmptyItems(record));
    }

    static void ClearWorkingCopy()
    {
        foreach (string key in parts.Select(part => part.Key).Concat([Consts.saveKeySaveSlot, Consts.saveKeySaveName]))
            KeyValueStore.Delete(key);
    }

    static void SetTextAside(string key, string text)
    {
        string name = StoredFiles.AsideName(key);
        Log.Warning($"The stored text {key} cannot be read and is kept as {name}");
        StoredFiles.Write(name, Encoding.UTF8.GetBytes(text));
    }

    /// <summary>One key of the working copy, with the ways from a room's record to its text and back.</summary>
    sealed record Part(string Key, Func<SaveRoomObject, string> Write, Func<string, SaveRoomObject, bool> TryRead)
    {
        public static Part Of<T>(string key, Func<SaveRoomObject, T> take, Action<SaveRoomObject, T> put) where T : class =>
            new(key, room => Json.Write(take(room)), (text, room) =>
            {
                if (!Json.TryRead(text, out T? part))
                    return false;
                put(room, part);
                return true;
            });
    }
}
