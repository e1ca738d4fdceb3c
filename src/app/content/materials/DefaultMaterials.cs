/*
 * Builds the finishes of a bare room once each and hands out the same instances, since a getter
 * that made a new one would break comparison by identity. The concretes share one picture and
 * differ in tint.
 */
namespace Korvela;

/// <summary>What an undressed room wears. They need no scene, are no products, and are told from others by identity.</summary>
public static class DefaultMaterials
{
    public static WallpaperMaterialInfo Concrete { get; } = Bare(Color.Hex(0xEEEBE6));

    public static WallpaperMaterialInfo ConcreteFloor { get; } = Bare(Color.Hex(0xD2CEC8));

    public static WallpaperMaterialInfo ConcreteCeiling { get; } = Bare(Color.Hex(0xFDFCFA));

    public static BaseboardMaterialInfo DefaultBaseBoard { get; } = new()
    {
        m_MatName = Consts.nameDefaultBaseboard,
        m_Color = Color.Hex(0xF6F5F2),
        m_RougScale = 0.3f,
        length = 250,
        height = 7,
    };

    public static PaintMaterialInfo NoPaint { get; } = new() { m_MatName = Consts.nameDefaultMaterial, m_Color = Color.White };

    /// <summary>
    /// The name is the one NoPaint also bears, so it cannot tell these materials apart. The
    /// dimensions repeat the picture every 2 m.
    /// </summary>
    static WallpaperMaterialInfo Bare(Color tint) => new()
    {
        m_MatName = Consts.nameDefaultMaterial,
        m_Color = tint,
        m_Tex = ConcreteMap.Picture,
        m_TexDimensions = new(ConcreteMap.Metres, ConcreteMap.Metres, 0),
    };
}
