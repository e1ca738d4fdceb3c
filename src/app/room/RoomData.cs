namespace Korvela;

/// <summary>
/// One rectangular room: its sizes in metres, its finishes, its items and its save slot. It is centred on the origin with
/// its floor at height 0. Wall i runs from corner i to the next, clockwise as seen from above, starting with the wall at −x.
/// </summary>
public sealed class RoomData(float length, float width, float height, ListOfClass<RoomItemInfo>? saveListWallitemInfo = null)
{
    public const int WallCount = 4;

    /// <summary>The ceiling's finish.</summary>
    public MaterialInfo? Roof { get; private set; }
    public MaterialInfo? Floor { get; private set; }
    public MaterialInfo? BaseBoard { get; private set; }
    public List<MaterialInfo?> Walls { get; private set; } = [null, null, null, null];

    /// <summary>The paint over each wall's wallpaper for painting.</summary>
    public List<MaterialInfo?> WallPaints { get; private set; } = [null, null, null, null];

    /// <summary>The doors and windows of all walls.</summary>
    public List<RoomItemInfo> ListRoomItemInfo { get; } = saveListWallitemInfo?.values ?? [];
    public BaseBoardInfo BaseBoardInfo { get; private set; }

    /// <summary>Along x.</summary>
    public float Length { get; private set; } = length;

    /// <summary>Along z.</summary>
    public float Width { get; private set; } = width;
    public float Height { get; private set; } = height;

    /// <summary>While set, the width follows the length.</summary>
    public bool IsSquare { get; private set; }
    public List<SaveFurnitureObject> FurnitureData { get; private set; } = [];

    /// <summary>-1 for a room that is never saved.</summary>
    public int SaveSlot { get; private set; } = GlobalSettings.isDeepLink ? -1 : SaveController.GetLastSaveNum() + 1;
    public string? SaveName { get; private set; }
    public float CostTotal { get; private set; }

    /// <summary>The turn of the floor covering's pattern, in radians.</summary>
    public float FloorAngle { get; private set; }

    /// <summary>
    /// Wider than what the wizard allows, and the bound of the catalogue's sample rooms: only a damaged record lies outside
    /// it.
    /// </summary>
    public static bool IsPossibleSize(params float[] metres) =>
        metres.All(side => side is >= 0.1f and <= Plausible.MostMetres);

    public static void FillListToIndex<T>(ref List<T>? list, int index)
    {
        list ??= [];
        while (list.Count <= index)
            list.Add(default!);
    }

    public void SetRoof(MaterialInfo? mat) => Roof = mat;
    public void SetFloor(MaterialInfo? mat) => Floor = mat;
    public void SetBaseBoard(MaterialInfo? mat) => BaseBoard = mat;
    public void SetWalls(List<MaterialInfo?> mats) => Walls = mats;
    public void SetWallPaints(List<MaterialInfo?> paints) => WallPaints = paints;
    public void SetWall(int index, MaterialInfo? mat) => Walls[index] = mat;
    public void SetWallPaint(int index, MaterialInfo? paint) => WallPaints[index] = paint;
    public void SetBaseBoardInfo(BaseBoardInfo pieces) => BaseBoardInfo = pieces;
    public void SetLength(float value) => (Length, Width) = (value, IsSquare ? value : Width);
    public void SetWidth(float value) => Width = value;
    public void SetHeight(float value) => Height = value;
    public void SetSquare(bool state) => (IsSquare, Width) = (state, state ? Length : Width);
    public void SetFurnitureData(List<SaveFurnitureObject> pieces) => FurnitureData = pieces;
    public void SetSaveSlot(int slot) => SaveSlot = slot;
    public void SetSaveName(string name) => SaveName = name;
    public void SetCostTotal(float total) => CostTotal = total;
    public void SetFloorAngle(float angle) => FloorAngle = angle;
    public void SetWallItemDictionary(RoomItemInfo item) => ListRoomItemInfo.Add(item);

    /// <summary>Saves nothing.</summary>
    public void RemoveWallItem(RoomItemInfo item) => ListRoomItemInfo.Remove(item);

    public void AddWallItem(RoomItemInfo item)
    {
        if (!ListRoomItemInfo.Contains(item))
            ListRoomItemInfo.Add(item);
        SaveController.SaveWallItemData(this);
    }

    public void SetFurniture(int index, SaveFurnitureObject piece)
    {
        var pieces = FurnitureData;
        FillListToIndex(ref pieces, index);
        FurnitureData[index] = piece;
    }

    public Vector3 GetDimensions() => new(Length, Height, Width);

    /// <summary>The corner's x and z.</summary>
    public Vector2 GetCornerPos(int index) => RoomGraph.Corner(index, Length, Width);

    /// <summary>The distance between the wall's corners.</summary>
    public float GetWallLength(int index) => index < 0 ? 0 : index % 2 == 0 ? Width : Length;

    /// <summary>
    /// Downloads the maps that floor, baseboard, walls and items lack, all at once and each address once, within the
    /// batch's deadline. Fails for a bare slot.
    /// </summary>
    /// <param name="within">The batch that the caller ends, for instance when the user gives up; without it, one of its own.</param>
    public async Task CheckAndLoadTexture(DownloadBatch? within = null)
    {
        List<MaterialInfo?> surfaces = [Floor, BaseBoard, .. Walls];
        if (surfaces.Contains(null))
            throw new InvalidOperationException("A surface of the room has no material.");
        var onItems = ListRoomItemInfo.Select(item => item?.MaterialInfo);
        using var own = within is null ? new DownloadBatch() : null;
        var batch = within ?? own!;
        // Walls in one product share its material; the batch shares an address between materials.
        await Task.WhenAll(surfaces.Concat(onItems).OfType<MaterialInfo>().Distinct().Select(mat => mat.LoadTexture(batch)));
    }

    /// <summary>Leaves the room as it is: <see cref="SaveController.GenerateRoomData"/> is what rebuilds a saved room.</summary>
    public Task InitBySave(SaveRoomObject save)
    {
        _ = MaterialInfo.CreateMaterialInstance(save.roofMat?.type ?? 0);
        return Task.CompletedTask;
    }
}
