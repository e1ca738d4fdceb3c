/*
 * Keeps the category tree and answers questions about it, from memory where it can and otherwise
 * from the backend. At start-up LoadRootCategoiesId files the roots, takes the counts and runs
 * GetAllCategoies, which reads the tree page by page and then has the missing parents fetched.
 * m_allCategories holds one object for each id, and the parent and child links are keyed by
 * category objects, so a category goes through RegisteredCategory before its links are looked up.
 * Results reach the callers through callbacks.
 */
namespace Korvela;

// Categories go by their `id`, not their `_id`. A root field holds another object than the tree does for the same category.
public sealed partial class DataController
{
    public RawCategoryDataObject? wallpaperCategoryRoot, laminateCategoryRoot, linoleumCategoryRoot, roofCategoryRoot,
        doorCategoryRoot, pvcCategoryRoot, baseboardCategoryRoot, paintCategoryRoot, WFPCategoryRoot;

    /// <summary>How many products of a kind the backend has. Paints are not counted.</summary>
    public int countWallpapersAmmount, countLinoleumsAmmount, countLaminateAmmounts, countDoorsAmmount, countPvcAmmount,
        countBaseBoardAmmount, countPaintAmmount, countWFPAmmount;

    /// <summary>
    /// Ordered, because FinishCategoriesRegestration walks it by index while fetched parents are
    /// being appended.
    /// </summary>
    readonly OrderedDictionary<string, RawCategoryDataObject> m_allCategories = [];

    /// <summary>How many of the backend's <paramref name="total"/> products of the kind are offered: not those refused.</summary>
    public int Offered(string kind, int total) => Math.Max(0, total - Plausible.RefusedOf(kind));
    /// <summary>
    /// From child to parent. A null value marks a root, and a missing key means that no link has
    /// been made yet.
    /// </summary>
    readonly Dictionary<RawCategoryDataObject, RawCategoryDataObject?> categoryParent = [];
    /// <summary>
    /// A missing key makes GetCategoryChildren ask the backend; an empty list counts as an answer.
    /// </summary>
    readonly Dictionary<RawCategoryDataObject, List<RawCategoryDataObject>> categoryChildren = [];

    /// <summary>Loads the roots, then the numbers of products, then the whole tree.</summary>
    public IEnumerator LoadRootCategoiesId()
    {
        var roots = Inquiry.Page<RawCategoryDataPack>("""categories?query={"parent":null}""");
        yield return roots.UntilAnswered(WaitUntilReconnectRetry, error => basicsFailure = error);
        roots.Answer!.data.ForEach(FileRoot);
        // Set before the counts and the tree are requested, so it vouches for the roots only.
        basicsLoaded = true;
        yield return Count(Consts.nameMaterialWallpaper, total => countWallpapersAmmount = total);
        yield return Count(Consts.nameMaterialLinoleum, total => countLinoleumsAmmount = total);
        yield return Count(Consts.nameMaterialLaminate, total => countLaminateAmmounts = total);
        yield return Count(Consts.nameMaterialDoor, total => countDoorsAmmount = total);
        yield return Count(Consts.nameMaterialPvc, total => countPvcAmmount = total);
        yield return Count(Consts.nameMaterialBaseboard, total => countBaseBoardAmmount = total);
        yield return Count(Consts.nameMaterialWFP, total => countWFPAmmount = total);
        yield return GetAllCategoies();

        // The limit of 0 is enough because only the page's total is used.
        static IEnumerator Count(string typeKey, Action<int> keep) =>
            ServerDataController.TryGetDataFromReqest<RawMaterialDataPack>(
                $$"""products?query={"type":"{{typeKey}}","$limit":"0"}""", page => keep(page.total));
    }

    public IEnumerator GetAllCategoies()
    {
        var inquiry = new Inquiry<RawCategoryDataPack>((ok, failed) => ServerDataController.TryGetCategories(ok, failed));
        for (int skip = 0; ;)
        {
            yield return inquiry.UntilAnswered(WaitUntilReconnectRetry);
            var page = inquiry.Answer!;
            MakeCategoriesBunchRegistered(page.data);
            // Advances by what really came, so a page shorter than its limit leaves no gap.
            skip += page.data.Count;
            // With a total of 250 and pages of 100, skip goes 100, 200, 250 and the loop ends. The
            // test for an empty page stops it when the backend delivers fewer than its total.
            if (page.data.Count == 0 || skip >= page.total)
                break;
            // At least the size of the page just received, even if the answer states a smaller
            // limit.
            int limit = Math.Max(page.limit, page.data.Count);
            // The lambda reads skip when it runs. As skip moves on only after an answer, a
            // repeated request asks for the same page.
            inquiry = new((ok, failed) => ServerDataController.TryGetCategoriesLimited(skip, limit, ok, failed));
        }
        yield return FinishCategoriesRegestration();
    }

    /// <summary>The one object that stands for this category; an unknown category becomes that object itself.</summary>
    public RawCategoryDataObject RegisteredCategory(RawCategoryDataObject cat)
    {
        // The first object with an id wins, and later ones with that id are swapped for it.
        if (m_allCategories.TryAdd(cat.id, cat))
        {
            // From now on GetCategoryChildren answers from this list without a request.
            categoryChildren[cat] = [];
            ProductsOf(cat.id);
        }
        return m_allCategories[cat.id];
    }

    public void MakeCategoriesBunchRegistered(List<RawCategoryDataObject> bunchofCats)
    {
        foreach (var cat in bunchofCats)
        {
            var registered = RegisteredCategory(cat);
            // A child that comes before its parent is left unlinked here, for
            // FinishCategoriesRegestration to link.
            if (KnownParentOf(cat) is { } parent)
                LinkCategoryParentWithChild(parent, registered);
        }
    }

    public void LinkCategoryParentWithChild(RawCategoryDataObject parent, RawCategoryDataObject child)
    {
        // Linking the same pair again changes nothing: the first parent is kept, and the child is
        // listed once.
        categoryParent.TryAdd(child, parent);
        categoryChildren.TryAdd(parent, []);
        if (!categoryChildren[parent].Contains(child))
            categoryChildren[parent].Add(child);
    }

    /// <summary>Links the children that came before their parents, and fetches the parents that never came.</summary>
    public IEnumerator FinishCategoriesRegestration()
    {
        // Fetched parents join the end of the list, and are visited too.
        for (int i = 0; i < m_allCategories.Count; i++)
        {
            // Not forced, so a failed request leaves this category unlinked and the walk goes on.
            if (m_allCategories.GetAt(i).Value is { parent.Length: > 0 } cat)
                yield return GetCategoryParent(cat, null);
        }
    }

    /// <summary>Gives null when the backend has no such category.</summary>
    /// <param name="forced">Repeats a failed request until it is answered.</param>
    public IEnumerator GetCategoryById(
        string id, Action<RawCategoryDataObject?>? OnCategoryGot, Action<string>? OnError = null, bool forced = false)
    {
        if (!m_allCategories.TryGetValue(id, out var cat))
        {
            var inquiry = CategoryInquiry(id);
            yield return Ask(inquiry, OnError, forced);
            // A failed request ends here without calling OnCategoryGot; an answer with no category
            // in it gives null instead.
            if (inquiry.Answer is null)
                yield break;
            // It is not registered, so that its children and products are asked of the backend.
            if ((cat = inquiry.Answer.data.FirstOrDefault()) is not null && !m_allCategories.TryAdd(cat.id, cat))
                cat = m_allCategories[cat.id];
        }
        OnCategoryGot?.Invoke(cat);
    }

    /// <summary>
    /// Tries the stored link, then the loaded categories, and only then the backend. A parent found
    /// is linked, so the next call needs no request. A root gives null, but when the request fails
    /// or finds nothing, OnParentGot is not called.
    /// </summary>
    public IEnumerator GetCategoryParent(
        RawCategoryDataObject cat, Action<RawCategoryDataObject?>? OnParentGot, Action<string>? OnError = null,
        bool forced = false)
    {
        // The caller may hold a root field's object, which is not the one that the tree is linked
        // by.
        cat = RegisteredCategory(cat);
        if (!categoryParent.TryGetValue(cat, out var parent) && cat.parent is { Length: > 0 })
        {
            if ((parent = KnownParentOf(cat)) is null)
            {
                var inquiry = CategoryInquiry(cat.parent);
                yield return Ask(inquiry, OnError, forced);
                if (inquiry.Answer?.data is not [var fetched, ..])
                    yield break;
                parent = RegisteredCategory(fetched);
            }
            LinkCategoryParentWithChild(parent, cat);
        }
        OnParentGot?.Invoke(parent);
    }

    public IEnumerator GetCategoryChildren(
        RawCategoryDataObject cat, Action<List<RawCategoryDataObject>>? OnChildrenGot, Action<string>? OnFailure = null,
        bool forced = false)
    {
        cat = RegisteredCategory(cat);
        // True for a category that GetCategoryById put in; one registered just above already has
        // its list.
        if (!categoryChildren.ContainsKey(cat))
        {
            var inquiry = new Inquiry<RawCategoryDataPack>((ok, failed) =>
                ServerDataController.TryGetCategoriesFromParent(cat.id, ok, failed));
            yield return Ask(inquiry, OnFailure, forced);
            if (inquiry.Answer is null)
                yield break;
            // Stored even when no child came, so that the lookup at the end finds a list.
            categoryChildren.TryAdd(cat, []);
            foreach (var child in inquiry.Answer.data)
                LinkCategoryParentWithChild(cat, RegisteredCategory(child));
        }
        // This is the live list, so a caller that changes it changes the tree.
        OnChildrenGot?.Invoke(categoryChildren[cat]);
    }

    /// <summary>Gives a new list: the products filed so far or, for a category that is not registered, the backend's.</summary>
    public IEnumerator GetMaterialDatasByCategory(
        RawCategoryDataObject category, Action<List<LoadedMaterialData>>? OnListPrepared, Action<string>? OnError = null)
    {
        if (!MaterialDataByCategory.TryGetValue(category.id, out var products))
        {
            string members = QueryText.Equal("category", category.id);
            var inquiry = Inquiry.Products(members);
            yield return inquiry.Once(OnError);
            // The first answer may be cut to the backend's page size. With a limit of 20 and a
            // total of 57, the whole list is asked for again with a limit of 57.
            if (inquiry.Answer is { } first && first.limit < first.total)
                yield return (inquiry = Inquiry.Products($"{members},\"$limit\":\"{first.total}\"")).Once(OnError);
            // Also reached when the second request fails: the partial first answer is dropped
            // rather than passed off as complete.
            if (inquiry.Answer is null)
                yield break;
            products = inquiry.Answer.data.ConvertAll(record => new LoadedMaterialData(record));
            m_freshMaterialData.AddRange(products);
        }
        OnListPrepared?.Invoke([.. products]);
    }

    static Inquiry<RawCategoryDataPack> CategoryInquiry(string id) =>
        Inquiry.Page<RawCategoryDataPack>($"categories?query={{{QueryText.Equal("id", id)}}}");

    /// <summary>
    /// A single attempt that fails leaves Answer null, which the callers test for.
    /// </summary>
    static IEnumerator Ask(Inquiry<RawCategoryDataPack> inquiry, Action<string>? onError, bool forced) =>
        forced ? inquiry.UntilAnswered(null, onError) : inquiry.Once(onError);

    /// <summary>
    /// Null means either a root or a parent that is not loaded yet; GetCategoryParent tells them
    /// apart by cat.parent.
    /// </summary>
    RawCategoryDataObject? KnownParentOf(RawCategoryDataObject cat) =>
        string.IsNullOrEmpty(cat.parent) ? null : m_allCategories.GetValueOrDefault(cat.parent);

    void FileRoot(RawCategoryDataObject root)
    {
        // Each known type stores the root in its field and yields it; if two roots share a type,
        // the later one stays.
        var filed = root.type switch
        {
            Consts.nameMaterialWallpaper => wallpaperCategoryRoot = root,
            Consts.nameMaterialLaminate => laminateCategoryRoot = root,
            Consts.nameMaterialLinoleum => linoleumCategoryRoot = root,
            Consts.nameMaterialRoof => roofCategoryRoot = root,
            Consts.nameMaterialDoor => doorCategoryRoot = root,
            Consts.nameMaterialPvc => pvcCategoryRoot = root,
            Consts.nameMaterialBaseboard => baseboardCategoryRoot = root,
            Consts.nameMaterialPaint => paintCategoryRoot = root,
            Consts.nameMaterialWFP => WFPCategoryRoot = root,
            _ => null,
        };
        // The explicit null lets GetCategoryParent tell a known root from a category not yet
        // linked.
        if (filed is not null)
            categoryParent[root] = null;
    }
}
