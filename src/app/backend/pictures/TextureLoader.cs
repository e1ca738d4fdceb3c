namespace Korvela;

/// <summary>
/// Downloads one picture. A failed download, or one that is not a picture, is logged: only a failure callback is
/// called, with the error text, and a task gives null. A loading text is shown on the wait screen, whose bar follows
/// the download.
/// </summary>
public static class TextureLoader
{
    public const string authName = "Authorization";

    /// <summary>The longer side, in pixels, to which a picture is scaled down when it should be compressed.</summary>
    public const int maxSize = 1024;

    // Its beginning tells that the server answered; see ServerFailure.
    const string NotAPicture = "The answer is not a usable picture";

    internal static string authValue => "Token " + Settings.Current.Token;

    public static Routine LoadTexture(string url, Action<Texture> onLoad, string? loadingText = "", bool shouldCompress = true) =>
        CorouWaiter.Start(LoadTextureRoutine(url, onLoad, loadingText, shouldCompress));

    public static IEnumerator LoadTextureRoutine(
        string url, Action<Texture> onLoad, string? loadingText = "", bool shouldCompress = true, Action<string>? onFail = null)
    {
        Required.Argument(onLoad);
        using var call = Request(url, loadingText);
        var picture = Decode(call, url, shouldCompress);
        yield return picture;
        if (picture.Outcome() is { } texture)
            onLoad(texture);
        else
            onFail?.Invoke(call.Error ?? NotAPicture);
    }

    public static async Task<Texture?> AsyncLoadTextureRoutine(string url, string? loadingText = "", bool shouldCompress = true)
    {
        using var call = Request(url, loadingText);
        return await Decode(call, url, shouldCompress);
    }

    public static Texture Resize(Texture source, int newWidth, int newHeight) => source.Resized(newWidth, newHeight);

    static HttpCall Request(string url, string? loadingText)
    {
        var call = ServerDataController.Get(url);
        if (!string.IsNullOrEmpty(loadingText))
            WaitScreenUIController.I?.SetWaitingReason(call, loadingText);
        return call;
    }

    static async Task<Texture?> Decode(HttpCall call, string url, bool shouldCompress) =>
        (await Fetch(call, url, shouldCompress)).Picture;

    /// <summary>The picture that a request brings, or why there is none.</summary>
    internal static async Task<(Texture? Picture, string? Error)> Fetch(HttpCall call, string url, bool shouldCompress)
    {
        await call;
        int longestSide = shouldCompress ? maxSize : int.MaxValue;
        var texture = call.Error is null ? await Background.Run(() => Texture.Decode(call.Bytes, longestSide)) : null;
        if (texture is not null)
            return (texture, null);
        string error = call.Error ?? NotAPicture;
        Log.Warning($"Error on link {url}\n{error}");
        return (null, error);
    }
}
