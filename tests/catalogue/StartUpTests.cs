/*
 * Tests the catalogue's start, from the first requests to the moment when all products are filed,
 * with a healthy backend and with failing ones. Most tests open the catalogue with some fault,
 * move the clock and then lift the fault or cut the wait short. AssertAllFiledOnce closes the
 * loading tests, because retries could both lose products and file them twice.
 */
using Korvela.DemoServer;

namespace Korvela.Tests;

public class StartUpTests() : CatalogueTest(Products)
{
    const int Products = 681;

    [Fact]
    public void EverythingIsFiledOnceAndInItsPlace()
    {
        Open();
        List<RoofMaterialInfo> announced = [];
        // Subscribed after the first step but before the ceilings are awaited. The comparison
        // below shows that each one is announced, in the order of the list.
        Catalogue.OnCeilingLoad += announced.Add;
        StepUntil(() => Catalogue.ProductsLoaded);
        Run(Catalogue.LoadSampleRooms());

        AssertAllFiledOnce();
        Assert.Equal((301, 167), (Catalogue.WallMaterialsData.Count, Catalogue.FloorMaterialsData.Count));
        Assert.Equal((301, 80), (Catalogue.countWallpapersAmmount, Catalogue.countLaminateAmmounts));
        // At this point only paints have materials, as they need no pictures; the other kinds get
        // theirs on demand.
        Assert.Equal(Catalogue.PaintMaterialData.Select(paint => paint.Id).Order(), Catalogue.MatInfosById.Keys.Order());
        Assert.Equal(Catalogue.RoofMaterialsInfo, announced);
        Assert.Equal(12, announced.Count(ceiling => ceiling is { RoofType: RoofMaterialType.Spec, m_RougScale: 1 }));
        Assert.Equal((8, 4), (Catalogue.GetListSampleRooms(0).Count, Catalogue.GetListSampleRooms(1).Count));
    }

    [Fact]
    public void AServerThatComesBackLosesNoProducts()
    {
        Open(_ => DemoFault.Drop);
        Step(10);
        Assert.Equal("Соединение с сервером не установлено", Catalogue.OfflineCause);
        Break(_ => DemoFault.None);
        // Cleared so that the empty list below speaks for the wait alone.
        Backend.ForgetRequests();
        // These 56 frames of 0.25 seconds are 14 seconds of silence. The 8 frames further down add
        // 2 more, and the retry has to come by then or soon after.
        Step(56, elapsed: 0.25f);
        Assert.Empty(Backend.Requests);
        Assert.False(Catalogue.basicsLoaded);

        Step(8, elapsed: 0.25f);
        StepUntil(() => Catalogue.ProductsLoaded, seconds: 3);

        // The first page came from the address without a query, which gives only ten.
        Assert.Contains("""/api/products?query={"$skip":10,"$limit":100}""", Backend.Addresses);
        AssertAllFiledOnce();
        Assert.True(Catalogue.basicsLoaded);
        Assert.Equal(24, Catalogue.RoofMaterialsInfo.Count);
    }

    [Fact]
    public void TheOfflineWaitCanBeCutShortAndStartsAfreshAfterwards()
    {
        Open(_ => DemoFault.Fail);
        Step(10);
        Assert.Equal("Сервер ответил ошибкой\u00A0500", Catalogue.OfflineCause);
        Backend.ForgetRequests();
        // Ends the wait at once, so one more round of requests goes out and fails again.
        Catalogue.ForceRetryWaitEnd();
        Step(50, elapsed: 0.25f);
        // After 12.5 seconds there is still one request for each address, so the new wait runs its
        // full length and not the rest of the old one. Sorted, as the order of arrival is not
        // fixed.
        Assert.Equal(["/api/categories", "/api/ceilings", "/api/products"],
            Backend.Requests.Select(request => request.Path).Order());
    }

    [Fact]
    public void PagesThatFailAtRandomAreAskedForAgain()
    {
        // Two outcomes in five are good, so nearly every page needs some retries. The fixed seed
        // repeats the same row of outcomes.
        DemoFault[] outcomes = [DemoFault.None, DemoFault.None, DemoFault.Fail, DemoFault.CutOff, DemoFault.Garbage];
        var random = new Random(5);
        Open(_ =>
        {
            // Random is not thread-safe, and requests may ask for their faults at the same time.
            lock (random)
                return outcomes[random.Next(outcomes.Length)];
        });
        Hurry(() => Catalogue.ProductsLoaded);
        AssertAllFiledOnce();
    }

    [Fact]
    public void PaintsLandUnderTheColourThatTheirMakerNames()
    {
        Load();
        // Pairs the basic colour that a paint was filed under with the name of the colour its own
        // record refers to.
        var landed = Catalogue.BasicColors.SelectMany(basic => Catalogue.PaintsByColor[basic.color].reqMaterials.Select(paint =>
            (Under: basic.nameReadable, Named: Catalogue.GetColorById(paint.OtherData.custom_properties.color)!.name))).ToList();

        Assert.Equal(100, landed.Count);
        Assert.Equal(Catalogue.BasicColors.Count, landed.DistinctBy(paint => paint.Under).Count());
        // Silver is the exception: the paints filed there carry the name white or grey.
        Assert.All(landed, paint =>
            Assert.Contains(paint.Named, paint.Under == "Серебристый" ? ["Белый", "Серый"] : new[] { paint.Under }));
    }

    /// <summary>
    /// Hue counts as a fraction of the circle and wraps at red: FF0040 lies near 345 degrees and
    /// FF4000 near 15, so they are 30.12 degrees apart, or 0.0837. Red and blue are a third of the
    /// circle apart. The first pair shares its hue and differs in brightness alone.
    /// </summary>
    [Theory]
    [InlineData(0xFF0000, 0xC80000, 0.0481)]
    [InlineData(0xFF0000, 0x0000FF, 0.3333)]
    [InlineData(0xFF0040, 0xFF4000, 0.0837)]
    public void ColourDistance(int left, int right, double expected) =>
        Assert.Equal(expected, DataController.GetColorDist(Color.Hex(left), Color.Hex(right)), 4);

    void AssertAllFiledOnce()
    {
        Assert.Equal(Products, Catalogue.AllMaterialData.Count);
        // Together with the count above, this rules out both missing and repeated products.
        Assert.Equal(Products, Catalogue.AllMaterialData.DistinctBy(entry => entry.Id).Count());
        // A product filed under two categories, or under none, would change this sum.
        Assert.Equal(Products, Catalogue.MaterialDataByCategory.Values.Sum(list => list.Count));
        Assert.Equal(100, Catalogue.PaintsByColor.Values.Sum(list => list.resultAmmount));
    }
}
