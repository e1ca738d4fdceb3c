/*
 * Adds the roll widths to the common finish and carries them through catalogue filling, saving and
 * restoring.
 */
namespace Korvela.Mat;

public sealed class LinoleumMaterialInfo : MaterialInfo
{
    /// <summary>The widths in which the roll is sold, in metres.</summary>
    public List<float> m_WidthList = [];

    public LinoleumMaterialInfo() { }

    public LinoleumMaterialInfo(LoadedMaterialData entry) : base(entry) =>
        m_WidthList = entry.HasRecord ? entry.OtherData.width_list : [2, 2.5f, 3, 3.5f, 4, 5];

    public override MaterialType Type => MaterialType.Linoleum;

    public IReadOnlyList<float> WidthList => m_WidthList;

    public override void Init(LoadedMaterialData entry)
    {
        base.Init(entry);
        m_Shader = m_turnableShaderName;
        // An entry without a record empties the list here, while the constructor falls back to six
        // widths from 2 to 5.
        m_WidthList = entry.HasRecord ? entry.OtherData.width_list : [];
    }

    public override void InitBySave(SaveMaterialObject save, Texture? diffuse, Texture? normal, Texture? roughness)
    {
        base.InitBySave(save, diffuse, normal, roughness);
        // Copied, so that the material and the save do not share a list; a save without widths
        // gives an empty one.
        m_WidthList = [.. save.widthList ?? []];
    }

    public override SaveMaterialObject GenerateSave()
    {
        var save = base.GenerateSave();
        save.widthList = [.. m_WidthList];
        return save;
    }
}
