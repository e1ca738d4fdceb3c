using CsCheck;

namespace Korvela.Tests;

public sealed class MeasureLabelTests : EngineTest
{
    static readonly Vector2 label = new(62, 26);

    public MeasureLabelTests() => Host.ScreenSize = new(450, 800);

    /// <summary>
    /// Wherever the label wants to be, even off the window, it gets the free place nearest to that, found also far from
    /// it: at the target when that is free, just beside what is in the way, and in a corner that two widgets leave.
    /// </summary>
    [Theory]
    [InlineData(200, 400, 200, 400)]
    // Under a command row across the bottom: just above it, straight up from below the window.
    [InlineData(225, -300, 225, 113.5f)]
    // In the corner that the row and a column at the left leave.
    [InlineData(20, 20, 131.5f, 113.5f)]
    public void ALabelTakesTheNearestFreePlace(float x, float y, float expectedX, float expectedY)
    {
        List<Rect> blocked = [new(0, 0, 450, 100), new(0, 0, 100, 300)];
        var frame = MeasureSheet.NearestFree(new(x, y), label, blocked);
        Assert.NotNull(frame);
        Assert.Equal(new Vector2(expectedX, expectedY), frame.Value.Center, (a, b) => Vector2.Distance(a, b) < 0.01f);
    }

    /// <summary>A gap hardly taller than the label still takes it, rather than sending it to the far side of a bar.</summary>
    [Fact]
    public void ALabelFitsAGapOfItsOwnHeight()
    {
        var frame = MeasureSheet.NearestFree(new(225, 100), label, [new(0, 0, 450, 90), new(0, 116.2f, 450, 300)]);
        Assert.Equal(new Vector2(225, 103), frame!.Value.Center, (a, b) => Vector2.Distance(a, b) < 0.11f);
    }

    [Fact]
    public void AWindowWithNoRoomLeftHasNoPlace() =>
        Assert.Null(MeasureSheet.NearestFree(new(225, 400), label, [new(0, 0, 450, 400), new(0, 380, 450, 420)]));

    /// <summary>
    /// Among widgets scattered at random, the place found is free, in the window, and no free place on a fine grid over
    /// the window is nearer.
    /// </summary>
    [Fact]
    public void NoFreePlaceIsNearerThanTheOneFound()
    {
        var box = Gen.Select(Gen.Float[-20, 450], Gen.Float[-20, 800], Gen.Float[10, 300], Gen.Float[10, 300])
            .Select((x, y, width, height) => new Rect(x, y, width, height));
        Gen.Select(box.List[1, 8], Gen.Float[-400, 850], Gen.Float[-400, 1200]).Sample((blocked, x, y) =>
        {
            var target = new Vector2(x, y);
            var window = new Rect(new Vector2(Spacing.Small), Host.ScreenSize - new Vector2(2 * Spacing.Small));
            bool Free(Rect frame) => frame.X >= window.X && frame.Y >= window.Y && frame.Max.X <= window.Max.X &&
                frame.Max.Y <= window.Max.Y && !blocked.Exists(frame.Overlaps);
            var nearest = float.MaxValue;
            for (float cx = window.X + label.X / 2; cx <= window.Max.X - label.X / 2; cx += 2)
            {
                for (float cy = window.Y + label.Y / 2; cy <= window.Max.Y - label.Y / 2; cy += 2)
                {
                    if (Free(new Rect(new Vector2(cx, cy) - label / 2, label)))
                        nearest = Math.Min(nearest, Vector2.Distance(new(cx, cy), target));
                }
            }
            var found = MeasureSheet.NearestFree(target, label, blocked);
            if (found is not { } frame)
            {
                Assert.Equal(float.MaxValue, nearest);
                return;
            }
            Assert.True(Free(frame.Inflate(-0.01f)), $"{frame} is not free");
            Assert.True(Vector2.Distance(frame.Center, target) <= nearest + 1, $"{frame} is further than {nearest}");
        }, iter: 200, threads: 1);
    }
}
