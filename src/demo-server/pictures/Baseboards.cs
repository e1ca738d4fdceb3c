namespace Korvela.DemoServer.Pictures;

static class Baseboards
{
    /// <summary>The board's face, endless along its length, with a bead under its rounded top edge.</summary>
    public static Painter Painter(Tile tile) => (u, v) =>
    {
        var wood = Wood.Looped(tile, u, tile.Width, v * tile.Height, 1);
        var groove = Step(0.07f, 0, MathF.Abs(v - 0.24f));
        return wood with { Colour = wood.Colour * (1 - 0.07f * groove), Height = wood.Height - 1.2f * groove };
    };
}
