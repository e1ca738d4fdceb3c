/*
 * Shows the filters as a main list and, for a chosen one, a page of options or a range. ShowMain,
 * ShowOptions and ShowLimits fill a page and pass it to Show, which switches pages and records the
 * state that the reset button depends on. Taps and slider moves write straight into the
 * FilterDataObject, so the filters themselves hold the choice and the rows are built anew from
 * them. Opening a filter, going back and running the query are left to the controller.
 */
using System.Globalization;

namespace Korvela.Menu.Visual;

/// <summary>
/// Unknown is also the state of the note shown when a filter offers no choice.
/// </summary>
public enum FilterUIState { Unknown, Main, Option, Limit }

public sealed class FiltersUI : MenuUI<FiltersUI, FiltersUIController>
{
    public string sAcceptMain = "Посмотреть материалы", sAcceptOption = "Применить";
    /// <summary>What a range that did not come is said to be when the server did not answer.</summary>
    public string sGettingFilterErrorMessage = "Ошибка связи";

    public UiLabel m_Title = null!, m_TextAccept = null!, m_LabelLimitFrom = null!, m_LabelLimitTo = null!;
    public SceneObject m_MainScreen = null!, m_OptionsScreen = null!, m_LimitsScreen = null!, m_NoChoice = null!;
    public SceneObject m_RootMain = null!, m_RootOption = null!;
    public Func<SceneObject> m_SeparatorPrototype = null!;
    public Func<FilterMainCell> m_MainCellPrototype = null!;
    public Func<FilterOptionCell> m_OptionCellPrototype = null!;
    public TwinSlider m_LimitsSlider = null!;
    public FilterUIState m_State;

    /// <summary>
    /// Set whenever a filter's page is shown, the empty note included, so the reset button has a
    /// filter to clear outside the main page.
    /// </summary>
    FilterDataObject? currFilter;

    /// <summary>
    /// Numbers are read with a point as decimal mark and lose their trailing zeros, so "2.50" is
    /// shown with one decimal; text that is neither a flag nor a number stays as it is.
    /// </summary>
    public static string OptionToReadable(string option) => option switch
    {
        "true" => "Да",
        "false" => "Нет",
        _ when double.TryParse(option, NumberStyles.Number, CultureInfo.InvariantCulture, out double number) =>
            Numbers.Text($"{number:0.######}"),
        _ => option,
    };

    /// <summary>
    /// With the format "0" and the unit "мм", a range from 10 to 20 reads "10мм - 20мм".
    /// </summary>
    public static string GenerateSelectedOptionsString(FilterDataObject filter) => filter.Type switch
    {
        FilterType.limit => $"{Amount(filter, filter.Min, "")} - {Amount(filter, filter.Max, "")}",
        FilterType.enumerable => string.Join(", ", filter.SelectedValues.Select(OptionToReadable)),
        _ => "",
    };

    public void ShowFilteredMaterials() => Controller.ShowFilteredMaterials();

    public void GoBack() => Controller.GoBack();

    /// <summary>On the main page it clears every filter; on a filter's page, that one.</summary>
    public void ClearAllFilters()
    {
        if (m_State == FilterUIState.Main)
            Controller.ClearAllFilters();
        else
            Controller.ClearFilter(currFilter!);
        Controller.ReturnToFilters();
    }

    public void ShowMain(string title, List<FilterDataObject> filters)
    {
        // A filter with an empty query path gets no row.
        Fill(m_RootMain, filters.Where(filter => filter.QueryPart != "").Select(CreateMainCell));
        Show(m_MainScreen, FilterUIState.Main, title);
    }

    public void ShowOptions(FilterDataObject filter, List<string> values)
    {
        bool isColor = filter.QueryPart == FiltersUIController.ColorPath;
        // Colour ids become names before Distinct, so two ids with the same name give one row; an
        // id without a known colour stays as it is. From here on, the name is also what gets
        // selected.
        var options = values.Where(value => value != "")
            .Select(value => isColor ? DataController.I.GetColorById(value)?.name ?? value : value)
            .Distinct().OrderBy(OptionToReadable, Collation.Names).ToList();
        Fill(m_RootOption, options.Select(option => CreateOptionCell(filter, option, isColor)));
        // The page is reused, so it would otherwise open where the last filter was scrolled to.
        m_OptionsScreen.Get<ScrollView>()!.Offset = 0;
        ShowChoice(filter, options.Count > 0 ? m_OptionsScreen : null, FilterUIState.Option);
    }

    public void ShowLimits(FilterDataObject filter, float min, float max)
    {
        // Equal or reversed limits leave nothing to slide between, so the note is shown and the
        // slider is not touched.
        ShowChoice(filter, min < max ? m_LimitsScreen : null, FilterUIState.Limit);
        if (min >= max)
            return;
        // The old handler still holds the previous filter, and a change raised while the limits
        // are set would write into it.
        m_LimitsSlider.OnSliderChange = null;
        m_LimitsSlider.SetLimits(min, max);
        m_LimitsSlider.OnSliderChange = (left, right) =>
        {
            // The query asks for the very numbers that the labels show.
            filter.Min = left > min ? MathF.Round(left, filter.Accuracy) : min;
            // Rounding applies inside the range alone. With a maximum of 9.96 and an accuracy of
            // 1, a handle at 9.93 gives 9.9, but one at the end gives 9.96, where rounding would
            // give 10.
            filter.Max = right < max ? MathF.Round(right, filter.Accuracy) : max;
            // A range as wide as the limits does not count as a filter.
            filter.IsActive = filter.Min > min || filter.Max < max;
            (m_LabelLimitFrom.Text, m_LabelLimitTo.Text) = (Amount(filter, filter.Min, " "), Amount(filter, filter.Max, " "));
        };
        // Comes after the handler is in place, because the handler is what writes the two labels.
        // An inactive filter starts with the handles at both ends.
        m_LimitsSlider.SetValues(filter.IsActive ? filter.Min : min, filter.IsActive ? filter.Max : max);
    }

    /// <summary>
    /// The gap keeps the unit apart on the range page and joins it to the number in the short
    /// summary.
    /// </summary>
    static string Amount(FilterDataObject filter, float value, string gap) =>
        Numbers.Text(value, filter.FormatString) + gap + filter.Unit;

    /// <param name="page">Null when there is nothing to choose from.</param>
    void ShowChoice(FilterDataObject filter, SceneObject? page, FilterUIState state)
    {
        currFilter = filter;
        // The title stays the filter's name even when the note takes the page's place.
        Show(page ?? m_NoChoice, page is null ? FilterUIState.Unknown : state, filter.NameReadable);
    }

    void Show(SceneObject page, FilterUIState state, string title)
    {
        foreach (var each in new[] { m_MainScreen, m_OptionsScreen, m_LimitsScreen, m_NoChoice })
            each.SetActive(each == page);
        (m_State, m_Title.Text, m_TextAccept.Text) = (state, title, state == FilterUIState.Main ? sAcceptMain : sAcceptOption);
    }

    void Fill(SceneObject root, IEnumerable<LoadedDataCellUI> cells)
    {
        // The cells come from a lazy query, so they are made one by one in the loop below, after
        // the old rows are gone.
        root.DestroyChildren();
        foreach (var (index, cell) in cells.Index())
        {
            // Separators go between rows: three cells get two.
            if (index > 0)
                root.AddChild(m_SeparatorPrototype());
            root.AddChild(cell.GO);
        }
    }

    FilterMainCell CreateMainCell(FilterDataObject filter)
    {
        var cell = m_MainCellPrototype();
        (cell.m_Title.Text, cell.m_Option) = (filter.NameReadable, filter.QueryPart);
        // An inactive filter has no summary, and the empty label is hidden so that it takes no
        // line.
        cell.m_Selected.Text = filter.IsActive ? GenerateSelectedOptionsString(filter) : "";
        cell.m_Selected.Object.SetActive(cell.m_Selected.Text != "");
        cell.OnClick += () => Controller.ShowOptions(filter);
        return cell;
    }

    FilterOptionCell CreateOptionCell(FilterDataObject filter, string option, bool isColor)
    {
        var cell = m_OptionCellPrototype();
        (cell.m_Title.Text, cell.m_Option) = (OptionToReadable(option), option);
        // By now a colour option is a name, hence the lookup by name. The swatch is shown when the
        // colour's code can be parsed, and hidden for any option that is not a colour.
        cell.m_ColorImage.Object.SetActive(
            Color.TryParse(isColor ? DataController.I.GetColorByName(option)?.color : null, out var color));
        cell.m_ColorImage.Color = color;
        cell.m_SelectMark.SetSilently(filter.SelectedValues.Contains(option));
        cell.OnClick += () =>
        {
            // Remove returns false when the option was not selected, and then it is added: from A
            // and B, a tap on A leaves B, and a second tap gives B and A.
            if (!filter.SelectedValues.Remove(option))
                filter.SelectedValues.Add(option);
        };
        return cell;
    }
}

public sealed class FilterMainCell : LoadedDataCellUI
{
    public UiLabel m_Title = null!, m_Selected = null!;
    /// <summary>
    /// Holds the filter's query path, whereas the field of the same name in FilterOptionCell holds
    /// the option's value.
    /// </summary>
    public string m_Option = "";
}

public sealed class FilterOptionCell : LoadedDataCellUI
{
    public UiLabel m_Title = null!;
    public UiImage m_ColorImage = null!;
    public UiToggle m_SelectMark = null!;
    public string m_Option = "";
}
