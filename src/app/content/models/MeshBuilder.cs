namespace Korvela;

/// <summary>Gathers simple solids into one mesh. Lengths and texture coordinates are in metres.</summary>
public sealed class MeshBuilder
{
    // Edges of a profile that meet at less than about 40° are shaded as one curve.
    const float SmoothAbove = 0.76f;

    readonly List<Vector3> vertices = [], normals = [];
    readonly List<Vector2> uv = [];
    readonly List<int> triangles = [];

    /// <summary>Moves, turns or mirrors whatever is added from now on.</summary>
    public Matrix4x4 Pose { get; set; } = Matrix4x4.Identity;

    /// <summary>A box with edges rounded by <paramref name="bevel"/>. A texture's x runs along its longest side.</summary>
    public MeshBuilder Box(Vector3 centre, Vector3 size, float bevel = 0.003f, Quaternion? turn = null)
    {
        float radius = Math.Clamp(bevel, 1e-4f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2);
        int steps = radius < 0.008f ? 1 : radius < 0.03f ? 2 : 4, quarter = steps + 1;
        int longest = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        var (core, rotation, first) = (size / 2 - new Vector3(radius), turn ?? Quaternion.Identity, vertices.Count);
        // A ball whose eight octants are pulled apart to the corners.
        Grid(2 * quarter, 4 * quarter + 1, (row, column) =>
        {
            int half = row / quarter, side = column / quarter % 4;
            var (rise, level) = float.SinCosPi((half + row % quarter / (float)steps - 1) / 2);
            var (z, x) = float.SinCosPi((side + column % quarter / (float)steps) / 2);
            var normal = new Vector3(x * level, rise, z * level);
            var point = core * new Vector3(side is 0 or 3 ? 1 : -1, 2 * half - 1, side < 2 ? 1 : -1) + normal * radius;
            var place = new Vector2(point[longest], point.X + point.Y + point.Z - point[longest]);
            Vertex(centre + rotation.Turn(point), rotation.Turn(normal), place);
        });
        foreach (int pole in new[] { first, vertices.Count - 4 * quarter - 1 })
            Face(pole, pole + quarter, pole + 2 * quarter, pole + 3 * quarter);
        return this;
    }

    /// <summary>The same, given by two opposite corners.</summary>
    public MeshBuilder BoxBetween(Vector3 corner, Vector3 opposite, float bevel = 0.003f) =>
        Box((corner + opposite) / 2, Vector3.Abs(opposite - corner), bevel);

    /// <summary>Plump in the middle and pinched at the seam. Its thickness is along z.</summary>
    public MeshBuilder Pillow(Vector3 centre, Vector3 size, Quaternion turn)
    {
        const int Cells = 8;
        foreach (int side in new[] { -1, 1 })
        {
            Grid(Cells + 1, Cells + 1, (row, column) =>
            {
                var ((fullX, x), (fullY, y)) = (float.SinCosPi(column / (float)Cells), float.SinCosPi(row / (float)Cells));
                var point = new Vector3(x * (1 - 0.07f * fullY), y * (1 - 0.07f * fullX), side * fullX * fullY) * size / 2;
                var normal = new Vector3(x * x * x, y * y * y, side * (0.25f + fullX * fullY));
                Vertex(centre + turn.Turn(point), turn.Turn(normal), point.AsVector2());
            });
        }
        return this;
    }

    /// <summary>With an <paramref name="endRadius"/> it tapers.</summary>
    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 12)
    {
        float length = Vector3.Distance(from, to);
        return Lathe(from, to - from, [new(0, 0), new(radius, 0), new(endRadius ?? radius, length), new(0, length)], sides);
    }

    /// <summary>Spins a profile of (radius, distance along the axis), listed from the solid's foot to its head.</summary>
    public MeshBuilder Lathe(Vector3 origin, Vector3 axis, Vector2[] profile, int sides = 16)
    {
        var (rotation, outline) = (Rotations.Look(axis, Vector3.UnitY), Outline([.. Enumerable.Reverse(profile)]));
        Grid(sides + 1, outline.Count, (side, i) =>
        {
            var (y, x) = float.SinCosPi(2f * side / sides);
            var (point, normal, _) = outline[i];
            Vertex(origin + Spun(point), Spun(normal), new(point.Y, point.X * float.Tau * side / sides));

            Vector3 Spun(Vector2 flat) => rotation.Turn(new(x * flat.X, y * flat.X, flat.Y));
        });
        return this;
    }

    /// <summary>
    /// Runs a moulding along a path in the xy plane, with mitred corners. The profile is listed clockwise; its x lies to the
    /// right of the path (inside a clockwise one) and its y along +z. All of it must be in sight of its first point.
    /// </summary>
    public MeshBuilder Extrude(Vector2[] profile, Vector2[] path, bool closed = false)
    {
        var outline = Outline(profile);
        int legs = closed ? path.Length : path.Length - 1;
        for (int leg = 0; leg < legs; leg++)
        {
            Grid(2, outline.Count, (end, i) =>
            {
                var (point, normal, run) = outline[i];
                var at = At(leg + end, point);
                Vertex(at, new(Right(leg) * normal.X, normal.Y), new(Vector2.Dot(at.AsVector2(), Along(leg)), run));
            });
        }
        if (!closed)
        {
            Polygon(new(-Along(0), 0), [.. profile.Select(point => At(0, point))]);
            Polygon(new(Along(legs - 1), 0), [.. profile.Select(point => At(legs, point))]);
        }
        return this;

        Vector2 Along(int leg)
        {
            leg = closed ? (leg + legs) % legs : Math.Clamp(leg, 0, legs - 1);
            return (path[(leg + 1) % path.Length] - path[leg]).Normalized();
        }

        Vector2 Right(int leg) => new(Along(leg).Y, -Along(leg).X);

        Vector3 At(int corner, Vector2 point)
        {
            var (before, after) = (Right(corner - 1), Right(corner));
            return new(path[corner % path.Length] + (before + after) / (1 + Vector2.Dot(before, after)) * point.X, point.Y);
        }
    }

    /// <summary>A flat rectangle that shows a picture once, and faces the side from which the picture reads unmirrored.</summary>
    /// <param name="right">From its left edge to its right edge.</param>
    /// <param name="up">From its bottom to its top.</param>
    /// <param name="crop">The part of the picture to show, if not all.</param>
    public MeshBuilder Quad(Vector3 centre, Vector3 right, Vector3 up, (Vector2 Min, Vector2 Max)? crop = null)
    {
        var (min, max) = crop ?? (Vector2.Zero, Vector2.One);
        Grid(2, 2, (y, x) => Vertex(
            centre + right * (x - 0.5f) + up * (y - 0.5f), Vector3.Cross(up, right), min + (max - min) * new Vector2(x, y)));
        return this;
    }

    public Mesh Build() => new() { Vertices = [.. vertices], Normals = [.. normals], Uv = [.. uv], Triangles = [.. triangles] };

    /// <summary>
    /// A clockwise profile's points with their normals and their distances along it. A sharp corner comes twice.
    /// </summary>
    static List<(Vector2 Point, Vector2 Normal, float Run)> Outline(Vector2[] profile)
    {
        List<(Vector2, Vector2, float)> outline = [];
        float run = 0;
        for (int i = 0; i < profile.Length; i++)
        {
            var (before, after) = (Normal(Math.Max(i - 1, 0)), Normal(Math.Min(i, profile.Length - 2)));
            run += Vector2.Distance(profile[Math.Max(i - 1, 0)], profile[i]);
            // The longer edge weighs more, so that a flat beside a small curve is shaded flat.
            if (Vector2.Dot(before.Normalized(), after.Normalized()) > SmoothAbove)
                outline.Add((profile[i], before + after, run));
            else
                outline.AddRange((profile[i], before, run), (profile[i], after, run));
        }
        return outline;

        Vector2 Normal(int edge) => new(profile[edge].Y - profile[edge + 1].Y, profile[edge + 1].X - profile[edge].X);
    }

    void Grid(int rows, int columns, Action<int, int> addVertex)
    {
        for (int i = 0; i < rows * columns; i++)
        {
            addVertex(i / columns, i % columns);
            int last = vertices.Count - 1;
            if (i >= columns && i % columns > 0)
                Face(last, last - 1, last - 1 - columns, last - columns);
        }
    }

    void Polygon(Vector3 normal, Vector3[] points)
    {
        foreach (var point in points)
            Vertex(point, normal, new(point.X + point.Y, point.Z));
        Face([.. Enumerable.Range(vertices.Count - points.Length, points.Length)]);
    }

    void Vertex(Vector3 point, Vector3 normal, Vector2 place)
    {
        vertices.Add(Vector3.Transform(point, Pose));
        normals.Add(Vector3.TransformNormal(normal.Normalized(), Pose).Normalized());
        uv.Add(place);
    }

    /// <summary>A fan of triangles, each wound to face where its normals point. Those without an area are left out.</summary>
    void Face(params ReadOnlySpan<int> corners)
    {
        for (int i = 2; i < corners.Length; i++)
        {
            var (a, b, c) = (corners[0], corners[i - 1], corners[i]);
            var facing = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            if (facing.Length() > 1e-9f)
                triangles.AddRange(Vector3.Dot(facing, normals[a] + normals[b] + normals[c]) > 0 ? [a, b, c] : [a, c, b]);
        }
    }
}
