/*
 * Turns a point of the unit square into a point on some floorboard, then into wood. Painter picks
 * one laying function by pattern, and its closure runs that function for each point, hands the
 * resulting Spot to Wood.At, and darkens and lowers the wood near joints. The layings take board
 * indices modulo the map's counts, so a board cut by one edge goes on at the opposite edge with
 * the same piece number and therefore the same grain.
 */
namespace Korvela.DemoServer.Pictures;

/// <summary>The ways of laying boards. The numbers of boards in a map follow from the products' board sizes.</summary>
static class WoodFloors
{
    /// <summary>A point on a board, in metres from its corner, and how far the nearest joint is.</summary>
    readonly record struct Spot(int Piece, float Along, float Across, float Joint, float Sheen = 0);

    public static Painter Painter(Tile tile)
    {
        (Func<float, float, Spot> Find, float Character) laying = tile.Pattern switch
        {
            Pattern.Planks => ((u, v) => Planks(tile, 10, u, v), 0.55f),
            Pattern.RusticPlanks => ((u, v) => Planks(tile, 8, u, v), 1),
            Pattern.NarrowPlanks => ((u, v) => Planks(tile, 14, u, v), 0.7f),
            Pattern.Herringbone => (Herringbone, 0.6f),
            Pattern.Chevron => ((u, v) => Chevron(tile, u, v), 0.5f),
            _ => ((u, v) => Basket(tile, u, v), 0.5f),
        };
        var hasChamfer = tile.Pattern != Pattern.NarrowPlanks;
        return [MethodImpl(Hot)] (u, v) =>
        {
            var spot = laying.Find(u, v);
            var wood = Wood.At(tile, spot.Along, spot.Across, spot.Piece, laying.Character);
            var joint = tile.Line(spot.Joint, hasChamfer ? 0.0012f : 0.0006f);
            // Reaches 1 at the joint and fades out 2 mm plus one pixel away, so the bevel still
            // shows on coarse maps; the height below drops by up to 1.5 mm.
            var chamfer = hasChamfer ? Step(0.002f + tile.Pixel, 0, spot.Joint) : 0;
            return new Texel(
                Mix(wood.Colour * (1 + spot.Sheen), tile.Ink * 0.55f, 0.7f * joint),
                wood.Height - 1.5f * chamfer, wood.Roughness + 0.3f * joint);
        };
    }

    [MethodImpl(Hot)]
    static Spot Planks(Tile tile, int rows, float u, float v)
    {
        // The half-row shift makes row 0 straddle the top and bottom edges: with 10 rows, v = 0.97
        // gives y = 10.2, which wraps to row 0.
        var y = v * rows + 0.5f;
        var row = Floor(y) % rows;
        // Two boards span the width, and each row starts at its own offset so that end joints
        // don't line up.
        var x = u * 2 + row * 0.382f + 0.12f * Noise.Hash(row, 0, 1) + 0.2f;
        var (length, width) = (tile.Width / 2, tile.Height / rows);
        return new Spot(
            row * 2 + Floor(x) % 2, Fraction(x) * length, Fraction(y) * width, MathF.Min(ToEdge(x) * length, ToEdge(y) * width));
    }

    // Boards six widths long, worked out on a grid of board widths that is turned by 45°.
    [MethodImpl(Hot)]
    static Spot Herringbone(float u, float v)
    {
        const int Long = 6;
        const float Width = 0.1f;
        // One step of u or v moves x and y by 12 cells each, so the map spans 12√2 cells: about
        // 1.70 m at the fixed 0.1 m width, whatever the tile's own size.
        var (x, y) = ((u + v) * 2 * Long + 0.25f, (u - v) * 2 * Long + 0.25f);
        var (column, row) = (Floor(x), Floor(y));
        // Cells along a row run through 12 places: the first six form a lying board, the other six
        // belong to upright ones. At u = 0.5, v = 0.25, x = 9.25 and y = 3.25, so place is 6 and
        // the board is upright, with along = 5.25.
        var place = Wrap(column - row, 2 * Long);
        var lies = place < Long;
        var (along, across) = lies ? (place + x - column, y - row) : (2 * Long - 1 - place + y - row, x - column);
        var (startX, startY) = lies ? (column - place, row) : (column, row - (2 * Long - 1 - place));
        // Crossing the map changes the sum or the difference of the start cell by 24, so wrapping
        // both at 24 keeps the number equal on opposite edges.
        var piece = Wrap(startX + startY, 4 * Long) * 4 * Long + Wrap(startX - startY, 4 * Long);
        var joint = MathF.Min(MathF.Min(along, Long - along), ToEdge(across));
        return new Spot(piece, along * Width, across * Width, joint * Width, lies ? 0.025f : -0.025f);
    }

    [MethodImpl(Hot)]
    static Spot Chevron(Tile tile, float u, float v)
    {
        // Bands must stay even, or the mirrored slant would not match where the last band meets
        // band 0.
        const int Bands = 4, Boards = 12;
        const float Diagonal = 1.41421f;
        var y = v * Bands + 0.5f;
        var (band, bandWidth, pitch) = (Floor(y) % Bands, tile.Height / Bands, tile.Width / Boards);
        // Mirrored in odd bands, so the rise is equal on both sides of a band's edge and the
        // boards meet there in a point.
        var rise = (band % 2 == 0 ? Fraction(y) : 1 - Fraction(y)) * bandWidth;
        var x = u * Boards + rise / pitch;
        var across = Fraction(x) * pitch / Diagonal;
        var joint = MathF.Min(ToEdge(x) * pitch / Diagonal, ToEdge(y) * bandWidth);
        // Subtracting across makes the grain coordinate perpendicular to the board's width; it
        // falls below zero at the slanted lower end.
        return new Spot(band * Boards + Floor(x) % Boards, rise * Diagonal - across, across, joint, band % 2 * 0.06f - 0.03f);
    }

    [MethodImpl(Hot)]
    static Spot Basket(Tile tile, float u, float v)
    {
        const int Squares = 4, Slats = 5;
        var (x, y, side) = (u * Squares + 0.1f, v * Squares + 0.1f, tile.Width / Squares);
        var (column, row) = (Floor(x) % Squares, Floor(y) % Squares);
        // Neighbouring squares alternate, which holds across the map's edges only while Squares is
        // even. At u = 0.3, v = 0.6, column 1 and row 2 give upright slats, and piece (2 * 4 + 1)
        // * 5 + 1 = 46.
        var lies = (column + row) % 2 == 0;
        var (along, across) = lies ? (Fraction(x), Fraction(y) * Slats) : (Fraction(y), Fraction(x) * Slats);
        var joint = MathF.Min(ToEdge(along), ToEdge(across) / Slats) * side;
        return new Spot((row * Squares + column) * Slats + Floor(across), along * side,
            Fraction(across) * side / Slats, joint, lies ? 0.025f : -0.025f);
    }
}
