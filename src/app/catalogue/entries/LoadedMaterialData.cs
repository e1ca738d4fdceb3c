namespace Korvela;

/// <summary>The catalogue's entry of one product. Its pictures are shared with the material that is made from it.</summary>
public sealed class LoadedMaterialData : LoadedData
{
    public Texture? diffuse;
    public Texture? normal;
    public Texture? roughness;

    /// <summary>A paint's colour; white for other products.</summary>
    public Color color = Color.White;

    byte[]? nameKey;

    public LoadedMaterialData() { }

    public LoadedMaterialData(RawMaterialDataObject record) => OtherData = record;

    /// <summary>Null only in an entry that was made empty; see <see cref="LoadedData.HasRecord"/>.</summary>
    public RawMaterialDataObject OtherData
    {
        get => (RawMaterialDataObject)otherData!;
        set
        {
            otherData = value;
            if (IsPaint)
                color = Tint;
            if (nameKey is not null)
                nameKey = MakeNameKey();
        }
    }

    public string Id => OtherData._id;

    public bool IsPaint => otherData is RawMaterialDataObject { type: Consts.nameMaterialPaint };

    public Texture? Diffuse => diffuse;

    public Texture? Normal => normal;

    public Texture? Roughness => roughness;

    public bool HasTextures => (diffuse ?? normal ?? roughness) is not null;

    /// <summary>White when the record's text is no colour.</summary>
    internal Color Tint => Color.TryParse(OtherData.custom_properties.tinting_color, out var tint) ? tint : Color.White;

    /// <summary>Bytes that compare as the display names do, and many times faster.</summary>
    internal byte[] NameKey => nameKey ??= MakeNameKey();

    public void SetTextures(Texture? diffuseMap, Texture? normalMap, Texture? roughnessMap) =>
        (diffuse, normal, roughness) = (diffuseMap, normalMap, roughnessMap);

    public void ClearTextures() => SetTextures(null, null, null);

    /// <summary>Where the product's maps and icon are downloaded from.</summary>
    public GetMapsParams MapsParams() => new()
    {
        id = Id,
        mapDiffuse = OtherData.tex.tex_diffuse,
        mapNormal = OtherData.tex.tex_normal,
        mapRoughness = OtherData.tex.tex_roughness,
        mapIcon = OtherData.preview_icon,
    };

    byte[] MakeNameKey() => Collation.Compare.GetSortKey(OtherData.Name).KeyData;
}
