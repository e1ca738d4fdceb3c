using static Korvela.Mat.CustomShaderProperties;

namespace Korvela.Mat;

public abstract partial class MaterialInfo
{
    bool IsPicture => m_MatName is Consts.namePhotoMaterial or Consts.nameImageMaterial;

    /// <summary>Whether a picture of this size has yet to be stretched in order to just cover the surface.</summary>
    public static bool PhotoSwitchCheck(Vector2 texture, Vector2 surface) =>
        surface.Y / surface.X <= texture.Y / texture.X ? texture.X != surface.X : texture.Y != surface.Y;

    /// <summary>A new render material, owned by the caller, for a surface whose texture coordinates are in metres.</summary>
    /// <param name="isShouldCheckPhoto">While the room is being built, fits a stretched picture to this very surface.</param>
    public RenderMaterial GetMaterial(Vector2 size, bool isShouldCheckPhoto = false)
    {
        if (isShouldCheckPhoto && !RoomPreparer.isPrepared && IsPicture && isSwitched && m_Tex is not null)
            return SwitchedPhotoMode(size).SwitchedPhotoMode(size).GetMaterial(size);
        var material = NewRenderMaterial(m_Shader, FormattableString.Invariant($"[Instance][({size.X:0.0}, {size.Y:0.0})]"))
            .SetTexture(normalTex, m_Nor)
            .SetTexture(rougTex, m_Roug);
        // A door's map covers the whole model once.
        return Type == MaterialType.Door
            ? material
            : material.SetTextureScale(mainTex, new Vector2(PerMetre(m_TexDimensions.X), PerMetre(m_TexDimensions.Y)));

        static float PerMetre(float metres) => metres == 0 ? 1 : 1 / metres;
    }

    public RenderMaterial GetMaterialForBaseboard() => NewRenderMaterial(Shaders.Baseboard, "[Baseboard Instance]");

    /// <summary>
    /// A new material of the same picture in the other mode: stretched to cover the surface once, with its proportions kept
    /// and the overflow cropped, or back at its natural size.
    /// </summary>
    public MaterialInfo SwitchedPhotoMode(Vector2 surface)
    {
        var switched = new WallpaperMaterialInfo { m_MatName = m_MatName, isSwitched = !isSwitched };
        switched.InitByTexture(m_Tex);
        if (!isSwitched && m_Tex is not null)
        {
            float ratio = m_Tex.Height / (float)m_Tex.Width;
            switched.m_TexDimensions = ratio < surface.Y / surface.X
                ? new Vector3(surface.Y / ratio, surface.Y, 0)
                : new Vector3(surface.X, surface.X * ratio, 0);
        }
        return switched;
    }

    RenderMaterial NewRenderMaterial(string shader, string label) =>
        new RenderMaterial(shader) { Name = m_Tex is null ? label : $"{m_Tex.Name} {label}" }
            .SetTexture(mainTex, m_Tex)
            .SetFloat(shininess, m_Shininess)
            .SetFloat(norStr, m_NormalScale)
            .SetFloat(rougStr, m_RougScale)
            .SetColor(color, m_Color)
            .SetColor(emission, m_EmissionColor);
}
