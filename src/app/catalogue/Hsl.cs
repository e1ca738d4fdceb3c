/*
 * Turns a colour into hue, saturation and lightness in one step, working in byte units, so that
 * 510 is twice a full channel.
 */
namespace Korvela;

/// <summary>Hue in degrees, saturation and lightness from 0 to 1, of a colour taken to whole bytes.</summary>
readonly record struct Hsl(float Hue, float Saturation, float Lightness)
{
    public static Hsl Of(Color color)
    {
        var (red, green, blue) = (MathF.Round(color.R * 255), MathF.Round(color.G * 255), MathF.Round(color.B * 255));
        float max = Math.Max(red, Math.Max(green, blue)), min = Math.Min(red, Math.Min(green, blue));
        float range = max - min, sum = max + min;
        // A grey has no range to divide by, and black or white would also make the saturation's
        // divisor zero.
        if (range == 0)
            return new Hsl(0, 0, sum / 510);
        // Red starts from 6 so that a negative difference stays positive: 255, 0, 128 gives about
        // 5.5, or 330 degrees.
        float sextant = blue == max ? 4 + (red - green) / range
            : green == max ? 2 + (blue - red) / range
            : 6 + (green - blue) / range;
        return new Hsl(sextant * 60 % 360, range / Math.Min(sum, 510 - sum), sum / 510);
    }
}
