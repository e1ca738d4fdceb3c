/*
 * Checks that decoded pixels are let go once they exceed a budget, and that a picture decodes them
 * again when its Image is read. Both tests encode a plain JPEG in memory, decode it into a Texture
 * and measure the cost, one by CopiedBytes and the other by what the thread allocates.
 */
using SkiaSharp;

namespace Korvela.Tests;

public sealed class PictureMemoryTests : EngineTest
{
    const int Side = 1024;

    [Fact]
    public void DecodedPicturesBeyondTheBudgetAreLetGoOldestFirstAndDecodedAgainWhenRead()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        surface.Canvas.Clear(SKColors.OliveDrab);
        using var snapshot = surface.Snapshot();
        using var file = snapshot.Encode(SKEncodedImageFormat.Jpeg, 90);
        // One a frame, so that each is older than the next.
        List<Texture> pictures = [];
        for (int i = 0; i < 10; i++, Step())
            pictures.Add(Texture.Decode(file.ToArray())!);
        Step(5);
        // Reading the oldest picture makes it the latest used, so it is held afterwards while the
        // second is not.
        _ = pictures[0].Image;
        Step();
        Assert.InRange(pictures.Sum(picture => picture.CopiedBytes), 1, DecodedPictures.Budget);
        Assert.Equal([true, false, true], new[] { pictures[0], pictures[1], pictures[^1] }.Select(p => p.CopiedBytes > 0));
        // JPEG is lossy, so the green may differ by two.
        Assert.InRange(SKBitmap.FromImage(pictures[1].Image).GetPixel(9, 9).Green, SKColors.OliveDrab.Green - 2, SKColors.OliveDrab.Green + 2);
    }

    [Fact]
    public void APictureDecodedAgainLeavesNextToNothingOnTheHeap()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        surface.Canvas.Clear(SKColors.OliveDrab);
        using var snapshot = surface.Snapshot();
        using var file = snapshot.Encode(SKEncodedImageFormat.Jpeg, 90);
        var picture = Texture.Decode(file.ToArray())!;
        // A list decodes its icons again as they scroll into view, so each time must cost the collector almost nothing.
        long most = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            picture.ForgetPixels();
            long before = GC.GetAllocatedBytesForCurrentThread();
            _ = picture.Image;
            most = Math.Min(most, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // A managed copy of the pixels at four bytes each would take 64 × 64 × 4 = 16384 bytes and
        // fail here.
        Assert.InRange(most, 0, 1024);
        Assert.Equal(64, picture.Image.Width);
    }
}
