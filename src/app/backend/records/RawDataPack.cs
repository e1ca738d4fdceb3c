using System.Text.Json.Serialization;

namespace Korvela;

/// <summary>Where one page of a paged answer stands among the others.</summary>
public abstract class RawDataPage : RawRecord
{
    /// <summary>The number of matching records on all pages.</summary>
    public int total;

    /// <summary>The page size that the backend applied.</summary>
    public int limit;

    /// <summary>The position of the page's first record.</summary>
    public int skip;
}

public class RawDataPack<T> : RawDataPage
{
    public List<T> data = [];
}

public sealed class RawMaterialDataPack : RawDataPack<RawMaterialDataObject>
{
    /// <summary>The products of the page that were left out as impossible.</summary>
    [JsonIgnore] public int refused;

    /// <summary>The records that the backend sent, those left out included: where the next page starts.</summary>
    public int Received => data.Count + refused;
}

public sealed class RawCategoryDataPack : RawDataPack<RawCategoryDataObject>;

public sealed class RawCeilingDataPack : RawDataPack<RawCeilingDataObject>;

public sealed class RawShopDataPack : RawDataPack<RawShopDataObject>;

public sealed class RawDoorDataPack : RawDataPack<RawDoorDataObject>;

/// <summary>A list as a record.</summary>
public sealed class RawDataArray<T>
{
    public List<T> data = [];
}
