/*
 * Wraps each picture that TextureLoader downloads in a new TextureData or SpriteData, whose
 * Dispose destroys the texture. The callback forms go through Load, either started on CorouWaiter
 * or returned for the caller to run, while the task form awaits the loader itself. Without a
 * picture onLoad is not called, and the task gives null.
 */
namespace Korvela;

/// <summary>The downloads of <see cref="TextureLoader"/>, delivered in holders.</summary>
public static class TextureDataLoader
{
    const string NotLoaded = "Texture was not loaded!";

    public static Routine LoadTextureData(string url, Action<TextureData> onLoad, string? loadingText = "") =>
        CorouWaiter.Start(LoadTextureDataRoutine(url, onLoad, loadingText));

    public static IEnumerator LoadTextureDataRoutine(
        string url, Action<TextureData> onLoad, string? loadingText = "", Action<string>? onFail = null) =>
        Load(url, texture => onLoad(new TextureData(texture)), loadingText, onFail);

    public static Routine LoadSpriteData(string url, Action<SpriteData> onLoad) =>
        CorouWaiter.Start(LoadSpriteDataRoutine(url, onLoad));

    public static IEnumerator LoadSpriteDataRoutine(string url, Action<SpriteData> onLoad) =>
        Load(url, texture => onLoad(new SpriteData(texture)), "");

    public static async Task<TextureData?> AsyncLoadTextureDataRoutine(
        string url, string? loadingText = "", bool shouldCompress = true)
    {
        if (await TextureLoader.AsyncLoadTextureRoutine(url, loadingText, shouldCompress) is { } texture)
            return new TextureData(texture);
        Log.Warning(NotLoaded);
        return null;
    }

    /// <summary>
    /// Leaves shouldCompress at its default, so the longer side is held to 1024 pixels; the task
    /// form lets its caller choose.
    /// </summary>
    static IEnumerator Load(string url, Action<Texture> onLoad, string? loadingText, Action<string>? onFail = null)
    {
        Texture? texture = null;
        // The callback runs only on success, so a texture still null after this step means
        // failure, and onFail has already had the error text.
        yield return TextureLoader.LoadTextureRoutine(url, loaded => texture = loaded, loadingText, onFail: onFail);
        if (texture is null)
            Log.Warning(NotLoaded);
        else
            onLoad(texture);
    }
}
