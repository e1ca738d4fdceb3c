namespace Korvela;

/// <summary>The boxes that surfaces and doors are made of, and the edits that fit a baseboard's profile to a wall.</summary>
public sealed class MeshController : MonoSingleton<MeshController>
{
    // Each face's normal, and the directions in which its texture's u and v grow.
    static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] faces =
    [
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
    ];

    static readonly Vector2[] faceCorners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];

    internal static int[] FaceTriangles => [0, 2, 1, 2, 3, 1];

    /// <summary>An inert box with a collider. Its origin is its lowest corner.</summary>
    public static SceneObject GenerateBoxByWHD(float width, float height, float depth) => Solid(Box(new(width, height, depth)));

    public static SceneObject GenerateBoxByWHD(Vector3 size) => Solid(Box(size));

    public static SceneObject GenerateBoxByBounds(Bounds bounds)
    {
        var box = GenerateBoxByWHD(bounds.Size);
        box.Transform.Position = bounds.Min;
        return box;
    }

    public static SceneObject GenerateDoorByWHD(float width, float height, float depth) => Solid(Doorlike(width, height, depth));

    /// <summary>A box whose texture coordinates are in metres from each face's bottom left.</summary>
    public static void GenerateSurface(MeshView filter, float width, float height, float depth) =>
        filter.Mesh = Box(new(width, height, depth));

    /// <summary>A box that stands on its origin and shows a picture once on each large face.</summary>
    public static void GenerateDoorlike(MeshView filter, float width, float height, float depth) =>
        filter.Mesh = Doorlike(width, height, depth);

    public static void GenerateDoorForGO(SceneObject go, float width, float height, float depth) =>
        GenerateDoorlike(go.Get<MeshView>() ?? go.Add(new MeshView()), width, height, depth);

    /// <summary>Turns every face of the given mesh inside out.</summary>
    public static Mesh ReverseMesh(Mesh mesh)
    {
        mesh.Triangles = [.. mesh.Triangles.Chunk(3).SelectMany(corners => new[] { corners[1], corners[0], corners[2] })];
        return mesh;
    }

    /// <summary>
    /// A copy of a profile in room coordinates: its end at x = 0 goes to the wall's first corner, the rest to its second.
    /// </summary>
    public static Mesh ChangeLengthMesh(RoomSurfaceBase wall, Mesh meshForChange)
    {
        var mesh = Moved(ReverseMesh(meshForChange.Copy()), vertex =>
            ((vertex.X == 0 ? wall.Point1 : wall.Point2) + vertex.Z * wall.Norm) with { Y = vertex.Y });
        mesh.Name = $"Mesh for Wall : {wall.GO.Name}";
        return mesh;
    }

    /// <summary>
    /// A copy of a profile with its top at <paramref name="height"/> centimetres. Only its lowest stretch changes.
    /// </summary>
    public static Mesh ChangeHeightMesh(float height, Mesh meshForChange)
    {
        var (lowest, drop) = (meshForChange.Bounds.Min.Y, meshForChange.Bounds.Max.Y - height / 100);
        return Moved(meshForChange.Copy(), vertex => vertex.Y > lowest + 0.001 ? vertex with { Y = vertex.Y - drop } : vertex);
    }

    static Mesh Moved(Mesh mesh, Converter<Vector3, Vector3> move)
    {
        ArgumentOutOfRangeException.ThrowIfZero(mesh.Vertices.Length);
        mesh.Vertices = Array.ConvertAll(mesh.Vertices, move);
        mesh.RecalculateNormals();
        return mesh;
    }

    static SceneObject Solid(Mesh mesh) => new SceneObject().With(new MeshView { Mesh = mesh }, BoxCollider.Around(mesh.Bounds));

    static Mesh Box(Vector3 size)
    {
        var corners = (from face in faces
                       from corner in faceCorners
                       let unit = Vector3.One + face.Normal + face.U * (2 * corner.X - 1) + face.V * (2 * corner.Y - 1)
                       let extent = Vector2.Abs(new(Vector3.Dot(size, face.U), Vector3.Dot(size, face.V)))
                       select (Point: unit / 2 * size, face.Normal, Uv: corner * extent)).ToList();
        return new Mesh
        {
            Vertices = [.. corners.Select(corner => corner.Point)],
            Normals = [.. corners.Select(corner => corner.Normal)],
            Uv = [.. corners.Select(corner => corner.Uv)],
            Triangles = [.. Enumerable.Range(0, faces.Length).SelectMany(face => FaceTriangles.Select(i => 4 * face + i))],
        };
    }

    /// <summary>
    /// The edges of a door stand out of its wall, and are seen edge on from most of the room: thinner than a pixel, lit as
    /// a side they would shine with the room's sheen in some rows and not in others, a pale broken line round the door.
    /// They are lit almost as its face is, so that they show its picture's edge, and the outline stays whole.
    /// </summary>
    static Mesh Doorlike(float width, float height, float depth)
    {
        const float EdgeLean = 0.25f;
        var mesh = Box(new(width, height, depth));
        mesh.Uv = Array.ConvertAll(mesh.Vertices, vertex => new Vector2(1 - vertex.X / width, vertex.Y / height));
        mesh.Vertices = Array.ConvertAll(mesh.Vertices, vertex => vertex - new Vector3(width, 0, depth) / 2);
        mesh.Normals = Array.ConvertAll(mesh.Normals, normal =>
            normal.Z != 0 ? normal : Vector3.Normalize(Vector3.UnitZ + normal * EdgeLean));
        return mesh;
    }
}
