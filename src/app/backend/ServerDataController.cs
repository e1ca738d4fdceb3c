using System.Text;
using System.Text.Json;

namespace Korvela;

/// <summary>
/// The stateless client of the backend. A method that returns an <see cref="IEnumerator"/> does nothing until that is
/// started or yielded. A request ends in one of its two callbacks, once; stopping its routine cancels it.
/// </summary>
public static partial class ServerDataController
{
    const string JsonType = "application/json";

    // Reading more than this would be felt in the frame.
    const int LargeAnswer = 16 << 10;
    const int LongestLoggedAnswer = 500;

    public static string Uri => Consts.serverUri;

    public static IEnumerator GetDataByLink<T>(string link, Action<T>? OnSuccess, Action<string>? OnError = null)
    {
        using var call = Get(link);
        var answer = Read<T>(call);
        yield return answer;
        if (answer.Exception?.InnerException is RequestException failure)
            OnError?.Invoke(failure.Message);
        else if (answer.Outcome() is var record)
            OnSuccess?.Invoke(record);
    }

    /// <summary>For an answer that is a bare array.</summary>
    public static IEnumerator GetDataListByLink<T>(string link, Action<List<T>>? OnSuccess, Action<string>? OnError = null) =>
        GetDataByLink(link, OnSuccess, OnError);

    /// <param name="request">A path under the API's root, with its query if it has one.</param>
    public static IEnumerator TryGetDataFromReqest<T>(string request, Action<T>? OnComplete, Action<string>? OnError = null) =>
        GetDataByLink(Uri + api + request, OnComplete, OnError);

    /// <param name="within">A batch that stops the request when it ends.</param>
    /// <exception cref="RequestException" />
    public static async Task<T> AsyncGetDataByLink<T>(string link, DownloadBatch? within = null)
    {
        using var call = Get(link);
        within?.Track(call);
        return await Read<T>(call);
    }

    /// <summary>Delivers all the records as one page: when the first page is short, it asks again for all of them.</summary>
    public static IEnumerator GetDataByLinkLimitbreaking<T>(string link, Action<T>? OnSuccess, Action<string>? OnError = null)
        where T : RawDataPage
    {
        T? first = null;
        yield return GetDataByLink<T>(link, page => first = page, OnError);
        if (first is null)
            yield break;
        if (first.limit >= first.total)
            OnSuccess?.Invoke(first);
        else
            yield return GetDataByLink(WithLimit(link, first.total), OnSuccess, OnError);
    }

    /// <summary>Delivers page after page. <paramref name="OnComplete"/> follows unless the very first page fails.</summary>
    public static IEnumerator GetDataByLinkStepByStep<T>(
        string link, Action<T>? OnSuccess, Action? OnComplete = null, Action<string>? OnError = null) where T : RawDataPage
    {
        T? first = null;
        yield return GetDataByLink<T>(link, page => first = page, OnError);
        if (first is null)
            yield break;
        var (limit, total, failed) = (first.limit, first.total, false);
        OnSuccess?.Invoke(first);
        for (long skip = limit; limit > 0 && skip < total && !failed; skip += limit)
            yield return GetDataByLink(WithSkip(link, skip), OnSuccess, OnError + (_ => failed = true));
        OnComplete?.Invoke();
    }

    /// <param name="body">JSON, sent exactly as it is.</param>
    public static IEnumerator PostDataByLink(
        string link, string body, Action? OnSuccess = null, Action<string>? OnError = null) =>
        Post(link, body, JsonType, OnSuccess, OnError);

    public static IEnumerator PostDataByLink(
        string link, IReadOnlyDictionary<string, string> fields, Action? OnSuccess = null, Action<string>? OnError = null)
    {
        string form = QueryText.Form(fields.Select(field => (field.Key, (string?)field.Value)));
        return Post(link, form, "application/x-www-form-urlencoded", OnSuccess, OnError);
    }

    internal static HttpCall Get(string link) => HttpCall.Get(QueryText.ForSending(link), Credentials(link));

    // A link or a banner can name any address, and the token is for the backend alone.
    static (string Name, string Value)[] Credentials(string link) =>
        HttpCall.IsSameOrigin(link, Uri) ? [(TextureLoader.authName, TextureLoader.authValue)] : [];

    static async Task<T> Read<T>(HttpCall call)
    {
        await call;
        if (call.Error is { } error)
            throw new RequestException(error, call);
        try
        {
            return Screened(call.Bytes.Length > LargeAnswer ? await Background.Run(Parse) : Parse());
        }
        catch (JsonException exception)
        {
            throw new RequestException(ServerFailure.Unreadable + exception.Message, call);
        }

        T Parse() => Json.ReadUtf8<T>(call.Bytes) ?? throw new JsonException("It is empty.");
    }

    // Where the catalogue's goods come in, those that cannot be are left out. A page whose own place cannot be read
    // cannot be followed by the next.
    static T Screened<T>(T answer)
    {
        if (answer is RawDataPage { Unreadable: { } flaw })
            throw new JsonException($"The page's {flaw}.");
        if (answer is RawMaterialDataPack page)
            page.refused = Plausible.Admit(page.data);
        else if (answer is RawShopDataPack shops)
            shops.data.RemoveAll(shop => !Plausible.Admits(shop));
        else if (answer is List<RawMaterialDataObject> products)
            Plausible.Admit(products);
        else if (answer is List<RawSampleRoomData> rooms)
            rooms.RemoveAll(room => !Plausible.Admits(room));
        return answer;
    }

    static IEnumerator Post(string link, string body, string contentType, Action? OnSuccess, Action<string>? OnError)
    {
        using var call = HttpCall.Post(QueryText.ForSending(link), Encoding.UTF8.GetBytes(body),
            [.. Credentials(link), ("Accept", JsonType), ("Content-Type", contentType)]);
        yield return call;
        // The address stays out of the log: the feedback form travels in it.
        if (call.Error is not { } error)
        {
            MyLogger.Log($"{link.Split('?')[0]}: {call.StatusCode} {string.Join(' ', call.Headers)}");
            OnSuccess?.Invoke();
            yield break;
        }
        Log.Warning(error);
        if (call.Text is { Length: > 0 } answer)
            Log.Warning(answer[..Math.Min(answer.Length, LongestLoggedAnswer)]);
        OnError?.Invoke(error);
    }

    static string WithLimit(string link, int limit) => link.LastIndexOf('}') is > 0 and int end
        ? link.Insert(end, $"{(link[end - 1] == '{' ? "" : ",")}\"$limit\":\"{limit}\"")
        : WithQuery(link, $"\"$limit\":{limit}");

    static string WithSkip(string link, long skip)
    {
        string query = link.Contains('{') ? link : WithQuery(link, "");
        int start = query.IndexOf('{') + 1;
        return query.Insert(start, $"\"$skip\":\"{skip}\"{(query[start] == '}' ? "" : ",")}");
    }

    static string WithQuery(string link, string members) => $"{link}{(link.Contains('?') ? '&' : '?')}query={{{members}}}";
}
