using SkiaSharp;

namespace Korvela;

/// <summary>What doors and windows have in common. They are built on the wall's plane, with +z towards the room.</summary>
static class Joinery
{
    public const float CasingWidth = 0.06f;

    const float ShadowWidth = 0.05f;

    public static readonly RenderMaterial Enamel = Shaders.LitColor(Color.Hex(0xFBFAF7), 0.35f);

    /// <summary>The room's light casts no shadows, so what lies in a recess has a darker material.</summary>
    public static readonly RenderMaterial ShadedEnamel = Shaders.LitColor(Color.Hex(0xE3E2DF), 0.2f);

    /// <summary>Light, as a dark line thinner than a pixel would break into dashes.</summary>
    public static readonly RenderMaterial Seal = Shaders.LitColor(Color.Hex(0xBBBDBF));

    public static readonly RenderMaterial Steel = Shaders.LitColor(Color.Hex(0x8F9298), 1).SetFloat(Shaders.Shininess, 0.6f);

    // Darkest in its middle, so that nothing bleeds in where it repeats.
    static readonly RenderMaterial shadow = new RenderMaterial(Shaders.Transparent) { Color = Color.Black.WithAlpha(0.2f) }
        .SetTextureScale(RenderMaterial.MainTexture, new(1, 0.5f / ShadowWidth))
        .SetTexture(RenderMaterial.MainTexture, Texture.Paint(1, 64, canvas =>
        {
            for (int y = 0; y < 64; y++)
                canvas.DrawPoint(0, y, SKColors.White.WithAlpha((byte)(255 * MathF.Pow(1 - Math.Abs(y - 31.5f) / 31.5f, 2.5f))));
        }));

    static readonly Vector2[] casing =
    [
        new(0, 0), new(0, 0.044f), new(0.004f, 0.048f), new(0.014f, 0.048f), new(0.02f, 0.042f), new(0.046f, 0.039f),
        new(0.051f, 0.042f), new(0.056f, 0.042f), new(CasingWidth, 0.037f), new(CasingWidth, 0),
    ];

    /// <summary>A rectangle's corners, clockwise from its bottom left; left open, it lacks its bottom edge.</summary>
    public static Vector2[] Around(Vector2 min, Vector2 max, float inset = 0)
    {
        (min, max) = (min + new Vector2(inset), max - new Vector2(inset));
        return [min, new(min.X, max.Y), max, new(max.X, min.Y)];
    }

    /// <summary>A flat moulding with eased edges.</summary>
    public static Vector2[] Bar(float width, float depth, float ease = 0.004f) =>
        [new(0, 0), new(0, depth - ease), new(ease, depth), new(width - ease, depth), new(width, depth - ease), new(width, 0)];

    /// <summary>The trim inside a clockwise path, with its shadow on the wall.</summary>
    public static void Casing(this ModelBuilder model, params Vector2[] path)
    {
        model[Enamel].Extrude(casing, path);
        model.Shadow(path);
    }

    /// <summary>A soft shadow on the wall, outside a clockwise path.</summary>
    public static void Shadow(this ModelBuilder model, params Vector2[] path) =>
        model[shadow].Extrude([new(-ShadowWidth, 0.002f), new(0, 0.002f)], path);

    /// <summary>A plain face between two corners, at a distance from the wall.</summary>
    public static void Sheet(this MeshBuilder mesh, Vector2 min, Vector2 max, float depth, (Vector2, Vector2)? crop = null) =>
        mesh.Quad(new((min + max) / 2, depth), new(min.X - max.X, 0, 0), new(0, max.Y - min.Y, 0), crop);

    /// <summary>A lever on a short spindle.</summary>
    public static void Lever(this MeshBuilder mesh, Vector3 foot, Vector3 grip)
    {
        var elbow = foot + new Vector3(0, 0, 0.04f);
        mesh.Cylinder(foot, elbow, 0.008f, sides: 8)
            .Box(elbow + grip * 0.42f, Vector3.Abs(grip) + new Vector3(0.018f, 0.018f, 0.013f), 0.006f);
    }
}
