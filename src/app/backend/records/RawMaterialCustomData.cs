/*
 * Holds the properties that a product's kind calls for, one public field for each JSON key, and
 * lets a caller reach them by that key at run time. PropertyNameReadable takes the label from the
 * field's Description attribute and GetProperty takes the value; both find the field by reflection
 * through Field. A field's name is thus both its JSON key and its lookup key, so renaming one
 * breaks reading and lookup together. A property that the backend left out keeps its default: an
 * empty text, 0 or false.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Description = System.ComponentModel.DescriptionAttribute;

namespace Korvela;

/// <summary>The properties that depend on a product's kind, each with the label that the user sees.</summary>
public sealed class RawMaterialCustomData
{
    [Description("Категория")] public string design = "";
    [Description("Цвет")] public string color = "";
    [Description("Артикул")] public string vendor_code = "";
    [Description("Производитель")] public string manufacturer_company = "";
    [Description("Способ производства")] public string production_mode = "";
    [Description("Коллекция")] public string collection = "";
    [Description("Страна производства")] public string manufacturer_country = "";
    [Description("Раппорт")] public string rapport = "";
    [Description("Общая толщина покрытия")] public float total_thickness;
    [Description("Модель")] public string model = "";
    [Description("Основа")] public string basis = "";
    [Description("Комбинируется с")] public string combine_with = "";
    [Description("Стиль")] public string style = "";
    [Description("Элементы рисунка")] public string drawing_elements = "";
    [Description("Длинна доски")] public float board_length;
    [Description("Ширина доски")] public float board_width;
    [Description("Толщина доски")] public float board_thickness;
    [Description("Кол-во штук в упаковке")] public float count_items_per_pack;
    [Description("Тип замка")] public string lock_type = "";
    [Description("Фаска")] public bool chamfer;
    [Description("Класс")] public string class_num = "";
    [Description("Водостойкость")] public bool moisture_resistant;
    [Description("Тип дизайна")] public string design_type = "";
    [Description("Эффект обработки поверхности")] public string processing_effect = "";
    [Description("Толщина защитного слоя")] public float zs_thickness;
    [Description("Вес")] public float weight;
    [Description("Применение")] public string use = "";
    [Description("Класс применения")] public string usage_class = "";
    [Description("Тип покрытия")] public string coating_type = "";
    [Description("Тип полотна")] public string canvas_type = "";
    [Description("Тип укладки")] public string packing_type = "";
    /// <summary>
    /// Shares its label with zs_thickness, as coating_color does with color, so a label does not
    /// identify a field; only the key does.
    /// </summary>
    [Description("Толщина защитного слоя")] public float protective_layer_thickness;
    [Description("Цвет")] public string coating_color = "";
    [Description("Материал")] public string material = "";
    /// <summary>
    /// Plausible refuses the product when this or another price here is negative, not finite or
    /// above 1,000,000; 0 stands for a price not given.
    /// </summary>
    [Description("Внутренний угол")] public float corner_in_price;
    [Description("Внешний угол")] public float corner_out_price;
    [Description("Левая заглушка")] public float plug_left_price;
    [Description("Правая заглушка")] public float plug_right_price;
    [Description("Соеденитель")] public float connector_price;
    /// <summary>
    /// Judged in centimetres, as height is: at most 10,000, and above 0 for a baseboard, whose
    /// calculator divides by it. Other kinds may leave it 0.
    /// </summary>
    [Description("Длинна")] public float length;
    [Description("Высота")] public float height;
    [Description("Цвет краски")] public string tinting_color = "";
    [Description("Стоимость за колеровку")] public float tinting_price;

    /// <summary>The label of a field; an unknown key comes back as it is.</summary>
    [return: NotNullIfNotNull(nameof(key))]
    public static string? PropertyNameReadable(string? key) => Field(key)?.GetCustomAttribute<Description>()?.Description ?? key;

    /// <summary>A string, a float or a bool; null for an unknown key.</summary>
    public object? GetProperty(string? key)
    {
        // A number that was left out comes back as a boxed 0 and a flag as false, so neither is
        // mistaken for an unknown key.
        if (Field(key) is { } field)
            return field.GetValue(this);
        MyLogger.Log("Problem with property: " + key);
        return null;
    }

    /// <summary>
    /// GetField throws on null, so a null key becomes "", which names no field. The search sees
    /// public fields only and minds case: "weight" is found, "Weight" is not.
    /// </summary>
    static FieldInfo? Field(string? key) => typeof(RawMaterialCustomData).GetField(key ?? "");
}
