namespace Korvela.Mat;

/// <summary>
/// What the room knows about one finish. It is made empty and then filled from a catalogue entry, a saved copy, a picture
/// or a ceiling entry. The catalogue, the room and the screens share it by reference.
/// </summary>
public abstract partial class MaterialInfo : Asset
{
    public const string m_basicShaderName = Shaders.Surface;
    public const string m_turnableShaderName = Shaders.Surface;

    public string m_MatName = "";

    /// <summary>Roubles for one of <see cref="m_Units"/>.</summary>
    public float m_Cost;
    public Vector2 m_PieceDimensions;
    public string m_Units = "";

    /// <summary>Metres covered by one repetition of the maps; for a door, width, thickness and height in centimetres.</summary>
    public Vector3 m_TexDimensions;
    public string m_Shader = m_basicShaderName;
    public Color m_Color;
    public Color m_EmissionColor;
    public Texture? m_Tex;
    public Texture? m_Nor;
    public Texture? m_Roug;
    public Texture? m_Preview;
    public float m_Shininess;
    public float m_NormalScale;
    public float m_RougScale;

    /// <summary>The product's id; empty for what does not come from the catalogue.</summary>
    public string m_id = "";
    public string collection = "";
    public string manufacturer_company = "";

    /// <summary>The material is a picture stretched over one whole surface.</summary>
    public bool isSwitched;

    /// <summary>Restored from a save, or short of maps: the catalogue fills it anew when the product's maps arrive.</summary>
    public bool IsCashed;

    protected MaterialInfo() { }

    /// <summary>Takes the product's name, price, pictures and scales only; <see cref="Init"/> takes everything.</summary>
    protected MaterialInfo(LoadedMaterialData entry)
    {
        (m_PieceDimensions, m_Units, m_TexDimensions) = (Vector2.One, "RUB/m<sup>2</sup>", new(1, 1, 0));
        (m_Color, m_EmissionColor) = (Color.White, Color.Black);
        (m_Shininess, m_NormalScale, m_RougScale) = (0.5f, 1, 0.5f);
        if (entry.HasRecord)
            TakeBasics(entry);
    }

    public abstract MaterialType Type { get; }

    /// <summary>Where the maps are downloaded from. Only a material filled from a catalogue entry has it.</summary>
    public GetMapsParams? MapsParams { get; set; }

    public string MatName => m_MatName;

    public string ID => m_id;

    public float Cost => m_Cost;

    /// <summary>The price unit as it is shown.</summary>
    public string Units => Consts.UnitsToShowable(m_Units);

    public Texture? Diffuse => m_Tex;

    public Texture? Normal => m_Nor;

    public Texture? Roughness => m_Roug;

    public Texture? Preview => m_Preview;

    public Vector3 TexDimensions => m_TexDimensions;

    public Color BaseColor => m_Color;

    /// <summary>An empty material of a kind; an unknown number gives wallpaper.</summary>
    public static MaterialInfo CreateMaterialInstance(int type) => CreateMaterialInstance((MaterialType)type);

    public static MaterialInfo CreateMaterialInstance(MaterialType type) => type switch
    {
        MaterialType.Laminate => new LaminateMaterialInfo(),
        MaterialType.Linoleum => new LinoleumMaterialInfo(),
        MaterialType.Roof => new RoofMaterialInfo(),
        MaterialType.Door => new DoorMaterialInfo(),
        MaterialType.Pvc => new PvcMaterialInfo(),
        MaterialType.Baseboard => new BaseboardMaterialInfo(),
        MaterialType.Paint => new PaintMaterialInfo(),
        MaterialType.WFP => new WFPMaterialInfo(),
        _ => new WallpaperMaterialInfo(),
    };

    public void SetName(string name) => m_MatName = name;

    public void SetColor(Color color) => m_Color = color;

    public void SetTextureDimensions(Vector3 dimensions) => m_TexDimensions = dimensions;
}
