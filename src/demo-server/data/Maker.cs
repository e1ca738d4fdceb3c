/*
 * Holds the manufacturers as shared instances that the product tables, such as those of Joinery
 * and Paints, refer to by field.
 */
namespace Korvela.DemoServer.Data;

/// <summary>All of them are made up.</summary>
sealed record Maker(string Name, string Country)
{
    /// <summary>
    /// Baseboard product names begin with the maker's Name, so changing one renames those products.
    /// </summary>
    public static readonly Maker Uzorica = new("Узорица", "Россия"), Lindewald = new("Линдевальд", "Германия"),
        Fiorenta = new("Фиорентелла", "Италия"), Nordlin = new("Нордлинна", "Швеция"), Dubravel = new("Дубравель", "Россия"),
        Holzmar = new("Хольцмарен", "Австрия"), Polesta = new("Полестра", "Беларусь"), Kvartsel = new("Кварцелла", "Бельгия"),
        Stvorka = new("Створица", "Россия"), Portalia = new("Портавия", "Беларусь"), Kantik = new("Кантовик", "Россия"),
        Kolerna = new("Колерния", "Россия"), Savelin = new("Савелинна", "Финляндия");
}
