namespace Korvela.Platform;

/// <summary>
/// Triangles that face the side from which they wind clockwise. Texture coordinate (0, 0) is a picture's bottom left.
/// An array that was changed in place must be assigned again.
/// </summary>
public sealed class Mesh : Asset
{
    Bounds? bounds;

    public Vector3[] Vertices { get; set => Change(out field, value); } = [];

    public Vector3[] Normals { get; set => Change(out field, value); } = [];

    public Vector2[] Uv { get; set => Change(out field, value); } = [];

    public int[] Triangles { get; set => Change(out field, value); } = [];

    /// <summary>Grows with every change, so that the renderer knows when to upload.</summary>
    public int Version { get; private set; }

    public Bounds Bounds => bounds ??= Bounds.Around(Vertices);

    public Mesh Copy() =>
        new() { Name = Name, Vertices = [.. Vertices], Normals = [.. Normals], Uv = [.. Uv], Triangles = [.. Triangles] };

    /// <summary>Gives each vertex the mean normal of the triangles that share it.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[Vertices.Length];
        for (int i = 0; i + 2 < Triangles.Length; i += 3)
        {
            var (a, b, c) = (Triangles[i], Triangles[i + 1], Triangles[i + 2]);
            var normal = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            sums[a] += normal;
            sums[b] += normal;
            sums[c] += normal;
        }
        Normals = Array.ConvertAll(sums, sum => sum == Vector3.Zero ? sum : Vector3.Normalize(sum));
    }

    void Change<T>(out T slot, T value)
    {
        slot = value;
        bounds = null;
        Version++;
        Redraw.World();
    }
}
