namespace Korvela;

/// <summary>
/// Builds the six surfaces with their finishes, the light and the baseboard. Its object stands unturned at the origin.
/// </summary>
public sealed class RoomPreparer : MonoSingleton<RoomPreparer>
{
    /// <summary>True from the end of <see cref="Generate"/> until the scene closes.</summary>
    public static bool isPrepared;

    public required RoomGenerator m_Generator;
    public required Func<RoomSurfaceObject> m_SurfacePrefab;
    public required PointLight m_PointLight;

    /// <summary>The light's height, as a share of the room's.</summary>
    public float m_LightPos = 0.9f;

    /// <summary>The light's range, as a multiple of the distance from the middle of the floor to a top corner.</summary>
    public float m_LightRangeFactor = 1.5f;
    public Action<RoomObject>? OnGenerate;

    static RoomPreparer() => Engine.OnRestart(() => isPrepared = false);

    public RoomSurfaces Surfaces { get; } = new();

    public RoomObject Generate(RoomData data)
    {
        // The finishes reach the room's record through the generator, so it gets the room before any surface exists.
        var room = new RoomObject(data, Surfaces);
        m_Generator.SetRoomObj(room);
        var bounds = GetRoomBounds(data.Length, data.Width, data.Height);
        SetLight(bounds);

        var materials = RoomMaterialsController.I;
        Surfaces.floor = SetUpSurface(FloorObject.GenerateFloorImproved(bounds), SurfaceType.Floor, "Floor");
        materials.SetFloorMat(data.Floor);
        Surfaces.roof = SetUpSurface(RoofObject.GenerateRoofImproved(bounds), SurfaceType.Roof, "Roof");
        materials.SetRoofMat(data.Roof);
        for (int i = 0; i < RoomData.WallCount; i++)
        {
            var outline =
                new WallCreationParams(data.GetCornerPos(i), data.GetCornerPos((i + 1) % RoomData.WallCount), data.Height);
            Surfaces.walls.Add(SetUpSurface(WallObject.GenerateWallImproved(outline), SurfaceType.Wall, $"Wall {i}"));
            materials.SetWallMat(data.Walls[i], i);
        }

        CorouWaiter.Start(BaseBoardController.I.CreateBaseBoard());
        room.hasBaseboard =
            !RoomMaterialsController.IsMissing(data.BaseBoard) && data.BaseBoard.MatName != Consts.nameDefaultBaseboard;
        isPrepared = true;
        return room;
    }

    /// <summary>-1 for what is not a wall of this room.</summary>
    public int GetWallNum(RoomSurfaceObject? wallRSO) => m_Generator.RoomObj?.GetWallNumber(wallRSO) ?? -1;

    protected override void OnCreate()
    {
        base.OnCreate();
        isPrepared = false;
    }

    protected override void OnDestroy()
    {
        isPrepared = false;
        base.OnDestroy();
    }

    static Bounds GetRoomBounds(float length, float width, float height) =>
        new(new(-length / 2, 0, -width / 2), new(length / 2, height, width / 2));

    void SetLight(Bounds bounds)
    {
        m_PointLight.Transform.Position = bounds.Center with { Y = float.Lerp(bounds.Min.Y, bounds.Max.Y, m_LightPos) };
        m_PointLight.Range = bounds.Max.Length() * m_LightRangeFactor;
    }

    RoomSurfaceObject SetUpSurface(RoomSurfaceBase obj, SurfaceType type, string name)
    {
        var surface = m_SurfacePrefab();
        (obj.GO.Name, surface.Type) = (name, type);
        surface.SetRoomObject(obj);
        GO.AddChild(surface.GO);
        return surface;
    }
}
