using SkiaSharp;

namespace Korvela.Platform;

public enum ImageFit { Cover, Contain, Stretch }

public readonly record struct Shadow(Color Color, float Blur, float Drop);

/// <summary>A rounded box in its colour, with a picture over that colour if it has one.</summary>
public sealed class UiImage : UiGraphic
{
    static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    // The rounded corners that a picture is cut to, set again for each picture: a shader a drawing would be garbage.
    static readonly SKRoundRect corners = new();
    static readonly Dictionary<float, SKMaskFilter> blurs = [];

    public UiImage() => BlocksPointer = true;

    public Texture? Texture { get; set => Repaint(ref field, value); }

    public ImageFit Fit { get; set => Repaint(ref field, value); }

    public float Radius { get; set => Repaint(ref field, value); }

    public Color BorderColor { get; set => Repaint(ref field, value); }

    public float BorderWidth { get; set => Repaint(ref field, value); }

    public Shadow? Shadow { get; set => Repaint(ref field, value); }

    /// <summary>How much of the width is drawn, from the left: 0 to 1.</summary>
    public float FillAmount { get; set => Repaint(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>
    /// Canvas units kept free round the picture. A picture set in from the edges keeps its own corners, so that a door or
    /// a swatch is seen to end where it ends.
    /// </summary>
    public float Inset { get; set => Repaint(ref field, Math.Max(0, value)); }

    protected internal override void Draw(SKCanvas canvas, Vector2 size)
    {
        var box = SKRect.Create(size.X * FillAmount, size.Y);
        float radius = Math.Min(Radius, Math.Min(box.Width, box.Height) / 2);
        if (Shadow is { } shadow)
        {
            var paint = Fill(shadow.Color);
            paint.MaskFilter = BlurOf(shadow.Blur);
            canvas.DrawRoundRect(SKRect.Create(0, shadow.Drop, box.Width, box.Height), radius, radius, paint);
        }
        if (Color.A > 0)
            canvas.DrawRoundRect(box, radius, radius, Fill(Color));
        if (Texture.IsPresent())
            DrawPicture(canvas, Texture, size, box, radius);
        if (BorderWidth > 0 && BorderColor.A > 0)
        {
            float half = BorderWidth / 2;
            canvas.DrawRoundRect(SKRect.Inflate(box, -half, -half), radius - half, radius - half,
                Stroke(BorderColor, BorderWidth));
        }
    }

    // The theme has a few shadows, each blurred alike wherever it falls.
    static SKMaskFilter BlurOf(float blur)
    {
        if (!blurs.TryGetValue(blur, out var filter))
            blurs[blur] = filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2);
        return filter;
    }

    void DrawPicture(SKCanvas canvas, Texture texture, Vector2 size, SKRect box, float radius)
    {
        var (pixels, area) = (new Vector2(texture.Width, texture.Height), Vector2.Max(size - new Vector2(2 * Inset), Vector2.Zero));
        var scale = area / pixels;
        if (Fit != ImageFit.Stretch)
            scale = new Vector2(Fit == ImageFit.Cover ? Math.Max(scale.X, scale.Y) : Math.Min(scale.X, scale.Y));
        var corner = new Vector2(Inset) + (area - pixels * scale) / 2;
        var placed = OnWholePixels(canvas, SKRect.Create(corner.X, corner.Y, pixels.X * scale.X, pixels.Y * scale.Y));
        corners.SetRect(Inset > 0 ? box : SKRect.Intersect(box, placed), radius, radius);
        int saved = canvas.Save();
        canvas.ClipRoundRect(corners, SKClipOperation.Intersect, antialias: true);
        canvas.DrawImage(texture.ImageFor(canvas), placed, smooth, Fill(Color.White));
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// The place moved to the nearest whole pixels of the screen: a picture that begins between two pixels is blurred
    /// over both of them.
    /// </summary>
    static SKRect OnWholePixels(SKCanvas canvas, SKRect placed)
    {
        var matrix = canvas.TotalMatrix;
        bool plain = matrix.SkewX == 0 && matrix.SkewY == 0 && matrix.Persp0 == 0 && matrix.Persp1 == 0;
        return plain && matrix.TryInvert(out var back) ? back.MapRect(SKRectI.Round(matrix.MapRect(placed))) : placed;
    }
}

/// <summary>An arc that runs clockwise from the top.</summary>
public sealed class UiRing : UiGraphic
{
    public float Thickness { get; set => Repaint(ref field, value); } = 8;

    /// <summary>Drawn all the way round, under the arc.</summary>
    public Color TrackColor { get; set => Repaint(ref field, value); }

    public float FillAmount { get; set => Repaint(ref field, Math.Clamp(value, 0, 1)); } = 1;

    protected internal override void Draw(SKCanvas canvas, Vector2 size)
    {
        float radius = (Math.Min(size.X, size.Y) - Thickness) / 2;
        canvas.Translate(size.X / 2, size.Y / 2);
        canvas.DrawCircle(0, 0, radius, Stroke(TrackColor, Thickness));
        canvas.DrawArc(new SKRect(-radius, -radius, radius, radius), -90, 360 * FillAmount, false, Stroke(Color, Thickness));
    }
}
