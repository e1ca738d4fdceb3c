/*
 * Builds the editor's screen: a row of tools on top, the fill indicator below it, and the commands
 * at the bottom, above the button that leads to the app. Taps are wired straight to the
 * controller's methods, while the finished buttons are bound into the view's fields, through which
 * the view later hides, disables and recaptions them.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class RedactorLayout
{
    const float CommandWidth = 88;

    public static SceneObject Build()
    {
        // Both must exist before the tree is built, since its handlers point at the controller and
        // its bindings write to the view.
        var (editor, view) = (new RedactorUIController(), new RedactorUI());
        // The app button stays outside the three blocks above it, because preview mode hides those
        // and shows the button. The group on the whole screen is the one SetCovered makes
        // transparent.
        return editor.Pair(view, Screen(Depth.Room,
            Column(Spacing.Small,
                GivesWay.Mark(Head(editor, view).KeptClear()).Bind(out view.m_Head),
                GivesWay.Mark(IndicatorFillLayout.Build().AlignSelf(Align.Start)).Bind(out view.IndicatorFill),
                Spacer(),
                GivesWay.Mark(Commands(editor, view)).Bind(out view.m_ButtonsDL),
                Button("Перейти в приложение", ButtonStyle.Primary, editor.OnClickApp, Icons.Home)
                    .AlignSelf(Align.Center).Bind(out view.m_BtnApp)).Pad(Spacing.Medium)).With(new UiGroup()));
    }

    static SceneObject Head(RedactorUIController editor, RedactorUI view) => Row(Spacing.Small,
        Tool(Icons.Menu, "Меню", editor.OnClickShareMenu).Bind(out view.m_BtnShareMenu),
        Tool(Icons.Ruler, "Размеры", editor.GoToConstructor).Bind(out view.m_BtnBack),
        Spacer(),
        Tool(Icons.Undo, "Отменить", editor.OnClickUndo).Bind(out view.m_BtnUndo),
        Tool(Icons.Redo, "Вернуть", editor.OnClickRedo).Bind(out view.m_BtnRedo),
        ToolButton(Icons.Calculator, "Смета", editor.OnClickCalc, ButtonStyle.Primary with { Shadow = Theme.Floating })
            .Bind(out view.m_BtnCalc));

    /// <summary>
    /// From top to bottom: the hint, the drop-down menu and the commands of the selection. Entries
    /// with an empty caption get theirs from the view, as it depends on what is selected or on
    /// whether there is a baseboard. The drag commands are wrapped in lambdas because they return a
    /// bool, which a plain Action does not accept.
    /// </summary>
    static SceneObject Commands(RedactorUIController editor, RedactorUI view) => Column(Spacing.Small,
        Hint().Bind(out view.m_Hint),
        Row(Spacing.Small,
            Entry(Icons.Sofa, "Мебель", editor.OnClickFurn).Bind(out view.m_BtnAddFurn),
            Entry(Icons.Door, "Дверь", editor.OnClickAddDoor).Bind(out view.m_BtnAddDoor),
            Entry(Icons.Window, "Окно", editor.OnClickAddWindow).Bind(out view.m_BtnAddWindow),
            Entry(Icons.Baseboard, "", editor.OnClickAddBaseBoard).Bind(out view.m_BtnAddBaseBoard),
            Entry(Icons.Trash, "Убрать плинтус", editor.OnClickPurifyBaseBoard).Bind(out view.m_BtnPurifyBaseBoard),
            Entry(Icons.Move, "Двигать", () => editor.OnClickMove()).Bind(out view.m_BtnFurnMove),
            Entry(Icons.Rotate, "Вращать", () => editor.OnClickFurnRotate()).Bind(out view.m_BtnFurnRotate),
            Entry(Icons.Expand, "Размер", () => editor.OnClickFurnResize()).Bind(out view.m_BtnFurnResize))
                .Bind(out view.m_DownMenu),
        Row(Spacing.Small,
            Entry(Icons.Wallpaper, "Материал", editor.OnClickMaterial).Bind(out view.m_BtnMaterial),
            Entry(Icons.Tiles, "Модель", editor.OnClickModel).Bind(out view.m_BtnModel),
            Entry(Icons.Rotate, "Повернуть", editor.OnClickTurn).Bind(out view.m_BtnTurn),
            Entry(Icons.Expand, "", editor.OnClickStretch).Bind(out view.m_BtnStretch),
            Entry(Icons.Move, "Двигать", () => editor.OnClickMove()).Bind(out view.m_BtnMove),
            Entry(Icons.Move, "", editor.OnClickMoreOptionsButton).Bind(out view.m_BtnOptions),
            Entry(Icons.Plus, "Добавить", editor.OnClickAddObj).Bind(out view.m_BtnAddObj),
            Entry(Icons.Trash, "", editor.OnClickPurify).Bind(out view.m_BtnPurify))).Align(Align.Center);

    /// <summary>
    /// Starts with an empty label, which SetHint finds below this object and fills.
    /// </summary>
    static SceneObject Hint() => Stack(Label("", TextStyle.Small with { Color = Theme.TextOnAccent }).Centered())
        .Pad(Spacing.Normal, Spacing.Small).Background(Theme.Text.WithAlpha(0.7f), Sizes.Round)
        .With(new UiGroup { BlocksPointer = false });

    static SceneObject Tool(VectorIcon icon, string caption, Action command) =>
        ToolButton(icon, caption, command, ButtonStyle.Floating);

    /// <summary>
    /// The shared least width keeps short captions from making narrow buttons; a height of 0 sets
    /// no least height.
    /// </summary>
    static SceneObject Entry(VectorIcon icon, string caption, Action command) =>
        Tool(icon, caption, command).MinSize(CommandWidth, 0);
}
