/*
 * Composes the sample rooms from catalogue goods: Pick finds coverings, floors, doors and
 * baseboards in Inventory.Range, and Ceiling searches Paints.Ceilings. The rooms are built once,
 * and building them needs Inventory's static range, so that range must not depend on these rooms
 * in turn. Inventory's constructor then turns them into records, for which RoomPrice works out the
 * estimate.
 */
using static Korvela.DemoServer.Data.SampleWall;

namespace Korvela.DemoServer.Data;

/// <summary>
/// The sizes are chosen so that no amount lies on the edge of rounding up, and so that baseboard pieces come out the same
/// whether they are counted run by run, as in the editor, or from the perimeter, as on a room's card.
/// </summary>
static class SampleRooms
{
    /// <summary>
    /// The walls go clockwise, so the first and third take the room's width and the others its
    /// length. RoomPrice adds up the walls of one covering before it rounds. In Детская the third
    /// and fourth walls share a paint: 3.4 + 4.6 = 8 m, times 2.6 m and 0.25 litres gives 5.2,
    /// rounded up to 6. Work such sums out again after changing a size, covering or opening.
    /// </summary>
    public static SampleRoom[] All { get; } =
    [
        new("Светлая гостиная", 1, 5.2, 4.1, 2.7,
            Pick("Бельэтаж", "Дуб натуральный"), Pick("Галерея", "Белая эмаль"), Ceiling("Белый"),
        [
            new(Pick("Холст", "Молочный"), Door: Pick("Соната", "Белая эмаль")),
            new(Pick("Ивовый сад", "Шалфей")),
            new(Pick("Холст", "Молочный"), Window: ThreeSashes),
            new(Pick("Холст", "Молочный")),
        ]),
        new("Спальня с пионами", 1, 4.3, 3.5, 2.7,
            Pick("Роща", "Дуб белёный"), Pick("Бордюр", "Белая эмаль"), Ceiling("Молочный"),
        [
            new(Pick("Холст", "Пудра"), Door: Pick("Светлица", "Белая эмаль")),
            new(Pick("Пионы", "Молочный")),
            new(Pick("Холст", "Пудра"), Window: TwoSashes),
            new(Pick("Холст", "Пудра")),
        ]),
        new("Кабинет", 0, 4.4, 3.6, 2.8,
            Pick("Бульвар", "Орех"), Pick("Галерея", "Орех"), Ceiling("Молочный"),
        [
            new(Pick("Сизаль", "Лён"), Door: Pick("Манор", "Орех")),
            new(Pick("Фокстрот", "Изумруд")),
            new(Pick("Сизаль", "Лён"), Window: TwoSashes),
            new(Pick("Сизаль", "Лён")),
        ]),
        new("Детская", 1, 4.6, 3.4, 2.6,
            Pick("Фьорд", "Ясень северный"), Pick("Практик", "Белая эмаль"), Ceiling("Белый"),
        [
            new(Pick("Веранда", "Туман"), Door: Pick("Север", "Белая эмаль")),
            new(Pick("Звездочёт", "Туман")),
            new(Pick("Бархат", "Молоко"), Window: ThreeSashes),
            new(Pick("Бархат", "Молоко")),
        ]),
        new("Кухня с балконом", 0, 3.8, 3.4, 2.7,
            Pick("Патио", "Адзурро"), Pick("Бордюр", "Белая эмаль"), Ceiling("Белый", "глянцевый"),
        [
            new(Pick("Шёлк", "Мел"), Door: Pick("Светлица", "Серый шёлк")),
            new(Pick("Разнотравье", "Фарфор")),
            new(Pick("Шёлк", "Мел"), Window: BalconyLeft),
            new(Pick("Шёлк", "Мел")),
        ]),
        new("Лофт", 0, 6, 4.6, 3,
            Pick("Заимка", "Дуб табачный"), Pick("Бордюр", "Антрацит"), Ceiling("Жемчужный"),
        [
            new(Pick("Фреска", "Жемчуг"), Door: Pick("Линия", "Антрацит")),
            new(Pick("Мануфактура", "Обожжённый")),
            new(Pick("Фреска", "Жемчуг"), Window: ThreeSashes),
            new(Pick("Фреска", "Жемчуг"), Window: TwoSashes),
        ]),
        new("Парадная столовая", 1, 5, 4.4, 3,
            Pick("Мрамор", "Бьянко"), Pick("Галерея", "Белая эмаль"), Ceiling("Белый"),
        [
            new(Pick("Усадьба", "Жемчуг"), Door: Pick("Манор", "Белая эмаль")),
            new(Pick("Палаццо", "Полночь")),
            new(Pick("Усадьба", "Жемчуг"), Window: BalconyRight),
            new(Pick("Усадьба", "Жемчуг")),
        ]),
        new("Тёплая студия", 0, 4.8, 3.8, 2.7,
            Pick("Роща", "Дуб медовый"), Pick("Бордюр", "Слоновая кость"), Ceiling("Белый"),
        [
            new(Pick("Бархат", "Овсянка"), Door: Pick("Север", "Дуб натуральный")),
            new(Pick("Оранжерея", "Лён")),
            new(Pick("Бархат", "Овсянка"), Window: ThreeSashes),
            new(Pick("Холст", "Терракота")),
        ]),
    ];

    /// <summary>
    /// Searches the authored range, so the result does not depend on the catalogue's size, and
    /// returns the shared instance, which lets RoomPrice group walls by covering. First throws when
    /// nothing matches, so renaming a series or colour used above in the product tables stops All
    /// from initialising.
    /// </summary>
    public static Product Pick(string series, string colours) =>
        Inventory.Range.First(product => product.Series.Name == series && product.Colours.Name == colours);

    /// <summary>
    /// The text must equal the name that Paints.Ceilings composes, comma included; without a match
    /// First throws.
    /// </summary>
    static Document Ceiling(string colour, string coating = "матовый") =>
        Paints.Ceilings().First(ceiling => ceiling.Text("name") == $"{colour}, {coating}");
}
