/*
 * Runs the search within one material kind. Each change of the field goes to FieldChanged, which
 * clears the list and then either starts a routine that queries the server or lists matching
 * history. ShowSearch takes control from the materials panel, and Hide gives it back, both on
 * leaving and after a loading failure.
 */
namespace Korvela.Menu;

/// <summary>Finds products of one kind by a text. While the text is too short to search for, it lists earlier searches.</summary>
public sealed class SearchMaterialUIController : MenuUIController<SearchMaterialUIController, SearchMaterialUI>
{
    const int ShortestText = 3;

    public MaterialType curMatType = MaterialType.Wallpaper;
    public SortMaterialType currentSort;

    /// <summary>The next list of products scrolls to the one that the target wears.</summary>
    public bool isShouldSnap;

    Routine? refreshCoroutine;

    static MaterialsUIController Panel => MaterialsUIController.I;

    public void ShowSearch(MaterialType kind)
    {
        (curMatType, Enabled, Panel.Enabled) = (kind, true, false);
        SetActive(true, true);
        UI.ClearInput();
        // ClearInput changes the field silently, so the empty text is passed on by hand to list
        // the history.
        FieldChanged("");
        UI.m_Search.Focus();
    }

    public void FieldChanged(string text)
    {
        Clear();
        if (text.Length >= ShortestText)
        {
            var search =
                new FilterDataObject { IsActive = true, Type = FilterType.string_value, QueryPart = "$search", StringValue = text };
            refreshCoroutine = StartRoutine(ShowRequestByEndless(FiltersUIController.GetQueryString(curMatType, [search])));
            return;
        }
        var history = SearchHistoryController.searchHistory.Get(curMatType);
        // The match is by prefix and case: "ob" finds "oboi" but not "Oboi". An empty text matches
        // every entry.
        history.FindAll(entry => entry.StartsWith(text, StringComparison.Ordinal)).ForEach(UI.CreateHistoryCell);
        UI.m_Hint.SetActive(UI.List.Cells.Count == 0);
    }

    public void SaveSearch(string text)
    {
        if (text.Trim() is not "" and var trimmed)
            SearchHistoryController.AddAndSave(curMatType, trimmed);
    }

    public void SetApplyToAllWalls(bool state) => Panel.SetApplyToAllWalls(state);

    public void Cancel() => Hide();

    public void GoBack() => Hide();

    protected override void OnEnable() => BackKeyController.SetBackAction(GoBack);

    protected override void OnStart()
    {
        UI.m_Search.Changed += FieldChanged;
        UI.m_Search.Submitted += SaveSearch;
        Hide();
    }

    void Hide()
    {
        Clear();
        SetActive(false, true);
        Enabled = false;
        Panel.ResumeControl();
    }

    /// <summary>Also stops the work of the last text, whose results must never replace those of a newer one.</summary>
    void Clear()
    {
        refreshCoroutine?.Stop();
        UI.ClearCells();
    }

    IEnumerator ShowRequestByEndless(string query)
    {
        EndlessMaterialRequester? list = null;
        // Shown by hand, because the list has no request yet from which to tell that more is
        // coming.
        UI.List.waitingIndicator.SetActive(true);
        yield return EndlessMaterialRequester.Generate(
            EndlessMaterialRequesterType.Request, query, currentSort, made => list = made, ProcessLoadingFailure);
        // The list arrives through the callback, so null means that none was made and there is
        // nothing to show.
        if (list is null)
            yield break;
        UI.ShowAllWallsToggle(curMatType == MaterialType.Wallpaper);
        // The flag serves one list only: it is read and then reset, so later searches start at the
        // top. The id also makes Show load enough pages to reach that product.
        string? snapId = isShouldSnap ? Panel.surfaceMaterial?.ID : null;
        isShouldSnap = false;
        yield return UI.List.Show(list, snapId, ProcessLoadingFailure);
        UI.List.SnapToId(snapId ?? "");
    }

    void ProcessLoadingFailure(string error)
    {
        // Hiding comes first, which stops the routine and returns control to the panel before the
        // error is shown.
        Hide();
        MaterialsUIController.ShowServerFailure(error);
    }
}
