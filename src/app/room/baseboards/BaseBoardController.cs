namespace Korvela;

/// <summary>
/// The baseboard: a piece and a corner for each wall, and plugs beside whatever stands on the floor. A piece runs unbroken
/// behind a door. In a room without a baseboard all of it is hidden, and the record holds the default material.
/// </summary>
public sealed partial class BaseBoardController : MonoSingleton<BaseBoardController>
{
    // Centimetres. The moulded top of the profile needs this much, whatever a product claims.
    const float LeastHeight = 3;

    // Corners and plugs are caps that fit over the board.
    const float CapAllowance = 0.15f;

    /// <summary>One end lies at x = 0; y is the height and z the distance from the wall.</summary>
    public required Mesh my_mesh;
    public required Func<RoomItem> baseBoard;

    /// <summary>Fills the corner between +x and +z.</summary>
    public required Mesh cornerBoard;

    /// <summary>The left plug reaches from its origin towards −x, the right one towards +x.</summary>
    public required Mesh plugLeft, plugRight;
    public required RenderMaterial curPlugMaterialat;

    readonly List<MeshView> cornerBoards = [];
    RenderMaterial? curBaseboardMaterial;
    float height = RoomMaterialsController.DefaultBaseboardMat.height;

    /// <summary>The piece of each wall.</summary>
    public List<RoomItem> BaseBoards { get; } = [];

    /// <summary>Holds the pieces; it is active exactly while the baseboard is shown.</summary>
    public SceneObject Parent => field ??= RoomGenerator.I.GO.AddChild(new SceneObject("parentBaseboard"));

    static RoomData Data => RoomGenerator.I.RoomObj.data;

    static List<RoomSurfaceObject> Walls => RoomGenerator.I.RoomObj.surfaces.walls;

    public IEnumerator CreateBaseBoard()
    {
        if (BaseBoards.Count != Walls.Count)
            Walls.ForEach(GenerateBaseBoard);
        yield break;
    }

    /// <summary>Hiding also takes the material out of the room's record.</summary>
    public void ChangeBaseboardState(bool state)
    {
        Parent.SetActive(state);
        RoomGraphController.Graph.HasBaseboard = state;
        SetMaterial(state ? null : RoomMaterialsController.DefaultBaseboardMat);
    }

    /// <summary>Dresses every part, counts the pieces and saves. No material means the one in the room's record.</summary>
    public void SetMaterial(MaterialInfo? mat)
    {
        var board = (mat ?? Data.BaseBoard) as BaseboardMaterialInfo ?? RoomMaterialsController.DefaultBaseboardMat;
        RoomMaterialsController.I.SetBaseboardMat(board);
        height = Math.Max(board.height, LeastHeight);
        // The map spans the board's height once, and repeats along it.
        var repeats = new Vector2(board.TexDimensions.X > 0 ? 1 / board.TexDimensions.X : 1, 100 / height);
        curBaseboardMaterial = board.GetMaterialForBaseboard().SetTextureScale(RenderMaterial.MainTexture, repeats);
        curPlugMaterialat.SetTexture(RenderMaterial.MainTexture, board.Diffuse)
            .SetTextureScale(RenderMaterial.MainTexture, repeats);
        curPlugMaterialat.Color = board.BaseColor;
        foreach (var (i, piece) in BaseBoards.Index())
        {
            piece.SetMaterialInfo(board);
            Shape(piece, Walls[i].RoomObject);
            (cornerBoards[i].Mesh, cornerBoards[i].Material) = (Cap(cornerBoard), curBaseboardMaterial);
        }
        Walls.ForEach(SetPlugPosByWall);
        Recount();
        Assets.ReleaseUnused();
    }

    /// <summary>
    /// Due whenever an item of the wall has come, gone, moved or changed: the plugs and counts follow, and are saved.
    /// </summary>
    public void FitToItems(RoomSurfaceObject wall)
    {
        SetPlugPosByWall(wall);
        Recount();
    }

    /// <param name="baseboardLength">The length of one piece, in centimetres.</param>
    public BaseBoardInfo GetBaseboardInfo(float baseboardLength)
    {
        var runs = Walls.SelectMany(Runs).ToList();
        return new BaseBoardInfo
        {
            ConnectorCount = runs.Sum(run => Math.Max(0, PiecesFor(run, baseboardLength) - 1)),
            PlugCount = 2 * Walls.Sum(wall => FloorBoundOn(wall).Count()),
            CornerInCount = cornerBoards.Count,
            // Offcuts are used elsewhere, so lengths are counted over the whole room.
            BaseboardCount = PiecesFor(runs.Sum(), baseboardLength),
        };
    }

    /// <summary>None for a product without a real length. An excess that is only rounding error costs no further piece.</summary>
    internal static int PiecesFor(float metres, float pieceCentimetres) =>
        pieceCentimetres >= 1 ? Need.Pieces(Need.Of(metres), Need.Of(pieceCentimetres) / 100) : 0;

    static IEnumerable<RoomItem> FloorBoundOn(RoomSurfaceObject wall) =>
        wall.Items.Where(item => item.IsPresent() && item.FloorBound);

    /// <summary>The metres along the wall between which the baseboard gives way to an item.</summary>
    static (float From, float To) GapOf(RoomSurfaceObject wall, RoomItem item)
    {
        var box = (item.cutDoorCollider ?? item.DimensionCollider).WorldBox;
        float middle = ObjectPlaceController.GetSurfPoint(wall.RoomObject, box.Center).X;
        float half = box.Reach(wall.RoomObject.Basis[0]);
        return (middle - half, middle + half);
    }

    /// <summary>The lengths of the wall's unbroken stretches.</summary>
    static IEnumerable<float> Runs(RoomSurfaceObject wall)
    {
        float start = 0;
        foreach (var (from, to) in FloorBoundOn(wall).Select(item => GapOf(wall, item)).Order())
        {
            yield return Math.Max(0, from - start);
            start = Math.Max(start, to);
        }
        yield return Math.Max(0, wall.RoomObject.Size.X - start);
    }

    /// <summary>Texture coordinates in metres, along the board and up it.</summary>
    static Mesh Mapped(Mesh mesh)
    {
        mesh.Uv = Array.ConvertAll(mesh.Vertices, vertex => new Vector2(vertex.X + vertex.Z, vertex.Y));
        return mesh;
    }

    Mesh Cap(Mesh template) => Mapped(MeshController.ChangeHeightMesh(height + CapAllowance, template));

    void Recount()
    {
        Data.SetBaseBoardInfo(GetBaseboardInfo((Data.BaseBoard as BaseboardMaterialInfo)?.length ?? 0));
        SaveController.SaveBaseBoardData(Data);
    }

    void GenerateBaseBoard(RoomSurfaceObject wall)
    {
        var piece = baseBoard();
        piece.GO.Name = $"baseBoard Generated - {BaseBoards.Count}";
        Shape(piece, wall.RoomObject);
        var corner = piece.GO.AddChild(new SceneObject("Corner")).Add(new MeshView());
        (corner.Transform.Position, corner.Transform.Rotation) = (wall.RoomObject.Point2, wall.RoomObject.TR.Rotation);
        Parent.AddChild(piece.GO);
        wall.HasBaseboard = true;
        BaseBoards.Add(piece);
        cornerBoards.Add(corner);
    }

    /// <summary>The piece stands at the origin; its mesh and its collider are in room coordinates.</summary>
    void Shape(RoomItem piece, RoomSurfaceBase wall)
    {
        var view = piece.Get<MeshView>()!;
        view.Mesh = Mapped(MeshController.ChangeLengthMesh(wall, MeshController.ChangeHeightMesh(height, my_mesh)));
        view.Material = curBaseboardMaterial;
        piece.GO.GetAll<MyTweenMaterialColorProperty>().ForEach(tween => tween.Init());
        // High enough to be tapped, and so thin that furniture can still be pushed against the wall.
        var reach = Bounds.Around([wall.Point1, wall.Point2 + wall.Norm * 0.008f + Vector3.UnitY * Math.Max(height / 100, 0.1f)]);
        (piece.DimensionCollider.Center, piece.DimensionCollider.Size) = (reach.Center, reach.Size);
    }
}
