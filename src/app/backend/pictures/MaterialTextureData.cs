namespace Korvela;

/// <summary>A product's downloaded pictures. One that does not exist, or failed to download, is null.</summary>
public sealed class MaterialTextureData(
    TextureData? diffuse, TextureData? normal, TextureData? roughness, SpriteData? icon, RawMaterialDataObject? otherData)
    : IDisposable
{
    public TextureData? m_Diffuse = diffuse;
    public TextureData? m_Normal = normal;
    public TextureData? m_Roughness = roughness;
    public SpriteData? m_Icon = icon;
    public RawMaterialDataObject? m_OtherData = otherData;

    /// <summary>The error text of the first map that did not arrive; null while none failed.</summary>
    public string? failure;

    public MaterialTextureData(RawMaterialDataObject? otherData) : this(null, null, null, null, otherData) { }

    public Texture? Diffuse { get => m_Diffuse?.Texture; set => (m_Diffuse ??= new()).SetTexture(value); }

    public Texture? Normal { get => m_Normal?.Texture; set => (m_Normal ??= new()).SetTexture(value); }

    public Texture? Roughness { get => m_Roughness?.Texture; set => (m_Roughness ??= new()).SetTexture(value); }

    public Texture? Icon => m_Icon?.Sprite;

    public RawMaterialDataObject? OtherData => m_OtherData;

    public void Dispose()
    {
        m_Diffuse?.Dispose();
        m_Normal?.Dispose();
        m_Roughness?.Dispose();
        m_Icon?.Dispose();
    }
}
