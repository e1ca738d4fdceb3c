/*
 * Builds the wallpaper products from three tables: printed designs, embossings for painting, and
 * the rolls those embossings come in. All joins two streams: Printed makes a product for each
 * colourway of a design, and ForPainting one for each roll size of an embossing. Both describe the
 * picture with a Look and hand over to Series.Make, which forms the id and the common fields. Ids
 * depend on names and vendor codes, so renaming a row or reordering a palette changes which
 * product an id means.
 */
using Korvela.DemoServer.Pictures;
using static Korvela.DemoServer.Data.Maker;

namespace Korvela.DemoServer.Data;

static class Wallpapers
{
    /// <summary>
    /// Plain and Children also steer choices in Printed, so compare with these constants rather
    /// than with their texts.
    /// </summary>
    const string Plants = "Цветы и растения", Geometry = "Геометрия", Classic = "Классика", Lines = "Полоска и клетка",
        Plain = "Однотонные", Imitation = "Под камень и дерево", Children = "Детские";

    /// <param name="Repeat">The height of the pattern in metres; 0 when strips need no matching.</param>
    sealed record Design(
        Pattern Pattern, string Name, Maker Maker, string Category, string Style, string Motif,
        double Roll, double Repeat, int Price);

    /// <summary>
    /// Roll is the width in metres. The price does more than set the cost: Printed derives the
    /// basis, coating and printing from it. The name "Холст" is repeated in Printed as the
    /// companion of patterned designs.
    /// </summary>
    static readonly Design[] Designs =
    [
        new(Pattern.Damask, "Палаццо", Fiorenta, Classic, "Классический", "Дамаск", 0.53, 0.64, 3490),
        new(Pattern.Willow, "Ивовый сад", Nordlin, Plants, "Скандинавский", "Листья", 0.53, 0.53, 2690),
        new(Pattern.Peonies, "Пионы", Fiorenta, Plants, "Прованс", "Цветы", 1.06, 1.06, 5290),
        new(Pattern.Meadow, "Разнотравье", Uzorica, Plants, "Прованс", "Цветы", 0.53, 0.53, 1390),
        new(Pattern.Palms, "Оранжерея", Lindewald, Plants, "Современный", "Листья", 1.06, 1.06, 4590),
        new(Pattern.Ginkgo, "Гинкго", Lindewald, Plants, "Ар-деко", "Листья", 0.53, 0.64, 2890),
        new(Pattern.Stripes, "Усадьба", Uzorica, Lines, "Классический", "Полоска", 0.53, 0, 1190),
        new(Pattern.Ticking, "Веранда", Nordlin, Lines, "Скандинавский", "Полоска", 0.53, 0, 1790),
        new(Pattern.Tartan, "Плед", Lindewald, Lines, "Кантри", "Клетка", 0.53, 0.265, 2190),
        new(Pattern.Fans, "Фокстрот", Fiorenta, Geometry, "Ар-деко", "Веера", 0.53, 0.53, 3190),
        new(Pattern.Trellis, "Медина", Uzorica, Classic, "Восточный", "Орнамент", 0.53, 0.53, 1590),
        new(Pattern.Cubes, "Грани", Lindewald, Geometry, "Современный", "Геометрия", 1.06, 0.612, 3790),
        new(Pattern.Arches, "Аркада", Nordlin, Geometry, "Современный", "Геометрия", 0.53, 0.53, 2390),
        new(Pattern.Stars, "Звездочёт", Uzorica, Children, "Детский", "Звёзды", 0.53, 0.53, 890),
        new(Pattern.Dots, "Конфетти", Nordlin, Children, "Детский", "Горошек", 0.53, 0.53, 1290),
        new(Pattern.Linen, "Холст", Uzorica, Plain, "Минимализм", "Без рисунка", 1.06, 0, 1690),
        new(Pattern.Grasscloth, "Сизаль", Lindewald, Plain, "Эко", "Без рисунка", 1.06, 0, 3290),
        new(Pattern.Plaster, "Фреска", Fiorenta, Imitation, "Лофт", "Штукатурка", 1.06, 0, 3890),
        new(Pattern.Brick, "Мануфактура", Uzorica, Imitation, "Лофт", "Кирпич", 1.06, 0.9, 2290),
        new(Pattern.Slats, "Рейки", Nordlin, Imitation, "Эко", "Дерево", 0.53, 0, 2590),
    ];

    /// <summary>
    /// The basis serves as the category too, and decides the material, the production mode and the
    /// resistance to moisture.
    /// </summary>
    static readonly (Pattern Pattern, string Name, Maker Maker, string Basis, int Price)[] Embossings =
    [
        (Pattern.Weave, "Рогожка", Lindewald, "Стеклоткань", 1290),
        (Pattern.Stucco, "Штукатурка", Uzorica, "Флизелин", 790),
        (Pattern.Twill, "Ёлочка", Lindewald, "Стеклоткань", 1390),
        (Pattern.Rain, "Дождь", Uzorica, "Флизелин", 690),
        (Pattern.Diamonds, "Ромбы", Nordlin, "Флизелин", 1090),
        (Pattern.Woodchip, "Крошка", Uzorica, "Бумага", 490),
    ];

    /// <summary>
    /// The line becomes the name of the collection, so different embossings share one. The longest
    /// roll has about five times the area of the first for four times the price.
    /// </summary>
    static readonly (string Line, double Width, double Length, int PriceFactor)[] PaintableRolls =
        [("Дом", 0.53, 10.05, 1), ("Макси", 1.06, 10.05, 2), ("Профи", 1.06, 25, 4)];

    /// <summary>
    /// Deferred: a second enumeration makes new products, so keep the result where the same
    /// instances are needed.
    /// </summary>
    public static IEnumerable<Product> All() => Designs.SelectMany(Printed).Concat(Embossings.SelectMany(ForPainting));

    static IEnumerable<Product> Printed(Design design)
    {
        var series = new Series(Kind.Wallpaper, design.Category, design.Maker, design.Name, design.Price);
        // Bricks and slats need colours of their own material. The slice requires at least eight
        // woods.
        var colourways = design.Pattern switch
        {
            Pattern.Brick => Colourway.Bricks,
            Pattern.Slats => Colourway.Woods[..8],
            _ => Colourway.Papers,
        };
        // This is the width of the drawn tile, not of the roll. Cubes and linen are drawn 0.53 m
        // wide and so go twice across their 1.06 m roll.
        var width = design.Pattern is Pattern.Cubes or Pattern.Linen ? 0.53 : design.Roll;
        // The tile holds the fewest whole repeats that reach half a metre: 0.265 is doubled to
        // 0.53, while 0.612 stays as it is. A design without a repeat gets a square tile. Rounding
        // to millimetres removes the noise of the multiplication.
        var height = design.Repeat > 0 ? Math.Round(design.Repeat * Math.Ceiling(0.5 / design.Repeat), 3) : width;
        // The arms are tried from the top, so each needs only its upper bound: 1390 is paper, 1400
        // would already be non-woven, and 3000 would be vinyl.
        var (basis, coating, printing) = design.Price switch
        {
            < 1400 => ("Бумага", "Бумага", "Глубокая печать"),
            < 3000 => ("Флизелин", "Флизелин", "Флексопечать"),
            _ => ("Флизелин", "Винил", "Горячее тиснение"),
        };
        // The category is tested first, so a children's design keeps its room whatever its
        // coating.
        var use = design.Category == Children ? "Детская" : coating == "Винил" ? "Гостиная и кухня" : "Спальня и гостиная";
        return colourways.Select((colours, index) =>
        {
            // The number is the colourway's place in its palette, counted from 01.
            var code = $"{series.Code}-{index + 1:00}";
            var look = new Look(design.Pattern, colours, width, height);
            // The product states the roll's real width, though the picture may use a narrower
            // tile. A repeat of 0.64 m is given as "64 см". Plain designs name no companion; the
            // others point to the plain one in the same hue.
            return series.Make($"{design.Name} {code}", code, colours, look, Roll(design.Roll, 10.05), new()
            {
                { "design", design.Category },
                { "style", design.Style },
                { "drawing_elements", design.Motif },
                { "basis", basis },
                { "material", coating },
                { "production_mode", printing },
                { "rapport", design.Repeat > 0 ? FormattableString.Invariant($"{design.Repeat * 100:0} см") : "Без подгонки" },
                { "moisture_resistant", coating == "Винил" },
                { "use", use },
                { "combine_with", design.Category == Plain ? "" : $"Холст, {colours.Hue.Name.ToLowerInvariant()}" },
            });
        });
    }

    /// <summary>
    /// Yields one product per roll size, lazily.
    /// </summary>
    static IEnumerable<Product> ForPainting((Pattern Pattern, string Name, Maker Maker, string Basis, int Price) embossing)
    {
        // The three rolls share one look, a square tile of 0.53 m, since the relief does not
        // depend on the size of the roll.
        var look = new Look(embossing.Pattern, Colourway.Unpainted, 0.53, 0.53);
        foreach (var (line, width, length, factor) in PaintableRolls)
        {
            // Adding 10 before the multiplication and taking it off afterwards keeps the ending in
            // 90: 1290 with factor 2 gives 1300 * 2 - 10 = 2590.
            var series = new Series(Kind.Paintable, embossing.Basis, embossing.Maker, line, (embossing.Price + 10) * factor - 10);
            // Embossings on one line share the first four digits, so the pattern's number tells
            // them apart. Renumbering the Pattern enum would change these codes and the ids made
            // from them.
            var code = $"{series.Code}-{(int)embossing.Pattern}";
            yield return series.Make($"{embossing.Name} {code}", code, look.Colours, look, Roll(width, length), new()
            {
                { "design", "Под покраску" },
                { "drawing_elements", embossing.Name },
                { "basis", embossing.Basis },
                { "material", embossing.Basis == "Флизелин" ? "Винил" : embossing.Basis },
                { "production_mode", embossing.Basis == "Стеклоткань" ? "Ткачество" : "Тиснение" },
                { "rapport", "Без подгонки" },
                { "moisture_resistant", embossing.Basis != "Бумага" },
            });
        }
    }

    // A roll is priced by its cost alone, in the lists as in the estimate; its area is given as 1.
    static Document Roll(double width, double length) =>
        new() { { "pack_area", 1 }, { "pack_dimensions", new Document { { "x", width }, { "y", length } } } };
}
