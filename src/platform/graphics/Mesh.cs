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

    /// <summary>
    /// Where a line from a point, both in the mesh's own space, first meets one of its triangles from either side: as a
    /// multiple of the direction, with the triangle's normal. Null when it meets none.
    /// </summary>
    public float? Intersect(Vector3 origin, Vector3 direction, out Vector3 normal)
    {
        normal = Vector3.Zero;
        if (!MayMeet(origin, direction))
            return null;
        float? nearest = null;
        for (int i = 0; i + 2 < Triangles.Length; i += 3)
        {
            var a = Vertices[Triangles[i]];
            var (ab, ac, fromA) = (Vertices[Triangles[i + 1]] - a, Vertices[Triangles[i + 2]] - a, origin - a);
            var across = Vector3.Cross(direction, ac);
            float determinant = Vector3.Dot(ab, across);
            if (MathF.Abs(determinant) < 1e-12f)
                continue;
            float u = Vector3.Dot(fromA, across) / determinant;
            var up = Vector3.Cross(fromA, ab);
            float v = Vector3.Dot(direction, up) / determinant, along = Vector3.Dot(ac, up) / determinant;
            if (u >= 0 && v >= 0 && u + v <= 1 && along >= 0 && along < (nearest ?? float.PositiveInfinity))
                (nearest, normal) = (along, Vector3.Cross(ab, ac));
        }
        return nearest;
    }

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

    /// <summary>Whether the line passes through the bounds, or starts inside them.</summary>
    bool MayMeet(Vector3 origin, Vector3 direction)
    {
        var (box, enter, exit) = (Bounds, 0f, float.PositiveInfinity);
        for (int i = 0; i < 3; i++)
        {
            if (direction[i] == 0)
            {
                if (origin[i] < box.Min[i] || origin[i] > box.Max[i])
                    return false;
                continue;
            }
            float near = (box.Min[i] - origin[i]) / direction[i], far = (box.Max[i] - origin[i]) / direction[i];
            (enter, exit) = (Math.Max(enter, Math.Min(near, far)), Math.Min(exit, Math.Max(near, far)));
        }
        return enter <= exit;
    }

    void Change<T>(out T slot, T value)
    {
        slot = value;
        bounds = null;
        Version++;
        Redraw.World();
    }
}
