/*
 * Keeps one history of applied product ids in memory. Adding and clearing go through Change, which
 * edits the history and then has SaveController write it. SetRecentlySelected only swaps the
 * object and saves nothing, and an engine restart empties the history that way.
 */
namespace CustomAssets.Scripts.MaterialsLocalData;

/// <summary>Holds the recently applied products and saves every change.</summary>
public static class RecentlySelectedMaterialsController
{
    static RecentlySelectedMaterialsController() => Engine.OnRestart(() => SetRecentlySelected(null));

    public static RecentlySelected recentlySelected { get; private set; } = new();

    /// <summary>
    /// Null starts an empty history; whoever kept the earlier object no longer sees later changes.
    /// </summary>
    public static RecentlySelected SetRecentlySelected(RecentlySelected? data) => recentlySelected = data ?? new();

    public static RecentlySelected GetRecentlySelected() => recentlySelected;

    public static void AddAndSave(MaterialType matType, string matId) => Change(() => recentlySelected.Add(matType, matId));

    public static void ClearAndSave(MaterialType matType) => Change(() => recentlySelected.Clear(matType));

    public static void ClearAndSave() => Change(recentlySelected.ClearAll);

    static void Change(Action change)
    {
        // Must come before the save, which would otherwise miss the change.
        change();
        SaveController.SaveRecentlySelectedData();
    }
}
