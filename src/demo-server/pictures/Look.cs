using Korvela.DemoServer.Data;

namespace Korvela.DemoServer.Pictures;

/// <summary>All that a product's pictures depend on. The width and the height are the metres that one map covers.</summary>
sealed record Look(Pattern Pattern, Colourway Colours, double Width, double Height)
{
    public int Seed => (int)(Ids.Hash($"{Pattern} {Colours.Name}") & 0xfffff);
}
