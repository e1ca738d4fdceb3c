/*
 * Holds the fixed colours shared by the illustrations and mixes shades from them, so that tints
 * stay within one family.
 */
namespace Korvela.Content;

/// <summary>The colours of the illustrations.</summary>
static class Palette
{
    public static readonly Color Outline = Color.Hex(0x3B3F5C), Backdrop = Color.Hex(0xE4E7FC);
    public static readonly Color PlanFloor = Color.Hex(0xFBF5EC), PlanGrid = Color.Hex(0xEBDFCC);
    public static readonly Color Plaster = Color.Hex(0xE9EAF0), Screed = Color.Hex(0xD3D5DF);
    public static readonly Color Oak = Color.Hex(0xE6C193), Walnut = Color.Hex(0xA9744F), Cream = Color.Hex(0xFAF1E4);
    public static readonly Color Lilac = Color.Hex(0xB4BAF6), Coral = Color.Hex(0xF2917A), Honey = Color.Hex(0xF7C863);
    public static readonly Color Leaf = Color.Hex(0x4FA883), Mint = Color.Hex(0xA9DCC5), Sky = Color.Hex(0xBDE3FA);

    /// <summary>
    /// Mixes towards the bluish Outline, not black: 0 leaves the colour as it is and 1 gives
    /// Outline itself. Lighter does the same towards white.
    /// </summary>
    public static Color Darker(this Color color, float amount) => Color.Lerp(color, Outline, amount);

    public static Color Lighter(this Color color, float amount) => Color.Lerp(color, Color.White, amount);
}
