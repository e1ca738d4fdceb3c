/*
 * Builds the five steps in which a room is set up: length, width, height, doors and windows. Build
 * creates the size fields, wraps each page of the view in a Step with a plan and its controls, and
 * puts the steps into a pager. The size steps show a bare plan; the door and window steps add
 * markers, which RoomItemsUI makes through the factory it gets from Slots. The progress bar
 * follows the pager's PageChanged event. The pages' own Back and Next do the turning, so the
 * layout only names and places their buttons.
 */
using static Korvela.Content.Widgets;

namespace Korvela;

static class ConstructorLayout
{
    // A window's top stands at 2.15 m.
    const float LeastHeight = 2.2f, GreatestHeight = 10;
    /// <summary>
    /// Shared by the markers on the plan and their pictures in the legends, so that both have the
    /// same size.
    /// </summary>
    public const float MarkerSize = 40;

    const float ArrowStep = 0.1f;

    /// <summary>
    /// In the order of the pages in Build: a mark compares its index here with the pager's page
    /// number, so a new step must take the same place in both.
    /// </summary>
    static readonly string[] steps = ["Длина", "Ширина", "Высота", "Двери", "Окна"];

    public static SceneObject Build()
    {
        var (view, controller) = (new ConstructorUI(), new ConstructorUIController());
        var (length, width, height, doors, windows) = (view.Dlina, view.Shirina, view.Visota, view.Dveri, view.Okna);
        length.m_SizeLength = new() { m_ButtonStep = ArrowStep };
        // The length page holds the very field of the width page, not a copy, so a width set from
        // either page is the width of both. The fields must exist before the steps below, which
        // pass them to SizeEntryLayout.
        length.m_SizeWidth = width.m_SizeWidth = new() { m_ButtonStep = ArrowStep };
        height.m_SizeHeigth = new() { m_ButtonStep = ArrowStep, m_MinValue = LeastHeight, m_MaxValue = GreatestHeight };
        // There is no page before the first, so going back from it is left to the controller.
        length.OnBack += controller.GoBack;
        var pages = Pages(
            Step(length, "Длина комнаты", "Введи число или прокрути линейку.", Plan(new RoomPlan(length.Kind)),
                SizeEntryLayout.Build("Длина", length.m_SizeLength),
                Stack(Switch("Квадратная комната")).Background(Theme.Card).Shadow(Theme.Resting)
                    .Bind(out length.m_SquareRoomToggle)),
            Step(width, "Ширина комнаты", "Измерь от стены до стены.", Plan(new RoomPlan(width.Kind)),
                SizeEntryLayout.Build("Ширина", width.m_SizeWidth)),
            Step(height, "Высота потолка", "От неё зависит, сколько уйдёт обоев и краски.", Plan(new RoomPlan(height.Kind)),
                SizeEntryLayout.Build("Высота", height.m_SizeHeigth)),
            Step(doors, "Где двери?", "Отметь их на плане. На каждой стене есть два места для дверей и окон.",
                Slots(doors.Kind, RoomItemType.Door, out doors.roomItemDveri, "Поставить дверь", "Убрать дверь"),
                Legend(RoomItemType.Door, "Поставить дверь", "Убрать дверь")),
            Step(windows, "Где окна?", "Отметь их на плане. Подвинуть окна и двери можно будет в комнате.",
                Slots(windows.Kind, RoomItemType.Window, out windows.roomItemOkna, "Поставить окно", "Убрать окно"),
                Legend(RoomItemType.Window, "Поставить окно", "Убрать окно"))).Bind(out view.m_Scroll);
        // Only the buttons turn the pages, as they also confirm the sizes.
        view.m_Scroll.FollowsPointer = false;
        // Progress stands above the pages but is made after them, since its marks subscribe to
        // view.m_Scroll, which is null until the pages are bound.
        return controller.Pair(view, Page(Depth.Page, Progress(view), pages.Grow())).With(controller.tutorial = new());
    }

    static SceneObject Progress(ConstructorUI view) => Stack(
        Column(Spacing.Small,
            Label("", TextStyle.Heading).Lines(1).Centered().Bind(out view.m_RoomName),
            Row(Spacing.Small, steps.Select((name, i) => ProgressMark(view.m_Scroll, name, i))))
        .Pad(Spacing.Normal, Spacing.Medium).MaxWidth(Sizes.Column).KeptClear()).Background(Theme.Card, 0).Shadow(Theme.Resting);

    static SceneObject ProgressMark(Pager pager, string name, int index)
    {
        var mark = Column(Spacing.Tight,
            Area().Background(Theme.Line).Height(Spacing.Tight).Bind(out UiImage bar),
            Label(name, TextStyle.Tiny).Lines(1).Centered().Bind(out UiLabel label)).Grow();
        pager.PageChanged += Show;
        // Paints the first state by hand, as the event comes only with a change of page.
        Show(0);
        return mark;

        // On page 2 the bars 0 and 1 are in the accent colour as done, bar 2 and its label are in
        // the strong one, and bars 3 and 4 are plain lines.
        void Show(int page) => (bar.Color, label.Color) = index == page
            ? (Theme.AccentStrong, Theme.AccentStrong)
            : (index < page ? Theme.Accent : Theme.Line, Theme.TextMuted);
    }

    static SceneObject Step(ConstructorPage page, string title, string hint, SceneObject picture, params SceneObject[] controls)
    {
        // First and last are told by the page's kind, not by its place in the pager. They change
        // only the words on the buttons; what a click does is up to page.Back and page.Next.
        var (isFirst, isLast) = (page.Kind == ConstructorWindowKind.Dlina, page.Kind == ConstructorWindowKind.Okna);
        var panel = Column(Spacing.Medium, [
            Column(Spacing.Tight,
                Label(title, TextStyle.Title).KeptClear(), Label(hint, TextStyle.Muted).KeptClear().Bind(out page.m_Description)),
            .. controls,
            Spacer(),
            Row(Spacing.Medium,
                Button(isFirst ? "В меню" : "Назад", ButtonStyle.Outline, page.Back, Icons.Back).Grow(2).KeptClear()
                    .Bind(out page.BtnBack),
                Button(isLast ? "Готово" : "Далее", ButtonStyle.Primary, page.Next).Grow(3).KeptClear().Bind(out page.BtnNext))]);
        // Equally high on every page, so that the buttons stay under the pointer.
        panel.ByOrientation((_, landscape) => panel.MinSize(0, landscape ? 360 : 0));
        return Spread(picture.Bind(out page.m_Picture), panel).Named(page.Kind.ToString()).With(page);
    }

    /// <summary>
    /// Gives the plan a card of its own. Slots calls Drawn instead, because its card has to hold
    /// the plan and the legend together.
    /// </summary>
    static SceneObject Plan(RoomPlan plan, params IEnumerable<SceneObject> onFloor) =>
        Drawn(plan, onFloor).Background(Theme.Card).Shadow(Theme.Resting);

    /// <summary>
    /// Fills the plan's drawing and floor fields. What lies on the floor comes after the drawing,
    /// so the markers are placed over the lines of the plan; the size steps pass nothing and get an
    /// empty floor.
    /// </summary>
    static SceneObject Drawn(RoomPlan plan, IEnumerable<SceneObject> onFloor) =>
        Area(Drawing(plan.Draw).Bind(out plan.drawing), Area(onFloor).Bind(out plan.floor)).With(plan).KeptClear();

    /// <summary>The plan with its markers, and in portrait what the markers mean.</summary>
    static SceneObject Slots(ConstructorWindowKind page, RoomItemType kind, out RoomItemsUI slots, string add, string remove)
    {
        // Made before the plan, which needs both the slots and their Walls. ItemRef is a function
        // because each slot needs a marker of its own.
        slots = new RoomItemsUI { m_ItemType = kind, ItemRef = () => Marker(kind) };
        var plan = Drawn(new RoomPlan(page, slots), slots.Walls.Select(group => Area().With(group))).With(slots);
        // The list is built at once because it is gone through three times below. A lazy sequence
        // would make new widgets each time, and PlanLegend would hold entries and words that are
        // not on the screen.
        var entries = Meanings(kind, add, remove)
            .Select(line => Column(Spacing.Tight,
                MarkerFace(line.Type, kind, null).AlignSelf(Align.Center), Label(line.Text, TextStyle.Small).Lines(2)))
            .ToList();
        var key = new PlanLegend
        {
            legend = Row(Spacing.Small, entries).KeptClear(),
            entries = [.. entries.Select(entry => entry.Get<LineLayout>()!)],
            words = [.. entries.Select(entry => entry.FindBelow<UiLabel>()!)],
        };
        return Column(Spacing.None, plan.Grow(), key.legend).Background(Theme.Card).Shadow(Theme.Resting).With(key);
    }

    /// <summary>
    /// Explains a free slot, one taken by the page's own kind and one that is too short. A marker
    /// of the other kind, such as a window on the door page, has no entry.
    /// </summary>
    static (RoomItemType Type, string Text)[] Meanings(RoomItemType kind, string add, string remove) =>
        [(RoomItemType.None, add), (kind, remove), (RoomItemType.Disable, "На стене не хватает места")];

    static ConstructorItem Marker(RoomItemType kind)
    {
        var marker = new ConstructorItem();
        // The lambda looks up OnClick at the moment of the click. Passing marker.OnClick itself
        // would fix the empty action it starts with, and a handler set later would not be called.
        SceneObject Face(RoomItemType type) => MarkerFace(type, kind, () => marker.OnClick());
        // A marker carries all four faces from the start, and ConstructorItem.Switch activates the
        // one that fits its type and turns off the others.
        var faces = Stack(
            marker.m_Marker = Face(RoomItemType.None), marker.m_Disable = Face(RoomItemType.Disable),
            marker.m_Door = Face(RoomItemType.Door), marker.m_Window = Face(RoomItemType.Window));
        faces.Rect!.Anchoring = Anchoring.At(Pins.Center, size: Sizes.Units(MarkerSize, MarkerSize));
        return faces.Add(marker);
    }

    /// <param name="onClick">Null for a mere picture of the marker.</param>
    static SceneObject MarkerFace(RoomItemType type, RoomItemType pageKind, Action? onClick)
    {
        // Only the page's own kind stands out: on the door page a door is in the primary style and
        // a window in a muted outline, and on the window page it is the other way round.
        var placed = type == pageKind ? ButtonStyle.Primary : ButtonStyle.Outline with { Ink = Theme.TextMuted };
        var (icon, style) = type switch
        {
            RoomItemType.Door => (Icons.Door, placed),
            RoomItemType.Window => (Icons.Window, placed),
            RoomItemType.None => (Icons.Plus, ButtonStyle.Secondary with { Border = Theme.AccentStrong }),
            _ => (Icons.Close, new ButtonStyle(Theme.Well, Theme.TextFaint, Theme.Line)),
        };
        var face = Stack(Icon(icon, style.Ink)).Size(MarkerSize, MarkerSize);
        // A picture gets just the fill and border of the style, while a real marker also gets a
        // shadow and reacts to a click.
        return onClick is null
            ? face.Background(style.Fill, Sizes.Round).Border(style.Border)
            : face.Tappable(style with { Shadow = Theme.Resting }, onClick, Sizes.Round);
    }

    /// <summary>The panel's, in landscape; in portrait the plan's card tells it.</summary>
    static SceneObject Legend(RoomItemType kind, string add, string remove)
    {
        var card = Card(Meanings(kind, add, remove)
                .Select(line => Row(Spacing.Medium, MarkerFace(line.Type, kind, null), Label(line.Text))))
            .KeptClear();
        // Only the card is switched on and off. The Stack around it carries the orientation
        // callback and stays as it is, so the card can come back when the screen is turned.
        return Stack(card).ByOrientation((_, landscape) => card.SetActive(landscape));
    }
}
