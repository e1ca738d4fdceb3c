namespace CustomAssets.Scripts.SavedObject;

// The parts of the working copy: each is the text of one key of the store.

public class SavedObject
{
    public SaveMaterialObject? Material;
    public string? MaterialId;
}

public sealed class SaveFloorObject : SavedObject
{
    /// <summary>The pattern's turn, in radians.</summary>
    public float MatTurn;
}

public sealed class BaseBoardSavedObj : SavedObject
{
    public BaseBoardInfo BaseBoardInfo;
}

/// <summary>One material for each wall.</summary>
public sealed class SavedObjects
{
    public SaveMaterialObject?[] Materials = new SaveMaterialObject?[SaveRoomObject.WallCount];
    public string?[] MaterialIds = new string?[SaveRoomObject.WallCount];
}

/// <summary>The doors and windows. The materials are parallel to the items; the ids are grouped by wall.</summary>
public sealed class SavedListItemsObject
{
    public List<ListOfClass<string>> MaterialIds = [];
    public ListOfClass<SaveMaterialObject?> Materials = new();
    public ListOfClass<RoomItemInfo> Infos = new();
}

public sealed class SavedGraphObject
{
    public RoomGraph? graph;

    /// <summary>Length, height and width, in metres.</summary>
    public Vector3 roomSize;
    public bool isRoomSquare;
}
