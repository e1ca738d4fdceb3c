/*
 * Wraps strings in rich-text tags for labels. RichText turns a string into a RichTextPointer, each
 * styling method returns a new pointer with more tags around the text, and ToString gives the
 * finished markup. The named colours and Rainbow go through Colorize, and the tags themselves are
 * written in Tag. Tag builds in one static StringBuilder unless threadSafe is true. The pointer
 * doesn't remember that flag, so off the main thread it has to be passed to every styling call in
 * a chain.
 */
using System.Text;

namespace MyTools;

public readonly record struct RichTextPointer(string str)
{
    public override string ToString() => str;
}

/// <summary>Builds markup for labels. Off the main thread, pass <c>threadSafe</c>.</summary>
public static class RichTextEx
{
    /// <summary>
    /// Shared by the calls made without threadSafe and cleared at the start of each one, so two
    /// threads must not be in such calls at once.
    /// </summary>
    static readonly StringBuilder m_SB = new();
    static readonly int[] m_Rainbow = [0xFF0000, 0xFF8000, 0xFFFF00, 0x00FF00, 0x00BFFF, 0x0000FF, 0x5A009D];

    public static RichTextPointer RichText(this string str) => new(str);

    extension(RichTextPointer pointer)
    {
        public RichTextPointer Colorize(Color color, bool threadSafe = false) =>
            pointer.Tag("color", threadSafe, "=" + color.ToHex());

        // Each char gets its own colour tag, spaces included, and the colours start over after the
        // seventh: index 7 gives 7 % 7 = 0, the first colour again. Tags already in the text would
        // be split into letters as well, so call this before other styles.
        public RichTextPointer Rainbow(bool threadSafe = false) => new(string.Concat(pointer.str.Select(
            (letter, i) => RichText($"{letter}").Colorize(Color.Hex(m_Rainbow[i % m_Rainbow.Length]), threadSafe))));

        // Later calls wrap earlier ones: Bold and then Italic puts the i tags outside the b tags.
        public RichTextPointer Bold(bool threadSafe = false) => pointer.Tag("b", threadSafe);
        public RichTextPointer Italic(bool threadSafe = false) => pointer.Tag("i", threadSafe);
        public RichTextPointer Underline(bool threadSafe = false) => pointer.Tag("u", threadSafe);
        public RichTextPointer Superscript(bool threadSafe = false) => pointer.Tag("sup", threadSafe);
        public RichTextPointer Subscript(bool threadSafe = false) => pointer.Tag("sub", threadSafe);

        public RichTextPointer InBlack(bool threadSafe = false) => pointer.Colorize(Color.Hex(0x000000), threadSafe);
        public RichTextPointer InBlue(bool threadSafe = false) => pointer.Colorize(Color.Hex(0x0000FF), threadSafe);
        public RichTextPointer InBrown(bool threadSafe = false) => pointer.Colorize(Color.Hex(0x964B00), threadSafe);
        public RichTextPointer InCyan(bool threadSafe = false) => pointer.Colorize(Color.Hex(0x00FFFF), threadSafe);
        public RichTextPointer InGray(bool threadSafe = false) => pointer.Colorize(Color.Hex(0x808080), threadSafe);
        public RichTextPointer InGreen(bool threadSafe = false) => pointer.Colorize(Color.Hex(0x008000), threadSafe);
        public RichTextPointer InLime(bool threadSafe = false) => pointer.Colorize(Color.Hex(0x00FF00), threadSafe);
        public RichTextPointer InMagenta(bool threadSafe = false) => pointer.Colorize(Color.Hex(0xFF00FF), threadSafe);
        public RichTextPointer InMaroon(bool threadSafe = false) => pointer.Colorize(Color.Hex(0x800000), threadSafe);
        public RichTextPointer InMustard(bool threadSafe = false) => pointer.Colorize(Color.Hex(0xFFDB58), threadSafe);
        public RichTextPointer InNavy(bool threadSafe = false) => pointer.Colorize(Color.Hex(0x000080), threadSafe);
        public RichTextPointer InOchre(bool threadSafe = false) => pointer.Colorize(Color.Hex(0xCC7722), threadSafe);
        public RichTextPointer InOlive(bool threadSafe = false) => pointer.Colorize(Color.Hex(0x808000), threadSafe);
        public RichTextPointer InPurple(bool threadSafe = false) => pointer.Colorize(Color.Hex(0x800080), threadSafe);
        public RichTextPointer InRed(bool threadSafe = false) => pointer.Colorize(Color.Hex(0xFF0000), threadSafe);
        public RichTextPointer InSilver(bool threadSafe = false) => pointer.Colorize(Color.Hex(0xC0C0C0), threadSafe);
        public RichTextPointer InTeal(bool threadSafe = false) => pointer.Colorize(Color.Hex(0x008080), threadSafe);
        public RichTextPointer InWhite(bool threadSafe = false) => pointer.Colorize(Color.Hex(0xFFFFFF), threadSafe);
        public RichTextPointer InYellow(bool threadSafe = false) => pointer.Colorize(Color.Hex(0xFFFF00), threadSafe);

        // The pointer holds a finished string, not the builder, so clearing the shared builder
        // here can't damage the text being wrapped. The value goes into the opening tag only;
        // Colorize uses it for "=" and the colour.
        RichTextPointer Tag(string tag, bool threadSafe, string value = "") =>
            new((threadSafe ? new StringBuilder() : m_SB.Clear()).Append($"<{tag}{value}>{pointer.str}</{tag}>").ToString());
    }
}
