namespace Korvela.DemoServer.Pictures;

/// <summary>Draws a design that repeats: what crosses an edge of the tile comes back at the other one. Y points down.</summary>
sealed class Pen : IDisposable
{
    /// <summary>The tile's width in the pen's units.</summary>
    public const float Width = 1000;

    readonly SKCanvas tile;
    readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    readonly Random random;
    SKCanvas canvas;

    public Pen(SKBitmap bitmap, float height, int seed)
    {
        (Height, random) = (height, new Random(seed));
        canvas = tile = new SKCanvas(bitmap);
        tile.Scale(bitmap.Width / Width, bitmap.Height / height);
    }

    public float Height { get; }

    public float Between(float low, float high) => low + (high - low) * random.NextSingle();

    /// <summary>Everything drawn inside repeats, and lies over all the repeats of earlier layers.</summary>
    public void Layer(Action draw)
    {
        using var recorder = new SKPictureRecorder();
        canvas = recorder.BeginRecording(new SKRect(-Width, -Height, 2 * Width, 2 * Height), useRTree: true);
        draw();
        using var picture = recorder.EndRecording();
        canvas = tile;
        for (var copy = 0; copy < 9; copy++)
            tile.DrawPicture(picture, (copy % 3 - 1) * Width, (copy / 3 - 1) * Height);
    }

    /// <summary>Draws about a new origin; a negative scale across mirrors.</summary>
    public void Placed(Vector2 origin, float angle, Vector2 scale, Action draw)
    {
        canvas.Save();
        canvas.Translate(origin.X, origin.Y);
        canvas.RotateRadians(angle);
        canvas.Scale(scale.X, scale.Y);
        draw();
        canvas.Restore();
    }

    /// <summary>
    /// Points in no order but evenly spread, also across the tile's edges: a clump or a hole would show on a wall as a grid.
    /// Each group is even among itself and fills the gaps that the earlier groups leave.
    /// </summary>
    [MethodImpl(Hot)]
    public List<Vector2> Scatter(params int[] groups)
    {
        var (size, points) = (new Vector2(Width, Height), new List<Vector2>());
        foreach (var count in groups)
        {
            var settled = points.Count;
            points.AddRange(Enumerable.Range(0, count).Select(_ => new Vector2(Between(0, Width), Between(0, Height))));
            var reach = 1.25f * MathF.Sqrt(Width * Height / points.Count);
            // Neighbours push one another apart. Many points need less of it, as their flaws are small.
            for (var round = 0; round < 12 + 1200 / points.Count; round++)
            {
                for (var i = settled; i < points.Count; i++)
                {
                    var moved = points[i];
                    foreach (var other in points)
                    {
                        var gap = points[i] - other;
                        gap -= size * Vector2.Round(gap / size);
                        if (gap.Length() is > 0 and var distance && distance < reach)
                            moved += gap * (0.4f * (reach - distance) / distance);
                    }
                    points[i] = new Vector2(Fraction(moved.X / Width), Fraction(moved.Y / Height)) * size;
                }
            }
        }
        return points;
    }

    public void Fill(IEnumerable<Vector2> outline, Vector3 colour, float alpha = 1) => Draw(outline, With(colour, alpha, 0));

    public void Line(IEnumerable<Vector2> points, float width, Vector3 colour, float alpha = 1) =>
        Draw(points, With(colour, alpha, width));

    public void Dot(Vector2 centre, float radius, Vector3 colour, float alpha = 1) =>
        canvas.DrawCircle(centre.X, centre.Y, radius, With(colour, alpha, 0));

    /// <summary>Fills with a colour that changes with the distance from a point, as a petal's does.</summary>
    public void Wash(IEnumerable<Vector2> outline, Vector2 centre, float radius, Vector3 inner, Vector3 outer)
    {
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(centre.X, centre.Y), radius, [ToSkia(inner), ToSkia(outer)], SKShaderTileMode.Clamp);
        With(inner, 1, 0).Shader = shader;
        Draw(outline, paint);
        paint.Shader = null;
    }

    /// <summary>Takes the ink away along a line, like the bridges of a stencil.</summary>
    public void Cut(IEnumerable<Vector2> points, float width)
    {
        With(default, 1, width).BlendMode = SKBlendMode.Clear;
        Draw(points, paint);
        paint.BlendMode = SKBlendMode.SrcOver;
    }

    /// <summary>The points of a curve given over 0 to 1.</summary>
    public static IEnumerable<Vector2> Trace(int steps, Func<float, Vector2> curve) =>
        Enumerable.Range(0, steps + 1).Select(step => curve((float)step / steps));

    public static IEnumerable<Vector2> Arc(Vector2 centre, float radius, float from, float to) =>
        Trace(48, t => centre + Heading(float.Lerp(from, to, t)) * radius);

    public void Dispose()
    {
        paint.Dispose();
        tile.Dispose();
    }

    SKPaint With(Vector3 colour, float alpha, float stroke)
    {
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (ToSkia(colour, alpha), stroke > 0, stroke);
        return paint;
    }

    void Draw(IEnumerable<Vector2> points, SKPaint with)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points.Select(point => new SKPoint(point.X, point.Y)).ToArray(), close: !with.IsStroke);
        using var path = builder.Detach();
        canvas.DrawPath(path, with);
    }
}
