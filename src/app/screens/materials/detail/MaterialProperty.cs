using System.Globalization;

namespace CustomAssets.Scripts.UserInterface.Redactor.Material;

public enum DatType { Other = -1, String, Bool, Float }

/// <summary>The lines that the detail card may show for one kind, in display order.</summary>
public sealed record MatProperty(StatisticID Statistic, List<MaterialProperty> MaterialProperties);

/// <param name="Property">The path of the product's field.</param>
/// <param name="Type">How a value without a rule of its own is written.</param>
/// <param name="NameReadable">Replaces the field's usual label.</param>
public sealed record MaterialProperty(string Property, DatType Type = DatType.String, string Units = "", string NameReadable = "")
{
    static readonly string[] accessories =
        ["plug_left_price", "plug_right_price", "corner_in_price", "corner_out_price", "connector_price"];

    public string GetPropertyNameReadable() =>
        NameReadable != "" ? NameReadable : RawMaterialDataObject.PropertyNameReadable(Property);

    public static string FullName(RawMaterialDataObject product)
    {
        var p = product.custom_properties;
        return $"{Consts.MatNameToShowable(product.type)} {p.manufacturer_company} " + product.type switch
        {
            Consts.nameMaterialWallpaper or Consts.nameMaterialDoor => product.Name,
            Consts.nameMaterialBaseboard => $" {p.collection} {p.vendor_code}",
            _ => $"{p.collection} {product.Name}",
        };
    }

    /// <summary>The value as markup; empty when the line is left out. A category's name is not known here.</summary>
    public string GetPropertyValueReadable(RawMaterialDataObject product)
    {
        bool isDoor = product.type == Consts.nameMaterialDoor;
        if (Property == "cost")
            return Numbers.Amount($"{product.cost} {(isDoor ? Units : MaterialsCellUI.UnitMarkup(product.units))}");
        return Markup.Escape((Property, product.GetProperty(Property)) switch
        {
            ("name", _) => FullName(product),
            ("units", _) => "",
            ("texture_dimensions", Vector3 size) =>
                Numbers.Text($"{size.X:0.##}x{size.Y:0.##}") + (isDoor ? Numbers.Text($"x{size.Z:0.##}") : ""),
            ("pack_dimensions", Vector2 size) => Numbers.Amount($"{size.X:0.##}{Units} x{size.Y:0.##}{Units}"),
            ("width_list", List<float> widths) => string.Join(", ", widths.Select(width => Exact(width) + Units)),
            (FiltersUIController.ColorPath, string id) => DataController.I.GetColorById(id)?.name,
            _ when accessories.Contains(Property.Split('.')[^1]) && product.custom_properties.material != "pvc" => "",
            _ when Type == DatType.Other => "Ошибка получения значения",
            (_, bool flag) when Type == DatType.Bool => flag ? "Да" : "Нет",
            // A number that the backend leaves out reads as 0.
            (_, float number) when Type == DatType.Float => number == 0 ? "" : Numbers.Amount($"{Exact(number)} {Units}"),
            (_, var value) => Numbers.Text($"{value}"),
        });
    }

    static string Exact(float number) => Numbers.Text(number, "0.####");
}
