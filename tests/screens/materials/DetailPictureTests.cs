using SkiaSharp;

namespace Korvela.Tests;

public sealed class DetailPictureTests
{
    static readonly SKColor marker = new(230, 0, 200);

    /// <summary>
    /// A product's card shows its whole picture at the picture's own shape, clear of the frame's edge and corners, and as
    /// large as the frame allows: a door is tall, a baseboard long, a wallpaper square.
    /// </summary>
    [Theory]
    [InlineData("door", 410, 1024)]
    [InlineData("baseboard", 1024, 96)]
    [InlineData("laminate", 1024, 640)]
    [InlineData("wallpaper", 700, 700)]
    public void TheCardHoldsTheWholePictureAtItsShape(string type, int width, int height)
    {
        using var app = new Journey();
        app.OpenEditor(app.SampleRoom(0));
        app.TapSurface(wall: 1);
        // The wall wears a wallpaper, so its list opens at once.
        app.Tap("Материал");
        app.WaitUntil("the products", () => app.Products.Count > 0 && !app.IsWaiting);
        app.Settle();
        app.Tap(app.Products[0].GO);
        app.WaitForText("Выбрать");
        var record = new RawMaterialDataObject { _id = "pattern", type = type, name = "Проба" };
        var picture = Texture.Paint(width, height, canvas => canvas.Clear(marker));
        DetailMaterialUI.I.ShowProduct(new LoadedMaterialData(record) { diffuse = picture });
        foreach (var shape in new[] { Journey.Landscape, Journey.Portrait, Journey.Large })
        {
            app.Reshape(shape);
            var frame = DetailMaterialUI.I.m_TexImage.Rect.ScreenRect;
            var (top, left) = ((int)MathF.Round(shape.Y - frame.Max.Y), (int)MathF.Round(frame.X));
            using var screen = Drawn(shape);
            var shown = Marked(screen, left, top, (int)frame.Width, (int)frame.Height);
            string where = $"{type} at {shape}: {shown} in a frame of {frame.Width}×{frame.Height}";
            Assert.True(shown.Width > 0, where);
            Assert.True(shown.Left >= 4 && shown.Top >= 4 && shown.Right <= frame.Width - 4 && shown.Bottom <= frame.Height - 4,
                $"{where} touches its edge");
            // Each side may be a pixel off.
            Assert.True(Math.Abs((float)shown.Width * height - (float)shown.Height * width) <= width + height, $"{where} is out of shape");
            Assert.True(shown.Width >= frame.Width - 20 || shown.Height >= frame.Height - 20, $"{where} is smaller than it may be");
            foreach (var (x, y) in new[] { (shown.Left, shown.Top), (shown.Right - 1, shown.Top), (shown.Left, shown.Bottom - 1),
                         (shown.Right - 1, shown.Bottom - 1) })
                Assert.True(screen.GetPixel(left + x, top + y) == marker, $"{where} has lost its corner at {x}, {y}");
        }
    }

    static SKBitmap Drawn(Vector2 shape)
    {
        var screen = new SKBitmap(new SKImageInfo((int)shape.X, (int)shape.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(screen);
        Ui.Draw(canvas, 1);
        return screen;
    }

    /// <summary>The bounds of the marked pixels within a part of the screen, from that part's top left.</summary>
    static SKRectI Marked(SKBitmap screen, int left, int top, int width, int height)
    {
        var found = SKRectI.Empty;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (screen.GetPixel(left + x, top + y) == marker)
                    found = found.IsEmpty ? new SKRectI(x, y, x + 1, y + 1) : SKRectI.Union(found, new SKRectI(x, y, x + 1, y + 1));
            }
        }
        return found;
    }
}
