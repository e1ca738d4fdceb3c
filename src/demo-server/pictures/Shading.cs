namespace Korvela.DemoServer.Pictures;

/// <summary>The arithmetic that all painters share. A colour is a vector of sRGB components from 0 to 1.</summary>
static class Shading
{
    /// <summary>
    /// For code that runs once a pixel. The runtime puts off optimising while a program starts, which is just when
    /// the first pictures are drawn.
    /// </summary>
    public const MethodImplOptions Hot = MethodImplOptions.AggressiveOptimization,
        Inlined = Hot | MethodImplOptions.AggressiveInlining;

    [MethodImpl(Inlined)]
    public static Vector3 Rgb(uint rgb) => new Vector3(rgb >> 16 & 0xff, rgb >> 8 & 0xff, rgb & 0xff) / 255;

    [MethodImpl(Inlined)]
    public static SKColor ToSkia(Vector3 colour, float alpha = 1)
    {
        colour = Vector3.ClampNative(colour, Vector3.Zero, Vector3.One) * 255 + new Vector3(0.5f);
        return new SKColor((byte)colour.X, (byte)colour.Y, (byte)colour.Z, (byte)(alpha * 255));
    }

    [MethodImpl(Inlined)]
    public static Vector3 Mix(Vector3 from, Vector3 to, float share) => Vector3.Lerp(from, to, Math.Clamp(share, 0, 1));

    /// <summary>Rises smoothly from 0 at one edge to 1 at the other, whichever of them is the greater.</summary>
    [MethodImpl(Inlined)]
    public static float Step(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    public static int Floor(float value) => float.ConvertToIntegerNative<int>(MathF.Floor(value));

    public static float Fraction(float value) => value - MathF.Floor(value);

    public static int Wrap(int value, int period) => (value % period + period) % period;

    /// <summary>The distance to the nearest whole number.</summary>
    public static float ToEdge(float value) => 0.5f - MathF.Abs(Fraction(value) - 0.5f);

    /// <summary>The unit vector at an angle clockwise from straight up, with y pointing down.</summary>
    public static Vector2 Heading(float angle) => new(MathF.Sin(angle), -MathF.Cos(angle));
}
