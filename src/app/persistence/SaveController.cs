namespace Korvela.SaveSystem;

/// <summary>
/// Keeps rooms on the device. The room in the editor is written after every edit to the working copy, which is a set of keys
/// of the store; its slot file follows when the editor closes, and before the working copy gives way to another room.
/// All files go through <see cref="StoredFiles"/>, so records and maps change together or not at all.
/// </summary>
public static partial class SaveController
{
    /// <summary>The record of the current room, as it was opened or last written.</summary>
    public static SaveRoomObject? currentSave = new();

    static bool isAllowed;
    static RoomData? openRoom;

    static SaveController() => Engine.OnRestart(() =>
    {
        (currentSave, isAllowed, openRoom, lastSaveNum, trusted) = (new(), false, null, -1, null);
        savedMaps.Clear();
        isWaitingToTell = false;
    });

    /// <summary>
    /// On while the editor shows a room that has a slot. <see cref="SaveRoomData"/> then says which room that is.
    /// </summary>
    public static bool saveAllowed
    {
        get => isAllowed;
        set => (isAllowed, openRoom) = (value, value ? openRoom : null);
    }

    public static void Init()
    {
        KeyValueStore.CommitFailed += failure =>
            MessageBoxUIController.I?.ShowMessage(5, DiskFailureText.Of("Не удалось сохранить", failure, Engine.Host.DataFolder));
        TellOfTheStore();
        TellWhenAScreenIsUp();
    }

    /// <summary>Whether the user ever kept a room: the current one, or one in a slot whose record the store has lost.</summary>
    public static bool HasRooms => KeyValueStore.Has(Consts.saveKeyGraph) || Slots().Count > 0;

    /// <summary>Makes this the room that is open in the editor, and its record the working copy.</summary>
    public static void SaveRoomData(RoomData data)
    {
        if (!saveAllowed || data.SaveSlot < 0)
            return;
        if (WorkingSlot != data.SaveSlot)
        {
            DeleteSavedRoom();
            KeepLostMaps(data.SaveSlot);
        }
        openRoom = data;
        savedMaps.Clear();
        Save(data);
    }

    /// <summary>The editor is closing: its room goes to its slot, and nothing more is written until the next one opens.</summary>
    public static void CloseRoom()
    {
        if (openRoom is not null)
        {
            Save(openRoom);
            SaveToSaveSlot(GenerateSaveRoomObject(openRoom, forced: false));
            StoredFiles.Flush();
        }
        saveAllowed = false;
    }

    // An edit of one part often reaches others: a door changes the outline, the baseboard's pieces and the cost.
    // So each of these takes the whole room from its record, and only what differs is written.

    public static void SaveFloorData(RoomData data) => Save(data);

    public static void SaveBaseBoardData(RoomData data) => Save(data);

    public static void SaveRoofData(RoomData data) => Save(data);

    public static void SaveWallData(RoomData data) => Save(data);

    public static void SaveWallItemData(RoomData data) => Save(data);

    public static void SaveGraph(RoomData? data = null) => Save(data ?? openRoom);

    public static void SaveFurnitureData() => Save(openRoom);

    public static void SaveCost(RoomData data) => Save(data);

    /// <summary>Null while saving is off, unless forced. No map is written.</summary>
    public static SaveRoomObject? GenerateSaveRoomObject(RoomData data, bool forced) =>
        saveAllowed || forced ? WithoutEmptyItems(Describe(data)) : null;

    static void Save(RoomData? data)
    {
        if (data is null || data != openRoom)
            return;
        currentSave = Describe(data);
        SaveMaps(data);
        WriteWorkingCopy(currentSave);
    }

    static SaveRoomObject Describe(RoomData data)
    {
        var items = ItemsOf(data);
        var graph = SaveRoomObject.Outline(data.GetDimensions(), items);
        graph.HasBaseboard = data.BaseBoard is not null;
        return new()
        {
            saveSlot = data.SaveSlot,
            saveName = data.SaveName ?? "",
            costTotal = (float)MaterialCalculatorController.Total(MaterialCalculatorController.GetMaterialCheckSumList(data)),
            graph = graph,
            roomSize = data.GetDimensions(),
            isRoomSquare = data.IsSquare,
            floorMatId = data.Floor?.ID,
            floorMat = data.Floor?.GenerateSave(),
            floorMatTurn = data.FloorAngle,
            baseBoardMatID = data.BaseBoard?.ID,
            baseboardMat = data.BaseBoard?.GenerateSave(),
            baseboardInfo = data.BaseBoardInfo,
            wallMatIds = [.. data.Walls.Select(mat => mat?.ID)],
            wallMats = [.. data.Walls.Select(mat => mat?.GenerateSave())],
            wallPaintMatIds = [.. data.WallPaints.Select(mat => mat?.ID)],
            wallPaintMats = [.. data.WallPaints.Select(mat => mat?.GenerateSave())],
            wallItemMatIds = [.. graph.walls.Select(IdsOn)],
            wallItemMats = new([.. items.Select(item => item.MaterialInfo?.GenerateSave())]),
            wallItemInfos = new(items),
            roofMatId = data.Roof?.ID,
            roofMat = data.Roof?.GenerateSave(),
            furniture = new(data.FurnitureData),
        };

        static ListOfClass<string> IdsOn(RoomWall wall) => new([.. wall.m_items.Select(item => item.MaterialInfo?.ID ?? "")]);
    }

    static List<RoomItemInfo> ItemsOf(RoomData data) => [.. data.ListRoomItemInfo.OfType<RoomItemInfo>()];

    /// <summary>A slot file's outline leaves out the records that hold no item.</summary>
    static SaveRoomObject WithoutEmptyItems(SaveRoomObject record)
    {
        foreach (var wall in record.graph?.walls ?? [])
            wall.m_items.RemoveAll(item => item.Type is RoomItemType.None or RoomItemType.Disable);
        return record;
    }
}
