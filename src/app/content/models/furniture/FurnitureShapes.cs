/*
 * Builds meshes for boards, cushions, rods and turned vessels. The public shape methods describe a
 * surface as a function of grid coordinates, directly or through Rounded and Lathe, and Sheet
 * evaluates it, places the points and adds triangles to the lists of that material. Shapes pile up
 * there until Build turns each material's lists into one child object.
 */
namespace Korvela;

/// <summary>Gathers rounded shapes into one mesh for each material. Sizes are in metres, tilts in degrees.</summary>
sealed class FurnitureShapes
{
    /// <summary>
    /// Triangles hold positions in the vertex list of the same material, so vertices may only be
    /// appended. Children come out in the order in which materials were first used.
    /// </summary>
    readonly OrderedDictionary<RenderMaterial, (List<Vertex> Vertices, List<int> Triangles)> parts = [];

    /// <summary>A board with eased edges. Its grain runs along its longer side.</summary>
    public void Board(RenderMaterial material, Vector3 centre, Vector3 size, float bevel = 0.004f, Vector3 tilt = default) =>
        Rounded(material, centre, size, bevel, steps: 1, tilt);

    /// <summary>An upholstered block.</summary>
    public void Pad(RenderMaterial material, Vector3 centre, Vector3 size, float radius, Vector3 tilt = default) =>
        Rounded(material, centre, size, radius, steps: 2, tilt);

    /// <summary>Plump in the middle and pinched at the seam; its thickness is along z.</summary>
    public void Pillow(RenderMaterial material, Vector3 centre, Vector3 size, Vector3 tilt)
    {
        const int Cells = 8;
        foreach (int side in (int[])[-1, 1])
        {
            Sheet(material, centre, Rotations.Euler(tilt), Cells, Cells, (i, j) =>
            {
                // Cosine steps crowd the points towards the seam, where the surface curves most:
                // -1, -0.92, -0.71, -0.38, 0. At the rim one fullness is 0, so both halves have z
                // = 0 there and close.
                var (u, v) = (-MathF.Cos(MathF.PI * i / Cells), -MathF.Cos(MathF.PI * j / Cells));
                // Rounding could push 1 - u * u just below zero, and its root would be NaN.
                var (fullU, fullV) = (MathF.Sqrt(Math.Max(0, 1 - u * u)), MathF.Sqrt(Math.Max(0, 1 - v * v)));
                // The middle of a side is drawn in by 7% while the corners stay out: a width of
                // 0.43 reaches 0.2 from the centre at mid-side and 0.215 at a corner.
                var point = new Vector3(u * (1 - 0.07f * fullV), v * (1 - 0.07f * fullU), side * fullU * fullV) * size / 2;
                return new Vertex(point, new Vector3(u * u * u, v * v * v, side * (0.25f + fullU * fullV)).Normalized(), default);
            });
        }
    }

    /// <summary>A round leg or rail that tapers from one end to the other.</summary>
    public void Rod(RenderMaterial material, Vector3 from, Vector3 to, float fromRadius, float toRadius)
    {
        float length = Vector3.Distance(from, to);
        // Lathe works along y. The right-hand turn comes first and lays y onto z, then Look points
        // z from one end to the other.
        var upright = Rotations.Look(to - from, Vector3.UnitZ) * Rotations.Euler(90, 0, 0);
        Lathe(material, from, upright, 8, [new(fromRadius, 0), new(toRadius, length)]);
    }

    /// <summary>A vessel from its outline: pairs of radius and height, up the outside and then down the inside.</summary>
    public void Turned(RenderMaterial material, Vector3 foot, Vector2[] outline, Vector3 tilt = default) =>
        Lathe(material, foot, Rotations.Euler(tilt), 14, outline);

    /// <summary>
    /// The outline is a half circle from the bottom pole to the top one in five steps of 36
    /// degrees.
    /// </summary>
    public void Ball(RenderMaterial material, Vector3 centre, float radius) => Lathe(material, centre, Quaternion.Identity, 8,
        [.. Enumerable.Range(0, 6).Select(i => radius * new Vector2(MathF.Sin(MathF.PI * i / 5), -MathF.Cos(MathF.PI * i / 5)))]);

    /// <summary>A flat picture that faces -z.</summary>
    public void Pane(RenderMaterial material, Vector3 centre, Vector2 size, Vector3 tilt = default) =>
        Sheet(material, centre, Rotations.Euler(tilt), 1, 1, (i, j) =>
            new Vertex(new Vector3(new Vector2(i - 0.5f, j - 0.5f) * size, 0), -Vector3.UnitZ, new Vector2(i, j)));

    public SceneObject Build(string name) => new(name, parts.Select(part => new SceneObject(part.Key.Name).With(new MeshView
    {
        Material = part.Key,
        Mesh = new Mesh
        {
            Vertices = [.. part.Value.Vertices.Select(vertex => vertex.Point)],
            Normals = [.. part.Value.Vertices.Select(vertex => vertex.Normal)],
            Uv = [.. part.Value.Vertices.Select(vertex => vertex.Uv)],
            Triangles = [.. part.Value.Triangles],
        },
    })));

    /// <summary>Each face is a grid whose outer rows are bent round an inner box.</summary>
    void Rounded(RenderMaterial material, Vector3 centre, Vector3 size, float radius, int steps, Vector3 tilt)
    {
        // A radius above half the thinnest side would make the inner box negative. For a board
        // 0.03 thick, 0.05 becomes 0.015.
        radius = Math.Min(radius, Math.Min(size.X, Math.Min(size.Y, size.Z)) / 2);
        var inner = size / 2 - new Vector3(radius);
        for (int face = 0; face < 6; face++)
        {
            // Faces 0 to 5 give the axes 0, 0, 1, 1, 2, 2 with sides -1 and 1. The swap lets u
            // follow the longer edge, as the grain does.
            var (axis, along, across) = (face / 2, (face / 2 + 1) % 3, (face / 2 + 2) % 3);
            if (size[along] < size[across])
                (along, across) = (across, along);
            int side = face % 2 * 2 - 1;
            // With one step, Row gives (-1, -1), (-1, 0), (1, 0), (1, 1): two points bend round
            // each inner corner and the cell between them is flat. At a lean of 1 the normal
            // stands at 45 degrees, just as on the neighbouring face, so the faces meet.
            Sheet(material, centre, Rotations.Euler(tilt), 2 * steps + 1, 2 * steps + 1, (i, j) =>
            {
                Vector3 corner = default, normal = default;
                (corner[axis], normal[axis]) = (side, side);
                (corner[along], normal[along]) = Row(i);
                (corner[across], normal[across]) = Row(j);
                var point = corner * inner + normal.Normalized() * radius;
                // The offset gives every board its own stretch of the grain.
                var uv = new Vector2(point[along] + centre.Y + centre.X, point[across] + centre[across] * 1.7f);
                return new Vertex(point, normal.Normalized(), uv);
            });
        }

        (float Side, float Lean) Row(int index) =>
            index <= steps ? (-1, (index - steps) / (float)steps) : (1, (index - steps - 1) / (float)steps);
    }

    void Lathe(RenderMaterial material, Vector3 foot, Quaternion turn, int sides, Vector2[] outline) =>
        Sheet(material, foot, turn, sides, outline.Length - 1, (i, j) =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / sides);
            // The direction between the neighbouring outline points, or from the point itself at
            // an end. Turned by a right angle it becomes the normal: outwards where the outline
            // climbs, inwards where it comes down the inside.
            var slope = (outline[Math.Min(j + 1, outline.Length - 1)] - outline[Math.Max(j - 1, 0)]).Normalized();
            var (radius, height) = (outline[j].X, outline[j].Y);
            // U is the height, so grain runs along a rod. The last column repeats the place of the
            // first, but with v at 0.1 instead of 0.
            return new Vertex(
                new Vector3(cos * radius, height, sin * radius), new Vector3(cos * slope.Y, -slope.X, sin * slope.Y),
                new Vector2(height, 0.1f * i / sides));
        });

    /// <summary>Adds a grid of cells, each wound to face the way of its normals.</summary>
    void Sheet(RenderMaterial material, Vector3 origin, Quaternion turn, int columns, int rows, Func<int, int, Vertex> at)
    {
        parts.TryAdd(material, ([], []));
        var (vertices, triangles) = parts[material];
        // Indices have to start after the shapes already stored for this material.
        int first = vertices.Count;
        for (int n = 0; n < (columns + 1) * (rows + 1); n++)
        {
            var vertex = at(n % (columns + 1), n / (columns + 1));
            // The shape turns about its own origin and is then moved; a normal is only turned.
            vertices.Add(vertex with { Point = origin + turn.Turn(vertex.Point), Normal = turn.Turn(vertex.Normal) });
        }
        for (int n = 0; n < columns * rows; n++)
        {
            // A row has one point more than it has cells, hence n / columns. With 3 columns, cell
            // 4 has a = 5, b = 6, c = 9 and d = 10, counted from first.
            int a = first + n + n / columns, b = a + 1, c = b + columns, d = c + 1;
            // The cross product of the diagonals still gives a direction where one edge shrinks to
            // a point, as at the poles of a ball. If it opposes the normals, swapping b and c
            // reverses both triangles; ModelPicture drops those wound the wrong way.
            var facing = Vector3.Cross(vertices[d].Point - vertices[a].Point, vertices[c].Point - vertices[b].Point);
            if (Vector3.Dot(facing, vertices[a].Normal + vertices[d].Normal) < 0)
                (b, c) = (c, b);
            triangles.AddRange([a, b, d, a, d, c]);
        }
    }

    readonly record struct Vertex(Vector3 Point, Vector3 Normal, Vector2 Uv);
}
