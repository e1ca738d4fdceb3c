namespace Korvela;

/// <summary>One rectangular room: its sizes in metres, its finishes, its items and its save slot.</summary>
public class RoomData(float length, float width, float height, ListOfClass<RoomItemInfo>? items = null)
{
    public MaterialInfo? Roof { get; private set; }
    public MaterialInfo? Floor { get; private set; }
    public MaterialInfo? BaseBoard { get; private set; }
    public List<MaterialInfo?> Walls { get; } = [null, null, null, null];
    public List<MaterialInfo?> WallPaints { get; } = [null, null, null, null];
    public List<RoomItemInfo> ListRoomItemInfo { get; } = items?.values ?? [];
    public BaseBoardInfo BaseBoardInfo { get; private set; }
    public float Length { get; } = length;
    public float Width { get; private set; } = width;
    public float Height { get; } = height;
    public bool IsSquare { get; private set; }
    public List<SaveFurnitureObject> FurnitureData { get; private set; } = [];
    public int SaveSlot { get; private set; } = SaveController.GetLastSaveNum() + 1;
    public string? SaveName { get; private set; }
    public float CostTotal { get; private set; }
    public float FloorAngle { get; private set; }

    public void SetRoof(MaterialInfo? mat) => Roof = mat;
    public void SetFloor(MaterialInfo? mat) => Floor = mat;
    public void SetBaseBoard(MaterialInfo? mat) => BaseBoard = mat;
    public void SetWall(int index, MaterialInfo? mat) => Walls[index] = mat;
    public void SetWallPaint(int index, MaterialInfo? mat) => WallPaints[index] = mat;
    public void SetBaseBoardInfo(BaseBoardInfo pieces) => BaseBoardInfo = pieces;
    public void SetSquare(bool state) => (IsSquare, Width) = (state, state ? Length : Width);
    public void SetFurnitureData(List<SaveFurnitureObject> pieces) => FurnitureData = pieces;
    public void SetSaveSlot(int slot) => SaveSlot = slot;
    public void SetSaveName(string name) => SaveName = name;
    public void SetCostTotal(float total) => CostTotal = total;
    public void SetFloorAngle(float angle) => FloorAngle = angle;
    public void RemoveWallItem(RoomItemInfo item) => ListRoomItemInfo.Remove(item);
    public Vector3 GetDimensions() => new(Length, Height, Width);
    public float GetWallLength(int index) => index % 2 == 0 ? Width : Length;

    public void AddWallItem(RoomItemInfo item)
    {
        if (!ListRoomItemInfo.Contains(item))
            ListRoomItemInfo.Add(item);
        SaveController.SaveWallItemData(this);
    }
}

public class RoomItemInfo
{
    public RoomItemType type;
    public SurfaceType SurfaceType;
    public int SurfaceIndex;
    public Vector2 position;
    public string subtype = "";
    public Vector3 sizeMultiplier = Vector3.One;
    public float angle;
    public MaterialInfo? materialInfo;

    public RoomItemType Type => type;
    public MaterialInfo? MaterialInfo => materialInfo;

    public void SetMaterialInfo(MaterialInfo? mat) => materialInfo = mat;
    public void SetSurfaceInfo(SurfaceType surfaceType, int index) => (SurfaceType, SurfaceIndex) = (surfaceType, index);
}

public struct BaseBoardInfo
{
    public int ConnectorCount, PlugCount, CornerOutCount, CornerInCount, BaseboardCount;
}

public class RoomGraph
{
    public List<RoomCorner> corners = [];
    public List<RoomWall> walls = [];
    public float height = Consts.heightDefault;
    public bool HasBaseboard;
}

public class RoomCorner(Vector2 point)
{
    public Vector2 position = point;

    public RoomCorner() : this(Vector2.Zero) { }
}

public class RoomWall(RoomCorner c1, RoomCorner c2, float h)
{
    public RoomCorner corner_1 = c1;
    public RoomCorner corner_2 = c2;
    public float height = h;
    public List<RoomItemInfo> m_items = [];

    public RoomWall() : this(new(), new(), Consts.heightDefault) { }
}
