namespace CustomAssets.Scripts.MaterialsLocalData;

/// <summary>A list of texts for each kind of material, newest first and without repeats. Readers get the live lists.</summary>
public abstract class TextsByMaterialType<TMe> where TMe : TextsByMaterialType<TMe>
{
    readonly Dictionary<MaterialType, List<string>> lists = [];

    public TMe Add(MaterialType matType, string text)
    {
        var list = Get(matType);
        list.Remove(text);
        list.Insert(0, text);
        return (TMe)this;
    }

    public TMe Set(MaterialType matType, List<string>? list)
    {
        lists[matType] = list ?? [];
        return (TMe)this;
    }

    public List<string> Get(MaterialType matType) => lists.TryGetValue(matType, out var list) ? list : lists[matType] = [];

    public List<string> GetAll() => [.. lists.Values.SelectMany(list => list)];

    public Dictionary<MaterialType, List<string>> GetDictionary() => lists;

    public void Clear(MaterialType matType) => Get(matType).Clear();

    public void ClearAll()
    {
        foreach (var list in lists.Values)
            list.Clear();
    }
}

/// <summary>The ids of the products that the user has applied.</summary>
public sealed class RecentlySelected : TextsByMaterialType<RecentlySelected>;

/// <summary>The texts that the user has searched for.</summary>
public sealed class SearchHistory : TextsByMaterialType<SearchHistory>;
