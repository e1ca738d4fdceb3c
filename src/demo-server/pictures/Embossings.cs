/*
 * Builds the function that gives colour, height and roughness for each point of a white paper.
 * Painter picks a relief function once, and the closure it returns turns that one number into all
 * three properties. Frequencies are whole numbers, so each pattern meets itself at the edges of
 * the tile.
 */
namespace Korvela.DemoServer.Pictures;

/// <summary>White papers for painting, which are all relief.</summary>
static class Embossings
{
    public static Painter Painter(Tile tile)
    {
        Func<float, float, float> relief = tile.Pattern switch
        {
            Pattern.Weave => Weave,
            Pattern.Stucco => (u, v) => Step(-0.08f, 0.1f, Noise.TiledClouds(u, v, 36, 3, 1)),
            Pattern.Twill => (u, v) => Ridge(v * 56 + 7 * ToEdge(u * 8)) * Step(0, 0.03f, ToEdge(u * 16)),
            Pattern.Rain => (u, v) => Step(-0.3f, 0.5f, Noise.Tiled(u + 0.002f * Noise.Tiled(u, v, 30, 20, 2), v, 150, 13, 1)),
            Pattern.Diamonds => (u, v) => Ridge(8 * (ToEdge(u * 6) + ToEdge(v * 4))),
            _ => (u, v) => MathF.Max(Chips(u + v, v - u, 1), MathF.Max(Chips(u, v, 2), Chips(v, u, 3))),
        };
        return (u, v) =>
        {
            var height = relief(u, v);
            // The hollows are a shade darker, so the pattern still shows under paint and in flat light.
            var colour = tile.Ground * (0.965f + 0.035f * height);
            return new Texel(colour, 0.8f * height + 0.04f * Noise.Tiled(u, v, 330, 330, 4), 0.92f - 0.12f * height);
        };
    }

    static float Weave(float u, float v)
    {
        const int Threads = 64;
        var (x, y) = (u * Threads, v * Threads);
        // Neighbouring cells swap the two directions, as threads pass over and under. The thread
        // count must stay even for this to match across the edge.
        var (along, across) = (Floor(x) + Floor(y)) % 2 == 0 ? (x, y) : (y, x);
        return MathF.Sqrt(2 * ToEdge(across)) * (0.55f + 0.9f * ToEdge(along)) * (0.9f + 0.1f * Noise.Tiled(u, v, 40, 40, 1));
    }

    static float Ridge(float phase) => Step(0.05f, 0.4f, ToEdge(phase));

    static float Chips(float u, float v, int seed) => Step(0.55f, 0.95f, Noise.Tiled(u, v, 120, 55, seed));
}
