/*
 * Lists shops, either all of them or those that sell given goods. The lookups by goods build their
 * query members and meet in GetShops, which has each page's locations initialised before the
 * caller sees it; GetShopsDataAll goes to the pager directly.
 */
namespace Korvela;

// Each list of shops comes page after page, as from GetDataByLinkStepByStep.
public static partial class ServerDataController
{
    /// <summary>
    /// Also the base of the address to which SendShopStatistics posts.
    /// </summary>
    public const string get_shops = "/api/stores";

    /// <summary>Leaves the shops' locations unread.</summary>
    public static IEnumerator GetShopsDataAll(
        Action<RawShopDataPack>? OnSuccess, Action? OnComplete = null, Action<string>? OnError = null) =>
        GetDataByLinkStepByStep(Uri + get_shops, OnSuccess, OnComplete, OnError);

    /// <summary>The shops that sell all of the products.</summary>
    public static IEnumerator GetShopsByGoodsList(IEnumerable<string> goodsIds,
        Action<RawShopDataPack>? OnSuccess, Action? OnComplete = null, Action<string>? OnError = null)
    {
        // This is no iterator, so the log is written on the call, while the request waits for the
        // routine to start. The ids are enumerated twice, here and in the query, and must come out
        // the same both times.
        MyLogger.Log("Trying to get stores containing goods with ids:\n" + string.Join('\n', goodsIds));
        return GetShops($"\"goods\":{{\"$all\":{QueryText.List(goodsIds)}}}", OnSuccess, OnComplete, OnError);
    }

    public static IEnumerator GetShopsByGoodId(
        string goodId, Action<RawShopDataPack>? OnSuccess, Action? OnComplete = null, Action<string>? OnError = null) =>
        GetShopsByGoodIdAndCity(goodId, null, OnSuccess, OnComplete, OnError);

    /// <param name="city">Empty for every city.</param>
    public static IEnumerator GetShopsByGoodIdAndCity(string goodId, string? city,
        Action<RawShopDataPack>? OnSuccess, Action? OnComplete = null, Action<string>? OnError = null)
    {
        bool anywhere = string.IsNullOrEmpty(city);
        MyLogger.Log("Trying to get stores containing good with id:\n" + goodId + (anywhere ? "" : "\nin city " + city));
        // The comma belongs to the city part, so that leaving the city out leaves no stray comma
        // before "goods".
        string inCity = anywhere ? "" : QueryText.Equal("address.locality", city) + ",";
        return GetShops(inCity + QueryText.In("goods", [goodId]), OnSuccess, OnComplete, OnError);
    }

    /// <summary>
    /// Changes the page's shops in place. A caller of GetShopsDataAll that needs locations can pass
    /// its pages through this.
    /// </summary>
    public static void InitShopGeoJson(RawShopDataPack page) => page.data.ForEach(shop => shop.address.loc.Init());

    static IEnumerator GetShops(string query, Action<RawShopDataPack>? OnSuccess, Action? OnComplete, Action<string>? OnError)
    {
        string link = WithQuery(Uri + get_shops, query);
        MyLogger.Log("By link:\n" + link);
        // Combined delegates run in order, so the locations are ready when OnSuccess gets the
        // page. With a null OnSuccess only the initialising remains.
        return GetDataByLinkStepByStep(link, InitShopGeoJson + OnSuccess, OnComplete, OnError);
    }
}
