/*
 * Describes a paint as a plain colour with a price for tinting. Init takes both from the catalogue
 * entry, and the price goes through saves beside the common fields.
 */
namespace Korvela.Mat;

public sealed class PaintMaterialInfo : MaterialInfo
{
    /// <summary>Roubles for tinting one litre.</summary>
    public float tinting_cost;

    public PaintMaterialInfo() { }

    public PaintMaterialInfo(LoadedMaterialData entry) : base(entry) =>
        tinting_cost = entry.HasRecord ? entry.OtherData.custom_properties.tinting_price : 0;

    public override MaterialType Type => MaterialType.Paint;

    public float coefMeterToLiter => Consts.coefMeterToLiter;

    public override void Init(LoadedMaterialData entry)
    {
        base.Init(entry);
        // The base has just taken the entry's picture, which would otherwise become the main
        // texture. The preview stays.
        m_Tex = null;
        // Has to follow the base call, which sets the colour to white.
        if (entry.HasRecord)
            (m_Color, tinting_cost) = (entry.Tint, entry.OtherData.custom_properties.tinting_price);
    }

    public override void InitBySave(SaveMaterialObject save, Texture? diffuse, Texture? normal, Texture? roughness)
    {
        base.InitBySave(save, diffuse, normal, roughness);
        tinting_cost = save.tinting_cost;
    }

    public override SaveMaterialObject GenerateSave()
    {
        var save = base.GenerateSave();
        save.tinting_cost = tinting_cost;
        return save;
    }
}
