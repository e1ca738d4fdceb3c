namespace Korvela.DemoServer.Pictures;

/// <summary>Composing and encoding whole pictures.</summary>
static class Picture
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static byte[] Jpeg(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        draw(surface.Canvas);
        return Jpeg(surface.Snapshot());
    }

    /// <summary>Encodes the image and disposes of it. Colour is kept at full resolution, which a normal map needs.</summary>
    public static byte[] Jpeg(SKImage image)
    {
        using (image)
        {
            using var pixels = image.PeekPixels();
            using var data = pixels.Encode(
                new SKJpegEncoderOptions(88, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore));
            return data!.ToArray();
        }
    }

    /// <summary>The look's diffuse map, repeating over a plane that is measured in metres.</summary>
    public static SKShader Covering(Look look, double pixelsPerMetre)
    {
        using var surface = new Surface(look, pixelsPerMetre);
        using var image = surface.Diffuse();
        var scale = SKMatrix.CreateScale((float)look.Width / image.Width, (float)look.Height / image.Height);
        return image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Smooth, scale);
    }

    public static void Fill(
        this SKCanvas canvas, SKRect rect, SKColor colour, float blur = 0, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint { Color = colour, IsAntialias = true, MaskFilter = softness, BlendMode = blend };
        canvas.DrawRect(rect, paint);
    }

    /// <summary>Fills with the shader, whose origin goes to the rectangle's corner.</summary>
    public static void Fill(this SKCanvas canvas, SKRect rect, SKShader shader)
    {
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.Save();
        canvas.Translate(rect.Location);
        canvas.DrawRect(SKRect.Create(rect.Size), paint);
        canvas.Restore();
    }

    /// <summary>Lays a colour over the rectangle that is strongest at one point and has died away at the other.</summary>
    public static void Fade(this SKCanvas canvas, SKRect rect, SKPoint from, SKPoint to, SKColor colour)
    {
        SKColor[] colours = [colour, colour.WithAlpha((byte)(colour.Alpha * 0.4f)),
            colour.WithAlpha((byte)(colour.Alpha * 0.1f)), colour.WithAlpha(0)];
        using var shader =
            SKShader.CreateLinearGradient(from - rect.Location, to - rect.Location, colours, SKShaderTileMode.Clamp);
        canvas.Fill(rect, shader);
    }
}
