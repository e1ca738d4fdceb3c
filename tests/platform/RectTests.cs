using CsCheck;

namespace Korvela.Tests;

public class RectTests
{
    static readonly Rect box = new(10, 20, 30, 10);

    [Theory]
    [InlineData(15, 25, 20, 26, true)]  // wholly inside
    [InlineData(0, 25, 50, 25, true)]   // straight through, both ends outside
    [InlineData(0, 0, 50, 50, true)]    // through, aslant
    [InlineData(25, 0, 25, 22, true)]   // up into it from below
    [InlineData(0, 0, 9, 40, false)]    // beside its left
    [InlineData(0, 35, 50, 35, false)]  // above it, along it
    [InlineData(0, 29.5f, 29.5f, 0, false)] // just past its corner
    [InlineData(40, 30, 60, 50, true)]  // from its corner
    [InlineData(5, 5, 5, 5, false)]     // a point outside
    [InlineData(12, 22, 12, 22, true)]  // a point inside
    public void ASegmentCrossesARectangleWhereAPointOfItLiesInside(float ax, float ay, float bx, float by, bool crosses)
    {
        Assert.Equal(crosses, box.Crosses(new(ax, ay), new(bx, by)));
        Assert.Equal(crosses, box.Crosses(new(bx, by), new(ax, ay)));
    }

    [Fact]
    public void AnEmptyRectangleIsCrossedByNothing() =>
        Assert.False(new Rect(10, 10, 0, 5).Crosses(new(0, 12), new(20, 12)));

    [Fact]
    public void ASegmentWithAPointInsideAlwaysCrosses()
    {
        var point = Gen.Float[-50, 50];
        Gen.Select(point, point, point, point).Sample((ax, ay, bx, by) =>
        {
            var (a, b) = (new Vector2(ax, ay), new Vector2(bx, by));
            bool sampled = Enumerable.Range(0, 101).Any(i => box.Inflate(-0.01f).Contains(Vector2.Lerp(a, b, i / 100f)));
            return !sampled || box.Crosses(a, b);
        });
    }
}
