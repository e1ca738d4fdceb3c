/*
 * Keeps the filter choices of each material kind and turns them into the text of a product query.
 * ShowFilters opens the main page. ShowOptions starts a routine that asks the server for one
 * filter's values or limits and hands them to the UI, and ReturnToFilters comes back from there.
 * Accepting on the main page closes the panel and has MaterialsUIController request its list with
 * the new query. GetQueryString is static and depends on no open panel, so the search builds its
 * query with it too.
 */
using System.Globalization;

namespace Korvela.Menu;

/// <summary>Narrows the panel's list. The choices live in the filters' definitions until the editor closes.</summary>
public sealed class FiltersUIController : MenuUIController<FiltersUIController, FiltersUI>
{
    /// <summary>The backend knows this field's values by colour ids; the user chooses them by name.</summary>
    public const string ColorPath = "custom_properties.color";

    public Dictionary<MaterialType, FilterData> filtersByMatType = [];
    public MaterialType currentType = MaterialType.Wallpaper;
    public string m_TitleMain = "Фильтры";

    Routine? filling;

    /// <summary>
    /// A kind without an entry gives a fresh empty list: reading it needs no null check, but
    /// anything added to it is lost.
    /// </summary>
    public List<FilterDataObject> Filter => filtersByMatType.GetValueOrDefault(currentType)?.FilterDataObjects ?? [];

    public static string MatTypeQuery(MaterialType kind) =>
        kind == MaterialType.Roof ? $"{kind}" : QueryText.Equal("type", Consts.MatTypeToMatName(kind));

    /// <summary>The members of a product query, without its braces: the kind, then each active filter.</summary>
    public static string GetQueryString(MaterialType kind, IEnumerable<FilterDataObject>? filters,
        FilterDataObject? excluding = null) =>
        string.Join(
            ',', [MatTypeQuery(kind), .. (filters ?? []).Where(filter => filter.IsActive && filter != excluding).Select(Member)]);

    public void ShowFilters(MaterialType kind)
    {
        (currentType, Enabled, MaterialsUIController.I.Enabled) = (kind, true, false);
        ReturnToFilters();
        SetActive(true, true);
    }

    public void ReturnToFilters()
    {
        StopFilling();
        RefreshActive();
        UI.ShowMain(m_TitleMain, Filter);
    }

    public void ShowFilteredMaterials(MaterialType kind)
    {
        // Set first, because Filter reads its list through currentType.
        currentType = kind;
        MaterialsUIController.I.ShowRequestByEndless(GetQueryString(kind, Filter));
    }

    /// <summary>The accept button. A filter's own page has stored its choices already, and only leads back.</summary>
    public void ShowFilteredMaterials()
    {
        // Read before GoBack, which leads from a filter's page to the main one; a later test would
        // take that for an accept.
        bool isDone = UI.m_State == FilterUIState.Main;
        GoBack();
        if (isDone)
            ShowFilteredMaterials(currentType);
    }

    public void ShowOptions(FilterDataObject filter)
    {
        StopFilling();
        if (filter.Type == FilterType.string_value)
        {
            Log.Error($"Error: Unknown filter type: {filter.Type}");
            return;
        }
        WaitScreenUIController.I.DelayedActivation();
        // The filter's own choice is left out of the query, or it would narrow its own options:
        // with one colour ticked, the others could no longer be offered.
        filling = StartRoutine(Fill(filter, GetQueryString(currentType, Filter, excluding: filter)));
    }

    public void RefreshActive()
    {
        // Only an enumerable filter derives its flag from its selection; the other types keep the
        // flag they have.
        foreach (var filter in Filter.Where(filter => filter.Type == FilterType.enumerable))
            filter.IsActive = filter.SelectedValues.Count > 0;
    }

    public void ClearAllFilters()
    {
        Filter.ForEach(ClearFilter);
        ReturnToFilters();
    }

    /// <summary>
    /// Min, Max and StringValue stay as they are; an inactive filter is left out of the query
    /// whatever they hold.
    /// </summary>
    public void ClearFilter(FilterDataObject filter)
    {
        filter.IsActive = false;
        filter.SelectedValues.Clear();
    }

    public void GoBack()
    {
        if (UI.m_State == FilterUIState.Main)
            Hide();
        else
            ReturnToFilters();
    }

    public void Hide()
    {
        StopFilling();
        SetActive(false, true);
        Enabled = false;
        MaterialsUIController.I.ResumeControl();
    }

    protected override void OnEnable() => BackKeyController.SetBackAction(GoBack);

    protected override void OnStart()
    {
        // Hide would also resume the materials panel, which must not happen at the start.
        SetActive(false, true);
        Enabled = false;
    }

    static string Member(FilterDataObject filter)
    {
        if (filter.Type == FilterType.string_value)
            return QueryText.Equal(filter.QueryPart, filter.StringValue);
        if (filter.Type == FilterType.enumerable)
        {
            // A colour name without a known colour is sent unchanged.
            return QueryText.In(filter.QueryPart, filter.SelectedValues.Select(
                value => filter.QueryPart == ColorPath ? DataController.I.GetColorByName(value)?.id ?? value : value));
        }
        // The invariant culture keeps the decimal mark a point; a Russian locale would write 0,5
        // and break the JSON. At most six decimals are kept, so 0.12345678 is sent as 0.123457.
        string range =
            string.Create(CultureInfo.InvariantCulture, $"{{\"$gte\":{filter.Min:0.######},\"$lte\":{filter.Max:0.######}}}");
        // For an array, $elemMatch makes a single element meet both bounds. Without it, [1, 10]
        // would match the range 4 to 6, each bound met by a different element.
        return $"{QueryText.Quote(filter.QueryPart)}:{(filter.IsArray ? $"{{\"$elemMatch\":{range}}}" : range)}";
    }

    IEnumerator Fill(FilterDataObject filter, string query)
    {
        bool isRange = filter.Type == FilterType.limit;
        yield return isRange
            ? ServerDataController.GetFilterLimits(filter, query, (min, max) => UI.ShowLimits(filter, min, max), Failed)
            : ServerDataController.GetFilterOptions(filter, query, values => UI.ShowOptions(filter, values), Failed);
        // Reached after a failure as well, since Failed only reports and does not end the routine.
        WaitScreenUIController.I.SetWaitScreen(false, false);

        void Failed(string error)
        {
            Log.Warning($"Error: {(isRange ? "limits" : "options")} getting failure.\n{error}");
            MessageBoxUIController.I.ShowMessage(3, ServerFailure.Of(error).Message(UI.sGettingFilterErrorMessage));
        }
    }

    void StopFilling()
    {
        // A routine stopped midway never reaches its own call that closes the wait screen, so it
        // is closed here.
        if (filling is { IsDone: false })
            WaitScreenUIController.I.SetWaitScreen(false, false);
        filling?.Stop();
    }
}
