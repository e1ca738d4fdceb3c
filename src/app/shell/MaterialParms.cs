namespace CustomAssets.Scripts.DeepLink;

/// <summary>One material of a deep link: a product named by its properties, or the addresses of its maps.</summary>
public sealed class MaterialParms
{
    /// <summary>The kind's key, such as "wallpaper".</summary>
    public string? Category;
    public string? Collection;
    public string? Manufacturer;
    public string? VendorCode;

    /// <summary>The colour's name.</summary>
    public string? Color;
    public string? Diffuse;
    public string? Normal;
    public string? Roughness;
}
