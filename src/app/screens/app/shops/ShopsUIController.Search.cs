/*
 * Finds the shops of one city that have the wanted goods, and words what each of them holds. Both
 * routines ask the server through a new Search, which merges the answers into one Stock per shop,
 * and then give Present the stocks, an order and a way to name the goods. The first routine takes
 * its goods from the caller and the city from the chooser, and stores both. The refresh reads them
 * back from currentGoodIds and currentCity, so a new city must be set before it starts.
 */
namespace Korvela.Menu;

public sealed partial class ShopsUIController
{
    public static MaterialType MatTypeByID(string id) => Consts.MatNameToMatType(RecordOf(id)?.type);

    public static string MatTypeToShowable(MaterialType type) => type switch
    {
        MaterialType.Laminate => "Ламинат",
        MaterialType.Linoleum => "Линолеум",
        MaterialType.Wallpaper => "Обои",
        MaterialType.Roof => "Потолок",
        MaterialType.Door => "Дверь",
        MaterialType.Pvc => "ПВХ",
        MaterialType.Baseboard => "Плинтус",
        MaterialType.Paint => "Краска",
        MaterialType.WFP => "Обои под покраску",
        _ => "Материал",
    };

    static RawMaterialDataObject? RecordOf(string id) => DataController.I.MatDataById.GetValueOrDefault(id)?.OtherData;

    /// <summary>
    /// A good without a record is left out of the search, and so is a linoleum whose width list is
    /// empty; the list is not looked at for other types.
    /// </summary>
    static bool IsOnSale(string id) => RecordOf(id) is not (null or { type: "linoleum", width_list: [] });

    IEnumerator ShopShowContainingSomethingRoutine(List<string> goods)
    {
        WaitScreenUIController.I.DelayedActivation();
        UI.SetCity(currentCity = CityChooseScreenUIController.CurrCity);
        var search = new Search(currentCity);
        // One missing record is enough to load, because both the sale check and the names below
        // read the records. The check has to wait for this, or goods not yet loaded would count as
        // not on sale.
        if (goods.Exists(id => RecordOf(id) is null))
            yield return DataController.I.LoadMaterialsByID(goods, OnFail: search.Fail);
        currentGoodIds = goods.FindAll(IsOnSale);
        yield return search.Ask(currentGoodIds);
        Present(search, search.Stocks.OrderByDescending(stock => stock.Goods.Count),
            stock => stock.Kinds.Select(kind => NameIn(stock, kind)).OfType<string>().Order(Collation.Names));
    }

    IEnumerator RefreshShopsRoutine()
    {
        UI.SetCity(currentCity);
        var search = new Search(currentCity);
        yield return WaitScreenUIController.I.SetWaitScreen(true, false);
        yield return search.Ask(currentGoodIds);
        // Here the number of kinds ranks the shops, not the number of goods as in the first
        // search. A shop with three laminates stands above one with a laminate and a door there (3
        // to 2), but below it here (1 to 2).
        Present(search, search.Stocks.OrderByDescending(stock => stock.Kinds.Count()),
            stock => stock.Kinds.Select(MatTypeToShowable));
    }

    /// <summary>A shop that has only some of the wallpapers names those by their vendor codes.</summary>
    string? NameIn(Stock stock, MaterialType kind)
    {
        string name = MatTypeToShowable(kind);
        if (kind != MaterialType.Wallpaper)
            return name;
        // Goods can repeat in the list, so they are made distinct before the count of held
        // wallpapers is compared with the wanted ones.
        List<string> wanted = [.. currentGoodIds.Distinct().Where(id => RecordOf(id)?.type == "wallpaper")];
        var held = wanted.FindAll(stock.Goods.Contains);
        var codes = held.Select(id => RecordOf(id)!.custom_properties.vendor_code).Order(Collation.Names);
        // If A1, B2 and C3 are wanted, a shop with the first two gets "Обои(A1, B2)" and a shop
        // with all three just "Обои". Null means nothing to name, and the caller's OfType drops
        // it.
        return held is [] ? null : held.Count == wanted.Count ? name : $"{name}({string.Join(", ", codes)})";
    }

    sealed record Stock(RawShopDataObject Shop, List<string> Goods)
    {
        public IEnumerable<MaterialType> Kinds => Goods.Select(MatTypeByID).Distinct();
    }

    /// <summary>Asks about one good after another, and merges the answers by shop.</summary>
    sealed class Search(string city)
    {
        /// <summary>
        /// Keeps the shops in the order they were first found, which also settles ties, as the
        /// sorting by LINQ is stable.
        /// </summary>
        readonly OrderedDictionary<string, Stock> byShop = [];

        public IEnumerable<Stock> Stocks => byShop.Values;

        /// <summary>After a failure, finding nothing does not mean that no shop has the goods.</summary>
        public bool HasFailed { get; private set; }

        public IEnumerator Ask(List<string> goods)
        {
            foreach (string good in goods)
                yield return ServerDataController.GetShopsByGoodIdAndCity(good, city, page => Add(page, good), OnError: Fail);
        }

        public void Fail(string error)
        {
            // Present reads this later, so that a network failure is not followed by a second
            // message saying that no shop has the goods.
            HasFailed = true;
            WaitScreenUIController.I.SetWaitScreen(false, false);
            Toast($"{ServerFailure.Of(error).Cause("Проблемы с сетью")}. Попробуй позже");
        }

        void Add(RawShopDataPack page, string good)
        {
            foreach (var shop in page.data)
            {
                // A shop that is already known keeps its first record, and the good joins the list
                // there, so a shop found for two goods has one Stock with both.
                byShop.TryAdd(shop.id, new Stock(shop, []));
                byShop[shop.id].Goods.Add(good);
            }
        }
    }
}
