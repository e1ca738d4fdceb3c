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
        var pictures = Enumerable.Range(0, 10).Select(_ => Texture.Decode(file.ToArray())!).ToList();
        Step(5);
        _ = pictures[0].Image;
        Step();
        long kept = pictures.Sum(picture => picture.CopiedBytes);
        Assert.InRange(kept, 1, 24 << 20);
        Assert.NotEqual(0, pictures[0].CopiedBytes);
        Assert.Equal(0, pictures[1].CopiedBytes);
        Assert.InRange(SKBitmap.FromImage(pictures[1].Image).GetPixel(9, 9).Green, SKColors.OliveDrab.Green - 2, SKColors.OliveDrab.Green + 2);
    }
}
