/*
 * Lays an estimate out from top to bottom on as many pages as it needs and returns the PDF's
 * bytes. Render opens the document and runs Set, which draws the headings, the room facts, the
 * table and the total. The drawing methods share the current canvas and the cursor y, which they
 * move down as they go. Row calls NextPage when space runs out; that replaces the canvas, resets y
 * and repeats the table header, so no canvas or y may be remembered across it.
 */
using Korvela.DemoServer.Pictures;

namespace Korvela.DemoServer.Pdf;

/// <summary>Sets an estimate on A4 pages. Lengths are in points.</summary>
sealed class EstimatePdf
{
    /// <summary>
    /// Bottom limits the table only; the footer is drawn below it, 36 points above the page's edge.
    /// </summary>
    const float PageWidth = 595, PageHeight = 842, Left = 42, Right = PageWidth - Left, Top = 48, Bottom = PageHeight - 64;
    const float Padding = 7, TotalHeight = 58;

    // Where the material's column starts, and how narrow the figures may make it.
    const float MaterialEdge = 122, NarrowestMaterial = 120;
    static readonly SKColor Ink = 0xff1d1e24, Muted = 0xff696c78, Accent = 0xff525cc4, Tint = 0xfff0f1fd, Rule = 0xffdfe0e6;
    /// <summary>
    /// These read the colours above, and static fields are set in written order, so the colours
    /// must come first.
    /// </summary>
    static readonly Lettering Brand = new(11, Accent, bold: true), Title = new(24, Ink, bold: true),
        Heading = new(12.5f, Ink, bold: true), Body = new(9, Ink), Strong = new(9, Ink, bold: true), Note = new(8.5f, Muted),
        Header = new(8.5f, Accent, bold: true), Sum = new(17, Ink, bold: true);

    readonly Estimate estimate;
    readonly SKDocument document;
    readonly float[] columnEdges;
    SKCanvas canvas;
    float y = Top;
    int page = 1;

    /// <summary>
    /// Opens the first page at once, so that canvas is never null. The later ones are opened by
    /// NextPage.
    /// </summary>
    EstimatePdf(Estimate estimate, SKDocument document) =>
        (this.estimate, this.document, canvas, columnEdges) =
            (estimate, document, document.BeginPage(PageWidth, PageHeight), Edges(estimate));

    /// <summary>
    /// The bytes are taken only after the document is closed, since closing it writes the end of
    /// the PDF.
    /// </summary>
    public static byte[] Render(Estimate estimate)
    {
        using var bytes = new MemoryStream();
        var metadata = SKDocumentPdfMetadata.Default with { Title = estimate.Title, Creator = "Кварен" };
        using (var document = SKDocument.CreatePdf(bytes, metadata))
        {
            new EstimatePdf(estimate, document).Set();
            document.Close();
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// The assignments inside the Draw calls move the cursor to the baseline of the text being
    /// drawn, so the order of these statements is the layout.
    /// </summary>
    void Set()
    {
        Brand.Draw(canvas, "Кварен", Left, y + 10);
        Body.Draw(canvas, estimate.City, Right, y + 10, alignRight: true);
        Title.Draw(canvas, estimate.Title, Left, y += 46);
        Heading.Draw(canvas, estimate.RoomTitle, Left, y += 38);
        RoomFacts();
        Heading.Draw(canvas, estimate.TableTitle, Left, y += 32);
        y += 12;
        TableHeader();
        // The last line takes the total along, which should not stand alone on a page.
        foreach (var (index, line) in estimate.Lines.Index())
            Row(line, keepFree: index == estimate.Lines.Length - 1 ? TotalHeight : 0);
        // The last row has left TotalHeight free under it, so this fits on the same page. With no
        // lines the total follows the table header.
        Sum.Draw(canvas, estimate.Total, Right - Padding, y + 34, alignRight: true);
        // The label ends 12 points before the amount, whose measured width sets its place.
        Heading.Draw(canvas, estimate.TotalLabel, Right - Padding - Sum.Measure(estimate.Total) - 12, y + 34, alignRight: true);
        EndPage();
    }

    void RoomFacts()
    {
        const float Gap = 8, Height = 44;
        // One gap is added because the last box has none after it. Five facts give (511 + 8) / 5 =
        // 103.8 per step and boxes of 95.8, the last of which ends exactly at Right.
        var width = (Right - Left + Gap) / estimate.RoomFacts.Length;
        y += 12;
        foreach (var (index, fact) in estimate.RoomFacts.Index())
        {
            // The split falls just after the colon, which stays with the label. Without a colon it
            // is 0, so the label is empty and the whole text is set as the value.
            var (x, split) = (Left + index * width, fact.IndexOf(':') + 1);
            Fill(SKRect.Create(x, y, width - Gap, Height), Tint, radius: 6);
            Note.Draw(canvas, fact[..split], x + 10, y + 17);
            Heading.Draw(canvas, fact[split..].Trim(), x + 10, y + 34);
        }
        y += Height;
    }

    void TableHeader()
    {
        Fill(new SKRect(Left, y, Right, y + 24), Tint, radius: 6);
        foreach (var (column, header) in estimate.Headers.Index())
            Cell(column, header, Header, y + 15);
        y += 24;
    }

    /// <summary>
    /// Draws one row and moves y past it. keepFree is the space that must remain below the row on
    /// its page.
    /// </summary>
    void Row(string[] texts, float keepFree)
    {
        var cells = texts.Select(CellLines).ToArray();
        var count = Math.Max(1, cells.Max(cell => cell.Length));
        var height = count * Body.LineHeight + 2 * Padding + keepFree;
        // A row that does not fit moves to a new page whole, if it is lower than half the usable
        // height, 365 points. A taller one starts here and is broken between its lines.
        if (y + height > Bottom && height < (Bottom - Top) / 2)
            NextPage();
        y += Padding;
        for (var line = 0; line < count; line++, y += Body.LineHeight)
        {
            // Only a row being broken gets here without room. Its last line must leave keepFree as
            // well, so that the total stays with it.
            if (y + Body.LineHeight + (line == count - 1 ? keepFree : 0) > Bottom)
                NextPage();
            foreach (var (column, cell) in cells.Index().Where(cell => line < cell.Item.Length))
                Cell(column, cell[line].Text, cell[line].Style, y + 9);
        }
        y += Padding;
        Fill(new SKRect(Left, y, Right, y + 0.5f), Rule);
    }

    // What follows a line break, a material's size, is set as a note.
    (string Text, Lettering Style)[] CellLines(string text, int column) =>
    [
        .. from paragraph in text.Split('\n').Index()
           let style = paragraph.Index > 0 ? Note : column == Estimate.Columns - 1 ? Strong : Body
           from line in style.Wrap(paragraph.Item, columnEdges[column + 1] - columnEdges[column] - Padding)
           select (line, style),
    ];

    /// <summary>
    /// Each column of figures is as wide as its widest entry, so that no amount is set on two lines; the material wraps in
    /// what they leave.
    /// </summary>
    static float[] Edges(Estimate estimate)
    {
        var edges = new float[Estimate.Columns + 1];
        (edges[0], edges[1], edges[^1]) = (Left, MaterialEdge, Right);
        // Goes from right to left, as each edge is measured from the one to its right.
        for (var column = Estimate.Columns - 1; column >= 2; column--)
        {
            var style = column == Estimate.Columns - 1 ? Strong : Body;
            // The header takes part, so a column is never narrower than its title allows for, and
            // Max has a value even when there are no lines.
            var widest = estimate.Lines.SelectMany(line => line[column].Split('\n')).Select(style.Measure)
                .Append(Header.Measure(estimate.Headers[column])).Max();
            // A widest entry of 60 in the last column puts its edge at 553 - 60 - 14 = 479. No
            // edge goes left of 242, which keeps 120 points for the material.
            edges[column] = Math.Max(MaterialEdge + NarrowestMaterial, edges[column + 1] - widest - 2 * Padding);
        }
        return edges;
    }

    /// <summary>
    /// The first two columns start at their left edge; the figures end at their right one, so that
    /// digits line up.
    /// </summary>
    void Cell(int column, string text, Lettering style, float baseline)
    {
        var isNumber = column >= 2;
        var x = isNumber ? columnEdges[column + 1] - Padding : columnEdges[column] + Padding;
        style.Draw(canvas, text, x, baseline, alignRight: isNumber);
    }

    void NextPage()
    {
        // The footer needs the old canvas and page number, so the page is ended before either is
        // replaced.
        EndPage();
        (canvas, y, page) = (document.BeginPage(PageWidth, PageHeight), Top, page + 1);
        TableHeader();
    }

    void EndPage()
    {
        Note.Draw(canvas, "Демонстрационный каталог: товары и цены вымышлены", Left, PageHeight - 36);
        Note.Draw(canvas, $"Страница {page}", Right, PageHeight - 36, alignRight: true);
        document.EndPage();
    }

    /// <summary>
    /// Draws on whichever page is current; a radius of 0 gives square corners.
    /// </summary>
    void Fill(SKRect rect, SKColor colour, float radius = 0)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }
}
