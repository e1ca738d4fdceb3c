/*
 * Builds the city dialog from widgets and pairs its view with a new controller. Build makes the
 * view first, because the close button and the dialog need its Hide. Line and Separator go to the
 * view as factories, which it calls later for each row of the list.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class CityChooseScreenLayout
{
    public static SceneObject Build()
    {
        var view = new CityChooseScreenUI { prototypeLine = Line, prototypeSeparator = Separator };
        var heading = Row(Spacing.Medium,
            Badge(Icons.Pin),
            Column(Spacing.None,
                Label("Выбери город", TextStyle.Title),
                Label("Покажем магазины рядом с тобой", TextStyle.Caption)).Grow(),
            IconButton(Icons.Close, "Закрыть", view.Hide));
        var lines = Scroll(Column(Spacing.None).Bind(out view.linesRoot)).Grow();
        var dialog = Dialog(view.Hide, heading, lines);
        // Read only after Dialog has run, since that call gives the heading its parent.
        view.dialog = heading.Parent!.Rect!;
        return new CityChooseScreenUIController().Pair(view, Screen(Depth.Sheet, dialog));
    }

    static PseudoRadioButton Line()
    {
        var line = new PseudoRadioButton();
        // Hidden until SetState marks the line.
        var dot = Area().Background(Theme.AccentStrong, Sizes.Round).Size(Spacing.Medium, Spacing.Medium).Hidden();
        var ring = Stack(dot.Bind(out line.m_SelectedObj))
            .Background(Theme.Card, Sizes.Round).Border(Theme.Accent, 2).Size(Sizes.Icon, Sizes.Icon);
        // Text and tap action start empty; GenerateLine fills in both.
        return Row(Spacing.Medium, Label("", TextStyle.Strong).Grow().Bind(out line.m_UIText), ring)
            .Pad(Spacing.Medium, Spacing.Small).MinSize(0, Sizes.Control + Spacing.Small)
            .Tappable(ButtonStyle.Quiet, null).Bind(out line.m_button).Add(line);
    }

    static SceneObject Separator() => Column(Spacing.None, Divider()).Pad(Spacing.Medium, 0);
}
