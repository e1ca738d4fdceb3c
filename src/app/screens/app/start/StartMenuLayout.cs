/*
 * Builds the start menu: a still picture beside a title, an exit button and three large choices.
 * The choices call the view, which passes them to the controller, while the exit button calls the
 * controller directly. Build binds the choices to the view's Btn fields, then pairs view and
 * controller around the finished page.
 */
using static Korvela.Content.Widgets;

namespace CustomAssets.Scripts.UserInterface.StartMenu;

static class StartMenuLayout
{
    public static SceneObject Build()
    {
        var (view, controller) = (new StartMenuUI(), new StartMenuUIController());
        // The walkthrough passes this drawing its animation's position; the fixed 1 shows the room
        // as it stands at the end, with nothing to repaint it for.
        var picture = Still((canvas, size) => Illustrations.FurnishedRoom(canvas, size, 1));
        var menu = Column(Spacing.Medium,
            Row(Spacing.Medium,
                Label("Кварен", TextStyle.Display).KeptClear().Grow(),
                IconButton(Icons.Exit, "Выйти", controller.Quit)),
            Label("Примерь отделку на свою комнату и узнай, сколько будет стоить ремонт.", TextStyle.Muted).KeptClear(),
            Area().Height(Spacing.Tight),
            Choice(Icons.Plus, "Новая комната", "По твоим размерам", ButtonStyle.Primary, view.OnClickCreateNewRoom)
                .Bind(out view.BtnNewRoom),
            Choice(Icons.Sofa, "Готовые комнаты", "Начни с подобранной отделки", ButtonStyle.Card, view.OnClickOpenSampleRoom)
                .Bind(out view.BtnSampleRooms),
            Choice(Icons.Folder, "Мои комнаты", "Продолжи начатое", ButtonStyle.Card, view.OnClickLoadSavedRoom)
                .Bind(out view.BtnSavedRooms));
        return controller.Pair(view, Page(Depth.Page, Spread(picture, menu).Grow()));
    }

    /// <summary>
    /// Title, hint and chevron take their colour from the style's ink, the last two thinned by
    /// alpha, so the same row suits both the primary and the card style. The title also serves as
    /// the name of the whole row.
    /// </summary>
    static SceneObject Choice(VectorIcon icon, string title, string hint, ButtonStyle style, Action onClick) =>
        Row(Spacing.Normal,
            Badge(icon),
            Column(Spacing.None,
                Label(title, TextStyle.Heading with { Color = style.Ink }),
                Label(hint, TextStyle.Small with { Color = style.Ink.WithAlpha(0.75f) })).Grow(),
            Icon(Icons.ChevronRight, style.Ink.WithAlpha(0.6f)))
        .Pad(Spacing.Normal).Named(title).Tappable(style, onClick).KeptClear();
}
