/*
 * Tests EndlessMaterialRequester, the list that loads its products page by page, as request lists,
 * as category lists and as a list filled by hand. Generate makes a list with its first page,
 * LoadSome adds a page, and Refresh brings in what is missing. Lists are shared through the
 * catalogue by their query, so a change of order acts on the same object that an earlier caller
 * holds.
 */
using Korvela.DemoServer;
using static Korvela.SortMaterialType;

namespace Korvela.Tests;

public class PagedListTests : CatalogueTest
{
    public PagedListTests() => Load();

    [Theory]
    [InlineData(None, None)]
    [InlineData(None, NameAscending)]
    [InlineData(CostAscending, NameDescending)]
    [InlineData(NameAscending, CostAscending)]
    [InlineData(CostAscending, CostDescending)]
    public void APartlyLoadedListPagesToItsEndInTheOrderLastAskedFor(SortMaterialType first, SortMaterialType then)
    {
        var list = ListOf(Wallpapers, first);
        // The total is known from the start, although only the first 100 products are there.
        Assert.Equal((301, 100), (list.resultAmmount, list.reqMaterials.Count));

        // The order changes while the second page is on its way.
        var page = CorouWaiter.Start(list.LoadSome(100));
        list.SortMaterials(then);
        // The query alone identifies a list: asking with another order returns the same object,
        // even while a page is under way.
        Assert.Same(list, ListOf(Wallpapers, then));
        StepUntil(() => page.IsDone);
        // After the second page 101 products are missing, which takes two more rounds. The bound
        // stops a list that never completes.
        for (int pages = 0; !list.isLoadingComplete; Run(list.LoadSome(100)))
            Assert.True(++pages < 5);

        // Compared by id to show that the change of order neither skipped nor repeated a product.
        Assert.Equal(Catalogue.WallMaterialsData.OrderBy(entry => entry.Id), list.reqMaterials.OrderBy(entry => entry.Id));
        AssertOrder(then, list.reqMaterials);
    }

    [Theory]
    [InlineData("\"$limit\":\"0\"")]
    [InlineData("\"$skip\":\"0\"")]
    public void AListThatCannotBeLoadedFailsAfterThreeTriesAndIsNotKept(string brokenRequest)
    {
        const string query = "\"type\":\"door\",\"units\":\"rub_apiece\"";
        // Fails one kind of the list's requests and lets the others through, so each kind has to
        // be able to fail the list by itself.
        bool IsBroken(DemoRequest request) => request.Query.Contains(query) && request.Query.Contains(brokenRequest);
        Break(request => IsBroken(request) ? DemoFault.Fail : DemoFault.None);
        List<string> outcomes = [];

        // Left running while TriesAt moves the clock: tries at about 0, 5 and 10 seconds give the
        // counts 1, 2, 2 and 3.
        CorouWaiter.Start(EndlessMaterialRequester.Generate(
            EndlessMaterialRequesterType.Request, query, None, _ => outcomes.Add("ok"), outcomes.Add));

        // Five seconds after each failure.
        Assert.Equal([1, 2, 2, 3], TriesAt(IsBroken, 4.5f, 6, 10, 12));
        Assert.Contains("500", Assert.Single(outcomes));
        // A failed list must not stay under its query, or the request below would get it back
        // instead of loading anew.
        Assert.DoesNotContain(query, Catalogue.CachedRequests.Keys);
        Break(_ => DemoFault.None);
        Assert.Equal(55, ListOf(query).reqMaterials.Count);
    }

    [Fact]
    public void AFailedPageLeavesTheListOpen()
    {
        var list = ListOf(Wallpapers);
        int failures = 0;
        Break(_ => DemoFault.Fail);
        // The retries wait for seconds between tries, hence the fast clock.
        Hurry(list.LoadSome(100, _ => failures++));
        // One failure is reported for the whole page, the first 100 products stay, and the list
        // can still be continued.
        Assert.Equal((1, 100, false), (failures, list.reqMaterials.Count, list.isLoadingComplete));

        Break(_ => DemoFault.None);
        Run(list.Refresh());
        Assert.Equal((301, true), (list.reqMaterials.Count, list.isLoadingComplete));
    }

    [Fact]
    public void ASortedPaintListStaysSortedAsPaintsArrive()
    {
        var list = EndlessMaterialRequester.Whole("", []);
        // The order is set while the list is empty, so each Include has to find the right place
        // for its paint.
        list.SortMaterials(CostDescending);
        Catalogue.AllMaterialData.ForEach(list.Include);
        AssertOrder(CostDescending, list.reqMaterials);
    }

    [Fact]
    public void TheCategoryTreeLeadsToEveryProductOfAKind()
    {
        Step(60);
        var root = Category(Catalogue.laminateCategoryRoot!.id);
        Assert.Equal($"{Catalogue.laminateCategoryRoot.name} (80)", root.title);
        Assert.Equal(80, CountUnder(root));

        // Adds a category's own products to those of its children, which are fetched by their ids.
        // A category without children ends the recursion, and a product filed in two places would
        // push the sum over 80.
        int CountUnder(EndlessMaterialRequester list) =>
            list.reqMaterials.Count + list.subcatList.Sum(child => CountUnder(Category(child.id)));
    }

    [Fact]
    public void ACategoryThatIsNotKnownYetIsAskedOfTheBackend()
    {
        // Taken before Restart, because the new catalogue starts without these products.
        var (id, products) = Catalogue.MaterialDataByCategory.MaxBy(category => category.Value.Count);
        Restart();
        // Only requests that name this category are answered, so its products cannot come from the
        // general load.
        Open(request => request.Query.Contains(id) ? DemoFault.None : DemoFault.Fail);

        var list = Category(id);
        Assert.Equal(products.Select(entry => entry.Id).Order(), list.reqMaterials.Select(entry => entry.Id).Order());
        AssertOrder(CostAscending, list.reqMaterials);

        string? failure = null;
        Run(EndlessMaterialRequester.Generate(
            EndlessMaterialRequesterType.Category, "other", None, _ => Assert.Fail(), error => failure = error));
        Assert.Contains("500", failure);
    }

    EndlessMaterialRequester Category(string id)
    {
        EndlessMaterialRequester? list = null;
        Run(EndlessMaterialRequester.Generate(
            EndlessMaterialRequesterType.Category, id, CostAscending, made => list = made, Assert.Fail));
        return list!;
    }
}
