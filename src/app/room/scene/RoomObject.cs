namespace Korvela;

/// <summary>The room that the editor shows.</summary>
public sealed class RoomObject(RoomData data, RoomSurfaces surfaces)
{
    public readonly RoomData data = data;
    public readonly RoomSurfaces surfaces = surfaces;

    /// <summary>Whether it had a real baseboard when it was built.</summary>
    public bool hasBaseboard;

    public readonly List<FurnitureObject> furnitures = [];

    public RoomSurfaceObject DefaultSurface => surfaces.floor;

    /// <summary>The floor, unless the ceiling or an existing wall is named.</summary>
    public RoomSurfaceObject GetSurfByType(SurfaceType type, int index) => type switch
    {
        SurfaceType.Roof => surfaces.roof,
        SurfaceType.Wall => surfaces.walls.ElementAtOrDefault(index) ?? DefaultSurface,
        _ => DefaultSurface,
    };

    /// <summary>-1 for what is not a wall of this room.</summary>
    public int GetWallNumber(RoomSurfaceObject? surf) => surf.IsPresent() ? surfaces.walls.IndexOf(surf) : -1;
}

public sealed class RoomSurfaces
{
    public RoomSurfaceObject floor = null!, roof = null!;
    public readonly List<RoomSurfaceObject> walls = [];

    /// <summary>The wall, or else the floor, whose list holds the item.</summary>
    public RoomSurfaceObject? FindHolder(RoomItem item) =>
        walls.Append(floor).FirstOrDefault(surface => surface.Items.Contains(item));
}

/// <summary>A room's bare geometry.</summary>
public sealed record RoomPreparationObject(RoofObject roof, List<WallObject> walls, FloorObject floor);
