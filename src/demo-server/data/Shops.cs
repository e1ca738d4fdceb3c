/*
 * Turns a fixed list of shops into records that name the products each one sells. Stocking walks
 * the list, picks a shop's goods by kind and by a hash, and lets Address fill in the place. A
 * shop's position in the list feeds its e-mail, phone numbers, website form and map point, so a
 * new shop goes at the end if the existing records are to stay as they are.
 */
namespace Korvela.DemoServer.Data;

/// <summary>Made-up shops: no phone has a real area code, and every site is under a reserved domain.</summary>
static class Shops
{
    sealed record City(string Name, string Region, int PostalCode, double Longitude, double Latitude);

    /// <param name="Share">The percentage of the products of its kinds that it stocks.</param>
    /// <param name="Site">Empty for a shop without a site.</param>
    sealed record Shop(
        string Name, City City, string Street, Kind[] Kinds, int Share, int Phones, string Site, string About,
        bool IsOnMap = true);

    static readonly City Moscow = new("Москва", "Москва", 101000, 37.62, 55.75),
        Petersburg = new("Санкт-Петербург", "Санкт-Петербург", 190000, 30.32, 59.94),
        Kazan = new("Казань", "Республика Татарстан", 420000, 49.12, 55.79),
        Tomsk = new("Томск", "Томская область", 634000, 84.95, 56.48);

    /// <summary>
    /// Static fields are set in the order they are written, so the cities and these groups must
    /// stay above List, which reads them. Baseboards are in both Floors and Joinery.
    /// </summary>
    static readonly Kind[] Walls = [Kind.Wallpaper, Kind.Paintable, Kind.Paint];
    static readonly Kind[] Floors = [Kind.Laminate, Kind.Linoleum, Kind.Pvc, Kind.Baseboard];
    static readonly Kind[] Joinery = [Kind.Door, Kind.Baseboard];

    // The first shop has everything, so any product can be bought somewhere. Tomsk has no wall coverings at all.
    static readonly Shop[] List =
    [
        new("Демо-Дом", Moscow, "ул. Примерная, 1", Kind.All, 100, 2, "demo-dom", "Всё для ремонта. Каждый день с 8 до 22."),
        new("Рулон и кисть", Moscow, "Обойный пер., 7", Walls, 70, 1, "rulon", "Салон обоев и красок. Колеруем при тебе."),
        new("Ровный пол", Moscow, "Паркетный пр-д, 12", Floors, 80, 1, "pol", "Ламинат, линолеум и плитка. Режем по размеру."),
        new("Тук-тук", Moscow, "ул. Выдуманная, 24", Joinery, 75, 1, "tuk-tuk", "Двери с замером и установкой."),
        new("Демо-Дом на Неве", Petersburg, "наб. Образцовая, 3", Kind.All, 85, 2, "demo-dom", "Большой зал и доставка за день."),
        new("Узорная лавка", Petersburg, "Узорная линия, 15", Walls, 60, 1, "uzor", "Обои с характером. Образцы даём домой."),
        new("Ёлочка и шеврон", Petersburg, "ул. Макетная, 9", Floors, 65, 0, "elochka", "Полы на любой вкус. Заказы через сайт."),
        new("Новоселье понарошку", Kazan, "пр. Эскизный, 40", Kind.All, 60, 1, "novoselie", "Магазин у дома. Без выходных."),
        new("Сто оттенков", Kazan, "ул. Палитровая, 5", Walls, 80, 2, "", "Краски и обои. Поможем подобрать цвет."),
        new("Склад № 0", Kazan, "Черновой тупик, 2", [.. Floors, Kind.Door], 50, 1, "", "", IsOnMap: false),
        new("Сибирская половица", Tomsk, "ул. Условная, 18", Floors, 70, 1, "polovica", "Тёплые полы для долгой зимы."),
        new("Порог и петля", Tomsk, "Пробный пер., 6", Joinery, 60, 1, "porog", "Двери и плинтусы в один тон."),
    ];

    /// <summary>
    /// Deferred: the records are built again on each enumeration.
    /// </summary>
    public static IEnumerable<Document> Stocking(Product[] products) => List.Select((shop, index) =>
    {
        // The id rests on the name alone, so moving a shop keeps its id, while renaming it changes
        // the id and, through the hash below, its goods.
        var id = Ids.Of("shop " + shop.Name);
        // The hash of both ids stands in for a random draw. With a share of 70 a product is
        // stocked when the remainder is below 70; a share of 100 admits each product of the shop's
        // kinds, as no remainder reaches 100.
        var goods = products.Where(p => shop.Kinds.Contains(p.Series.Kind) && (int)(Ids.Hash(id + p.Id) % 100) < shop.Share);
        // A shop with no phones gets an empty text. Sites at even positions carry a scheme and
        // those at odd ones do not, so clients meet both forms.
        return Ids.Stored(id, new()
        {
            { "name", shop.Name },
            { "address", Address(shop, index) },
            { "email", $"shop{index + 1}@example.org" },
            { "phone", string.Join(", ", Enumerable.Range(1, shop.Phones).Select(n => $"+7 (000) 555-{index + 1:00}-{n:00}")) },
            { "description", shop.About },
            { "website", shop.Site.Length == 0 ? "" : $"{(index % 2 == 0 ? "https://" : "")}{shop.Site}.example.org" },
            { "goods", goods.Select(product => product.Id).ToArray() },
        });
    });

    static Document Address(Shop shop, int index)
    {
        var city = shop.City;
        // Longitude comes first. Each position in the list shifts the point east by 0.004 degrees,
        // so that shops of one city do not coincide: index 3 in Moscow gives 37.62 + 0.012 =
        // 37.632. A shop off the map keeps its point, but with no coordinates.
        object[] position = shop.IsOnMap ? [Math.Round(city.Longitude + index * 0.004, 3), city.Latitude] : [];
        return new()
        {
            { "formatted", $"{city.Name}, {shop.Street}" },
            { "streetAddress", shop.Street },
            { "locality", city.Name },
            { "region", city.Region },
            { "postalCode", city.PostalCode },
            { "country", "Россия" },
            { "loc", new Document { { "type", "Point" }, { "coordinates", position } } },
        };
    }
}
