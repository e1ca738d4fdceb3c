/*
 * Compares Cielab with known figures in two ways: the CIEDE2000 difference of two given colours,
 * and the Lab values reached from screen channels by way of Linear and FromLinear.
 */
using Korvela.Bench;

namespace Korvela.Tests;

public sealed class CielabTests
{
    // Published reference pairs: a blue's hue, greys, both sides of the red axis, a hue that wraps past 0, far pairs, and a
    // near-black one.
    [Theory]
    [InlineData(50, 2.6772, -79.7751, 50, 0, -82.7485, 2.0425)]
    [InlineData(50, -1.3802, -84.2814, 50, 0, -82.7485, 1.0000)]
    [InlineData(50, 0, 0, 50, -1, 2, 2.3669)]
    [InlineData(50, -1, 2, 50, 0, 0, 2.3669)]
    [InlineData(50, 2.49, -0.001, 50, -2.49, 0.0009, 7.1792)]
    [InlineData(50, 2.49, -0.001, 50, -2.49, 0.0011, 7.2195)]
    [InlineData(50, -0.001, 2.49, 50, 0.0011, -2.49, 4.7461)]
    [InlineData(50, 2.5, 0, 73, 25, -18, 27.1492)]
    [InlineData(50, 2.5, 0, 61, -5, 29, 22.8977)]
    [InlineData(50, 2.5, 0, 50, 3.1736, 0.5854, 1.0000)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    [InlineData(2.0776, 0.0795, -1.135, 0.9033, -0.0636, -0.5514, 0.9082)]
    public void DeltaE2000MatchesTheReferencePairs(
        double l1, double a1, double b1, double l2, double a2, double b2, double expected)
    {
        var (first, second) = (new Cielab(l1, a1, b1), new Cielab(l2, a2, b2));
        // Four decimals are needed to tell the formula's branches apart: moving b2 from 0.0009 to
        // 0.0011 turns 7.1792 into 7.2195, as the mean hue flips to the other side.
        Assert.Equal(expected, first.DeltaE2000(second), 4);
        // The difference has to be symmetric, so the swapped pair gives the same number.
        Assert.Equal(expected, second.DeltaE2000(first), 4);
    }

    [Theory]
    [InlineData(1, 1, 1, 100, 0, 0)]
    [InlineData(1, 0, 0, 53.2408, 80.0925, 67.2032)]
    [InlineData(0, 0, 1, 32.2970, 79.1875, -107.8602)]
    [InlineData(0.5, 0.5, 0.5, 53.3890, 0, 0)]
    public void AScreenColourHasItsKnownLab(double red, double green, double blue, double l, double a, double b)
    {
        // Channels must be made linear first: 0.5 becomes about 0.214, which gives L 53.39, while
        // an unconverted 0.5 would give about 76.
        var lab = Cielab.FromLinear(Cielab.Linear(red), Cielab.Linear(green), Cielab.Linear(blue));
        Assert.Equal(l, lab.L, 0.01);
        Assert.Equal(a, lab.A, 0.01);
        Assert.Equal(b, lab.B, 0.01);
    }
}
