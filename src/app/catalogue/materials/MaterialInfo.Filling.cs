/*
 * Fills a finish from a catalogue entry, a save, a picture or a ceiling entry, and writes it back
 * to a save. Overrides in the subclasses call the base first and then set their own fields over
 * its values. The maps of a catalogue product can come later: Init leaves the download parameters
 * in MapsParams, and LoadTexture fetches by them and hands the result to SetTexture.
 */
namespace Korvela.Mat;

public abstract partial class MaterialInfo
{
    public virtual void Init(LoadedMaterialData entry)
    {
        // Nothing is touched without a record, but an override still runs its own lines after this
        // return.
        if (!entry.HasRecord)
            return;
        var record = entry.OtherData;
        TakeBasics(entry);
        (m_TexDimensions, m_Shader, m_Color) = (record.texture_dimensions, m_basicShaderName, Color.White);
        (collection, manufacturer_company) = (record.custom_properties.collection, record.custom_properties.manufacturer_company);
        // LoadTexture needs this; a material filled only in one of the other ways has none, and
        // LoadTexture does nothing for it.
        MapsParams = entry.MapsParams();
    }

    public virtual void InitBySave(SaveMaterialObject save, Texture? diffuse, Texture? normal, Texture? roughness)
    {
        IsCashed = true;
        (m_id, m_MatName, m_Cost, m_Units) = (save.id, save.matName, save.cost, save.units);
        (m_TexDimensions, m_Shader, m_Color) = (save.texDimensions, m_turnableShaderName, save.color);
        (m_Tex, m_Nor, m_Roug) = (diffuse, normal, roughness);
        (m_Shininess, m_NormalScale, m_RougScale) = (save.shininess, save.normalScale, save.rougScale);
        (collection, manufacturer_company, isSwitched) = (save.collection, save.manufacturerCompany, save.isSwitched);
        // GenerateSave keeps no preview, so the diffuse map stands in unless a preview is already
        // set.
        m_Preview ??= diffuse;
    }

    /// <summary>The picture's longer side covers one metre. The name is left to the caller.</summary>
    public virtual void InitByTexture(Texture? picture)
    {
        // The material stays as it was. SwitchedPhotoMode passes its own m_Tex here, which may be
        // null.
        if (picture is null)
        {
            Log.Error("Error: null tex failure!");
            return;
        }
        (m_id, m_Cost, m_Units) = ("", 0, "");
        // A picture of 2000 by 1000 pixels gives (1, 0.5, 0).
        m_TexDimensions = new Vector3(picture.Width, picture.Height, 0) / Math.Max(picture.Width, picture.Height);
        (m_Shader, m_Color) = (m_basicShaderName, Color.White);
        (m_Tex, m_Nor, m_Roug, m_Preview) = (picture, null, null, picture);
        m_Shininess = m_NormalScale = m_RougScale = 1;
    }

    /// <summary>
    /// Replaces the three maps together, so a map that is absent from the new set also clears the
    /// one held before.
    /// </summary>
    public virtual void SetTexture(MaterialTextureData maps) =>
        (m_Tex, m_Nor, m_Roug) = (maps.Diffuse, maps.Normal, maps.Roughness);

    public virtual void InitByCeilingData(LoadedCeilingData ceiling)
    {
        (m_id, m_MatName) = (ceiling.otherData.id, ceiling.otherData.name);
        (m_TexDimensions, m_Shader, m_Color) = (new(1, 1, 0), m_basicShaderName, ceiling.color);
        (m_Shininess, m_NormalScale, m_RougScale) = (0.5f, 1, 0);
    }

    /// <summary>A copy from which the material can be rebuilt without the backend. The maps are saved apart, as files.</summary>
    public virtual SaveMaterialObject GenerateSave() => new()
    {
        type = (int)Type,
        id = m_id,
        matName = m_MatName,
        cost = m_Cost,
        units = m_Units,
        texDimensions = m_TexDimensions,
        color = m_Color,
        hasDiffuse = m_Tex is not null,
        hasNormal = m_Nor is not null,
        hasRoughness = m_Roug is not null,
        shininess = m_Shininess,
        normalScale = m_NormalScale,
        rougScale = m_RougScale,
        collection = collection,
        manufacturerCompany = manufacturer_company,
        isSwitched = isSwitched,
    };

    /// <summary>Downloads the maps of a catalogue material that has none yet. A map that fails to arrive stays absent.</summary>
    /// <param name="within">Shares the downloads with the rest of a room, and ends them with it.</param>
    public async Task LoadTexture(DownloadBatch? within = null)
    {
        // The diffuse map alone decides: while it is null, a later call tries the download again.
        if (MapsParams is not null && m_Tex is null)
            SetTexture(await MaterialLoader.AsyncLoadMaterialTextures(MapsParams, within));
    }

    /// <summary>
    /// The part that Init and the constructor share. It reads the record unchecked, so both test
    /// HasRecord before calling.
    /// </summary>
    void TakeBasics(LoadedMaterialData entry)
    {
        var record = entry.OtherData;
        (m_id, m_MatName, m_Cost, m_Units) = (record._id, record.Name, record.cost, record.units);
        (m_Tex, m_Nor, m_Roug, m_Preview) = (entry.diffuse, entry.normal, entry.roughness, entry.icon);
        (m_Shininess, m_NormalScale, m_RougScale) = (record.shininess_scale, record.normal_scale, record.roughness_scale);
    }
}
