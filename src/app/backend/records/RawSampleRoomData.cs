namespace Korvela;

/// <summary>A ready-made room. Wherever it names a type or a product, "none" means that there is none.</summary>
public sealed class RawSampleRoomData : RawData
{
    public bool enabled;
    public Floor floor = new();
    public List<Wall> walls = [];
    public string name = "";
    public float length;
    public float width;
    public float height;

    /// <summary>The baseboard.</summary>
    public RawMaterialDataObject plinth = new();
    public RawCeilingDataObject ceiling = new();

    /// <summary>The cost shown for the room.</summary>
    public float estimate;
    public int door_count;
    public int window_count;
    public DateTime createdAt;
    public DateTime updatedAt;

    /// <summary>The room's picture.</summary>
    public string image_normal = "";
    public int __v;

    /// <summary>The group in which the room is listed.</summary>
    public int type;
}

public sealed class Floor
{
    public string material_type = "";
    public RawMaterialDataObject material = new();
}

public sealed class Wall
{
    public string _id = "";
    public string material_type = "";

    /// <summary>The readable name of a window model.</summary>
    public string window_type = "";
    public RawMaterialDataObject material = new();
    public RawMaterialDataObject door = new();
}
