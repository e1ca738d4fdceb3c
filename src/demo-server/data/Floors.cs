/*
 * Builds the floor products from a table of designs. Make turns a design into one product for each
 * of its colours, taking the first ones of the wood or the stone palette; the position of a colour
 * goes into the code and, for linoleum, picks the widths. Rolled supplies what is particular to
 * linoleum and Packed what is particular to laminate and PVC, and Make adds the properties that
 * all floors have.
 */
using Korvela.DemoServer.Pictures;
using static Korvela.DemoServer.Data.Maker;

namespace Korvela.DemoServer.Data;

static class Floors
{
    /// <summary>A way of laying: the piece in millimetres, and the metres that a map of it covers.</summary>
    sealed record Laying(Pattern Pattern, string Name, int Length, int Width, double MapWidth, double MapHeight)
    {
        /// <summary>
        /// Relies on the order in which Pattern declares its members: those up to Basket are wood.
        /// The palette, the design type and the glue rule follow from it, so a new pattern must be
        /// declared on the right side.
        /// </summary>
        public bool IsWood => Pattern <= Pattern.Basket;
    }

    /// <summary>
    /// Colours may not exceed the palette, 14 for wood and 7 for stone, or the range in Make
    /// throws. Class is a number to compare, as it decides the use, the wear layer and the lock.
    /// </summary>
    sealed record Design(Kind Kind, Maker Maker, string Name, Laying Laying, int Class, double Thickness, int Price, int Colours);

    /// <summary>
    /// These must stay above Designs: static fields are set in textual order, and the table would
    /// otherwise pick up nulls. Apart from the two Ёлочка layings, a map spans whole pieces both
    /// ways: Rustic covers 2.4 m by two lengths of 1.2 and 1.92 m by eight widths of 0.24.
    /// </summary>
    static readonly Laying Planks = new(Pattern.Planks, "Доска", 1200, 200, 2.4, 2),
        Rustic = new(Pattern.RusticPlanks, "Доска", 1200, 240, 2.4, 1.92),
        Narrow = new(Pattern.NarrowPlanks, "Доска", 900, 120, 1.8, 1.68),
        Herringbone = new(Pattern.Herringbone, "Ёлочка", 600, 100, 1.697, 1.697),
        Chevron = new(Pattern.Chevron, "Ёлочка", 600, 100, 1.697, 1.697),
        Basket = new(Pattern.Basket, "Паркет", 400, 400, 1.6, 1.6),
        Marble = new(Pattern.Marble, "Камень", 600, 600, 1.8, 1.8),
        Concrete = new(Pattern.Concrete, "Камень", 900, 450, 1.8, 1.8),
        Terrazzo = new(Pattern.Terrazzo, "Камень", 600, 600, 1.2, 1.2),
        Checker = new(Pattern.Checker, "Плитка", 400, 400, 1.6, 1.6),
        CementTile = new(Pattern.CementTile, "Плитка", 250, 250, 1, 1);

    /// <summary>
    /// The last number is the count of products a design yields: 80 laminates, 47 linoleums and 40
    /// PVC floors in total.
    /// </summary>
    static readonly Design[] Designs =
    [
        new(Kind.Laminate, Dubravel, "Роща", Planks, 32, 8, 890, 14),
        new(Kind.Laminate, Dubravel, "Заимка", Rustic, 33, 10, 1390, 14),
        new(Kind.Laminate, Polesta, "Палуба", Narrow, 31, 7, 690, 14),
        new(Kind.Laminate, Holzmar, "Бельэтаж", Herringbone, 33, 12, 2290, 14),
        new(Kind.Laminate, Holzmar, "Бульвар", Chevron, 34, 12, 2890, 12),
        new(Kind.Laminate, Polesta, "Академия", Basket, 32, 8, 1190, 12),
        new(Kind.Linoleum, Polesta, "Уют", Planks, 22, 2.5, 490, 10),
        new(Kind.Linoleum, Polesta, "Променад", Herringbone, 23, 3, 690, 8),
        new(Kind.Linoleum, Dubravel, "Хутор", Rustic, 31, 3.5, 790, 8),
        new(Kind.Linoleum, Kvartsel, "Бистро", Checker, 32, 3, 890, 7),
        new(Kind.Linoleum, Kvartsel, "Патио", CementTile, 32, 2.8, 990, 7),
        new(Kind.Linoleum, Kvartsel, "Мозаика", Terrazzo, 34, 2, 1190, 7),
        new(Kind.Pvc, Kvartsel, "Фьорд", Planks, 34, 4, 1890, 12),
        new(Kind.Pvc, Holzmar, "Мансарда", Herringbone, 42, 5, 2690, 10),
        new(Kind.Pvc, Kvartsel, "Мрамор", Marble, 43, 5, 2990, 7),
        new(Kind.Pvc, Polesta, "Бетон", Concrete, 34, 4, 1690, 4),
        new(Kind.Pvc, Kvartsel, "Терраццо", Terrazzo, 42, 4.5, 2490, 7),
    ];

    /// <summary>
    /// Lazy: the products are made while the result is enumerated, and made anew by a second
    /// enumeration.
    /// </summary>
    public static IEnumerable<Product> All() => Designs.SelectMany(Make);

    static IEnumerable<Product> Make(Design design)
    {
        var laying = design.Laying;
        var series = new Series(design.Kind, laying.Name, design.Maker, design.Name, design.Price);
        // The range copies the first colours: Бетон, with 4, gets Бьянко, Крема, Гриджио and Неро.
        return (laying.IsWood ? Colourway.Woods : Colourway.Stones)[..design.Colours].Select((colours, index) =>
        {
            // A floor is listed under its vendor code alone, so the code carries the decor's name.
            var code = $"{colours.Name} {series.Code + index}";
            var (fields, properties) = design.Kind == Kind.Linoleum ? Rolled(design, index) : Packed(design);
            var look = new Look(laying.Pattern, colours, laying.MapWidth, laying.MapHeight);
            // With appends these after the properties of the kind, and a key present in both would
            // take the value given here. The use switches at 31 and 34: class 23 is Бытовое, 31
            // Полукоммерческое, 34 Коммерческое. Laminate counts as moisture resistant from class
            // 33 up.
            return series.Make(code, code, colours, look, fields, properties.With(new()
            {
                { "design", laying.Name },
                { "design_type", laying.IsWood ? "Под дерево" : laying.Name == "Плитка" ? "Под плитку" : "Под камень" },
                { "class_num", $"{design.Class}" },
                { "usage_class", $"{design.Class}" },
                { "use", design.Class switch { < 31 => "Бытовое", < 34 => "Полукоммерческое", _ => "Коммерческое" } },
                { "total_thickness", design.Thickness },
                { "moisture_resistant", design.Kind != Kind.Laminate || design.Class >= 33 },
                { "processing_effect", laying == Rustic ? "Браширование" : laying == Marble ? "Полировка" : "Матовая" },
            }));
        });
    }

    static (Document Fields, Document Properties) Rolled(Design design, int index)
    {
        // Colours take the three sets in turn, so the fourth starts again with the first. The
        // elements are boxed because Document.Write knows object arrays but would fail on a
        // double[].
        object[][] widths = [[2.0, 2.5, 3.0, 3.5, 4.0], [2.5, 3.0, 4.0], [1.5, 2.0, 3.0, 4.0, 5.0]];
        // The limit is inclusive: a thickness of 3 has Войлок, 2.8 does not. Its weight is 0.9 + 3
        // × 0.4 = 2.1.
        return (new() { { "width_list", widths[index % widths.Length] } }, new()
        {
            { "basis", design.Thickness >= 3 ? "Войлок" : "Вспененный ПВХ" },
            { "zs_thickness", WearLayer(design) },
            { "protective_layer_thickness", WearLayer(design) },
            { "weight", Math.Round(0.9 + design.Thickness * 0.4, 1) },
        });
    }

    static (Document Fields, Document Properties) Packed(Design design)
    {
        var laying = design.Laying;
        // Square millimetres to square metres: 1200 × 200 gives 0.24.
        var piece = laying.Length * laying.Width / 1e6;
        // Whole pieces for a pack of about 2.1 square metres, or 1.5 from a thickness of 10 up.
        // Роща has 2.1 / 0.24 = 8.75, so 9 pieces; Заимка has 1.5 / 0.288 = 5.2, so 5.
        var count = Math.Round((design.Thickness >= 10 ? 1.5 : 2.1) / piece);
        var isVinyl = design.Kind == Kind.Pvc;
        // In the present table Бетон alone meets all three terms.
        var isGlued = isVinyl && design.Class == 34 && !laying.IsWood;
        // Square metres times millimetres are litres, so the last factor of the weight acts as
        // kilograms per litre: Роща has 0.24 × 9 × 8 × 0.88 = 15.2.
        var properties = new Document
        {
            { "board_length", laying.Length },
            { "board_width", laying.Width },
            { "board_thickness", design.Thickness },
            { "count_items_per_pack", count },
            { "lock_type", isGlued ? "Без замка" : design.Class >= 33 ? "Торцевая защёлка" : "Угловой" },
            { "packing_type", isGlued ? "Клеевая" : "Замковая" },
            { "chamfer", laying != Narrow },
            { "weight", Math.Round(piece * count * design.Thickness * (isVinyl ? 1.9 : 0.88), 1) },
        };
        // With returns a copy, so its result has to be assigned. Laminate gets no wear layer.
        if (isVinyl)
            properties = properties.With(
                new() { { "zs_thickness", WearLayer(design) }, { "protective_layer_thickness", WearLayer(design) } });
        return (new() { { "pack_area", Math.Round(piece * count, 3) } }, properties);
    }

    /// <summary>
    /// The first arm that fits decides: 22 gives 0.2, 31 gives 0.4, 34 and 42 give 0.55, 43 gives
    /// 0.7.
    /// </summary>
    static double WearLayer(Design design) => design.Class switch { < 31 => 0.2, < 34 => 0.4, < 43 => 0.55, _ => 0.7 };
}
