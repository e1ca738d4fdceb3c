/*
 * Paints a blurred view once, when the class is first used, and wraps it in an unlit material, so
 * the room's lamps do not affect it. Painting goes from far to near: sky, clouds, houses, then
 * three rows of trees. All share one paint, whose colour and blur Use resets for each group, and
 * one seeded generator, which makes the view the same every time.
 */
using SkiaSharp;

namespace Korvela;

/// <summary>The view from a window: a bright sky over hazy houses and trees, out of focus.</summary>
static class Daylight
{
    const int Width = 384, Height = 288;

    public static RenderMaterial Material { get; } =
        new RenderMaterial(Shaders.Unlit).SetTexture(RenderMaterial.MainTexture, Texture.Paint(Width, Height, Paint));

    static void Paint(SKCanvas canvas)
    {
        var random = new Random(11);
        using var sky = SKShader.CreateLinearGradient(
            new(0, 0), new(0, Height), [new(0xFF9CC8F0), new(0xFFCFE5F8), new(0xFFF5F8F6)],
            [0, 0.45f, 0.8f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = sky, IsAntialias = true };
        canvas.DrawPaint(paint);
        // The gradient must go, since a shader would override the colours set from here on.
        paint.Shader = null;

        Use(0xA0FFFFFF, blur: 7);
        foreach (var (x, y) in new[] { (70, 62), (250, 40), (320, 112), (160, 128) })
        {
            for (int i = 0; i < 6; i++)
                canvas.DrawOval(x + random.Next(-34, 34), y + random.Next(-6, 6), random.Next(14, 30), random.Next(5, 11), paint);
        }

        // Houses start left of the edge so that no gap opens there. Their height runs past the
        // bottom, where the trees cover them.
        for (int x = -8; x < Width; x += random.Next(30, 58))
        {
            Use(random.Next(2) == 0 ? 0xFFD6E0EA : 0xFFE1E6EB, blur: 1.2f);
            canvas.DrawRect(x, random.Next(172, 214), random.Next(22, 40), Height, paint);
        }

        // Each nearer row is lower and darker. Adding the level inside the sine shifts the wave,
        // so that the treetops of the rows do not line up.
        foreach (var (colour, level) in new[] { (0xFFC3D8BE, 240), (0xFFAAC99F, 262), (0xFF93BA87, 286) })
        {
            Use(colour, blur: 2);
            canvas.DrawRect(-10, level, Width + 20, Height, paint);
            for (int x = 0; x < Width; x += 5)
                canvas.DrawCircle(x, level - 9 * MathF.Sin(x / 19f + level) + random.Next(-7, 7), random.Next(6, 15), paint);
        }

        void Use(uint colour, float blur) =>
            (paint.Color, paint.MaskFilter) = (colour, SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur));
    }
}
