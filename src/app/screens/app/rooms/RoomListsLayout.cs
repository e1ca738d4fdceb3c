/*
 * Builds the pages of the two room lists, the sample rooms and the saved ones, and the cells that
 * fill them. Samples and Saves create a view, bind its widgets through out arguments and pair it
 * with its controller. They give the view SampleCell or SavedCell as a factory, which the
 * controller calls for each cell it needs. Cells leave here blank, and their InitCell puts in the
 * texts and the click action. Heading, Body and Bar are page pieces that the room's card uses too.
 */
using static Korvela.Content.Widgets;

namespace CustomAssets.Scripts.SampleRoom;

static class RoomListsLayout
{
    /// <summary>
    /// Shared with the room's card, so that a picture has the same shape in the list and there.
    /// </summary>
    public const float PictureAspect = 1.5f;
    const float CellWidth = 248, FactsWidth = 112;

    public static SceneObject Samples()
    {
        // The view comes before the widgets, since its GoBack and Reload are taken as handlers
        // while they are built.
        var view = new SampleRoomUI { cellPrefab = SampleCell };
        // Seen only after a link. SampleRoomUI then hides the heading with its back button, so
        // this button is the page's own way out.
        var help = Column(Spacing.Small,
            Label("Примерь материалы", TextStyle.Title).Centered(),
            Label("Выбери комнату и посмотри на материалы из ссылки в интерьере.", TextStyle.Muted).Centered(),
            Button("Перейти в приложение", ButtonStyle.Secondary, view.GoBack).AlignSelf(Align.Center));
        // The note starts with the connection message, and SampleRoomUI.SetContent puts in another
        // when the server did answer.
        var empty = Column(Spacing.None,
            EmptyNote(Icons.Room, SampleRoomUI.NotLoaded).Bind(out view.m_EmptyText),
            Button("Повторить", ButtonStyle.Primary, view.Reload).AlignSelf(Align.Center));
        // Cells, spinner and empty note share one scrolling body. The last two start hidden, and
        // SampleRoomUI switches them as loading begins and ends.
        return new SampleRoomController().Pair(view, Page(Depth.Page,
            Heading(Label("Готовые комнаты", TextStyle.Title), view.GoBack, Sizes.Grid).Bind(out view.Head),
            help.Pad(Spacing.Normal, Spacing.Large).MaxWidth(Sizes.Column).Bind(out view.widgetHelpText),
            Body(Sizes.Grid,
                Grid(CellWidth, Spacing.Normal).Bind(out view.cellParent),
                Stack(Spinner()).Pad(Spacing.Wide).Hidden().Bind(out view.m_Spinner),
                empty.Hidden().Bind(out view.m_EmptyNote))));
    }

    public static SceneObject Saves()
    {
        var view = new SaveSlotsUI { cellPrefab = SavedCell };
        return new SaveSlotsController().Pair(view, Page(Depth.Page,
            Heading(Label("Мои комнаты", TextStyle.Title), view.GoBack, Sizes.Column),
            Body(Sizes.Column,
                Column(Spacing.Small).Bind(out view.cellParent),
                EmptyNote(Icons.Folder, "Здесь появятся твои комнаты. Создай первую, и она сохранится сама.")
                    .Bind(out view.m_EmptyNote)),
            Bar(Sizes.Column, Button("Новая комната", ButtonStyle.Primary, view.OnClickCreate, Icons.Plus).Grow())));
    }

    /// <summary>
    /// The width is an upper limit, not a fixed size. Pass the same one to Heading, Body and Bar,
    /// as the pages here do, to keep a page's parts equally wide.
    /// </summary>
    public static SceneObject Heading(SceneObject title, Action onBack, float width) =>
        Header(title, onBack).Pad(Spacing.Small, Spacing.Medium).MaxWidth(width);

    /// <summary>The scrolling middle of a page, centred at the given width.</summary>
    public static SceneObject Body(float width, params IEnumerable<SceneObject> rows) => Scroll(Column(Spacing.None,
        Column(Spacing.None, rows).Pad(Spacing.Normal, Spacing.Tight, Spacing.Normal, Spacing.Large).MaxWidth(width))).Grow();

    /// <summary>The white strip at the bottom of a page.</summary>
    public static SceneObject Bar(float width, params IEnumerable<SceneObject> items) =>
        Column(Spacing.None, Divider(), Row(Spacing.Normal, items).Pad(Spacing.Normal).MaxWidth(width)).Background(Theme.Card, 0);

    static SampleRoomCell SampleCell()
    {
        // Made before its widgets, so that m_Facts exists for Facts to bind into and Click can
        // serve as the tap handler.
        var cell = new SampleRoomCell();
        // The spacer takes the spare height, which keeps the facts and the price at the bottom
        // whether the name fills one line or two.
        return Column(Spacing.None,
                Picture().Aspect(PictureAspect).Bind(out cell.m_Preview),
                Column(Spacing.Small,
                    Label("", TextStyle.Heading).Lines(2).Bind(out cell.m_Title),
                    Spacer(),
                    Facts(cell.m_Facts),
                    Label("", TextStyle.Muted).Bind(out cell.m_Cost)).Pad(Spacing.Small).Grow())
            .Pad(Spacing.Small).Tappable(ButtonStyle.Card, cell.Click).Add(cell);
    }

    static SavedRoomCell SavedCell()
    {
        var cell = new SavedRoomCell();
        var row = Row(Spacing.Normal,
            Badge(Icons.Room, 56).AlignSelf(Align.Start),
            Column(Spacing.Small,
                Row(Spacing.Medium,
                    Label("", TextStyle.Heading).Lines(2).Grow().Bind(out cell.m_Title),
                    Label("", TextStyle.Price).Bind(out cell.m_Cost)),
                Row(Spacing.Small,
                    Facts(cell.m_Facts).Grow(),
                    IconButton(Icons.Trash, "Удалить", cell.OnClickDelete, new(Color.Clear, Theme.Danger))
                        .AlignSelf(Align.End).Bind(out cell.m_DeleteButton))).Grow());
        // The tap belongs to the inner row and the background to the outer column, so SaveSlotsUI
        // can recolour m_Background for its stripes without touching the button's style.
        return Column(Spacing.None, row.Pad(Spacing.Normal).Tappable(ButtonStyle.Quiet, cell.Click))
            .Background(Theme.Card).Shadow(Theme.Resting).Bind(out cell.m_Background).Add(cell);
    }

    /// <summary>
    /// Writes new labels into the given RoomFacts, so it has to run before that object's Show,
    /// which would otherwise meet null fields.
    /// </summary>
    static SceneObject Facts(RoomFacts facts)
    {
        // Wide enough for the usual sizes, so that the counts stand in one line down the list.
        return Row(Spacing.Large,
            Column(Spacing.Tight, Line(out facts.m_Length), Line(out facts.m_Width), Line(out facts.m_Height))
                .MinSize(FactsWidth, 0),
            Column(Spacing.Tight, Line(out facts.m_Doors), Line(out facts.m_Windows))).Align(Align.Start);

        static SceneObject Line(out UiLabel label) => Label("", TextStyle.Caption).Bind(out label);
    }
}
