/*
 * Builds a textured box for tests out of six faces with four corners each. The unit square of
 * corners is turned to face each side and stretched to the size, and the result is spawned at the
 * given centre.
 */
namespace Korvela.Tests;

static class Boxes
{
    static readonly Vector3[] sides =
        [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
    static readonly Vector2[] corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];

    /// <summary>A live box with a collider, and texture coordinates in metres from each face's bottom left.</summary>
    public static SceneObject Spawn(Vector3 centre, Vector3 size, RenderMaterial material)
    {
        var points = sides.Select(side => Rotations.Look(-side, Vector3.UnitY))
            .SelectMany(facing => corners.Select(corner => (Facing: facing, Corner: corner))).ToList();
        // Turning the size back into a face's own axes gives its width and height: for a size of
        // (1, 2, 3), the face towards X spans 3 by 2 m. Abs drops signs that the turn brings in.
        var mesh = new Mesh
        {
            Vertices = [.. points.Select(point => point.Facing.Turn(new Vector3(point.Corner, 0) - new Vector3(0.5f)) * size)],
            Uv = [.. points.Select(point => point.Corner * Vector3.Abs(Quaternion.Inverse(point.Facing).Turn(size)).AsVector2())],
            Triangles = [.. Enumerable.Range(0, 6).SelectMany(side => new[] { 0, 2, 1, 2, 3, 1 }.Select(i => 4 * side + i))],
        };
        mesh.RecalculateNormals();
        var box = new SceneObject().With(new MeshView { Mesh = mesh, Material = material }, new BoxCollider { Size = size });
        box.Transform.Position = centre;
        return box.Spawn();
    }
}
