namespace Korvela.SaveSystem;

// The catalogue's file cache: a file for each kind, a product record on each line. The files are read and written off the
// main thread, and a storage failure only costs the cache.
public static partial class SaveController
{
    static readonly string[] cachedKinds =
    [
        Consts.nameMaterialDoor, Consts.nameMaterialLaminate, Consts.nameMaterialLinoleum, Consts.nameMaterialPvc,
        Consts.nameMaterialWallpaper, Consts.nameMaterialBaseboard, Consts.nameMaterialPaint,
    ];

    public static bool HasMaterialLists => Directory.Exists(CacheFolder);

    static string CacheFolder => Path.Combine(Engine.Host.DataFolder, "CacheProd");

    /// <summary>Replaces each file, whole or not at all, by the catalogue's products of that kind.</summary>
    public static Task SaveMaterialLists()
    {
        string folder = CacheFolder;
        var products = DataController.I.AllMaterialData.ConvertAll(entry => entry.OtherData);
        return Background.Run(() =>
        {
            foreach (string kind in cachedKinds)
                WriteCacheFile(Path.Combine(folder, kind), products.Where(product => product.type == kind));
        });
    }

    /// <summary>Gives the catalogue a complete list for the bare query of each kind that has a file.</summary>
    public static async Task LoadMaterialLists()
    {
        if (!HasMaterialLists)
        {
            MyLogger.Log("No cache dir found");
            return;
        }
        var (catalogue, folder, budget) = (DataController.I, CacheFolder, new FrameBudget(2));
        foreach (string kind in cachedKinds)
        {
            if (await Background.Run(() => ReadCacheFile(Path.Combine(folder, kind))) is not { } products)
                continue;
            foreach (var product in products)
            {
                if (budget.IsSpent)
                    await Wait.NextFrame;
                catalogue.KeepCurrent(product);
            }
            string query = $"\"type\":\"{kind}\"";
            catalogue.CachedRequests[query] = EndlessMaterialRequester.Whole(query, products);
        }
    }

    static void WriteCacheFile(string path, IEnumerable<RawMaterialDataObject> products)
    {
        try
        {
            Files.Write(path, stream =>
            {
                using var writer = new StreamWriter(stream, bufferSize: 1 << 16, leaveOpen: true);
                foreach (var product in products)
                    writer.WriteLine(Json.Write(product));
            });
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Warning($"{path} cannot be written: {exception.Message}");
        }
    }

    /// <summary>Null when the file is missing or nothing in it can be read, so that the list comes from the backend.</summary>
    static List<LoadedMaterialData>? ReadCacheFile(string path)
    {
        if (!File.Exists(path))
            return null;
        List<LoadedMaterialData> products = [];
        HashSet<string> ids = [];
        int skipped = 0;
        try
        {
            foreach (string line in File.ReadLines(path))
            {
                if (!Json.TryRead(line, out RawMaterialDataObject? record) || record._id == "" || !ids.Add(record._id))
                    skipped++;
                else if (Plausible.Admits(record))
                    products.Add(new LoadedMaterialData(record));
            }
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Warning($"{path} cannot be read: {exception.Message}");
            return null;
        }
        if (skipped > 0)
            Log.Warning($"{path}: {skipped} damaged lines are skipped.");
        // Made here, the keys spare the main thread at the first sorting by name.
        products.ForEach(product => _ = product.NameKey);
        return skipped > 0 && products.Count == 0 ? null : products;
    }
}
