/*
 * Checks the product lists that the catalogue keeps as files in the CacheProd folder, one
 * product's JSON to a line. The constructor loads the catalogue from the demo server, so a test
 * starts with full lists to compare against. It then spoils or replaces files, or restarts the
 * application, and looks at the lists that come back. RestartOffline leaves a run that has just
 * the files to answer from, while Restart followed by Load lets the server's answers in as well.
 */
using System.Text.RegularExpressions;
using Korvela.DemoServer;

namespace Korvela.Tests;

public class CatalogueCacheTests : CatalogueTest
{
    const string Doors = "\"type\":\"door\"";

    public CatalogueCacheTests() => Load();

    string DoorFile => Folder.File("CacheProd/door");

    [Fact]
    public void AfterARestartWithTheServerAwayTheListsAreThereInAnyOrder()
    {
        var wallpapers = Catalogue.WallMaterialsData.ConvertAll(entry => Json.Write(entry.OtherData));
        var tints = Catalogue.PaintMaterialData.ConvertAll(paint => paint.color);
        RestartOffline();

        // Asked for at once, while the files are still being read.
        Assert.Equal(wallpapers, ListOf(Wallpapers).reqMaterials.Select(entry => Json.Write(entry.OtherData)));
        Assert.Equal(tints, ListOf("\"type\":\"paint\"").reqMaterials.Select(paint => paint.color));
        Assert.Equal(7, Catalogue.CachedRequests.Count);
        // The lists must add up to 681 - 18 = 663 products, so a list that is lost or read twice
        // changes the sum.
        Assert.Equal(681 - 18, Catalogue.CachedRequests.Values.Sum(list => list.resultAmmount));
        foreach (var sort in Enum.GetValues<SortMaterialType>())
        {
            var list = ListOf(Wallpapers, sort);
            Assert.Equal((301, true), (list.reqMaterials.Count, list.isLoadingComplete));
            AssertOrder(sort, list.reqMaterials);
        }
    }

    [Fact]
    public void EachFileOfTheCacheIsOnTheDiskBeforeItTakesItsName()
    {
        using var disk = new WatchedDisk();
        var writing = SaveController.SaveMaterialLists();
        StepUntil(() => writing.IsCompleted);
        // Ends the watch before its findings are read; the using above covers a failure while
        // stepping.
        disk.Dispose();
        Assert.Empty(disk.Faults);
        Assert.Equal(Directory.GetFiles(Folder.File("CacheProd")).Length, disk.Renames);
    }

    /// <summary>A line whose price or size no float holds is refused, not read as a door for nothing.</summary>
    [Fact]
    public void DamagedLinesAreSkippedAndAWhollyDamagedFileGivesNoList()
    {
        string[] lines = File.ReadAllLines(DoorFile);
        string priceless = Regex.Replace(lines[3], "\"cost\":[^,]+", "\"cost\":1e39");
        string sizeless = Regex.Replace(lines[4], "\"texture_dimensions\":{\"x\":[^,]+", "\"texture_dimensions\":{\"x\":1e309");
        // Fails when neither pattern matched, since intact lines would then be written as damaged
        // ones.
        Assert.NotEqual((lines[3], lines[4]), (priceless, sizeless));
        // Of these nine lines two products survive: the second copy of lines[0] is dropped as well
        // as the broken ones.
        File.WriteAllLines(DoorFile, [lines[0], lines[1][..40], "", "{}", "[1]", lines[0], priceless, lines[2], sizeless]);
        File.WriteAllBytes(Folder.File("CacheProd/wallpaper"), [0xFF, 0, 1, 10, 0xC3]);
        RestartOffline();

        Assert.Equal([lines[0], lines[2]], ListOf(Doors).reqMaterials.Select(entry => Json.Write(entry.OtherData)));
        Assert.DoesNotContain(Wallpapers, Catalogue.CachedRequests.Keys);
        Assert.Contains(Logged.Lines, line => line.Contains("its cost is 1e39, which cannot be read"));
        Assert.Contains(Logged.Lines, line => line.Contains("its texture_dimensions.x is 1e309, which cannot be read"));
    }

    [Fact]
    public void ACachedProductTakesItsCurrentPriceAndAFailingDiskKeepsTheOldFile()
    {
        var door = Catalogue.DoorMaterialData[0].OtherData;
        // The price is read first, because the next line overwrites it in the catalogue's own
        // entry.
        float price = door.cost;
        door.cost = 1;
        string old = Json.Write(door) + "\n";
        File.WriteAllText(DoorFile, old);
        // Refuses changes to the door file alone, so the current price reaches the list in memory
        // while the file keeps its cost of 1.
        Files.BeforeChange = path =>
        {
            if (path == DoorFile)
                throw new IOException("The disk is full.");
        };
        Restart();
        Load();

        Assert.Equal(price, Assert.Single(ListOf(Doors).reqMaterials).OtherData.cost);
        Assert.Equal(old, File.ReadAllText(DoorFile));
        Assert.Contains(Logged.Lines, line => line.Contains("The disk is full."));
    }

    [Fact]
    public void AnEmptyPageEndsTheLoadingAndASmallCatalogueReplacesAnOlderCache()
    {
        Restart();
        // The page after the first 100 products fails, which leaves loading unfinished. With 40
        // products that page is empty, and has to end the loading after one request.
        Open(request => request.Query.Contains("\"$skip\":100,") ? DemoFault.Fail : DemoFault.None);
        Step(10);
        using var shrunk = new TestBackend(products: 40);
        Break(_ => DemoFault.None);
        shrunk.Faults = Backend.Faults;
        Settings.Current = shrunk.Settings;
        Hurry(() => Catalogue.IsSettled);
        Assert.Single(shrunk.Addresses, address => address.Contains("\"$skip\":100,"));

        Restart();
        Load();
        // One line for each product but the WFP ones, which the cache leaves out; lines surviving
        // from the larger catalogue would raise the sum.
        Assert.Equal(40 - Catalogue.WFPMaterialData.Count,
            Directory.GetFiles(Folder.File("CacheProd")).Sum(file => File.ReadLines(file).Count()));
    }

    void RestartOffline()
    {
        Restart();
        Open(_ => DemoFault.Drop);
    }
}
