namespace Korvela.Platform;

/// <summary>Gives the <see cref="MeshView"/> on its object the shape of a thin rod through some points.</summary>
public sealed class Polyline : Component
{
    const int Sides = 4;

    readonly Mesh mesh = new();

    /// <summary>In metres.</summary>
    public float Width { get; set; } = 0.02f;

    public IReadOnlyList<Vector3> Points { get; private set; } = [];

    /// <summary>The points are in world space, for the object's present pose.</summary>
    public void SetPoints(IEnumerable<Vector3> points)
    {
        Points = [.. points];
        List<Vector3> vertices = [];
        List<int> triangles = [];
        foreach (var (from, to) in Points.Zip(Points.Skip(1)))
        {
            var along = Rotations.Look(to - from, Vector3.UnitY);
            for (int side = 0, first = vertices.Count; side < Sides; side++)
            {
                var outward = (along * Rotations.Euler(0, 0, side * 360f / Sides)).Turn(Vector3.UnitX * Width / 2);
                vertices.AddRange(Transform.InverseTransformPoint(from + outward), Transform.InverseTransformPoint(to + outward));
                var (edge, next) = (first + 2 * side, first + 2 * ((side + 1) % Sides));
                triangles.AddRange(edge, next, edge + 1, edge + 1, next, next + 1);
            }
        }
        (mesh.Vertices, mesh.Triangles) = ([.. vertices], [.. triangles]);
        mesh.RecalculateNormals();
        Get<MeshView>()?.Mesh = mesh;
    }
}
