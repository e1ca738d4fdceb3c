/*
 * Fills a door like other finishes, but names it by model and coating and gives a door without a
 * product id a standard size.
 */
namespace Korvela.Mat;

public sealed class DoorMaterialInfo : MaterialInfo
{
    static readonly Vector3 standardLeaf = new(80, 3, 200);

    public DoorMaterialInfo() { }

    public DoorMaterialInfo(LoadedMaterialData entry) : base(entry) { }

    public override MaterialType Type => MaterialType.Door;

    public override void Init(LoadedMaterialData entry)
    {
        base.Init(entry);
        // An empty model or coating keeps the record's own name, set by the base.
        if (entry.HasRecord && entry.OtherData.custom_properties is { model: not "", coating_color: not "" } properties)
            m_MatName = $"{properties.model} {properties.coating_color}";
    }

    public override void SetTexture(MaterialTextureData maps)
    {
        base.SetTexture(maps);
        if (m_id == "")
            m_TexDimensions = standardLeaf;
    }
}
