/*
 * Keeps a shader's property values in one dictionary per value type, so a name can hold a float
 * and a colour independently. The setters all go through Set, which asks for a redraw only when
 * something changes and returns the material for chaining. Getters hand back a fallback for an
 * unset name without storing it.
 */
namespace Korvela.Platform;

/// <summary>A shader, chosen by name, with the values of its named properties.</summary>
public sealed class RenderMaterial(string shader) : Asset
{
    public const string MainColor = "_Color";
    public const string MainTexture = "_MainTex";

    Dictionary<string, float> floats = [];
    Dictionary<string, Color> colors = [];
    Dictionary<string, Texture?> textures = [];
    Dictionary<string, Vector2> textureScales = [];

    public string Shader => shader;

    public Color Color
    {
        get => GetColor(MainColor, Color.White);
        set => SetColor(MainColor, value);
    }

    /// <summary>
    /// Skips names set to null and repeats a texture set under two names. It reads the live
    /// dictionary, so adding a name while enumerating throws.
    /// </summary>
    public IEnumerable<Texture> Textures => textures.Values.OfType<Texture>();

    public float GetFloat(string name, float unset = 0) => floats.GetValueOrDefault(name, unset);

    public Color GetColor(string name, Color unset = default) => colors.GetValueOrDefault(name, unset);

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name).OrNull();

    /// <summary>The factor on the mesh's texture coordinates.</summary>
    public Vector2 GetTextureScale(string name) => textureScales.GetValueOrDefault(name, Vector2.One);

    public RenderMaterial SetFloat(string name, float value) => Set(floats, name, value);

    public RenderMaterial SetColor(string name, Color value) => Set(colors, name, value);

    public RenderMaterial SetTexture(string name, Texture? value) => Set(textures, name, value);

    public RenderMaterial SetTextureScale(string name, Vector2 value) => Set(textureScales, name, value);

    /// <summary>
    /// The dictionaries are new, so later sets on either material leave the other alone; the
    /// textures themselves are shared.
    /// </summary>
    public RenderMaterial Copy() => new(shader)
    {
        Name = Name,
        floats = new(floats),
        colors = new(colors),
        textures = new(textures),
        textureScales = new(textureScales),
    };

    RenderMaterial Set<T>(Dictionary<string, T> properties, string name, T value)
    {
        // A first value is stored even if it equals the type's default: after SetFloat(name, 0),
        // GetFloat(name, 1) gives 0, not 1.
        if (!properties.TryGetValue(name, out var old) || !EqualityComparer<T>.Default.Equals(old, value))
        {
            properties[name] = value;
            Redraw.Material(this);
        }
        return this;
    }
}
