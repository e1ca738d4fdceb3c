namespace Korvela.Platform;

/// <summary>
/// The shaders' names and properties. Every shader multiplies <c>_MainTex</c> by <c>_Color</c>, takes the texture scale of
/// <c>_MainTex</c> for all its maps, and shows <see cref="Highlight"/>. Any other name is drawn as <see cref="Lit"/>.
/// </summary>
public static class Shaders
{
    /// <summary>Opaque, in the room's light.</summary>
    public const string Lit = "Lit";

    /// <summary>The finish of a wall, a floor, a ceiling or a door; drawn as <see cref="Lit"/>.</summary>
    public const string Surface = "Custom/2595";

    /// <summary>The finish of a baseboard; drawn as <see cref="Lit"/>.</summary>
    public const string Baseboard = "Tulvar/CustomPBS2603";

    /// <summary>Opaque, in exactly its own colour: daylight, a screen, a lamp.</summary>
    public const string Unlit = "Unlit";

    /// <summary>Unlit and blended by its alpha over what lies behind: glass, a soft shadow.</summary>
    public const string Transparent = "Transparent";

    /// <summary>As <see cref="Transparent"/>, but seen from both sides and through everything.</summary>
    public const string Overlay = "Overlay";

    /// <summary>A colour laid over the finished surface as strongly as its alpha says; clear when unset.</summary>
    public const string Highlight = "_HighlightColor";

    /// <summary>A colour added to a lit surface.</summary>
    public const string Emission = "_EmissionColor";

    /// <summary>Green is up.</summary>
    public const string NormalMap = "_BumpMap";

    public const string NormalScale = "_BumpScale";

    /// <summary>White is matt.</summary>
    public const string RoughnessMap = "_GlossMap";

    /// <summary>The strength of reflections, from 0 (when unset) to 1.</summary>
    public const string GlossScale = "_GlossScale";

    /// <summary>The sharpness of reflections, from 0 to 1.</summary>
    public const string Shininess = "_Shininess";

    /// <summary>Turns the maps on the surface, in radians.</summary>
    public const string TurnAngle = "_TurnAngle";

    public static RenderMaterial LitColor(Color color, float gloss = 0) =>
        new RenderMaterial(Lit) { Color = color }.SetFloat(GlossScale, gloss);
}
