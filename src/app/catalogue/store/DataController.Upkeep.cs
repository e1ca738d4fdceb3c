/*
 * Loads icons and makes ceiling materials ahead of use, and destroys the older materials of a
 * shelf that holds too many. The loaders are coroutines over the shelves that SortNewData fills;
 * the roof index and each shelf's NextIcon outlive a call, so a repeated call takes up what was
 * filed since. Freeing undoes GenerateMatInfoAndRegister and drops the maps but leaves the product
 * filed, so its material can be made again.
 */
namespace Korvela;

// Loading ahead and freeing, for a host that has to manage its memory by hand.
public sealed partial class DataController
{
    const int lastMaterialsLimit = 10;

    int indexerRoofPreparation;

    /// <summary>Makes the materials of the ceiling products that were filed since the last call.</summary>
    public IEnumerator DoSomethingAboutRoofMaterials()
    {
        // Nothing suspends in this loop, so the routine's first step catches up with the whole
        // list.
        while (indexerRoofPreparation < RoofMaterialData.Count)
            GenerateMatInfoAndRegister(RoofMaterialData[indexerRoofPreparation++]);
        yield break;
    }

    public IEnumerator LoadFloorMaterialIcons(int fromIndex, int toIndex) => LoadIcons(floors, fromIndex, toIndex);

    public IEnumerator LoadFloorMaterialIcons(int toIndex = int.MaxValue) => LoadIcons(floors, 0, toIndex);

    public IEnumerator LoadFloorMaterialIconsIncrimental() => LoadNewIcons(floors);

    public IEnumerator LoadWallMaterialIcons(int fromIndex, int toIndex) => LoadIcons(walls, fromIndex, toIndex);

    public IEnumerator LoadWallMaterialIcons(int toIndex = int.MaxValue) => LoadIcons(walls, 0, toIndex);

    public IEnumerator LoadWallMaterialIconsIncrimental() => LoadNewIcons(walls);

    /// <summary>Destroys the product's material and lets go of its maps.</summary>
    public void FreeMatInfo(string id)
    {
        // Unregistering comes first, so that GetMatInfoByID cannot hand out a destroyed material.
        if (!MatInfosById.Remove(id, out var material))
            return;
        MyLogger.Log($"Removing material {material.MatName}");
        foreach (var shelf in new[] { floors, walls, baseboards })
            shelf.Materials.Remove(material);
        material.Destroy();
        // A material restored from a save may have no filed entry.
        MatDataById.GetValueOrDefault(id)?.ClearTextures();
    }

    public void FreeMatInfo(MaterialInfo material) => FreeMatInfo(GetIdByMatInfo(material));

    public void CheckFloorMaterialsCap() => KeepOnlyNewest(floors);

    public void CheckWallMaterialsCap() => KeepOnlyNewest(walls);

    static IEnumerator LoadIcons(Shelf shelf, int from, int to)
    {
        // The copy lets products be filed while an icon downloads, which would otherwise break the
        // loop. The end is exclusive and clipped: 2..5 on four entries gives entries 2 and 3.
        foreach (var entry in shelf.Entries.Take(from..to).ToList())
            yield return LoadIcon(entry);
    }

    static IEnumerator LoadNewIcons(Shelf shelf)
    {
        // A second caller ends at once and does not wait for the icons still loading.
        if (shelf.IsLoadingIcons)
            yield break;
        for (shelf.IsLoadingIcons = true; shelf.NextIcon < shelf.Entries.Count; shelf.NextIcon++)
            yield return LoadIcon(shelf.Entries[shelf.NextIcon]);
        shelf.IsLoadingIcons = false;
    }

    void KeepOnlyNewest(Shelf shelf)
    {
        if (shelf.Materials.Count <= lastMaterialsLimit)
            return;
        // Reverse buffers the sequence before yielding its first item, so FreeMatInfo may remove
        // from the same list meanwhile. Of 13 materials, those at 2, 1 and 0 go.
        foreach (var material in shelf.Materials.SkipLast(lastMaterialsLimit).Reverse())
            FreeMatInfo(material);
        Assets.ReleaseUnused();
    }
}
