/*
 * Carries the pack area and the diagonal flag of two board coverings, laminate and PVC, through
 * catalogue filling, saving and restoring. Each override calls the base first and then handles its
 * own two fields, so the sealed classes differ only in the Type they report.
 */
namespace Korvela.Mat;

/// <summary>A floor covering of boards that are sold by the pack.</summary>
public abstract class BoardMaterialInfo : MaterialInfo
{
    /// <summary>Square metres in one pack.</summary>
    public float m_PackArea;
    /// <summary>
    /// A catalogue entry does not carry it, so Init on a restored material keeps the saved value.
    /// </summary>
    public bool IsDiagonal;

    protected BoardMaterialInfo() { }

    protected BoardMaterialInfo(LoadedMaterialData entry) : base(entry) =>
        m_PackArea = entry.HasRecord ? entry.OtherData.pack_area : 2;

    public float PackArea => m_PackArea;

    public override void Init(LoadedMaterialData entry)
    {
        base.Init(entry);
        // Has to follow the base call, which sets m_basicShaderName for an entry with a record.
        m_Shader = m_turnableShaderName;
        if (entry.HasRecord)
            m_PackArea = entry.OtherData.pack_area;
    }

    public override void InitBySave(SaveMaterialObject save, Texture? diffuse, Texture? normal, Texture? roughness)
    {
        base.InitBySave(save, diffuse, normal, roughness);
        (m_PackArea, IsDiagonal) = (save.packArea, save.isDiagonal);
    }

    public override SaveMaterialObject GenerateSave()
    {
        var save = base.GenerateSave();
        (save.packArea, save.isDiagonal) = (m_PackArea, IsDiagonal);
        return save;
    }
}

public sealed class LaminateMaterialInfo : BoardMaterialInfo
{
    public LaminateMaterialInfo() { }

    public LaminateMaterialInfo(LoadedMaterialData entry) : base(entry) { }

    public override MaterialType Type => MaterialType.Laminate;
}

public sealed class PvcMaterialInfo : BoardMaterialInfo
{
    public PvcMaterialInfo() { }

    public PvcMaterialInfo(LoadedMaterialData entry) : base(entry) { }

    public override MaterialType Type => MaterialType.Pvc;
}
