using System.Diagnostics.CodeAnalysis;

namespace Korvela;

/// <summary>One product of the catalogue.</summary>
public sealed class RawMaterialDataObject : RawData
{
    /// <summary>The widths in which linoleum is sold, in metres.</summary>
    public List<float> width_list = [];
    public string name = "";

    /// <summary>The kind's key, such as <see cref="Consts.nameMaterialLaminate"/>.</summary>
    public string type = "";

    /// <summary>The price for one of <see cref="units"/>.</summary>
    public float cost;
    public string units = "";
    public RawTextureData tex = new();
    public float shininess_scale;
    public float normal_scale;
    public float roughness_scale;

    /// <summary>Square metres in a pack or a roll.</summary>
    public float pack_area;

    /// <summary>The size of a roll.</summary>
    public Vector2 pack_dimensions = new(1, 1);
    public RawDataObjectMeta metadata = new();
    public string createdAt = "";
    public string updatedAt = "";
    public int __v;

    /// <summary>The surface that one tile of the diffuse map covers.</summary>
    public Vector3 texture_dimensions = new(1, 1, 0);
    public string category = "";
    public RawMaterialCustomData custom_properties = new();

    /// <summary>The name that the user sees.</summary>
    public string Name => (type, custom_properties) switch
    {
        (Consts.nameMaterialDoor, var p) => $"{p.collection} {p.model} {p.coating_color}",
        (Consts.nameMaterialLaminate or Consts.nameMaterialLinoleum or Consts.nameMaterialPvc, var p) => p.vendor_code,
        (Consts.nameMaterialWallpaper, var p) => $"{p.collection} {p.vendor_code}",
        (Consts.nameMaterialBaseboard, var p) => $"{p.manufacturer_company}{p.collection} {p.vendor_code}",
        _ => name,
    };

    /// <summary>The label of a field; a path that has none comes back as it is.</summary>
    [return: NotNullIfNotNull(nameof(path))]
    public static string? PropertyNameReadable(string? path) => path?.Split('.') switch
    {
        [nameof(custom_properties), var key, ..] => RawMaterialCustomData.PropertyNameReadable(key),
        [nameof(pack_area)] => "Кол-во м2 в упаковке",
        [nameof(texture_dimensions)] => "Размер покрываемой поверхности закачиваемой текстурой (м)",
        [nameof(name)] => "Название",
        [nameof(width_list)] => "Доступен в ширинах",
        [nameof(pack_dimensions)] => "Размер рулона",
        [nameof(units)] => "Единица измерения",
        [nameof(category)] => "Категория",
        [nameof(cost)] => "Цена",
        _ => path,
    };

    /// <summary>A field by its path: a string, a float, a bool, a vector or a list of floats; null for an unknown path.</summary>
    public object? GetProperty(string? path) => path?.Split('.') switch
    {
        [nameof(custom_properties), var key, ..] => custom_properties.GetProperty(key),
        [nameof(name)] => Name,
        [nameof(cost)] => cost,
        [nameof(units)] => units,
        [nameof(category)] => category,
        [nameof(pack_area)] => pack_area,
        [nameof(pack_dimensions)] => pack_dimensions,
        [nameof(texture_dimensions)] => texture_dimensions,
        [nameof(width_list)] => width_list.ToList(),
        _ => null,
    };
}
