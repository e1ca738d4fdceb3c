namespace Korvela;

public static partial class ServerDataController
{
    public const string post_orders = "/api/orders";

    const string EstimateMail = "/api/mails/estimate";

    /// <summary>With no shop or no actions, nothing is sent and nothing is called back.</summary>
    public static IEnumerator SendShopStatistics(
        string? shopId, IEnumerable<string>? stats, Action? OnComplete = null, Action<string>? OnError = null)
    {
        // An identifier of dots would climb out of its place in the path, however it was encoded.
        if (shopId is null or "" or "." or ".." || stats?.ToList() is not { Count: > 0 } actions)
            yield break;
        string link = $"{Uri}{get_shops}/{QueryText.Parameter(shopId)}/stats";
        yield return PostDataByLink(link, $"{{\"actionType\":{Json.Write(actions)}}}", OnComplete, OnError);
    }

    /// <summary>Each product is sent once. With no products, nothing is sent and nothing is called back.</summary>
    public static IEnumerator SendOrderInfo(IEnumerable<string>? goods, Action? OnComplete = null, Action<string>? OnError = null)
    {
        if (goods?.Distinct().ToList() is not { Count: > 0 } purchases)
            yield break;
        string body = $"{{\"purchases\":{Json.Write(purchases)},\"customer\":{Json.Write(Settings.Current.CustomerId)}}}";
        yield return PostDataByLink(Uri + post_orders, body, OnComplete, OnError);
    }

    /// <param name="body">The form, from <see cref="QueryText.Form"/>. It travels in the address.</param>
    public static IEnumerator SendFeedback(string body, Action? OnSuccess = null, Action<string>? OnFail = null) =>
        PostDataByLink($"{Uri}{api}feedback?{body}", "{}", OnSuccess, OnFail);

    /// <summary>Mails an estimate to a shop.</summary>
    public static IEnumerator SendPrice(string body, Action? OnSuccess = null, Action<string>? OnFail = null) =>
        PostDataByLink(Uri + EstimateMail, body, OnSuccess, OnFail);

    public static IEnumerator SendPrice(
        IReadOnlyDictionary<string, string> fields, Action? OnSuccess = null, Action<string>? OnFail = null) =>
        PostDataByLink(Uri + EstimateMail, fields, OnSuccess, OnFail);

    /// <param name="link">A path under the API's root.</param>
    public static IEnumerator SendStatistic(string body, string link) => PostDataByLink(Uri + api + link, body);
}
