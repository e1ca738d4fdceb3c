/*
 * Turns the backend's raw description of a sample room into a RoomData. Convert sets the floor and
 * ceiling, then goes through the walls, giving each its finish, door and window and noting the
 * metres where no baseboard runs. LayBaseboard comes last because it needs the full list of those
 * gaps. Missing finishes fall back to the default materials.
 */
namespace CustomAssets.Scripts.SampleRoom;

public static class RoomDataConverter
{
    // Metres of baseboard.
    const float DoorGap = 0.8f;
    const float BalconyGap = 1;

    /// <summary>A new room record for one of the backend's sample rooms. The task has ended when the call returns.</summary>
    public static Task<RoomData> GenerateMatInfosForSampleRoom(LoadedSampleRoomData sampleRoomData)
    {
        // An exception in the conversion ends up in the returned task, so the caller meets it on
        // awaiting and not at the call itself.
        try
        {
            return Task.FromResult(Convert(sampleRoomData.OtherData));
        }
        catch (Exception failure)
        {
            return Task.FromException<RoomData>(failure);
        }
    }

    static RoomData Convert(RawSampleRoomData sample)
    {
        // The constructor gives four empty wall slots, so a sample with a fifth wall fails in
        // SetWall.
        var room = new RoomData(sample.length, sample.width, sample.height);
        room.SetFloor(IsReal(sample.floor.material.type) ? Material(sample.floor.material) : DefaultMaterials.ConcreteFloor);
        room.SetRoof(IsReal(sample.ceiling.name) ? Ceiling(sample.ceiling) : DefaultMaterials.ConcreteCeiling);
        // One entry for each door or floor-standing window; their sum shortens the baseboard, and
        // their number gives the plugs.
        List<float> gaps = [];
        foreach (var (index, wall) in sample.walls.Index())
        {
            // Walls in the same product share one material, and are priced together.
            room.SetWall(index, IsReal(wall.material_type)
                ? room.Walls.Find(mat => mat != DefaultMaterials.Concrete && mat?.ID == wall.material._id) ??
                    Material(wall.material)
                : DefaultMaterials.Concrete);
            if (IsReal(wall.door.name))
            {
                // A door whose product was refused keeps its place, as the plain door.
                Add(RoomItemType.Door, nameof(RoomItemType.Door), wall.door._id == "" ? null : Material(wall.door));
                gaps.Add(DoorGap);
            }
            // A type without a known subtype still gets a window, with an empty subtype.
            if (IsReal(wall.window_type))
                Add(RoomItemType.Window, ConstsRoomItem.GetSubtypeByTypeReadable(wall.window_type) ?? "", null);
            if (ConstsRoomItem.IsFloorItem(wall.window_type))
                gaps.Add(BalconyGap);

            void Add(RoomItemType type, string model, MaterialInfo? mat) => room.AddWallItem(new RoomItemInfo
            {
                type = type,
                subtype = model,
                SurfaceType = SurfaceType.Wall,
                SurfaceIndex = index,
                materialInfo = mat,
            });
        }
        LayBaseboard(room, sample, gaps);
        return room;
    }

    /// <summary>The counts are rough, as the items have no places yet. The editor counts anew.</summary>
    static void LayBaseboard(RoomData room, RawSampleRoomData sample, List<float> gaps)
    {
        // The default board serves when the plinth is null, is named "none" or has no id. A plinth
        // whose type yields another class of material fails at the cast.
        var board = sample.plinth is { name: not "none", _id.Length: > 0 }
            ? (BaseboardMaterialInfo)Material(sample.plinth)
            : DefaultMaterials.DefaultBaseBoard;
        // For example, a room of 5 × 4 m with a door and a balcony needs 18 − 1.8 = 16.2 m. Boards
        // of 200 cm make that 9 pieces, hence 5 connectors for four walls, and 4 plugs. A board
        // shorter than 1 cm gives 0 pieces, and the connectors stop at 0.
        int pieces = BaseBoardController.PiecesFor(2 * (room.Length + room.Width) - gaps.Sum(), board.length);
        room.SetBaseBoard(board);
        room.SetBaseBoardInfo(new BaseBoardInfo
        {
            ConnectorCount = Math.Max(0, pieces - sample.walls.Count),
            PlugCount = 2 * gaps.Count,
            CornerInCount = sample.walls.Count,
            BaseboardCount = pieces,
        });
    }

    /// <summary>
    /// The comparison is case-sensitive: "None" would count as real.
    /// </summary>
    static bool IsReal(string? text) => text is not (null or "" or "none");

    /// <summary>
    /// The product's type name decides the class of the material; Init then fills it from the
    /// product.
    /// </summary>
    static MaterialInfo Material(RawMaterialDataObject product)
    {
        var mat = MaterialInfo.CreateMaterialInstance(Consts.MatNameToMatType(product.type));
        mat.Init(new LoadedMaterialData(product));
        return mat;
    }

    static RoofMaterialInfo Ceiling(RawCeilingDataObject finish)
    {
        var mat = new RoofMaterialInfo();
        mat.InitByCeilingData(new LoadedCeilingData(finish));
        return mat;
    }
}
