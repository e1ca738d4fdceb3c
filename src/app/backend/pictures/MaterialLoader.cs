/*
 * Fills a MaterialTextureData with the pictures that a GetMapsParams names. The coroutine methods
 * differ only in the Load flags they give to Download, which works through the pictures in turn
 * and then calls onLoad. AsyncLoadMaterialTextures returns its result instead, and can share a
 * DownloadBatch with other products. Both take their maps from Maps, whose entries pair an address
 * with the action that stores the arrived map in the result.
 */
namespace Korvela;

/// <summary>Downloads a product's pictures one after another. The result is always delivered, once, with what arrived.</summary>
public static class MaterialLoader
{
    /// <summary>
    /// WaitTexts affects the maps alone; the icon loads without a text.
    /// </summary>
    [Flags]
    enum Load { Maps = 1, Icon = 2, WaitTexts = 4 }

    public static Routine LoadMaterialTexturesFromServer(GetMapsParams p, Action<MaterialTextureData> onLoad) =>
        CorouWaiter.Start(LoadMaterialTexturesRoutine(p, onLoad));

    /// <summary>The three maps, each named on the wait screen.</summary>
    public static IEnumerator LoadMaterialTexturesRoutine(GetMapsParams p, Action<MaterialTextureData> onLoad) =>
        Download(p, onLoad, Load.Maps | Load.WaitTexts);

    public static Routine LoadMaterialIcon(GetMapsParams p, Action<MaterialTextureData> onLoad) =>
        CorouWaiter.Start(LoadMaterialIconRoutine(p, onLoad));

    /// <summary>
    /// Only the icon is requested, so the result's map fields are not assigned here.
    /// </summary>
    public static IEnumerator LoadMaterialIconRoutine(GetMapsParams p, Action<MaterialTextureData> onLoad) =>
        Download(p, onLoad, Load.Icon);

    public static Routine LoadMaterial(GetMapsParams p, Action<MaterialTextureData> onLoad) =>
        CorouWaiter.Start(LoadMaterialRoutine(p, onLoad));

    /// <summary>The maps and the icon, without the wait screen.</summary>
    public static IEnumerator LoadMaterialRoutine(GetMapsParams p, Action<MaterialTextureData> onLoad) =>
        Download(p, onLoad, Load.Maps | Load.Icon);

    /// <summary>
    /// The three maps, each named on the wait screen; or, within a batch, all at once, each address once for the batch,
    /// and under its wait text.
    /// </summary>
    public static async Task<MaterialTextureData> AsyncLoadMaterialTextures(GetMapsParams p, DownloadBatch? within = null)
    {
        var result = new MaterialTextureData(Required.Argument(p).otherData);
        if (within is null)
        {
            // Each map is awaited before the next is asked for, so the wait texts follow one
            // another.
            foreach (var (url, waitText, keep) in Maps(p, result))
                keep(await TextureDataLoader.AsyncLoadTextureDataRoutine(url, waitText));
            return result;
        }
        // ToList makes the lazy query run now, which sends all the requests before the first
        // await. Without it, each map would be asked for only after the one before had come.
        var asked = Maps(p, result).Select(map => (map.Keep, Picture: within.Picture(map.Url))).ToList();
        foreach (var (keep, picture) in asked)
        {
            var (texture, error) = await picture;
            // The batch hands the same texture to everyone who asks for its address, so only the
            // wrapper is new here. Changing or destroying the texture would affect the other
            // products that wear it.
            keep(texture is null ? null : new TextureData(texture));
            // Maps are awaited in the order of Maps, not of arrival: if the normal and the
            // roughness both fail, the normal's error is kept.
            result.failure ??= error;
        }
        return result;
    }

    static IEnumerator Download(GetMapsParams p, Action<MaterialTextureData> onLoad, Load what)
    {
        var result = new MaterialTextureData(Required.Argument(p).otherData);
        // Checked before the first download, not after the last. As this is an iterator, the check
        // runs on its first step and not on the call.
        Required.Argument(onLoad);
        foreach (var (url, waitText, keep) in what.HasFlag(Load.Maps) ? Maps(p, result) : [])
        {
            yield return TextureDataLoader.LoadTextureDataRoutine(
                url, keep, what.HasFlag(Load.WaitTexts) ? waitText : "", error => result.failure ??= error);
        }
        if (what.HasFlag(Load.Icon) && p.GetIconUrl(out string? iconUrl))
            yield return TextureDataLoader.LoadSpriteDataRoutine(iconUrl, icon => result.m_Icon = icon);
        // Reached even when maps have failed, because their errors are stored in the result.
        onLoad(result);
    }

    /// <summary>
    /// Yields up to three entries and skips blank names: a product with only a diffuse and a
    /// roughness gives two. The sequence is lazy, so a sequential load reads p between downloads,
    /// and p must not change until it ends.
    /// </summary>
    static IEnumerable<(string Url, string WaitText, Action<TextureData?> Keep)> Maps(GetMapsParams p, MaterialTextureData into)
    {
        if (p.GetDiffuseUrl(out string? url))
            yield return (url, "Загрузка основы изображения", map => into.m_Diffuse = map);
        if (p.GetNormalUrl(out url))
            yield return (url, "Загрузка нормалей изображения", map => into.m_Normal = map);
        if (p.GetRoughnessUrl(out url))
            yield return (url, "Загрузка шероховатости изображения", map => into.m_Roughness = map);
    }
}
