namespace Korvela;

/// <summary>
/// The base of products and sample rooms. In every backend record the fields are the JSON keys, in wire order,
/// and a text, a list or a nested record that the backend left out is empty.
/// </summary>
public class RawData
{
    public string _id = "";
    public string preview_icon = "";

    public string id => _id;
}

/// <summary>The file names of a surface's maps.</summary>
public sealed class RawTextureData
{
    public string tex_diffuse = "";
    public string tex_normal = "";
    public string tex_roughness = "";
    public string tex_metallic = "";
}

public sealed class RawDataObjectMeta;
