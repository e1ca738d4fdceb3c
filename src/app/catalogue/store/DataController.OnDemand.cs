namespace Korvela;

// What is downloaded only when it is needed. A product whose diffuse map does not arrive has failed; other maps may be missing.
public sealed partial class DataController
{
    readonly HashSet<LoadedData> iconsOnTheWay = [];

    /// <summary>Downloads all three maps, after which the product's material is in <see cref="MatInfosById"/>.</summary>
    public IEnumerator LoadMaterialTextures(LoadedMaterialData entry, Action<string>? OnFail = null)
    {
        MaterialTextureData? maps = null;
        yield return MaterialLoader.LoadMaterialTexturesFromServer(entry.MapsParams(), loaded => maps = loaded);
        if (!TakeMaps(entry, maps))
            OnFail?.Invoke(maps?.failure ?? "");
    }

    /// <summary>The product's material with its maps; null when it cannot be made.</summary>
    /// <param name="within">Shares and ends the downloads with the caller's others.</param>
    public async Task<MaterialInfo?> AsyncLoadMaterial(LoadedMaterialData entry, DownloadBatch? within = null)
    {
        if (entry.IsPaint)
            RegisterOrRefresh(entry);
        else if (!TakeMaps(entry, await MaterialLoader.AsyncLoadMaterialTextures(entry.MapsParams(), within)))
            return null;
        return GetMatInfoByID(entry.Id);
    }

    /// <summary>Downloads the diffuse map alone, for a quick first look.</summary>
    public IEnumerator LoadMaterialDiffuse(LoadedMaterialData entry, Action<string>? OnFail = null)
    {
        MaterialTextureData? maps = null;
        var wanted = new GetMapsParams { id = entry.Id, mapDiffuse = entry.OtherData.tex.tex_diffuse };
        yield return MaterialLoader.LoadMaterialTexturesFromServer(wanted, loaded => maps = loaded);
        if (maps?.Diffuse is null)
        {
            OnFail?.Invoke("");
            yield break;
        }
        entry.diffuse = maps.Diffuse;
        GetMatInfoByID(entry.Id)?.SetTexture(maps);
        GenerateMatInfoAndRegister(entry);
        GetMatInfoByID(entry.Id)?.IsCashed = true;
    }

    /// <summary>Completes what <see cref="LoadMaterialDiffuse"/> began, running that first if need be.</summary>
    public IEnumerator LoadMaterialNonDiffuse(LoadedMaterialData entry, Action? OnSuccess = null, Action<string>? OnFail = null)
    {
        if (!MatInfosById.ContainsKey(entry.Id))
            yield return LoadMaterialDiffuse(entry);
        if (GetMatInfoByID(entry.Id) is not { Diffuse: { } diffuse })
        {
            OnFail?.Invoke("");
            yield break;
        }
        MaterialTextureData? maps = null;
        var wanted = entry.MapsParams();
        wanted.mapDiffuse = "";
        yield return MaterialLoader.LoadMaterialTexturesFromServer(wanted, loaded => maps = loaded);
        entry.SetTextures(diffuse, maps?.Normal, maps?.Roughness);
        GetMatInfoByID(entry.Id)?.Init(entry);
        GenerateMatInfoAndRegister(entry);
        OnSuccess?.Invoke();
    }

    public IEnumerator LoadTexturesForSampleRoom(LoadedSampleRoomData dataToFinish, Action<string>? OnFail = null)
    {
        Texture? picture = null;
        var wanted = new GetMapsParams { id = dataToFinish.OtherData._id, mapDiffuse = dataToFinish.OtherData.image_normal };
        yield return MaterialLoader.LoadMaterialTexturesFromServer(wanted, loaded => picture = loaded.Diffuse);
        dataToFinish.SetTextures(picture);
        if (picture is null)
            OnFail?.Invoke("");
    }

    /// <summary>
    /// Fetches and files the records of these products. When the backend stays away for three tries,
    /// <paramref name="OnFail"/> is called in place of <paramref name="onFinish"/>.
    /// </summary>
    public IEnumerator LoadMaterialsByID(
        IReadOnlyCollection<string> idsToLoad, Action? onFinish = null, bool isLoadTex = false, Action<string>? OnFail = null)
    {
        // A material restored from a save comes without its record, so having one does not make a product known.
        var unknown = idsToLoad.Where(id => !MatInfosById.ContainsKey(id) || !MatDataById.ContainsKey(id));
        string ids = string.Join(',', unknown.Select(QueryText.Quote));
        var products = Inquiry.Products($$"""
            "$limit":"{{idsToLoad.Count}}","_id":{"$in":[{{(ids == "" ? "" : " " + ids)}}]}
            """);
        yield return products.AFewTimes(ProductRetryPause, OnFail);
        if (products.Answer is null)
            yield break;
        FileProducts(products.Answer.data);
        foreach (var record in isLoadTex ? products.Answer.data : [])
            yield return LoadMaterialTextures(EntryOf(record), _ => Log.Warning($"Product {record._id} has no maps."));
        onFinish?.Invoke();
    }

    public IEnumerator TryGetLoadedMatDataById(string id, Action<LoadedMaterialData>? OnComplete, Action? OnFail = null)
    {
        if (!MatDataById.ContainsKey(id))
            yield return LoadMaterialsByID([id]);
        if (MatDataById.TryGetValue(id, out var entry))
            OnComplete?.Invoke(entry);
        else
            OnFail?.Invoke();
    }

    /// <summary>One material for each reference, in order; null where none can be made. A failed request is thrown.</summary>
    /// <param name="within">What the queries and the maps are asked within, to be ended with it.</param>
    public async Task<List<MaterialInfo?>> GetMaterialsByMatParams(IEnumerable<MaterialParms> parms, DownloadBatch? within = null)
    {
        List<MaterialInfo?> materials = [];
        foreach (var reference in parms.ToList())
        {
            if (await ServerDataController.AsyncGetMaterialByMaterialParms(reference, within) is not { _id: not "" } record)
            {
                materials.Add(null);
                continue;
            }
            FileProducts([record]);
            materials.Add(GetMatInfoByID(record._id) ?? await AsyncLoadMaterial(EntryOf(record), within));
        }
        return materials;
    }

    /// <summary>Downloads the icons one after another, those of entries appended meanwhile too.</summary>
    public IEnumerator LoadIconsForLoadedDataList<T>(IReadOnlyList<T> list) where T : LoadedData
    {
        for (int i = 0; i < list.Count; i++)
        {
            // A list and the screen that shows it both ask for the same icons.
            var entry = list[i];
            if (entry.HasIcon || !iconsOnTheWay.Add(entry))
                continue;
            yield return LoadIcon(entry);
            iconsOnTheWay.Remove(entry);
        }
    }

    public MaterialInfo? GetMatInfoByID(string id) => MatInfosById.GetValueOrDefault(id);

    /// <summary>Empty for a material that is not registered.</summary>
    public string GetIdByMatInfo(MaterialInfo? mat) => MatInfosById.FirstOrDefault(pair => pair.Value == mat).Key ?? "";

    static Routine LoadIcon(LoadedData entry) => MaterialLoader.LoadMaterialIcon(
        new GetMapsParams { id = entry.otherData!._id, mapIcon = entry.otherData.preview_icon },
        loaded => entry.SetIcon(loaded.Icon));

    bool TakeMaps(LoadedMaterialData entry, MaterialTextureData? maps)
    {
        if (maps?.Diffuse is null)
            return false;
        entry.SetTextures(maps.Diffuse, maps.Normal, maps.Roughness);
        RegisterOrRefresh(entry);
        return true;
    }

    void RegisterOrRefresh(LoadedMaterialData entry)
    {
        if (GetMatInfoByID(entry.Id) is { IsCashed: true } material)
            material.Init(entry);
        else
            GenerateMatInfoAndRegister(entry);
    }
}
