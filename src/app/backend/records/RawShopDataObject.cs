namespace Korvela;

/// <summary>A partner shop.</summary>
public sealed class RawShopDataObject : RawRecord
{
    public string _id = "";
    public string picture = "";
    public string name = "Безымянный магазин";
    public ShopAddress address = new();
    public string owner = "";
    public string email = "";
    public string phone = "";
    public string description = "";
    public string website = "";

    /// <summary>The identifiers of the products that the shop sells.</summary>
    public List<string> goods = [];
    public string zoneinfo = "";
    public string createdAt = "";
    public string updatedAt = "";
    public int __v;
    public string id = "";
}

public sealed class ShopAddress
{
    /// <summary>The whole address as one line.</summary>
    public string formatted = "Адрес не указан";
    public string streetAddress = "";

    /// <summary>The city.</summary>
    public string locality = "";
    public string region = "";
    public int postalCode;
    public string country = "";
    public GeoJSON loc = new();
}
