/*
 * Supplies the materials that the furniture is drawn with. The palette is made once, when the
 * class is first used, and shared, so a change to one material shows wherever it is used. Shadow
 * instead makes a new texture and material on each call. The textures are painted in code: the
 * grain pixel by pixel, the screen picture and the shadows on a canvas.
 */
using SkiaSharp;

namespace Korvela;

/// <summary>One palette for all the furniture: oak, linen and muted accents, which sit well with any wallpaper.</summary>
static class FurnitureFinishes
{
    /// <summary>
    /// Must stay above Oak and Walnut: static initialisers run from top to bottom and Wood reads
    /// this field, which would otherwise still be null.
    /// </summary>
    static readonly Texture grain = PaintGrain();

    public static RenderMaterial Oak { get; } = Wood(nameof(Oak), 0xCFA877);

    public static RenderMaterial Walnut { get; } = Wood(nameof(Walnut), 0x7C563B);

    public static RenderMaterial Enamel { get; } = Plain(nameof(Enamel), 0xEFECE5, gloss: 0.3f);

    public static RenderMaterial Graphite { get; } = Plain(nameof(Graphite), 0x2C2D31, gloss: 0.4f);

    public static RenderMaterial Brass { get; } = Plain(nameof(Brass), 0xB9954F, gloss: 0.9f);

    public static RenderMaterial Linen { get; } = Plain(nameof(Linen), 0xF4F0E8);

    public static RenderMaterial Oatmeal { get; } = Plain(nameof(Oatmeal), 0xB9AD9C);

    public static RenderMaterial Slate { get; } = Plain(nameof(Slate), 0x566A7C);

    public static RenderMaterial Denim { get; } = Plain(nameof(Denim), 0x687E92);

    public static RenderMaterial Sage { get; } = Plain(nameof(Sage), 0x8A9E8B);

    public static RenderMaterial Ochre { get; } = Plain(nameof(Ochre), 0xD9A548);

    public static RenderMaterial Clay { get; } = Plain(nameof(Clay), 0xB8735A);

    /// <summary>Hills at dusk.</summary>
    public static RenderMaterial Screen { get; } = new RenderMaterial(Shaders.Unlit) { Name = nameof(Screen) }
        .SetTexture(RenderMaterial.MainTexture, Texture.Paint(384, 216, PaintLandscape));

    /// <summary>A blurred patch under a footprint, which fades out within <paramref name="blur"/> of its edge.</summary>
    public static (RenderMaterial Material, Vector2 Size) Shadow(Vector2 footprint, float blur, float darkness)
    {
        const int Pixels = 64;
        var size = footprint + new Vector2(2 * blur);
        var patch = Texture.Paint(Pixels, Pixels, canvas =>
        {
            // The patch is stretched over size, so metres turn into pixels separately on each
            // axis. A footprint of 2.1 by 0.92 with a blur of 0.2 has a size of 2.5 by 1.32 and an
            // edge of 5.12 by 9.7 pixels. That edge is 1 / 0.36 = 2.8 sigma wide, so the blur has
            // all but vanished at the rim.
            var sigma = new Vector2(blur * 0.36f * Pixels) / size;
            using var filter = SKImageFilter.CreateBlur(sigma.X, sigma.Y);
            using var paint = new SKPaint { Color = Color.Hex(0x1E1710).WithAlpha(darkness).ToSkia(), ImageFilter = filter };
            var edge = new Vector2(blur * Pixels) / size;
            canvas.DrawRect(new SKRect(edge.X, edge.Y, Pixels - edge.X, Pixels - edge.Y), paint);
        });
        var material = new RenderMaterial(Shaders.Transparent) { Name = nameof(Shadow) };
        return (material.SetTexture(RenderMaterial.MainTexture, patch), size);
    }

    static RenderMaterial Plain(string name, int rgb, float gloss = 0) =>
        new RenderMaterial(Shaders.Lit) { Name = name, Color = Color.Hex(rgb) }.SetFloat(Shaders.GlossScale, gloss);

    /// <summary>
    /// The grain is nearly white and takes its hue from the colour. It repeats after 1 / 0.6 = 1.67
    /// units of u but after 0.45 of v, which draws the streaks out along u.
    /// </summary>
    static RenderMaterial Wood(string name, int rgb) => Plain(name, rgb, gloss: 0.25f)
        .SetTexture(RenderMaterial.MainTexture, grain).SetTextureScale(RenderMaterial.MainTexture, new Vector2(0.6f, 2.2f));

    /// <summary>Wavy streaks along x that repeat without a seam.</summary>
    static Texture PaintGrain()
    {
        const int Side = 128;
        // The fixed seed gives the same grain on every run.
        var random = new Random(7);
        float[] streaks = [.. Enumerable.Range(0, Side).Select(_ => random.NextSingle())];
        var pixels = new byte[Side * Side * 4];
        for (int n = 0; n < Side * Side; n++)
        {
            var (x, y) = (MathF.Tau * (n % Side) / Side, MathF.Tau * (n / Side) / Side);
            // Whole numbers of waves fit the tile both ways, so opposite edges meet. The sines
            // reach down to -4.2; adding Side keeps row positive, as a negative index would throw.
            float row = Side + n / Side + 3 * MathF.Sin(x + 2 * y) + 1.2f * MathF.Sin(2 * x - 3 * y);
            float streak = float.Lerp(streaks[(int)row % Side], streaks[((int)row + 1) % Side], row % 1);
            float dark = 0.13f * streak * streak + 0.02f * (1 + MathF.Sin(MathF.Tau * 5 * row / Side));
            // Green and blue darken more than red, so the streaks look warm: a dark of 0.1 gives
            // 229, 224 and 219.
            for (int channel = 0; channel < 4; channel++)
                pixels[4 * n + channel] = (byte)(channel == 3 ? 255 : 255 * (1 - dark * (1 + 0.2f * channel)));
        }
        return Texture.FromRgba(Side, Side, pixels);
    }

    static void PaintLandscape(SKCanvas canvas)
    {
        using var sky = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, 150), [new(0xFF33507A), new(0xFF9C8BA6), new(0xFFF3C193)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = sky, IsAntialias = true };
        canvas.DrawPaint(paint);
        (paint.Shader, paint.Color) = (null, new SKColor(0xFFFFEBC8));
        // The shader has to be off the paint by now, or the disc would be filled with the gradient
        // instead of the colour.
        canvas.DrawCircle(262, 104, 17, paint);
        uint[] ridges = [0xFF86799A, 0xFF575B80, 0xFF343F60, 0xFF1D2842];
        // Ridges go from far to near, around heights 122, 144, 166 and 188, so later ones cover
        // earlier ones. The strips are 216 tall and run off the bottom of the picture.
        for (int i = 0; i < ridges.Length; i++)
        {
            paint.Color = ridges[i];
            for (int x = 0; x < 384; x++)
            {
                float top = 122 + 22 * i + 13 * MathF.Sin(x / (41f + 9 * i) + 2.3f * i) + 4 * MathF.Sin(x / 15f + 4 * i);
                canvas.DrawRect(x, top, 1, 216, paint);
            }
        }
    }
}
