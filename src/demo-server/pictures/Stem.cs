namespace Korvela.DemoServer.Pictures;

/// <summary>A curve that grows from a root: the spine of a stalk, a leaf or a scroll. A place on it runs from 0 to 1.</summary>
/// <param name="Angle">At the root, clockwise from straight up, in radians.</param>
/// <param name="Bend">The turn spread evenly over the length.</param>
/// <param name="Curl">The turn gathered at the tip.</param>
readonly record struct Stem(Vector2 Root, float Angle, float Length, float Bend = 0, float Curl = 0)
{
    public const int Steps = 28;

    public Vector2 Tip => At(1);

    public float AngleAt(float t) => Angle + Bend * t + Curl * t * t * t;

    public Vector2 At(float t)
    {
        var point = Root;
        for (var step = 0; step < Steps; step++)
            point += Heading(AngleAt(t * (step + 0.5f) / Steps)) * (t * Length / Steps);
        return point;
    }

    public Stem Branch(float t, float turn, float length, float bend = 0, float curl = 0) =>
        new(At(t), AngleAt(t) + turn, length, bend, curl);

    /// <summary>The line that runs beside the stem at the given distance to its right.</summary>
    public Vector2[] Side(Func<float, float> offset)
    {
        var (points, point) = (new Vector2[Steps + 1], Root);
        for (var step = 0; step <= Steps; step++)
        {
            var t = (float)step / Steps;
            points[step] = point + Heading(AngleAt(t) + MathF.PI / 2) * offset(t);
            point += Heading(AngleAt(t + 0.5f / Steps)) * (Length / Steps);
        }
        return points;
    }

    public Vector2[] Outline(Func<float, float> halfWidth) =>
        [.. Side(halfWidth), .. Enumerable.Reverse(Side(t => -halfWidth(t)))];
}
