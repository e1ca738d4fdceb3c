/*
 * Turns a time into a number or a colour by finding the two neighbouring entries around it and
 * blending them; an empty array makes either lookup throw.
 */
namespace Korvela.Platform;

/// <summary>A smooth function through keys that are given in time order; it is constant beyond them.</summary>
public sealed class Curve(params Curve.Key[] keys)
{
    public readonly record struct Key(float Time, float Value, float Slope = 0);

    public static Curve Linear { get; } = new(new Key(0, 0, 1), new Key(1, 1, 1));

    public static Curve EaseInOut { get; } = new(new Key(0, 0), new Key(1, 1));

    public static Curve Zero { get; } = new(new Key(0, 0));

    public float Evaluate(float time)
    {
        int next = 0;
        // Passing keys at exactly this time leaves a.Time <= time < b.Time below, so the span is
        // never zero; of keys sharing a time, the last wins.
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[next == 0 ? 0 : ^1].Value;
        var (a, b) = (keys[next - 1], keys[next]);
        float span = b.Time - a.Time, t = (time - a.Time) / span, rest = 1 - t;
        // A cubic Hermite curve, with slopes in value per unit of time. Linear at 0.25 gives
        // 0.15625 from the blend plus 0.09375 from the slopes, so 0.25.
        return float.Lerp(a.Value, b.Value, t * t * (3 - 2 * t)) + span * t * rest * (a.Slope * rest - b.Slope * t);
    }
}

/// <summary>Colours blended between stops that are given in time order.</summary>
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    public Gradient(Color from, Color to) : this((0, from), (1, to)) { }

    public Color Evaluate(float time)
    {
        for (int i = 1; i < stops.Length; i++)
        {
            var (a, b) = (stops[i - 1], stops[i]);
            // Being strict, this lets the later of two stops at the same time take over there.
            if (time < b.Time)
                return Color.Lerp(a.Color, b.Color, (time - a.Time) / (b.Time - a.Time));
        }
        return stops[^1].Color;
    }
}
