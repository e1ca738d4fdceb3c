/*
 * Translates fixed names by exact, case-sensitive match: model names into Russian labels, and the
 * backend's window types into a model and whether it stands on the floor. Unknown and null names
 * get a fallback value, not an exception.
 */
namespace CustomAssets.Scripts.Kostyls;

public static class ConstsRoomItem
{
    public static string GetReadableNameByName(string? name) => name switch
    {
        "window1_1" => "Балконный блок, дверь слева",
        "window1" => "Балконный блок, дверь справа",
        "window3" or "Window" => "Трёхстворчетое",
        "window2" => "Двустворчетое",
        "worktable" => "Рабочий стол",
        "couch" => "Диван",
        "table" => "Кухонный стол",
        "tv" => "Телевизор",
        "wardrobe" => "Шкаф",
        "bed" => "Кровать",
        "chair" => "Стул",
        "Door" => "Дверь",
        _ => "Ошибка",
    };

    /// <summary>The model of one of the backend's window types; null for an unknown type.</summary>
    public static string? GetSubtypeByTypeReadable(string? type) => WindowOf(type).Model;

    /// <summary>
    /// Also false for an unknown type, so false alone does not prove a known window.
    /// </summary>
    public static bool IsFloorItem(string? type) => WindowOf(type).StandsOnFloor;

    /// <summary>
    /// Feeds both lookups: "balcony_left_door" gives "window1_1", which is labelled above as the
    /// block with its door on the left.
    /// </summary>
    static (string? Model, bool StandsOnFloor) WindowOf(string? type) => type switch
    {
        "balcony_left_door" => ("window1_1", true),
        "balcony_right_door" => ("window1", true),
        "double_leaf_window" => ("window2", false),
        "tricuspid_window" => ("window3", false),
        _ => (null, false),
    };
}
