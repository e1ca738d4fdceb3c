using SkiaSharp;

namespace Korvela.Platform;

/// <summary>
/// An unchanging picture. It keeps its encoded bytes, so it is saved without encoding it again,
/// and its pixels can be dropped and decoded anew. A texture may be made on any thread.
/// </summary>
public sealed class Texture : Asset
{
    const long MostPixels = 120_000_000;
    const int LongestSide = 20_000;
    const int JpegQuality = 92;

    static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    SKImage? image;
    SKImage? uploaded;
    byte[]? encoded;
    byte[]? jpeg;

    Texture(SKImage image, byte[]? encoded)
    {
        (this.image, this.encoded, Width, Height) = (image, encoded, image.Width, image.Height);
        if (encoded is not null)
            DecodedPictures.Add(this);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels, as RGBA with the top row first. For the main thread, and not to be kept beyond the frame.</summary>
    public SKImage Image
    {
        get
        {
            LastUsedFrame = Clock.Frame;
            if (image is null)
            {
                // A list decodes its icons again as they scroll into view; read through a stream, each would leave some
                // two kilobytes of wrappers on the heap.
                using var data = SKData.CreateCopy(encoded!);
                using var codec = SKCodec.Create(data);
                image = ReadPixels(codec)!;
                DecodedPictures.Add(this);
            }
            return image;
        }
    }

    /// <summary>What a canvas draws: on a graphics processor's canvas, a copy in its memory, which outlives the pixels.</summary>
    public SKImage ImageFor(SKCanvas canvas)
    {
        if (encoded is null || canvas.Context is not GRContext graphics)
            return Image;
        LastUsedFrame = Clock.Frame;
        // The pixels stay until the budget lets them go: the room may be about to upload them too.
        uploaded ??= Image.ToTextureImage(graphics, mipmapped: true, budgeted: false);
        return uploaded;
    }

    /// <summary>The picture as a JPEG file: the very bytes that it was read from, when those were one.</summary>
    public byte[] Jpeg => jpeg ??= encoded is [0xFF, 0xD8, ..] ? encoded : Encode(Image, SKEncodedImageFormat.Jpeg);

    internal long LastUsedFrame { get; private set; } = Clock.Frame;

    /// <summary>
    /// Reads a picture file, turned upright by its EXIF orientation and scaled down to <paramref name="maxSide"/>.
    /// Null when the bytes are not a whole picture or claim an absurd size.
    /// </summary>
    public static Texture? Decode(byte[] bytes, int maxSide = int.MaxValue)
    {
        using var codec = SKCodec.Create(new MemoryStream(bytes));
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > LongestSide ||
            (long)codec.Info.Width * codec.Info.Height > MostPixels || ReadPixels(codec) is not { } pixels)
            return null;
        float excess = Math.Max(1, Math.Max(pixels.Width, pixels.Height) / (float)maxSide);
        if (excess == 1 && codec.EncodedOrigin == SKEncodedOrigin.TopLeft)
            return new Texture(pixels, bytes);
        using (pixels)
        {
            bool sideways = codec.EncodedOrigin >= SKEncodedOrigin.LeftTop;
            var (width, height) = sideways ? (pixels.Height, pixels.Width) : (pixels.Width, pixels.Height);
            var fitted = Redrawn(pixels, Side(width), Side(height), codec.EncodedOrigin);
            bool opaque = codec.Info.AlphaType == SKAlphaType.Opaque;
            return new Texture(fitted, Encode(fitted, opaque ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png));
        }

        int Side(int length) => Math.Max(1, (int)MathF.Round(length / excess));
    }

    /// <summary>A picture drawn in code, on a canvas whose origin is its top left.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint) => new(Draw(width, height, paint), null);

    /// <summary>From four bytes a pixel, the top row first.</summary>
    public static Texture FromRgba(int width, int height, ReadOnlySpan<byte> pixels) =>
        new(SKImage.FromPixelCopy(Format(width, height), pixels), null);

    public Texture Resized(int width, int height) => new(Redrawn(Image, width, height, SKEncodedOrigin.TopLeft), null);

    /// <summary>Lets the decoded pixels go, once they are copied elsewhere, when they can be decoded again.</summary>
    public void ForgetPixels()
    {
        if (encoded is null)
            return;
        image?.Dispose();
        image = null;
    }

    /// <summary>The bytes that its decoded and uploaded copies hold.</summary>
    internal long CopiedBytes => (image is null ? 0 : 4L * Width * Height) + (uploaded is null ? 0 : 16L * Width * Height / 3);

    internal void DropCopies()
    {
        ForgetPixels();
        uploaded?.Dispose();
        uploaded = null;
    }

    static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    static SKImage? ReadPixels(SKCodec codec)
    {
        using var bitmap = new SKBitmap();
        if (!bitmap.TryAllocPixels(Format(codec.Info.Width, codec.Info.Height)) ||
            codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    static SKImage Draw(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(Format(width, height));
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    static SKImage Redrawn(SKImage source, int width, int height, SKEncodedOrigin origin) => Draw(width, height, canvas =>
    {
        canvas.Scale(width, height);
        canvas.Concat(Uprighting(origin));
        canvas.DrawImage(source, new SKRect(0, 0, 1, 1), smooth);
    });

    /// <summary>Maps the unit square of a stored picture onto the unit square of the upright one.</summary>
    static SKMatrix Uprighting(SKEncodedOrigin origin) => origin switch
    {
        SKEncodedOrigin.TopRight => new(-1, 0, 1, 0, 1, 0, 0, 0, 1),
        SKEncodedOrigin.BottomRight => new(-1, 0, 1, 0, -1, 1, 0, 0, 1),
        SKEncodedOrigin.BottomLeft => new(1, 0, 0, 0, -1, 1, 0, 0, 1),
        SKEncodedOrigin.LeftTop => new(0, 1, 0, 1, 0, 0, 0, 0, 1),
        SKEncodedOrigin.RightTop => new(0, -1, 1, 1, 0, 0, 0, 0, 1),
        SKEncodedOrigin.RightBottom => new(0, -1, 1, -1, 0, 1, 0, 0, 1),
        SKEncodedOrigin.LeftBottom => new(0, 1, 0, -1, 0, 1, 0, 0, 1),
        _ => SKMatrix.Identity,
    };

    static byte[] Encode(SKImage picture, SKEncodedImageFormat format)
    {
        using var data = picture.Encode(format, JpegQuality);
        return data.ToArray();
    }
}
