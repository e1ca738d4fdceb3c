/*
 * Gives the colour, relief and roughness of a wallpaper at a place u, v that runs from 0 to 1 over
 * the tile. Printed samples a drawn design over a woven ground, while Textured picks a formula by
 * pattern, with Slats for whatever it does not list. The result has to meet itself at the tile's
 * edges, so bricks and slats are counted modulo their number. Sizes are in metres, texel heights
 * in millimetres.
 */
namespace Korvela.DemoServer.Pictures;

/// <summary>Wallpaper as a material: ink on a finely woven ground, and the papers that imitate something else.</summary>
static class Papers
{
    public static Painter Printed(Tile tile, Action<Pen, Tile> design)
    {
        var print = tile.Print(design);
        // The weave has one count for every 2 cm of width and one for every 2 mm: a tile 0.5 m
        // wide gets about 25 and 250.
        var (coarse, fine) = ((int)(tile.Width / 0.02f), (int)(tile.Width / 0.002f));
        return [MethodImpl(Hot)] (u, v) =>
        {
            var ink = print(u, v);
            var weave = Noise.Tiled(u, v, fine, coarse, 1) + Noise.Tiled(u, v, coarse, fine, 2);
            var ground = tile.Ground * (1 + 0.012f * Noise.Tiled(u, v, 9, 7, tile.Seed));
            // Ink lies unevenly, and the paper shows through where it is thin.
            var density = 0.95f + 0.05f * Noise.Tiled(u, v, coarse * 2, coarse * 2, 3);
            // The ink's colour comes already multiplied by its cover W, so only density is applied
            // to it. With W 1 and density 0.9, a tenth of the ground shows through.
            var colour = ground * (1 - ink.W * density) + ink.AsVector3() * density;
            return new Texel(colour + new Vector3(0.009f * weave), 0.4f * ink.W + 0.06f * weave, 0.9f - 0.3f * ink.W);
        };
    }

    public static Painter Textured(Tile tile) => tile.Pattern switch
    {
        Pattern.Linen => (u, v) => Linen(tile, u, v),
        Pattern.Grasscloth => (u, v) => Grasscloth(tile, u, v),
        Pattern.Plaster => (u, v) => Plaster(tile, u, v),
        Pattern.Brick => (u, v) => Brick(tile, u, v),
        _ => (u, v) => Slats(tile, u, v),
    };

    [MethodImpl(Hot)]
    static Texel Linen(Tile tile, float u, float v)
    {
        var threads = 0.5f * (Noise.Tiled(u, v, 300, 24, 1) + Noise.Tiled(u, v, 24, 300, 2));
        var slubs = Step(0.55f, 1, Noise.Tiled(u, v, 210, 11, 3)) + Step(0.55f, 1, Noise.Tiled(u, v, 13, 210, 4));
        return new Texel(
            Mix(tile.Ground, tile.Ink, 0.14f + 0.26f * slubs) * (1 + 0.04f * threads), 0.16f * (threads + slubs), 0.9f);
    }

    [MethodImpl(Hot)]
    static Texel Grasscloth(Tile tile, float u, float v)
    {
        var wavy = v + 0.0012f * Noise.Tiled(u, v, 14, 30, 1);
        var fibre = 0.65f * Noise.Tiled(u, wavy, 7, 380, 2) + 0.35f * Noise.Tiled(u, wavy, 4, 110, 3);
        // With its edges reversed, Step falls with distance: 1 on a binding thread, 0 from 0.16 of
        // the spacing onwards.
        var binding = Step(0.16f, 0, ToEdge(u * 72 + 0.1f * Noise.Tiled(u, v, 72, 20, 4)));
        var colour = fibre > 0
            ? Mix(tile.Ground, tile.Ink, fibre * 0.9f)
            : Mix(tile.Ground, tile.Leaf * tile.Ground, -fibre * 0.3f);
        return new Texel(colour * (1 - 0.025f * binding), 0.3f * fibre + 0.1f * binding, 0.8f - 0.1f * fibre);
    }

    [MethodImpl(Hot)]
    static Texel Plaster(Tile tile, float u, float v)
    {
        var cloud = Noise.TiledClouds(u, v, 6, 6, tile.Seed);
        // A trowel leaves patches with one sharp edge that fade out on the other side.
        var sweep = Noise.TiledClouds(u + 0.03f * cloud, v, 7, 5, tile.Seed + 9);
        // The first product rises steeply between 0 and 0.04, is one half at 0.25 and gone at 0.5.
        // The second does the same downwards from -0.2 to -0.6, so the two do not overlap.
        var patches = Step(0, 0.04f, sweep) * Step(0.5f, 0, sweep) + Step(-0.2f, -0.24f, sweep) * Step(-0.6f, -0.2f, sweep);
        var grit = Noise.Tiled(u, v, 420, 420, 1);
        var colour =
            Mix(tile.Ground, tile.Ink, 0.25f + 0.3f * cloud + 0.16f * patches) * (0.985f + 0.025f * cloud + 0.012f * grit);
        return new Texel(colour, 0.25f * patches + 0.8f * cloud + 0.04f * grit, 0.75f - 0.25f * patches);
    }

    [MethodImpl(Hot)]
    static Texel Brick(Tile tile, float u, float v)
    {
        const int Across = 4, Courses = 12;
        // The added half puts the tile's top and bottom edges in mid-course, and the modulo makes
        // both halves course 0.
        var y = v * Courses + 0.5f;
        var course = Floor(y) % Courses;
        // Odd courses shift by half a brick. Courses must stay even for this to carry on over the
        // edge, where course 11 meets course 0.
        var x = u * Across + course % 2 * 0.5f + 0.12f * Noise.Hash(course, 0, 1);
        var (tone, cloud) = (Noise.Hash(Floor(x) % Across, course, tile.Seed), Noise.TiledClouds(u, v, 22, 5, tile.Seed));
        var grit = Noise.Tiled(u, v, 380, 330, 2);
        var edge = MathF.Min(ToEdge(x) * tile.Width / Across, ToEdge(y) * tile.Height / Courses)
            + 0.002f * Noise.TiledClouds(u, v, 40, 3, 3);
        // Mortar reaches 4 mm to each side of a joint's middle. The ramp is at least a pixel wide,
        // which keeps the edge soft at low resolution.
        var face = Step(0.004f, 0.0045f + tile.Pixel, edge);
        var pits = Step(0.62f, 0.9f, Noise.TiledClouds(u, v, 110, 2, 4));
        var clay = Mix(tile.Ground, tile.Ink, tone * tone * 0.9f + 0.4f * cloud + 0.5f * pits);
        clay = Mix(clay, tile.Accent, 0.35f * Step(0.1f, 0.7f, -cloud + 0.2f * grit));
        var colour = Mix(tile.Accent * (0.9f + 0.1f * Step(0.005f, 0, edge)), clay, face) * (1 + 0.03f * grit);
        return new Texel(
            colour, 2.2f * Step(0.003f, 0.008f, edge) + 0.7f * cloud - 0.5f * pits + 0.1f * grit, 0.95f - 0.1f * face);
    }

    static Texel Slats(Tile tile, float u, float v)
    {
        const int Count = 10;
        var (pitch, x) = (tile.Width / Count, u * Count + 0.5f);
        var edge = ToEdge(x) * pitch;
        // The modulo gives the half slats at the left and right edges the same number, so they
        // join into one.
        var wood = Wood.Looped(tile, v, tile.Height, Fraction(x) * pitch + 0.09f, Floor(x) % Count);
        var face = 1 - tile.Line(edge, 0.007f);
        var colour = Mix(tile.Ink * 0.38f, wood.Colour * (0.9f + 0.1f * Step(0.007f, 0.013f, edge)), face);
        return new Texel(colour, 2 * Step(0.005f, 0.011f, edge) + wood.Height, float.Lerp(1, wood.Roughness, face));
    }
}
