/*
 * Adds the roll size to a finish and carries it through catalogue filling and saves. Wallpaper for
 * painting inherits all of this and differs only in its Type. MaterialInfo also creates the plain
 * class for pictures and for unknown kinds.
 */
namespace Korvela.Mat;

public class WallpaperMaterialInfo : MaterialInfo
{
    /// <summary>A roll's width and length, in metres.</summary>
    public Vector2 m_PackDimensions;

    /// <summary>
    /// The roll size stays zero until Init or InitBySave sets it; InitByTexture does not.
    /// </summary>
    public WallpaperMaterialInfo() { }

    public WallpaperMaterialInfo(LoadedMaterialData entry) : base(entry) => m_PackDimensions = RollOf(entry);

    public override MaterialType Type => MaterialType.Wallpaper;

    public Vector2 PackDimensions => m_PackDimensions;

    public override void Init(LoadedMaterialData entry)
    {
        base.Init(entry);
        m_PackDimensions = RollOf(entry);
    }

    public override void InitBySave(SaveMaterialObject save, Texture? diffuse, Texture? normal, Texture? roughness)
    {
        base.InitBySave(save, diffuse, normal, roughness);
        m_PackDimensions = save.packDimensions;
    }

    public override SaveMaterialObject GenerateSave()
    {
        var save = base.GenerateSave();
        save.packDimensions = m_PackDimensions;
        return save;
    }

    /// <summary>
    /// Init uses this too, so an entry without a record resets the roll to 1 by 10 although the
    /// base leaves its fields alone.
    /// </summary>
    static Vector2 RollOf(LoadedMaterialData entry) => entry.HasRecord ? entry.OtherData.pack_dimensions : new Vector2(1, 10);
}

/// <summary>Wallpaper for painting.</summary>
public sealed class WFPMaterialInfo : WallpaperMaterialInfo
{
    public WFPMaterialInfo() { }

    public WFPMaterialInfo(LoadedMaterialData entry) : base(entry) { }

    public override MaterialType Type => MaterialType.WFP;
}
