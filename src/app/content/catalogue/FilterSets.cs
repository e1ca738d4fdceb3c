/*
 * Builds, for each kind of material, the filters by which its products can be narrowed down. All
 * names what is particular to a kind, and Set wraps that between the price and the maker,
 * collection and country. Each filter comes from Choice, for picking among values, or from Range,
 * for limits with a unit. Ceiling finishes have no entry here.
 */
namespace Korvela.Content;

/// <summary>The filters offered for each kind of material.</summary>
static class FilterSets
{
    /// <summary>
    /// Choice adds this prefix itself, while Range takes a full path, because the price and the
    /// roll widths lie outside the custom properties.
    /// </summary>
    const string Custom = "custom_properties.";

    /// <summary>Made anew for each editor, since the user's choices are kept in them.</summary>
    public static Dictionary<MaterialType, FilterData> All() => new()
    {
        [MaterialType.Wallpaper] = Set(
            Shade(), Choice("Рисунок", "drawing_elements"), Choice("Стиль", "style"), Choice("Материал", "material"),
            Choice("Основа", "basis"), Choice("Помещение", "use"), Waterproof()),
        [MaterialType.WFP] =
            Set(Choice("Фактура", "drawing_elements"), Choice("Материал", "material"), Choice("Основа", "basis")),
        [MaterialType.Paint] = Set(Shade(), Choice("Покрытие", "coating_type"), Choice("Помещение", "use"), Waterproof()),
        [MaterialType.Laminate] = Set(
            Shade(), Pattern(), WearClass(), Range("Толщина доски", Custom + "board_thickness", "мм", 1),
            Choice("Фаска", "chamfer"), Waterproof()),
        [MaterialType.Pvc] = Set(
            Shade(), Pattern(), WearClass(), Range("Толщина", Custom + "total_thickness", "мм", 1),
            Choice("Укладка", "packing_type")),
        [MaterialType.Linoleum] = Set(
            Shade(), Pattern(), WearClass(), Range("Ширина рулона", "width_list", "м", 1, isList: true),
            Range("Защитный слой", Custom + "protective_layer_thickness", "мм", 2), Choice("Основа", "basis")),
        [MaterialType.Door] = Set(
            Choice("Цвет", "coating_color"), Choice("Полотно", "canvas_type"),
            Choice("Покрытие", "coating_type"), Choice("Стиль", "style")),
        [MaterialType.Baseboard] = Set(Shade(), Range("Высота", Custom + "height", "см", 1), Choice("Материал", "material")),
    };

    /// <summary>Every kind starts with its price and ends with who makes it.</summary>
    static FilterData Set(params FilterDataObject[] own) => new()
    {
        FilterDataObjects =
        [
            Range("Цена", "cost", "₽", 0), .. own,
            Choice("Производитель", "manufacturer_company"), Choice("Коллекция", "collection"),
            Choice("Страна", "manufacturer_country"),
        ],
    };

    /// <summary>
    /// Like the helpers below, this returns a new object on each call, so a choice made for one
    /// kind does not turn up in another. Doors show the same title but read coating_color.
    /// </summary>
    static FilterDataObject Shade() => Choice("Цвет", "color");

    /// <summary>
    /// For the floorings; wallpaper uses the same title for drawing_elements.
    /// </summary>
    static FilterDataObject Pattern() => Choice("Рисунок", "design_type");

    static FilterDataObject WearClass() => Choice("Класс износостойкости", "class_num");

    static FilterDataObject Waterproof() => Choice("Влагостойкость", "moisture_resistant");

    /// <summary>
    /// Takes the bare field name: "style" is queried as custom_properties.style.
    /// </summary>
    static FilterDataObject Choice(string title, string field) =>
        new() { NameReadable = title, QueryPart = Custom + field, Type = FilterType.enumerable };

    /// <summary>
    /// The decimals end up in Accuracy: 0 for the price, 2 for the protective layer, 1 for the
    /// others. Only the roll widths set isList, as that field holds a list.
    /// </summary>
    static FilterDataObject Range(string title, string path, string unit, int decimals, bool isList = false) =>
        new() { NameReadable = title, QueryPart = path, Type = FilterType.limit, Unit = unit, Accuracy = decimals, IsArray = isList };
}
