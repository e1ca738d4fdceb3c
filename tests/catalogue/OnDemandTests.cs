/*
 * Exercises the loaders that fetch one thing at a time once the catalogue is settled: maps, icons,
 * products by id and materials by reference. The constructor loads the catalogue with pictures
 * refused, and a test that needs them opens Backend.Faults itself. Results are read from the
 * catalogue's shared registers, chiefly MatInfosById and the list for each kind, which have to
 * agree with each other.
 */
using Korvela.DemoServer;

namespace Korvela.Tests;

public class OnDemandTests : CatalogueTest
{
    public OnDemandTests() => Load();

    [Fact]
    public void AProductKeepsOneMaterialWhileItsMapsArrive()
    {
        var entry = Catalogue.WallMaterialsData[0];
        int failures = 0;
        Run(Catalogue.LoadMaterialTextures(entry, _ => failures++));
        Run(Catalogue.LoadMaterialNonDiffuse(entry, () => Assert.Fail(), _ => failures++));
        // Each loader reports its failure once, and no half-made material is left in the register.
        Assert.Equal((2, null), (failures, Catalogue.GetMatInfoByID(entry.Id)));

        // Set directly, since Break would go on refusing the uploads.
        Backend.Faults = _ => DemoFault.None;
        Run(Catalogue.LoadMaterialDiffuse(entry, Assert.Fail));
        var material = Catalogue.MatInfosById[entry.Id];
        Assert.True(material is { Diffuse: not null, Normal: null });

        Run(Catalogue.LoadMaterialTextures(entry, Assert.Fail));
        // The full load fills the object that the diffuse load registered. Code that already holds
        // the material sees the new maps, and the wall list gains no second entry.
        Assert.Same(material, Assert.Single(Catalogue.WallMaterialsInfo));
        Assert.True(material is { Diffuse: not null, Normal: not null, Roughness: not null });
    }

    [Fact]
    public void ARestoredMaterialIsFilledAnewButKeepsItsTurn()
    {
        var entry = Catalogue.FloorMaterialsData.First(floor => floor.OtherData.type == "laminate");
        var restored = new LaminateMaterialInfo();
        // The cost of 1 stands for an outdated save and has to give way to the catalogue's cost,
        // while the diagonal turn exists only in the save and has to survive.
        restored.InitBySave(new() { id = entry.Id, cost = 1, isDiagonal = true }, null, null, null);
        Catalogue.MatInfosById[entry.Id] = restored;
        Backend.Faults = _ => DemoFault.None;

        Run(Catalogue.LoadMaterialDiffuse(entry, Assert.Fail));
        Run(Catalogue.LoadMaterialNonDiffuse(entry, null, Assert.Fail));

        Assert.Equal((entry.OtherData.cost, true), (restored.Cost, restored.IsDiagonal));
        Assert.True(restored is { Diffuse: not null, Normal: not null, Roughness: not null });
    }

    [Fact]
    public void ProductsAreFetchedByIdOrFailAfterThreeTries()
    {
        // The ids are read before Restart, while the catalogue is still filled. The third belongs
        // to no product and holds characters with a meaning in JSON and in addresses, so it has to
        // be escaped in the query.
        string[] ids = [Catalogue.DoorMaterialData[0].Id, Catalogue.DoorMaterialData[1].Id, "\"]}&#"];
        Restart();
        Open(_ => DemoFault.Fail);
        // An id with a registered material is still fetched: both real ids must be in MatDataById
        // at the end.
        Catalogue.MatInfosById[ids[0]] = new DoorMaterialInfo { IsCashed = true };
        List<string> outcomes = [];

        // Started but not run to its end, so that TriesAt can move the clock. Tries at about 0, 3
        // and 6 seconds give the counts 1, 2, 2 and 3.
        CorouWaiter.Start(Catalogue.LoadMaterialsByID(ids, () => outcomes.Add("finished"), false, _ => outcomes.Add("failed")));
        // Three seconds after each failure.
        Assert.Equal([1, 2, 2, 3], TriesAt(request => request.Query.Contains("$in"), 2.5f, 4, 6, 8));
        // Only the query by ids is answered, so the records cannot arrive by another route.
        Break(request => request.Query.Contains("$in") ? DemoFault.None : DemoFault.Fail);
        Run(Catalogue.LoadMaterialsByID(ids, () => outcomes.Add("finished"), false, _ => outcomes.Add("failed")));

        Assert.Equal(["failed", "finished"], outcomes);
        Assert.Equal(ids[..2].Order(), Catalogue.MatDataById.Keys.Order());
    }

    [Fact]
    public void LinkedMaterialsComeInStepWithTheirReferences()
    {
        var (paint, door) = (Catalogue.PaintMaterialData[3], Catalogue.DoorMaterialData[0]);
        // The answer keeps one place for each reference, with null for an empty or failed one, so
        // callers can match the two by index.
        var materials = Run(Catalogue.GetMaterialsByMatParams([new(), Reference(door), Reference(paint)]));

        // The door's maps are refused; a paint needs none.
        Assert.Equal([null, null, paint.Id], materials.Select(material => material?.ID));
        Assert.Equal(paint.color, materials[2]!.BaseColor);

        static MaterialParms Reference(LoadedMaterialData entry) =>
            new() { Category = entry.OtherData.type, VendorCode = entry.OtherData.custom_properties.vendor_code };
    }

    [Fact]
    public void IconsAreAlsoLoadedForEntriesAppendedMeanwhile()
    {
        Backend.Faults = _ => DemoFault.None;
        List<LoadedMaterialData> list = [Catalogue.DoorMaterialData[0]];
        // The list grows while it is being walked. A foreach over it would throw at this point, so
        // the loader has to tolerate the change.
        list[0].OnIconGot += _ => list.Add(Catalogue.DoorMaterialData[1]);
        Run(Catalogue.LoadIconsForLoadedDataList(list));
        Assert.Equal([true, true], list.Select(entry => entry.HasIcon));
    }

    [Fact]
    public void TheCapFreesAllButTheNewestMaterials()
    {
        var entries = Catalogue.WallMaterialsData[..13];
        entries.ForEach(Catalogue.GenerateMatInfoAndRegister);
        Catalogue.CheckWallMaterialsCap();
        // Of 13 materials the last 10 stay, in their order. The dropped ones must leave the lookup
        // by id too, as the next assertion checks for the oldest.
        Assert.Equal(entries[3..].Select(entry => entry.Id), Catalogue.WallMaterialsInfo.Select(material => material.ID));
        Assert.Null(Catalogue.GetMatInfoByID(entries[0].Id));
    }
}
