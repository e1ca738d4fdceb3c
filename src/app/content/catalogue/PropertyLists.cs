/*
 * Describes, for each material type, the rows of its detail card and the statistic that goes with
 * choosing it. The table is built once, when the class is first used, from groups of rows that
 * several kinds share and from rows of their own. List adds the common rows around them, and Text,
 * Flag and Number build the rows that lie under custom_properties.
 */
namespace Korvela.Content;

/// <summary>What the detail card shows for each kind of material.</summary>
static class PropertyLists
{
    /// <summary>
    /// This and the next two groups must stay above All: static fields are initialised in the order
    /// of the text, and All would otherwise spread a null array and fail.
    /// </summary>
    static readonly MaterialProperty[] roll =
    [
        new("pack_dimensions", Units: "м"), Text("drawing_elements", "Рисунок"), Text("material"), Text("basis"), Text("rapport"),
    ];

    static readonly MaterialProperty[] flooring =
        [Text("color"), Text("design_type", "Рисунок"), Text("class_num"), Text("usage_class")];

    /// <summary>
    /// Rows made with new directly, such as pack_area, have paths outside custom_properties, so the
    /// helpers would give them a wrong one.
    /// </summary>
    static readonly MaterialProperty[] boards =
    [
        new("pack_area", DatType.Float, "м²", "В упаковке"), Number("count_items_per_pack", "шт.", "Досок в упаковке"),
        Number("board_length", "мм", "Длина доски"), Number("board_width", "мм"), Number("board_thickness", "мм"),
        Text("lock_type"), Flag("chamfer"),
    ];

    /// <summary>
    /// Keyed by the type text of the product record, not by MaterialType as the filters are. The
    /// order within a list is the order of its rows. Laminate gets 17: 7 from boards, 4 from
    /// flooring, 1 of its own and the 5 that List adds. A key entered twice would not fail; the
    /// later entry would replace the earlier.
    /// </summary>
    public static readonly Dictionary<string, MatProperty> All = new()
    {
        [Consts.nameMaterialWallpaper] = List(
            StatisticID.ChooseWallMat,
            [.. roll, Text("color"), Text("style"), Text("use"), Flag("moisture_resistant"), Text("combine_with")]),
        [Consts.nameMaterialWFP] = List(StatisticID.ChooseWallMat, roll),
        [Consts.nameMaterialPaint] = List(
            StatisticID.ChooseWallMat,
            Number("tinting_price", "₽/л.", "Колеровка"), Text("color"), Text("coating_type"),
            Text("basis"), Text("use"), Flag("moisture_resistant")),
        [Consts.nameMaterialLaminate] = List(StatisticID.ChooseFloorMat, [.. boards, .. flooring, Flag("moisture_resistant")]),
        [Consts.nameMaterialPvc] =
            List(StatisticID.ChooseFloorMat, [.. boards, .. flooring, Number("protective_layer_thickness", "мм")]),
        [Consts.nameMaterialLinoleum] = List(
            StatisticID.ChooseFloorMat,
            [new("width_list", Units: "м"), .. flooring, Number("total_thickness", "мм"),
                Number("protective_layer_thickness", "мм"), Text("basis")]),
        [Consts.nameMaterialDoor] = List(
            StatisticID.ChooseDoor,
            new("texture_dimensions", NameReadable: "Размер, см"), Text("coating_color"),
            Text("coating_type"), Text("canvas_type"),
            Text("style"), Text("material"), Number("weight", "кг")),
        [Consts.nameMaterialBaseboard] = List(
            StatisticID.AddBaseBoard,
            Number("length", "см", "Длина"), Number("height", "см"), Text("coating_color"), Text("coating_type"),
            Number("corner_in_price", "₽/шт."), Number("corner_out_price", "₽/шт."),
            Number("connector_price", "₽/шт.", "Соединитель"),
            Number("plug_left_price", "₽/шт."), Number("plug_right_price", "₽/шт.")),
    };

    /// <summary>Every kind starts with its price and its name, and ends with where it comes from.</summary>
    static MatProperty List(StatisticID statistic, params MaterialProperty[] own) => new(
        statistic, [new("cost", Units: "₽/шт."), new("name"), .. own, new("category"),
            Text("vendor_code"), Text("manufacturer_country", "Страна")]);

    /// <summary>
    /// The base of the other two helpers, which copy its result and change the type, so the prefix
    /// is added here alone.
    /// </summary>
    static MaterialProperty Text(string field, string label = "") => new("custom_properties." + field, NameReadable: label);

    static MaterialProperty Flag(string field) => Text(field) with { Type = DatType.Bool };

    /// <summary>
    /// For example, board_length becomes custom_properties.board_length, a Float in "мм" labelled
    /// "Длина доски".
    /// </summary>
    static MaterialProperty Number(string field, string units, string label = "") =>
        Text(field, label) with { Type = DatType.Float, Units = units };
}
