namespace Korvela;

public sealed partial class EndlessMaterialRequester
{
    static readonly Comparer<byte[]> byBytes = Comparer<byte[]>.Create((a, b) => a.AsSpan().SequenceCompareTo(b));

    /// <summary>
    /// Re-orders a list that has all its products; <see cref="SortMaterialType.None"/> keeps the order. A partly loaded
    /// list is emptied and starts again from its first page, since other products come first in another order.
    /// </summary>
    public void SortMaterials(SortMaterialType sortMethod)
    {
        if (isLoadingComplete || (currPos > 0 && currPos >= resultAmmount))
            (m_sorting, reqMaterials) = (sortMethod, [.. Sorted(sortMethod)]);
        else if (sortMethod != SortMaterialType.None && sortMethod != m_sorting)
            (m_sorting, reqMaterials, currPos, refusedAmmount) = (sortMethod, [], 0, 0);
    }

    /// <summary>The member of a page's query that asks for the list's order.</summary>
    public string SortingQuery() => m_sorting switch
    {
        SortMaterialType.NameAscending => "\"$sort\":{\"name\":\"1\"}",
        SortMaterialType.NameDescending => "\"$sort\":{\"name\":\"-1\"}",
        SortMaterialType.CostAscending => "\"$sort\":{\"cost\":\"1\"}",
        SortMaterialType.CostDescending => "\"$sort\":{\"cost\":\"-1\"}",
        _ => "",
    };

    /// <summary>Adds a product to a whole list, at its place in the list's order.</summary>
    internal void Include(LoadedMaterialData product)
    {
        reqMaterials.Insert(reqMaterials.FindLastIndex(held => !Precedes(product, held)) + 1, product);
        resultAmmount++;
    }

    bool Precedes(LoadedMaterialData a, LoadedMaterialData b) => m_sorting switch
    {
        SortMaterialType.NameAscending => byBytes.Compare(a.NameKey, b.NameKey) < 0,
        SortMaterialType.NameDescending => byBytes.Compare(a.NameKey, b.NameKey) > 0,
        SortMaterialType.CostAscending => a.OtherData.cost < b.OtherData.cost,
        SortMaterialType.CostDescending => a.OtherData.cost > b.OtherData.cost,
        _ => false,
    };

    // The keys are taken once for each product, which is what lets tens of thousands be sorted within a frame.
    IEnumerable<LoadedMaterialData> Sorted(SortMaterialType order) => order switch
    {
        SortMaterialType.NameAscending => reqMaterials.OrderBy(entry => entry.NameKey, byBytes),
        SortMaterialType.NameDescending => reqMaterials.OrderByDescending(entry => entry.NameKey, byBytes),
        SortMaterialType.CostAscending => reqMaterials.OrderBy(entry => entry.OtherData.cost),
        SortMaterialType.CostDescending => reqMaterials.OrderByDescending(entry => entry.OtherData.cost),
        _ => reqMaterials,
    };
}
