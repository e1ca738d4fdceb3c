/*
 * Builds paint products and ceiling records from tables of colours. All crosses each paint line
 * with the shades that Shades flattens from Fan, and hands them to Series.Make, so paints join the
 * range in Inventory. Ceilings belong to no series: they are plain documents, listed by Inventory
 * and searched by name in SampleRooms.
 */
using static Korvela.DemoServer.Data.Hue;

namespace Korvela.DemoServer.Data;

/// <summary>Wall paints and ceiling finishes: the goods that are a colour and nothing else.</summary>
static class Paints
{
    /// <summary>
    /// Order is significant: a shade's place in the flattened list numbers its code, so Овсянка,
    /// which follows four whites, ends in -05. Inserting a shade renumbers those after it in both
    /// lines.
    /// </summary>
    static readonly (Hue Hue, (string Name, uint Rgb)[] Shades)[] Fan =
    [
        (White, [("Первый снег", 0xf7f7f5), ("Мел", 0xf1f0ec), ("Молоко", 0xf6f3ec), ("Облако", 0xeff0f1)]),
        (Beige, [("Овсянка", 0xe3d6bf), ("Дюна", 0xd8c4a2), ("Крем-брюле", 0xe9d9bc), ("Капучино", 0xc9b394)]),
        (Grey, [("Иней", 0xd0d1d2), ("Галька", 0xb4b4b2), ("Дождливый день", 0x999b9d), ("Мокрый камень", 0x7d7f81)]),
        (Black, [("Графит", 0x414245), ("Уголь", 0x2c2d2f), ("Сланец", 0x38393a)]),
        (Brown, [("Какао", 0x84624a), ("Корица", 0x8b5e3c), ("Горький шоколад", 0x573c2b)]),
        (Yellow, [("Лимонад", 0xefdd85), ("Мёд", 0xe5bf55), ("Горчица", 0xd2ab3f), ("Одуванчик", 0xf0d264)]),
        (Orange, [("Абрикос", 0xeba56e), ("Тыква", 0xdd8540), ("Терракота", 0xcb7445)]),
        (Red, [("Брусника", 0xab3238), ("Мак", 0xc8423b), ("Гранат", 0x8a2a30)]),
        (Pink, [("Пудра", 0xebc9c9), ("Зефир", 0xf0cdd6), ("Чайная роза", 0xdfa9b0), ("Пион", 0xe3a0b5)]),
        (Violet, [("Лаванда", 0xb3a2ce), ("Вереск", 0x977eb0), ("Слива", 0x684a82)]),
        (Blue, [("Василёк", 0x4a6fb3), ("Индиго", 0x2f4780), ("Полночь", 0x24375e), ("Деним", 0x426293)]),
        (Sky, [("Утреннее небо", 0xbad6ea), ("Незабудка", 0x9dc3e3), ("Льдинка", 0xc9deea), ("Гавань", 0x8db4d1)]),
        (Teal, [("Мята", 0x9bd1c6), ("Лагуна", 0x54aaa7), ("Морская волна", 0x348585)]),
        (Green, [("Шалфей", 0x9db595), ("Фисташка", 0xa9c68d), ("Мох", 0x678c56), ("Хвоя", 0x386343)]),
    ];

    /// <summary>
    /// Gloss also separates the properties of the lines at 0.1: 0.05 gives an acrylic bedroom
    /// paint, 0.25 a latex one that resists moisture. Tinting is the least surcharge.
    /// </summary>
    static readonly (Series Series, string Finish, double Gloss, int Tinting)[] Lines =
    [
        (new(Kind.Paint, "Для жилых комнат", Maker.Kolerna, "Бархат", 590), "Глубокоматовая", 0.05, 40),
        (new(Kind.Paint, "Моющиеся", Maker.Savelin, "Шёлк", 1090), "Полуматовая", 0.25, 60),
    ];

    static readonly (string Name, string Html)[] CeilingColours =
    [
        ("Белый", "#ffffff"), ("Молочный", "#f8f3e8"), ("Слоновая кость", "#efe5cf"), ("Песочный", "#e0cdae"),
        ("Пудровый", "#f0d9d4"), ("Лавандовый", "#dad3e8"), ("Небесный", "#cfe2f0"), ("Мятный", "#d3e8dc"),
        ("Жемчужный", "#dededd"), ("Дымчатый", "#a9abae"), ("Шоколадный", "#5e463a"), ("Чёрный", "#26272a"),
    ];

    /// <summary>
    /// Depth is judged by the green byte alone, in steps of 20. Графит has 0x42 = 66 there, so (255
    /// - 66) / 20 = 9 steps of 15, and with a base of 40 the surcharge is 175. RoomPrice adds it to
    /// the cost of each litre.
    /// </summary>
    public static IEnumerable<Product> All() =>
        from line in Lines
        from numbered in Shades().Index()
        let colours = numbered.Item
        let code = $"{line.Series.Code}-{numbered.Index + 1:00}"
        select line.Series.Make(colours.Name, code, colours, null, new() { { "roughness_scale", line.Gloss } }, new()
        {
            { "tinting_color", $"#{colours.Ground:X6}" },
            // A deep colour takes more pigment.
            { "tinting_price", line.Tinting + (255 - (int)(colours.Ground >> 8 & 0xff)) / 20 * 15 },
            { "coating_type", line.Finish },
            { "basis", line.Gloss > 0.1 ? "Латексная" : "Акриловая" },
            { "use", line.Gloss > 0.1 ? "Кухня и ванная" : "Спальня и гостиная" },
            { "moisture_resistant", line.Gloss > 0.1 },
        });

    static IEnumerable<Colourway> Shades() =>
        Fan.SelectMany(family => family.Shades.Select(shade => new Colourway(shade.Name, family.Hue, shade.Rgb, shade.Rgb)));

    /// <summary>
    /// Gives 24 records, two coatings of twelve colours, built anew on each enumeration. The id is
    /// hashed from the name with its coating, so it stays the same between calls, and
    /// SampleRooms.Ceiling relies on the exact comma form.
    /// </summary>
    public static IEnumerable<Document> Ceilings() =>
        from coating in new[] { (Key: "matte", Word: "матовый"), (Key: "glossy", Word: "глянцевый") }
        from colour in CeilingColours
        let name = $"{colour.Name}, {coating.Word}"
        select Ids.Stored(Ids.Of("ceiling " + name), new()
        {
            { "name", name }, { "coating", coating.Key }, { "color", colour.Html }, { "metadata", new Document() },
        });
}
