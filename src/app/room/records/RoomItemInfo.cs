namespace Korvela;

/// <summary>One item on a surface. The room's record and the item that shows it share this object.</summary>
public sealed class RoomItemInfo
{
    public RoomItemType type;
    public SurfaceType SurfaceType;
    public int SurfaceIndex;

    /// <summary>Metres along the wall from its first corner, and above the floor. Zero for an item not yet placed.</summary>
    public Vector2 position;

    /// <summary>The model's name; empty for the default model of the type.</summary>
    public string subtype = "";
    public Vector3 sizeMultiplier = Vector3.One;

    /// <summary>Degrees about the surface's normal.</summary>
    public float angle;

    /// <summary>A door's own finish. It is saved apart: the record's JSON holds only a placeholder for it.</summary>
    public MaterialInfo? materialInfo;

    /// <summary>An item of another type starts afresh, on the same surface.</summary>
    public RoomItemType Type
    {
        get => type;
        set
        {
            if (value != type)
                (type, position, subtype, sizeMultiplier, angle) = (value, Vector2.Zero, "", Vector3.One, 0);
        }
    }

    public Vector2 Position
    {
        get => position;
        set => position = value;
    }

    public MaterialInfo? MaterialInfo => materialInfo;

    public void SetMaterialInfo(MaterialInfo? mat) => materialInfo = mat;

    public void SetSurfaceInfo(SurfaceType surfaceType, int surfaceIndex) =>
        (SurfaceType, SurfaceIndex) = (surfaceType, surfaceIndex);

    /// <summary>Without the surface and the material.</summary>
    public RoomItemInfo Copy() =>
        new() { type = type, subtype = subtype, position = position, sizeMultiplier = sizeMultiplier, angle = angle };
}
