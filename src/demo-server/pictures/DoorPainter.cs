/*
 * Computes the surface of a door point by point: At takes a place as fractions of the tile and
 * returns the colour, height and roughness there. It turns the fractions into metres, asks Frame
 * for the casing or Leaf for what lies inside it, darkens the joint between the two and lets
 * Handle paint over the result. Leaf passes a point inside a panel on to Panel or Glass. The
 * constructor settles the panel rectangles and the metal colour once, and the other methods only
 * read them.
 */
namespace Korvela.DemoServer.Pictures;

/// <summary>
/// A whole door seen from the front: casing, leaf, panels and handle. Lengths are metres from the top left corner.
/// </summary>
sealed class DoorPainter
{
    const float Casing = 0.055f, Stile = 0.1f;

    readonly Tile tile;
    readonly (SKRect Rect, bool IsGlass)[] panels;
    readonly Vector3 metal;

    public DoorPainter(Tile tile)
    {
        this.tile = tile;
        metal = Rgb(tile.Pattern switch { Pattern.ShakerDoor => 0x3a3b3eu, Pattern.FlushDoor => 0xb9bcc0, _ => 0xc2a263 });
        // Panels reads tile.Width, so the field must be set before this. Columns adapt to the
        // width, but the rows are fixed metres from the top and do not stretch with the height.
        panels = tile.Pattern switch
        {
            Pattern.TwoPanelDoor => [.. Panels(1, 0, (0.17f, 1.16f), (1.3f, 1.83f))],
            Pattern.SixPanelDoor => [.. Panels(2, 0.075f, (0.17f, 0.42f), (0.51f, 1.14f), (1.29f, 1.83f))],
            Pattern.ShakerDoor => [.. Panels(1, 0, (0.16f, 0.65f), (0.75f, 1.24f), (1.34f, 1.83f))],
            Pattern.GlazedDoor =>
            [
                .. Panels(2, 0.018f, (0.17f, 0.43f), (0.448f, 0.708f), (0.726f, 0.986f), (1.004f, 1.264f))
                    .Select(p => (p.Rect, true)),
                .. Panels(1, 0, (1.39f, 1.83f)),
            ],
            _ => [],
        };
    }

    [MethodImpl(Hot)]
    public Texel At(float u, float v)
    {
        var (x, y) = (u * tile.Width, v * tile.Height);
        // The bottom edge is left out of the minimum, so the casing runs up both sides and over
        // the top but not along the floor. Where y equals side, head and upright meet in a mitre.
        var side = MathF.Min(x, tile.Width - x);
        var inward = MathF.Min(side, y);
        var texel = inward < Casing ? Frame(x, y, inward, isHead: y < side) : Leaf(x, y, side);
        // The gap round the leaf, and the shadow that the casing throws on it.
        var shade = (1 - 0.6f * tile.Line(inward - Casing, 0.0016f))
            * (inward < Casing ? 1 : 1 - 0.1f * Step(0.025f, 0, inward - Casing));
        return Handle(texel with { Colour = texel.Colour * shade }, new Vector2(x - Casing - Stile / 2, y - 1.02f));
    }

    IEnumerable<(SKRect Rect, bool IsGlass)> Panels(int columns, float gap, params (float Top, float Bottom)[] rows)
    {
        // Adding one gap before dividing makes the last panel end exactly at the far stile. With a
        // width of 0.9, two columns and a gap of 0.075, the pitch is 0.3325 and the panels span
        // 0.155 to 0.4125 and 0.4875 to 0.745.
        var pitch = (tile.Width - 2 * (Casing + Stile) + gap) / columns;
        return from row in rows
               from column in Enumerable.Range(0, columns)
               select (SKRect.Create(Casing + Stile + column * pitch, row.Top, pitch - gap, row.Bottom - row.Top), false);
    }

    Texel Frame(float x, float y, float inward, bool isHead)
    {
        var wood = isHead ? Timber(x, y, 1) : Timber(y, x, 2);
        var isPlain = tile.Pattern is Pattern.FlushDoor or Pattern.ShakerDoor;
        var flutes = isPlain ? 0 : 2.5f * (Step(0.012f, 0.018f, inward) + Step(0.036f, 0.042f, inward));
        // Going inward, the height steps from 8 to 5.5 and then 3, and drops below the leaf in the
        // last 5 mm. It replaces the height of the wood grain instead of adding to it.
        var height = 8 * Step(Casing, Casing - 0.005f, inward) - flutes;
        var rim = Step(0, 0.005f, inward);
        return wood with { Colour = wood.Colour * (0.88f + 0.12f * rim), Height = height * rim };
    }

    [MethodImpl(Hot)]
    Texel Leaf(float x, float y, float side)
    {
        if (tile.Pattern == Pattern.FlushDoor)
        {
            // The distance across runs up and back again, so neighbouring strips of veneer mirror
            // each other.
            var veneer = Wood.At(tile, y, 0.3f * ToEdge(x / 0.3f), 3, 0.2f);
            var inlay = tile.Line(ToEdge(y / 0.4f) * 0.4f, 0.002f) * (y is > 0.2f and < 1.8f ? 1 : 0);
            return veneer with { Colour = Mix(veneer.Colour, metal * 0.9f, inlay), Height = veneer.Height - inlay };
        }
        foreach (var (index, (rect, isGlass)) in panels.Index())
        {
            // The distance to the nearest edge of the panel, negative outside it. The outer 7 mm
            // of a pane are still drawn as wood, which frames the glass.
            var inset = MathF.Min(MathF.Min(x - rect.Left, rect.Right - x), MathF.Min(y - rect.Top, rect.Bottom - y));
            if (inset > 0)
                return isGlass && inset > 0.007f
                    ? Glass(x, y, inset)
                    : Panel(Timber(y, x - rect.MidX + 0.1f, 10 + index), inset, y - rect.Top);
        }
        var isUpright = side < Casing + Stile || IsBesidePanel(y);
        // Grain runs upright in the stiles and between panels in a row, and level in the rails.
        // The piece number varies the wood: y = 1.3 gives piece 7, 0.3 across. Below 2.5 m these
        // numbers stay under 10, where the panels' own begin.
        var wood = isUpright ? Timber(y, x, 4) : Timber(x, y % 0.5f, 5 + Floor(y / 0.5f));
        var joint = (tile.IsEnamel ? 0.03f : 0.15f) * tile.Line(side - Casing - Stile, 0.001f);
        return wood with { Colour = wood.Colour * (1 - joint) };
    }

    bool IsBesidePanel(float y)
    {
        foreach (var (rect, _) in panels)
        {
            if (y > rect.Top && y < rect.Bottom)
                return true;
        }
        return false;
    }

    Texel Panel(Texel wood, float inset, float belowTop)
    {
        var isRaised = tile.Pattern != Pattern.ShakerDoor;
        // A raised panel sinks to -10 at 20 mm from its edge, climbs to -2 at 54 mm and is level
        // with the frame again at 58 mm. The other kind drops to -8 and stays flat.
        var height = isRaised
            ? -4 * Step(0, 0.006f, inset) - 6 * Step(0.009f, 0.02f, inset)
                + 8 * Math.Clamp((inset - 0.028f) / 0.026f, 0, 1) + 2 * Step(0.054f, 0.058f, inset)
            : -8 * Step(0, 0.005f, inset);
        var hollow = isRaised ? Step(0.014f, 0, MathF.Abs(inset - 0.021f)) : Step(0.014f, 0, inset);
        var shade = 1 - 0.12f * hollow - 0.07f * Step(0.035f, 0, belowTop) - (isRaised ? 0 : 0.025f);
        return wood with { Colour = wood.Colour * shade, Height = wood.Height + height };
    }

    static Texel Glass(float x, float y, float inset)
    {
        // The weights add up to 1 at most and 0 at least, so the mix stays between the two
        // colours.
        var gleam = 0.5f + 0.3f * MathF.Sin(5 * (y + 1.4f * x)) + 0.2f * MathF.Sin(13 * (y + 1.4f * x));
        return new Texel(Mix(Rgb(0xc3d0d3), Rgb(0xe9f0f0), gleam) * (0.85f + 0.15f * Step(0.005f, 0.025f, inset)), -4, 0.15f);
    }

    // The point is given from the handle's spindle.
    Texel Handle(Texel door, Vector2 point)
    {
        // A quick way out for most of the door. Handle and shadow must fit inside this box, or
        // they are cut off; the lever's shadow reaches about 0.133 to the right.
        if (MathF.Abs(point.Y) > 0.14f || MathF.Abs(point.X) > 0.17f)
            return door;
        // Both shapes are signed distances, negative inside: a bar with round ends, and two discs
        // of which the lower holds the keyhole.
        static float Lever(Vector2 p) => (p - new Vector2(Math.Clamp(p.X, 0, 0.11f), 0)).Length() - 0.0095f;
        static float Roses(Vector2 p) => MathF.Min(p.Length() - 0.025f, (p - new Vector2(0, 0.075f)).Length() - 0.021f);

        // The lever's shadow falls further away than that of the roses, so the lever seems to
        // stand further off the door.
        var shadow = MathF.Min(Lever(point - new Vector2(0.005f, 0.014f)), Roses(point - new Vector2(0.001f, 0.003f)));
        var colour = door.Colour * (1 - 0.3f * Step(0.008f, -0.006f, shadow));
        float rose = Step(tile.Pixel, -tile.Pixel, Roses(point)), lever = Step(tile.Pixel, -tile.Pixel, Lever(point));
        var keyhole = Step(0.005f, 0.002f, ((point - new Vector2(0, 0.075f)) * new Vector2(1.4f, 0.5f)).Length());
        colour = Mix(colour, metal * (0.86f - 0.6f * keyhole), rose);
        // Painted after the roses so that it lies over them. The factor runs from about 1.23 at
        // the lever's top edge to 0.81 at its lower one, which makes the bar look round.
        colour = Mix(colour, metal * (1.02f - 22 * point.Y), lever);
        var height = door.Height + 3 * Step(0, -0.004f, Roses(point)) + 5 * Step(0, -0.008f, Lever(point));
        return new Texel(colour, height, float.Lerp(door.Roughness, 0.2f, MathF.Max(rose, lever)));
    }

    Texel Timber(float along, float across, int piece) => Wood.At(tile, along, across, piece, 0.2f);
}
