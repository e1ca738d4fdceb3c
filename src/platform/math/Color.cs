/*
 * Holds a colour as four floats and converts it to and from bytes, hex text, vectors and SkiaSharp
 * colours. Channels are not checked when set; ToByte clamps them on the way out.
 */
using System.Globalization;
using SkiaSharp;

namespace Korvela.Platform;

/// <summary>An sRGB colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// The default value skips the constructor, so alpha is 0 here and not 1.
    /// </summary>
    public static Color Clear => default;

    /// <summary>From a number written as 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => FromBytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" and "#RRGGBBAA"; anything else gives white and false.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = White;
        if (text is not ['#', .. var digits])
            return false;
        // Doubles each digit: "1AF" becomes "11AAFF".
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => $"{digit}{digit}"));
        if (digits.Length == 6)
            digits += "FF";
        if (digits.Length != 8 || !int.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out int rgba))
            return false;
        // Eight digits from "80000000" up parse as a negative int, and the shift keeps the sign;
        // the masks in Hex drop those extra bits.
        color = Hex(rgba >> 8).WithAlpha((rgba & 255) / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t)
    {
        // Alpha is mixed like the other channels, and t outside 0 to 1 gives an end colour.
        var mix = Vector4.Lerp(from.ToVector(), to.ToVector(), Math.Clamp(t, 0, 1));
        return new Color(mix.X, mix.Y, mix.Z, mix.W);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>"#RRGGBB".</summary>
    public string ToHex() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>
    /// Rounding, not truncating, brings every byte given to FromBytes back unchanged.
    /// </summary>
    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
