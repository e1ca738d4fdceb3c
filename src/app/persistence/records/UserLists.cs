/*
 * Keeps two records of the user's recent material picks and search texts, with one list for each
 * kind of material. Every field starts as an empty list, so a new record can be used at once. The
 * ByKind views let code choose a list by MaterialType instead of by field, so a further kind needs
 * both a field and an entry in each class.
 */
namespace Korvela.SaveSystem;

/// <summary>The ids of the materials that were chosen, the most recent first.</summary>
public class RecentlySelectedSaveObject
{
    public ListOfStrings WallpaperItemMatIds = new();
    public ListOfStrings LinoleumItemMatIds = new();
    public ListOfStrings LaminateItemMatIds = new();
    public ListOfStrings DoorItemMatIds = new();
    public ListOfStrings PvcItemMatIds = new();
    public ListOfStrings PaintItemMatIds = new();
    public ListOfStrings WFPItemMatIds = new();
    public ListOfStrings BaseboardItemMatIds = new();

    /// <summary>
    /// Built anew from the fields at each read. Putting another list into the returned dictionary
    /// therefore leaves the field as it was, and a dictionary read earlier doesn't see a field
    /// replaced later. Indexing a kind without an entry throws.
    /// </summary>
    internal Dictionary<MaterialType, ListOfStrings> ByKind => new()
    {
        [MaterialType.Wallpaper] = WallpaperItemMatIds,
        [MaterialType.Linoleum] = LinoleumItemMatIds,
        [MaterialType.Laminate] = LaminateItemMatIds,
        [MaterialType.Door] = DoorItemMatIds,
        [MaterialType.Pvc] = PvcItemMatIds,
        [MaterialType.Paint] = PaintItemMatIds,
        [MaterialType.WFP] = WFPItemMatIds,
        [MaterialType.Baseboard] = BaseboardItemMatIds,
    };
}

/// <summary>The texts that were searched for, the most recent first.</summary>
public class SearchHistorySaveObject
{
    public ListOfStrings WallpaperSearches = new();
    public ListOfStrings LinoleumSearches = new();
    public ListOfStrings LaminateSearches = new();
    public ListOfStrings DoorSearches = new();
    public ListOfStrings PvcSearches = new();
    public ListOfStrings PaintSearches = new();
    public ListOfStrings WFPSearches = new();
    public ListOfStrings BaseBoardSearches = new();

    /// <summary>
    /// Like the view of chosen ids, a fresh dictionary at each read: replace a list through its
    /// field, not through an entry here.
    /// </summary>
    internal Dictionary<MaterialType, ListOfStrings> ByKind => new()
    {
        [MaterialType.Wallpaper] = WallpaperSearches,
        [MaterialType.Linoleum] = LinoleumSearches,
        [MaterialType.Laminate] = LaminateSearches,
        [MaterialType.Door] = DoorSearches,
        [MaterialType.Pvc] = PvcSearches,
        [MaterialType.Paint] = PaintSearches,
        [MaterialType.WFP] = WFPSearches,
        [MaterialType.Baseboard] = BaseBoardSearches,
    };
}
