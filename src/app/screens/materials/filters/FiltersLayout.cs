/*
 * Builds the filter screen with four pages in one panel: the filter list, the options, the range
 * and a note for when there is no choice. All are bound to FiltersUI, whose Show leaves one of
 * them active and relabels the shared footer button. MainCell and OptionCell are handed over as
 * factories, and FiltersUI calls them for each row it fills.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class FiltersLayout
{
    /// <summary>
    /// The line is thinner than the area around it, whose height is Sizes.Control and which gives
    /// the handles their room.
    /// </summary>
    const float TrackHeight = 6;

    public static SceneObject Build()
    {
        var view = new FiltersUI { m_MainCellPrototype = MainCell, m_OptionCellPrototype = OptionCell };
        // A factory, because each gap between rows needs an object of its own.
        view.m_SeparatorPrototype = () => Stack(Divider()).Pad(Spacing.Medium, 0);
        return new FiltersUIController { filtersByMatType = FilterSets.All() }.Pair(view, Screen(Depth.Sheet, DockedPanel(
            Header(Label("", TextStyle.Heading).Bind(out view.m_Title), view.GoBack,
                Button("Сбросить", ButtonStyle.Quiet with { Ink = Theme.AccentStrong }, view.ClearAllFilters)),
            Scroll(Column(Spacing.None).Pad(Spacing.Small).Bind(out view.m_RootMain)).Grow().Bind(out view.m_MainScreen),
            Scroll(Column(Spacing.None).Pad(Spacing.Small).Bind(out view.m_RootOption)).Grow().Bind(out view.m_OptionsScreen),
            RangePage(view).Grow().Bind(out view.m_LimitsScreen),
            EmptyNote(Icons.Filter, "Здесь не из чего выбирать: у найденных товаров это свойство не различается.")
                .Grow().Bind(out view.m_NoChoice),
            Footer(Button("", ButtonStyle.Primary, view.ShowFilteredMaterials).Bind(out view.m_TextAccept)))));
    }

    static SceneObject RangePage(FiltersUI view)
    {
        // Made before the widgets, since the track and both handles are bound into its fields;
        // With then attaches it to the area that holds them.
        var slider = view.m_LimitsSlider = new TwinSlider();
        var track = Area(Area().Background(Theme.AccentStrong).Bind(out slider.m_FillerRect)).Background(Theme.Line);
        return Column(Spacing.Normal,
            Row(Spacing.Normal,
                Column(Spacing.None, Label("От", TextStyle.Caption), Label("", TextStyle.Title).Bind(out view.m_LabelLimitFrom))
                    .Grow(),
                Column(Spacing.None, Label("До", TextStyle.Caption), Label("", TextStyle.Title).Bind(out view.m_LabelLimitTo))
                    .Align(Align.End).Grow()),
            Stack(Area(
                    track.MaxHeight(TrackHeight).Fill(),
                    SliderHandle().Bind(out slider.m_SliderOne),
                    SliderHandle().Bind(out slider.m_SliderTwo)).Height(Sizes.Control).With(slider))
                .Pad(Spacing.Medium, 0)).Pad(Spacing.Large);
    }

    static FilterMainCell MainCell()
    {
        var cell = new FilterMainCell();
        // The whole row takes the tap and passes it to cell.Click; FiltersUI decides what it
        // opens.
        return Row(Spacing.Small,
                Column(Spacing.None,
                    Label("", TextStyle.Strong).Bind(out cell.m_Title),
                    Label("", TextStyle.Small with { Color = Theme.AccentStrong }).Lines(2).Bind(out cell.m_Selected)).Grow(),
                Icon(Icons.ChevronRight, Theme.TextFaint))
            .Pad(Spacing.Medium, Spacing.Normal).Tappable(ButtonStyle.Quiet, cell.Click).Add(cell);
    }

    static FilterOptionCell OptionCell()
    {
        var cell = new FilterOptionCell();
        // One checkbox serves as both label and mark. Its new state is ignored, because the click
        // handler in FiltersUI keeps the selection itself.
        var row = Checkbox("", _ => cell.Click()).Bind(out cell.m_Title).Bind(out cell.m_SelectMark);
        // Each option gets a swatch, which CreateOptionCell hides when the option has no colour to
        // show.
        row.AddChild(
            Picture(corner: Sizes.Round).Border(Theme.Line).Size(Spacing.Large, Spacing.Large).Bind(out cell.m_ColorImage));
        return row.Add(cell);
    }
}
