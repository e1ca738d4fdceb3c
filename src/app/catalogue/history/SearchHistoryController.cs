/*
 * Keeps one history of searched texts in memory, split by material type. Every add or clear runs
 * through Change, so the edit is followed by a save; replacing the whole history does not save.
 */
namespace CustomAssets.Scripts.MaterialsLocalData;

/// <summary>Holds the search history and saves every change.</summary>
public static class SearchHistoryController
{
    /// <summary>
    /// Runs on the first use of the class, so the restart hook exists before any history is held.
    /// </summary>
    static SearchHistoryController() => Engine.OnRestart(() => SetSearchHistory(null));

    public static SearchHistory searchHistory { get; private set; } = new();

    public static SearchHistory SetSearchHistory(SearchHistory? data) => searchHistory = data ?? new();

    public static SearchHistory GetSearchHistory() => searchHistory;

    public static void AddAndSave(MaterialType matType, string text) => Change(() => searchHistory.Add(matType, text));

    public static void ClearAndSave(MaterialType matType) => Change(() => searchHistory.Clear(matType));

    public static void ClearAndSave() => Change(searchHistory.ClearAll);

    static void Change(Action change)
    {
        // If the edit throws, nothing is saved.
        change();
        SaveController.SaveSearchHistoryData();
    }
}
