/*
 * Keeps two sets of per-material-type string lists, recent selections and search history, each as
 * one JSON text under its own store key. Saving copies a controller's lists into a record and
 * writes it; loading fills new lists from the record and installs them in the controller. Only
 * saving depends on saveAllowed.
 */
namespace Korvela.SaveSystem;

public static partial class SaveController
{
    public static void SaveRecentlySelectedData()
    {
        var record = new RecentlySelectedSaveObject();
        SaveLists(Consts.recentlySaveKey, record, record.ByKind, RecentlySelectedMaterialsController.GetRecentlySelected());
    }

    public static void SaveSearchHistoryData()
    {
        var record = new SearchHistorySaveObject();
        SaveLists(Consts.searchHistorySaveKey, record, record.ByKind, SearchHistoryController.GetSearchHistory());
    }

    /// <summary>Installs the stored lists and returns them.</summary>
    public static RecentlySelected LoadRecentlySelectedData() => RecentlySelectedMaterialsController.SetRecentlySelected(
        Fill(new RecentlySelected(), ReadLists<RecentlySelectedSaveObject>(Consts.recentlySaveKey).ByKind));

    /// <summary>Installs the stored lists and returns them.</summary>
    public static SearchHistory LoadSearchHistoryData() => SearchHistoryController.SetSearchHistory(
        Fill(new SearchHistory(), ReadLists<SearchHistorySaveObject>(Consts.searchHistorySaveKey).ByKind));

    static void SaveLists<T>(
        string key, object record, Dictionary<MaterialType, ListOfStrings> fields, TextsByMaterialType<T> lists)
        where T : TextsByMaterialType<T>
    {
        if (!saveAllowed)
            return;
        // The fields must be the record's own ListOfStrings objects: filling them here is what
        // puts the lists into the JSON written below.
        foreach (var (kind, field) in fields)
            field.values = lists.Get(kind);
        KeyValueStore.SetString(key, Json.Write(record));
    }

    /// <summary>
    /// Text that cannot be read gives a new record, so loading goes on without the stored lists.
    /// </summary>
    static T ReadLists<T>(string key) where T : new() =>
        Json.TryRead(KeyValueStore.GetString(key), out T? record) ? record : new();

    /// <summary>
    /// Each Set result is passed to the next step, and the last one is returned.
    /// </summary>
    static T Fill<T>(T lists, Dictionary<MaterialType, ListOfStrings> fields) where T : TextsByMaterialType<T> =>
        fields.Aggregate(lists, (filled, field) => filled.Set(field.Key, field.Value.values));
}
