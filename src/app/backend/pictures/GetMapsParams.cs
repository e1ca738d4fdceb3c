using System.Diagnostics.CodeAnalysis;

namespace Korvela;

/// <summary>Where a product's pictures are. A blank name means that the product has no such picture.</summary>
public sealed class GetMapsParams
{
    public string getUrl = Consts.serverUri + "/__uploads/";
    public string? mapDiffuse;
    public string? mapNormal;
    public string? mapRoughness;
    public string? mapIcon;

    /// <summary>Handed through to the result.</summary>
    public RawMaterialDataObject? otherData;
    public string? id;

    /// <summary>The three maps are named by complete addresses. The icon never is.</summary>
    public bool isUrlTexture;

    /// <summary>The start of every stored file's address; the product id is escaped as a path segment.</summary>
    public string PreUrl => getUrl + QueryText.Parameter(id) + "_";

    public bool GetDiffuseUrl([NotNullWhen(true)] out string? url) => Locate(mapDiffuse, isUrlTexture, out url);

    public bool GetNormalUrl([NotNullWhen(true)] out string? url) => Locate(mapNormal, isUrlTexture, out url);

    public bool GetRoughnessUrl([NotNullWhen(true)] out string? url) => Locate(mapRoughness, isUrlTexture, out url);

    public bool GetIconUrl([NotNullWhen(true)] out string? url) => Locate(mapIcon, false, out url);

    bool Locate(string? name, bool isAddress, [NotNullWhen(true)] out string? url)
    {
        url = string.IsNullOrWhiteSpace(name) ? null : isAddress ? name : PreUrl + QueryText.Parameter(name);
        return url is not null;
    }
}
