namespace Korvela;

/// <summary>
/// A list of products: those of one category, loaded whole, or those of a query, loaded page by page.
/// It holds each product once, in the order that was last asked for.
/// </summary>
public sealed partial class EndlessMaterialRequester
{
    public const int itemsPerLoad = 100;

    public EndlessMaterialRequesterType type;
    public string categoryId = "";
    public RawCategoryDataObject? categoryObj;

    /// <summary>How many subcategories are shown before the products.</summary>
    public int subcatCount;
    public List<RawCategoryDataObject> subcatList = [];

    /// <summary>The members of the query object, without its braces.</summary>
    public string request = "";

    /// <summary>How many products the whole list has, loaded or not, as the backend counts them.</summary>
    public int resultAmmount;

    /// <summary>How many of the products that came were refused as impossible, and are not in the list.</summary>
    public int refusedAmmount;

    /// <summary>Where the next page starts.</summary>
    public int currPos;

    /// <summary>A change of order puts a new list here.</summary>
    public List<LoadedMaterialData> reqMaterials = [];

    /// <summary>A category is being loaded.</summary>
    public bool isLoadingMore;
    public bool isLoadingComplete;
    public string title = "";
    public SortMaterialType m_sorting;

    static DataController Catalogue => DataController.I;

    // The query of all the products of a kind, by the kind's key.
    static readonly Dictionary<string, string> kindsByQuery = Enum.GetValues<MaterialType>()
        .Select(Consts.MatTypeToMatName).Distinct().ToDictionary(kind => QueryText.Equal("type", kind));

    /// <summary>
    /// How many products the list offers: all that it holds once complete; before, the backend's count less those that
    /// were refused, in the list's own pages or, for all the products of a kind, wherever the catalogue met them.
    /// </summary>
    public int OfferedAmmount
    {
        get
        {
            if (isLoadingComplete)
                return reqMaterials.Count;
            int refused = kindsByQuery.TryGetValue(request, out string? kind) ? Math.Max(refusedAmmount, Plausible.RefusedOf(kind)) : refusedAmmount;
            return Math.Max(reqMaterials.Count, resultAmmount - refused);
        }
    }

    /// <summary>A list that has all its products already and never asks the backend.</summary>
    public static EndlessMaterialRequester Whole(string request, List<LoadedMaterialData> products) => new()
    {
        type = EndlessMaterialRequesterType.Request,
        request = request,
        reqMaterials = products,
        resultAmmount = products.Count,
        isLoadingComplete = true,
    };

    /// <summary>
    /// Gives the list of a category id or of a query, with at least its first page, or else reports a failure.
    /// The list of a query is kept for the whole run. An empty text gives neither.
    /// </summary>
    public static IEnumerator Generate(
        EndlessMaterialRequesterType reqType, string? initString, SortMaterialType sort,
        Action<EndlessMaterialRequester> OnGenerated, Action<string>? OnFailure = null)
    {
        if (string.IsNullOrEmpty(initString))
            yield break;
        var list = new EndlessMaterialRequester { type = reqType };
        string? failure = null;
        Action<string> failed = error => failure = error;
        Action interrupted = () => failure = "Requester generation interrupted!";
        if (reqType == EndlessMaterialRequesterType.Category)
            yield return list.InitByCategory(initString, sort, interrupted, failed);
        else if (reqType == EndlessMaterialRequesterType.Request)
        {
            yield return Catalogue.CacheReading;
            if (Catalogue.CachedRequests.TryGetValue(initString, out var cached))
                yield return (list = cached).Reopen(sort, failed);
            else
                yield return list.InitByRequest(initString, sort, interrupted, failed);
            if (failure is null)
                Catalogue.CachedRequests[initString] = list;
        }
        if (failure is null)
        {
            OnGenerated(list);
            yield break;
        }
        Log.Warning($"Requester generation failure!\n{failure}");
        OnFailure?.Invoke(failure);
    }

    public IEnumerator InitByCategory(
        string? reqCatId, SortMaterialType sort, Action? OnInterruptionFound, Action<string>? OnFailure)
    {
        (categoryId, m_sorting) = (reqCatId ?? "", sort);
        if (isLoadingMore || categoryId == "")
        {
            OnInterruptionFound?.Invoke();
            yield break;
        }
        isLoadingMore = true;
        List<RawCategoryDataObject>? children = null;
        List<LoadedMaterialData>? products = null;
        string failure = $"There is no category {categoryId}.";
        yield return Catalogue.GetCategoryById(categoryId, found => categoryObj = found, error => failure = error);
        title = CategoryNameWithAmmount(categoryObj);
        if (categoryObj is not null)
            yield return Catalogue.GetCategoryChildren(categoryObj, found => children = found, error => failure = error);
        if (children is not null)
            yield return Catalogue.GetMaterialDatasByCategory(categoryObj!, found => products = found, error => failure = error);
        isLoadingMore = false;
        if (products is null)
        {
            OnFailure?.Invoke(failure);
            yield break;
        }
        (subcatList, subcatCount) = (children!, children!.Count);
        (reqMaterials, resultAmmount, isLoadingComplete) = (products, products.Count, true);
        SortMaterials(m_sorting);
    }

    public string CategoryNameWithAmmount(RawCategoryDataObject? category) => category?.id switch
    {
        null => "null",
        var id when id == Catalogue.laminateCategoryRoot?.id => Counted(category, Consts.nameMaterialLaminate, Catalogue.countLaminateAmmounts),
        var id when id == Catalogue.linoleumCategoryRoot?.id => Counted(category, Consts.nameMaterialLinoleum, Catalogue.countLinoleumsAmmount),
        var id when id == Catalogue.wallpaperCategoryRoot?.id => Counted(category, Consts.nameMaterialWallpaper, Catalogue.countWallpapersAmmount),
        var id when id == Catalogue.doorCategoryRoot?.id => Counted(category, Consts.nameMaterialDoor, Catalogue.countDoorsAmmount),
        _ => category.name,
    };

    static string Counted(RawCategoryDataObject category, string kind, int total) => $"{category.name} ({Catalogue.Offered(kind, total)})";

    public void ProcessFailure(string text) => Log.Warning($"EndlessRequester failure:\n{text}");
}
