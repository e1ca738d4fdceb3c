/*
 * Turns a letter and a style into a glyph ready to be measured and drawn. GlyphOf asks its cache
 * first; on a miss it takes the style's font from Get, which builds it through FaceOf and Make.
 * The caches fill on demand and hand out the same SKFont objects again, so callers share them.
 */
using System.Text;
using SkiaSharp;

namespace Korvela.Platform;

/// <summary>
/// The numbers go to Skia as weights, and TextBlock compares them, so their order matters.
/// </summary>
public enum FontWeight { Regular = 400, Medium = 500, SemiBold = 600, Bold = 700 }

readonly record struct FontStyle(float Size, FontWeight Weight, bool IsItalic = false);

/// <summary>
/// Id is an index into Font's own face and means nothing with another font.
/// </summary>
readonly record struct Glyph(SKFont Font, ushort Id, float Advance);

/// <summary>Inter, or without it the system's sans-serif; a letter that it lacks comes from any font that has it.</summary>
public static class Fonts
{
    static readonly Dictionary<FontStyle, SKFont> fonts = [];
    static readonly Dictionary<(FontStyle, Rune), Glyph> glyphs = [];
    /// <summary>
    /// Size is no part of the key: sizes 30 and 21 of one weight share a face.
    /// </summary>
    static readonly Dictionary<(FontWeight, bool), SKTypeface> faces = [];

    /// <summary>A shared font, for drawings that letter themselves.</summary>
    public static SKFont Get(float size, FontWeight weight = FontWeight.Regular) => Get(new FontStyle(size, weight));

    internal static Glyph GlyphOf(Rune letter, FontStyle style)
    {
        if (glyphs.TryGetValue((style, letter), out var glyph))
            return glyph;
        var font = Get(style);
        // The fallback is matched by character alone, without weight or slant. Its font is new for
        // each cached letter, so TextBlock, which compares fonts by reference, puts different
        // fallback letters into separate runs.
        if (!font.ContainsGlyph(letter.Value) && SKFontManager.Default.MatchCharacter(letter.Value) is { } other)
            font = Make(other, style.Size);
        ushort id = font.GetGlyph(letter.Value);
        return glyphs[(style, letter)] = new Glyph(font, id, font.GetGlyphWidths([id])[0]);
    }

    static SKFont Get(FontStyle style) =>
        fonts.TryGetValue(style, out var font) ? font : fonts[style] = Make(FaceOf(style), style.Size);

    static SKTypeface FaceOf(FontStyle style)
    {
        if (faces.TryGetValue((style.Weight, style.IsItalic), out var face))
            return face;
        var wanted = new SKFontStyle((int)style.Weight, 5, style.IsItalic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
        return faces[(style.Weight, style.IsItalic)] =
            SKFontManager.Default.MatchFamily("Inter", wanted) ?? SKTypeface.FromFamilyName("sans-serif", wanted);
    }

    static SKFont Make(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.Slight, Edging = SKFontEdging.Antialias };
}
