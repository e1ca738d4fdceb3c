/*
 * Composes the addresses for products, categories, ceilings, the banner and filter values, and
 * hands them to the shared readers of this class. GetDataByLink reads one answer,
 * GetDataByLinkLimitbreaking reads a whole list, and AsyncGetDataByLink throws where the other two
 * call back. Product queries meet in GetMaterialsByQueryRoutine and single-page category queries
 * in TryGetCategoriesByQuery, while Page and FilterLink build the parts that several methods need.
 * No state is kept between calls, so a caller that pages through a list must track its own
 * position.
 */
namespace Korvela;

// A parameter named "query" holds the members of the query object, without its braces, escaped with QueryText.
public static partial class ServerDataController
{
    /// <summary>
    /// Ends in a slash because a relative path such as "feedback" is appended to it. The paths
    /// below have none, so that "/filters" or a query can follow.
    /// </summary>
    public const string api = "/api/";
    public const string get_products = "/api/products";
    public const string get_categories = "/api/categories";
    public const string get_ceilings = "/api/ceilings";
    public const string get_banner = "/api/banner";

    /// <summary>Starts at once, and reports no failure.</summary>
    public static Routine GetFirstMaterials(Action<RawMaterialDataPack>? OnComplete) =>
        CorouWaiter.Start(GetDataByLink(Uri + get_products, OnComplete));

    /// <summary>Starts at once.</summary>
    public static Routine GetSomeMaterials(
        int fromPos, int ammount, Action<RawMaterialDataPack>? OnComplete, Action<string>? OnError = null) =>
        CorouWaiter.Start(GetMaterialsByQueryRoutine(Page(fromPos, ammount), OnComplete, OnError));

    /// <summary>Starts at once.</summary>
    public static Routine GetLimitedMaterials(
        int ammount, Action<RawMaterialDataPack>? OnComplete, Action<string>? OnError = null) =>
        CorouWaiter.Start(GetMaterialsByQueryRoutine($"\"$limit\":\"{ammount}\"", OnComplete, OnError));

    /// <summary>
    /// Category "a", skip 20 and ammount 10 ask for {"category":"a","$skip":20,"$limit":10}.
    /// </summary>
    public static IEnumerator TryGetLimitedMaterialsByCategory(
        string catId, int skip, int ammount, Action<RawMaterialDataPack>? OnComplete, Action<string>? OnError = null) =>
        GetMaterialsByQueryRoutine($"{QueryText.Equal("category", catId)},{Page(skip, ammount)}", OnComplete, OnError);

    /// <summary>
    /// Delivers one page. Screened takes implausible goods out of it before OnComplete, so the page
    /// may hold fewer records than its limit; count the next skip from the limit, not from the
    /// records received.
    /// </summary>
    public static IEnumerator GetMaterialsByQueryRoutine(
        string query, Action<RawMaterialDataPack>? OnComplete, Action<string>? OnError = null) =>
        GetDataByLink(WithQuery(Uri + get_products, query), OnComplete, OnError);

    /// <exception cref="RequestException" />
    public static Task<RawMaterialDataPack> AsyncGetMaterialsByQueryRoutine(string query) =>
        AsyncGetDataByLink<RawMaterialDataPack>(WithQuery(Uri + get_products, query));

    /// <summary>
    /// The product that a deep link names; null, without a request, when the reference names nothing, and null when
    /// the product cannot be.
    /// </summary>
    /// <exception cref="RequestException" />
    public static async Task<RawMaterialDataObject?> AsyncGetMaterialByMaterialParms(
        MaterialParms materialParms, DownloadBatch? within = null)
    {
        (string Name, string? Value)[] fields =
        [
            ("type", materialParms.Category),
            ("custom_properties.collection", materialParms.Collection),
            ("custom_properties.manufacturer_company", materialParms.Manufacturer),
            ("custom_properties.color", materialParms.Color),
            ("custom_properties.vendor_code", materialParms.VendorCode),
        ];
        // Empty fields are dropped first, so a reference with none set gives an empty form and
        // ends here. A type "tile" and a color "red" give "type=tile&custom_properties.color=red".
        if (QueryText.Form(fields.Where(field => !string.IsNullOrEmpty(field.Value))) is not { Length: > 0 } parameters)
            return null;
        // Form has percent-encoded each value, so an ampersand inside a name cannot start another
        // parameter.
        string link = $"{Uri}{get_products}/by-params?{parameters}&getOne=1";
        Log.Info(link);
        var product = await AsyncGetDataByLink<RawMaterialDataObject>(link, within);
        // Screened checks pages and lists of goods but not a lone product, so the check is made
        // here.
        return Plausible.Admits(product) ? product : null;
    }

    /// <summary>
    /// May take two requests. If the first answer has limit 10 and total 34, it is dropped and the
    /// list is asked for again with $limit 34; if the first request fails, there is no second.
    /// </summary>
    public static IEnumerator TryGetCeilings(Action<RawCeilingDataPack>? OnComplete, Action<string>? OnError = null) =>
        GetDataByLinkLimitbreaking(Uri + get_ceilings, OnComplete, OnError);

    /// <summary>
    /// Same two steps as for ceilings, so OnComplete gets one pack and not a series of pages.
    /// </summary>
    public static IEnumerator TryGetCategoriesLimitless(
        Action<RawCategoryDataPack>? OnComplete, Action<string>? OnError = null) =>
        GetDataByLinkLimitbreaking(Uri + get_categories, OnComplete, OnError);

    /// <summary>All the children of a category.</summary>
    public static IEnumerator TryGetCategoriesFromParent(
        string parentId, Action<RawCategoryDataPack>? OnComplete, Action<string>? OnError = null) =>
        GetDataByLinkLimitbreaking(WithQuery(Uri + get_categories, QueryText.Equal("parent", parentId)), OnComplete, OnError);

    /// <summary>
    /// The limited variants below come through here. An empty query is still sent, as query={}.
    /// </summary>
    public static IEnumerator TryGetCategoriesByQuery(
        string query, Action<RawCategoryDataPack>? OnComplete, Action<string>? OnError = null) =>
        GetDataByLink(WithQuery(Uri + get_categories, query), OnComplete, OnError);

    /// <summary>The first page only.</summary>
    public static IEnumerator TryGetCategories(Action<RawCategoryDataPack>? OnComplete, Action<string>? OnError = null) =>
        GetDataByLink(Uri + get_categories, OnComplete, OnError);

    /// <summary>
    /// fromPos counts records, not pages: the third page of 20 starts at 40.
    /// </summary>
    public static IEnumerator TryGetCategoriesLimited(
        int fromPos, int ammount, Action<RawCategoryDataPack>? OnComplete, Action<string>? OnError = null) =>
        TryGetCategoriesByQuery(Page(fromPos, ammount), OnComplete, OnError);

    /// <summary>
    /// Both the parent and the page sit in one query object, so the comma between them is needed.
    /// </summary>
    public static IEnumerator TryGetSubcategoriesLimited(
        string parentId, int fromPos, int ammount, Action<RawCategoryDataPack>? OnComplete, Action<string>? OnError = null) =>
        TryGetCategoriesByQuery($"{QueryText.Equal("parent", parentId)},{Page(fromPos, ammount)}", OnComplete, OnError);

    /// <summary>The least and the greatest value of the filter's field among the products that match the query.</summary>
    public static IEnumerator GetFilterLimits(
        FilterDataObject filDat, string query, Action<float, float> OnSuccess, Action<string>? OnError = null)
    {
        // The query narrows the products first, so the limits follow the other filters that the
        // caller puts in it.
        string link = FilterLink("range", filDat, query);
        Log.Info("Trying to get limits by link:\n" + link);
        yield return GetDataByLink<RawFilterLimit>(link, Held, OnError);

        // Runs only when the answer was parsed; a failed request goes straight to OnError. The
        // pattern matches only if Range gives a pair. Otherwise the error starts with
        // ServerFailure.Unreadable, so that ServerFailure.Of reports an unreadable answer and not
        // a silent server.
        void Held(RawFilterLimit limits)
        {
            if (Plausible.Range(filDat, limits) is var (min, max))
                OnSuccess(min, max);
            else
                OnError?.Invoke(ServerFailure.Unreadable + $"the range of {filDat.QueryPart} is no number.");
        }
    }

    /// <summary>The distinct values of the filter's field among the products that match the query.</summary>
    public static IEnumerator GetFilterOptions(
        FilterDataObject filDat, string query, Action<List<string>> OnSuccess, Action<string>? OnError = null)
    {
        // Unlike the range, the answer is a bare array of strings, and it reaches OnSuccess
        // without a plausibility check.
        string link = FilterLink("distinct", filDat, query);
        Log.Info("Trying to get options by link:\n" + link);
        yield return GetDataListByLink(link, OnSuccess, OnError);
    }

    public static IEnumerator GetBanner(Action<BannerDataObject>? OnSuccess, Action<string>? OnError = null) =>
        GetDataByLink(Uri + get_banner, OnSuccess, OnError);

    /// <summary>
    /// Query members without braces or an outer comma, so that callers can join them to others:
    /// Page(20, 10) gives "$skip":20,"$limit":10.
    /// </summary>
    static string Page(int skip, int limit) => $"\"$skip\":{skip},\"$limit\":{limit}";

    /// <summary>
    /// The field travels as a plain parameter, outside the query object, and is therefore encoded
    /// whole. As the address then has its question mark, WithQuery joins the query with an
    /// ampersand: /api/products/filters/range?field=price&amp;query={...}.
    /// </summary>
    static string FilterLink(string kind, FilterDataObject filter, string query) =>
        WithQuery($"{Uri}{get_products}/filters/{kind}?field={QueryText.Parameter(filter.QueryPart)}", query);
}
