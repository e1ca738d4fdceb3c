/*
 * Adds the coating type to a ceiling finish. A ceiling entry gives it as text, which also decides
 * the roughness scale, while a save holds it as a number.
 */
namespace Korvela.Mat;

/// <summary>
/// Saves store these numbers, Matt as 0 and Spec as 1, so reordering the names would change what
/// existing saves mean.
/// </summary>
public enum RoofMaterialType { Unknown = -1, Matt, Spec }

/// <summary>A ceiling finish.</summary>
public sealed class RoofMaterialInfo : MaterialInfo
{
    /// <summary>
    /// Starts as Matt, the zero value, until a ceiling entry or a save sets it.
    /// </summary>
    public RoofMaterialType m_RoofType;

    public RoofMaterialInfo() { }

    public RoofMaterialInfo(LoadedMaterialData entry) : base(entry) { }

    public override MaterialType Type => MaterialType.Roof;

    public RoofMaterialType RoofType => m_RoofType;

    public override void InitByCeilingData(LoadedCeilingData ceiling)
    {
        // Must run first: it sets m_RougScale to 0, which "glossy" then raises to 1.
        base.InitByCeilingData(ceiling);
        (m_RoofType, m_RougScale) = ceiling.otherData.coating switch
        {
            "matte" => (RoofMaterialType.Matt, 0),
            "glossy" => (RoofMaterialType.Spec, 1),
            _ => (RoofMaterialType.Unknown, 0),
        };
        if (m_RoofType == RoofMaterialType.Unknown)
            Log.Warning($"Unknown ceiling type: {ceiling.otherData.coating}");
    }

    public override void InitBySave(SaveMaterialObject save, Texture? diffuse, Texture? normal, Texture? roughness)
    {
        base.InitBySave(save, diffuse, normal, roughness);
        m_RoofType = (RoofMaterialType)save.roofType;
    }

    public override SaveMaterialObject GenerateSave()
    {
        var save = base.GenerateSave();
        save.roofType = (int)m_RoofType;
        return save;
    }
}
