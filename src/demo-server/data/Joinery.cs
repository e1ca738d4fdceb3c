/*
 * Turns two small tables into door and baseboard products by crossing each row with a list of
 * finishes. A row becomes one Series, and its Make then gives a product for each finish. Inventory
 * merges All into its range, where SampleRooms picks products by series and colour name, and
 * RoomPrice reads back the lengths, materials and fitting prices set here.
 */
using Korvela.DemoServer.Pictures;
using static Korvela.DemoServer.Data.Maker;

namespace Korvela.DemoServer.Data;

/// <summary>Doors and baseboards. Their sizes are in centimetres.</summary>
static class Joinery
{
    /// <summary>
    /// A price above 12000 also changes the material and, on wood finishes, the coating: Соната at
    /// 12900 gets solid pine, Север at 9800 gets МДФ.
    /// </summary>
    static readonly (Pattern Pattern, Maker Maker, string Name, string Model, string Style, int Price)[] Doors =
    [
        (Pattern.TwoPanelDoor, Stvorka, "Соната", "С-2", "Классический", 12900),
        (Pattern.SixPanelDoor, Portalia, "Манор", "М-6", "Классический", 16400),
        (Pattern.ShakerDoor, Stvorka, "Север", "Н-3", "Скандинавский", 9800),
        (Pattern.GlazedDoor, Portalia, "Светлица", "О-8", "Прованс", 18700),
        (Pattern.FlushDoor, Stvorka, "Линия", "Л-1", "Современный", 7400),
    ];

    /// <summary>
    /// Length is that of one piece: RoomPrice divides it by 100, so 250 becomes 2.5 m. It also
    /// compares the material with pvc literally.
    /// </summary>
    static readonly (Maker Maker, string Name, string Category, string Material, double Length, double Height, int Price)[]
        Boards =
    [
        (Kantik, "Практик", "Пластиковые", "pvc", 250, 5.5, 190),
        (Kantik, "Контур", "Пластиковые", "pvc", 220, 7, 290),
        (Dubravel, "Бордюр", "Из МДФ", "МДФ", 240, 8, 690),
        (Holzmar, "Галерея", "Из МДФ", "МДФ", 200, 10, 1090),
    ];

    public static IEnumerable<Product> All() => AllDoors().Concat(AllBaseboards());

    static IEnumerable<Product> AllDoors()
    {
        // Positions matter here: the index chooses the width and numbers the code, so inserting a
        // finish can change both for those after it.
        Colourway[] finishes = [.. Colourway.Enamels, .. Colourway.Woods[..5], Colourway.Woods[8]];
        foreach (var door in Doors)
        {
            var isGlazed = door.Pattern == Pattern.GlazedDoor;
            var series = new Series(Kind.Door, isGlazed ? "Со стеклом" : "Глухие", door.Maker, door.Name, door.Price);
            foreach (var (index, colours) in finishes.Index())
            {
                var width = index switch { 4 or 7 => 70, 9 or 10 => 90, _ => 80 };
                var size = new Document { { "texture_dimensions", new Document { { "x", width }, { "y", 4 }, { "z", 200 } } } };
                // The look is in metres; dividing by 100.0 keeps 70 cm as 0.7, where integer
                // division would give 0.
                var look = new Look(door.Pattern, colours, width / 100.0, 2);
                var name = $"{door.Name} {door.Model} {colours.Name}";
                // Weight scales with width in whole numbers: a glazed door 70 wide gives 30 * 70 /
                // 80 = 26, the fraction dropped.
                yield return series.Make(name, $"{series.Code}-{index + 1:00}", colours, look, size, new()
                {
                    { "model", door.Model },
                    { "coating_color", colours.Name },
                    { "coating_type", colours.IsEnamel ? "Эмаль" : door.Price > 12000 ? "Шпон" : "Экошпон" },
                    { "canvas_type", isGlazed ? "Остеклённое" : "Глухое" },
                    { "style", door.Style },
                    { "material", door.Price > 12000 ? "Массив сосны" : "МДФ" },
                    { "moisture_resistant", colours.IsEnamel },
                    { "weight", (isGlazed ? 30 : 24) * width / 80 },
                });
            }
        }
    }

    static IEnumerable<Product> AllBaseboards()
    {
        Colourway[] finishes = [.. Colourway.Enamels[..4], .. Colourway.Woods[..5], Colourway.Woods[8]];
        foreach (var board in Boards)
        {
            var series = new Series(Kind.Baseboard, board.Category, board.Maker, board.Name, board.Price);
            // Integer division steps the price by 50 before scaling: 190 gives 3 * 10 = 30, hence
            // 45 for an inner corner and 39 for a connector.
            var fitting = board.Price / 50 * 10;
            // RoomPrice reads these prices only for pvc, so the two tests must agree on that text.
            Document fittings = board.Material != "pvc" ? [] : new()
            {
                { "corner_in_price", fitting + 15 },
                { "corner_out_price", fitting + 19 },
                { "plug_left_price", fitting + 5 },
                { "plug_right_price", fitting + 5 },
                { "connector_price", fitting + 9 },
            };
            foreach (var (index, colours) in finishes.Index())
            {
                var code = $"{colours.Name} {series.Code + index}";
                var look = new Look(Pattern.Baseboard, colours, 0.6, board.Height / 100);
                // The model carries the height in millimetres: 5.5 becomes П-55.
                yield return series.Make($"{board.Maker.Name} {board.Name} {code}", code, colours, look, [], fittings.With(new()
                {
                    { "model", FormattableString.Invariant($"П-{board.Height * 10:0}") },
                    { "coating_color", colours.Name },
                    { "coating_type", colours.IsEnamel ? "Однотонное" : "Под дерево" },
                    { "material", board.Material },
                    { "length", board.Length },
                    { "height", board.Height },
                    { "moisture_resistant", board.Material == "pvc" },
                }));
            }
        }
    }
}
