using System.Net;

namespace CustomAssets.Scripts.DeepLink;

using CustomAssets.Scripts.GlobalSettings;

public enum LoadMode { Default, PreloadMat, PreloadTex }

public sealed class LinkParam
{
    public LoadMode LoadMode;
    public List<MaterialParms> Data = [];
}

/// <summary>Reads links, which name materials to preview in the sample rooms.</summary>
public static class ProcessDeepLink
{
    const int LongestLink = 64 << 10;

    /// <summary>A link that works against the demo catalogue.</summary>
    public static readonly string deeplinkURL = Uri.EscapeDataString("""
        ?{"LoadMode":1,"Data":[
        {"Category":"linoleum","Collection":"Променад","Manufacturer":"Полестра","VendorCode":"Дуб медовый 7007","Color":"Жёлтый"},
        {"Category":"wallpaper","Collection":"Ивовый сад","Manufacturer":"Нордлинна","VendorCode":"8002-03","Color":"Зелёный"},
        {"Category":"baseboard","Collection":"Практик","Manufacturer":"Кантовик","VendorCode":"Белая эмаль 7211","Color":"Белый"}]}
        """);

    public static LoadMode LoadMode;
    public static List<MaterialParms> MaterialParameters = [];

    /// <summary>The launch link is only read: the choice of the first screen then acts on it.</summary>
    public static void CheckDeepLink()
    {
        Reset();
        Engine.LinkReceived += onDeepLinkActivated;
        GetPatametrsFromURL(Engine.Host.LaunchLink ?? "");
    }

    public static void onDeepLinkActivated(string url)
    {
        if (GetPatametrsFromURL(url))
            CorouWaiter.Start(SceneLoadingManager.I.PseudoRestart());
    }

    public static void OnDeepLink() => onDeepLinkActivated(deeplinkURL);

    /// <summary>False, with nothing changed, for a link that cannot be read.</summary>
    public static bool GetPatametrsFromURL(string url)
    {
        if (url.Length > LongestLink || WebUtility.UrlDecode(url).Split('?') is not [_, var text, ..] ||
            !Json.TryRead(text, out LinkParam? link) || link.LoadMode < LoadMode.Default)
            return false;
        Take(link);
        return true;
    }

    public static void Reset() => Take(new LinkParam());

    static void Take(LinkParam link)
    {
        (LoadMode, MaterialParameters) = (link.LoadMode, link.Data);
        GlobalSettings.SetLoadMode(link.LoadMode);
    }
}
