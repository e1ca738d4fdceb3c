/*
 * Builds the editor's side drawer, whose two panes, the menu and the list of video instructions,
 * lie in the same area. ShareScreenUI shows one pane at a time through the references bound here.
 * The menu rows call ShareScreenUIController, the video rows call WalkthroughUIController, and
 * whatever closes something goes through the view's Hide.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class ShareScreenLayout
{
    const float Width = 372;

    public static SceneObject Build()
    {
        // The controller must exist before the panes are built, because the menu rows take its
        // methods as their actions. Pair joins it to the view at the end.
        var (menu, view) = (new ShareScreenUIController(), new ShareScreenUI());
        // The drawer keeps to the left and grows no wider than Width, which leaves the scrim to be
        // tapped on a wider screen.
        var drawer = Area(Items(menu, view).Bind(out view.mainScreen), Videos(view).Bind(out view.videoInstructionScreen))
            .Named("Drawer").Floating().MaxWidth(Width).Fill(Spacing.Small, Pins.Left);
        // The scrim shares Hide with the close buttons, so a tap beside the drawer while the
        // videos are open goes back to the menu, and the next tap closes it.
        return menu.Pair(view, Screen(Depth.Sheet, Scrim(view.Hide), drawer));
    }

    /// <summary>
    /// The version label starts empty, and the city row with its general wording; the controller's
    /// OnStart writes both. The scroll view is bound so that its motion can be stopped before a
    /// link opens.
    /// </summary>
    static SceneObject Items(ShareScreenUIController menu, ShareScreenUI view) => Column(Spacing.None,
        Row(Spacing.Medium,
            Badge(Icons.Room),
            Column(Spacing.None, Label("Кварен", TextStyle.Heading), Label("", TextStyle.Caption).Bind(out view.version)).Grow(),
            IconButton(Icons.Close, "Закрыть", view.Hide)).Pad(Spacing.Normal, Spacing.Normal, Spacing.Small, Spacing.Medium),
        Divider(),
        Scroll(Column(Spacing.None,
            Group(
                MenuRow(Icons.Home, "В главное меню", menu.OnMenuClick),
                MenuRow(Icons.Ruler, "Начать комнату заново", menu.OnRecreate),
                MenuRow(Icons.Pin, "Выбрать город", menu.OnCityClick, Chevron()).Bind(out view.cityText),
                MenuRow(Icons.Sparkles, "Эффекты", menu.OnEffectsClick, Chevron())),
            Divider(),
            Group(
                MenuRow(Icons.Play, "Видеоинструкции", menu.OnVideoClick, Chevron()),
                MenuRow(Icons.Help, "Пройти обучение заново", menu.OnRestartTutorialClick),
                MenuRow(Icons.Chat, "Обратная связь", menu.OnFeedbackClick),
                MenuRow(Icons.Shop, "Стать партнером", menu.OnPartnerClick)),
            Divider(),
            Group(
                MenuRow(Icons.Star, "Оценить приложение", menu.OnRateClick),
                MenuRow(Icons.Share, "Рассказать друзьям", menu.OnShareClick)),
            Divider(),
            Column(Spacing.Medium,
                Label("Мы в соцсетях", TextStyle.Caption),
                Flow(Spacing.Small,
                    Button("ВКонтакте", ButtonStyle.Secondary, menu.OnVkClick),
                    Button("Telegram", ButtonStyle.Secondary, menu.OnTelegramClick),
                    Button("YouTube", ButtonStyle.Secondary, menu.OnYoutubeClick),
                    Button("Instagram", ButtonStyle.Secondary, menu.OnInstaClick),
                    Button("Facebook", ButtonStyle.Secondary, menu.OnFacebookClick))).Pad(Spacing.Normal)))
            .Grow().Bind(out view.m_scrollRect));

    /// <summary>
    /// The Hide in this header returns to the menu pane, since that is what the controller does
    /// while the videos are shown. Each row is bound separately because ShowVideoInstuction
    /// switches it by its own link, and the note takes their place when no row is left.
    /// </summary>
    static SceneObject Videos(ShareScreenUI view) => Column(Spacing.None,
        Header("Видеоинструкции", view.Hide),
        Divider(),
        Group(
            Video("ВКонтакте", WalkthroughUIController.OnVkClick).Bind(out view.vkInstructionButton),
            Video("Telegram", WalkthroughUIController.OnTelegramClick).Bind(out view.telegramInstructionButton),
            Video("YouTube", WalkthroughUIController.OnYoutubeClick).Bind(out view.youtubeInstructionButton),
            Video("Instagram", WalkthroughUIController.OnInstaClick).Bind(out view.instaInstructionButton),
            Video("Facebook", WalkthroughUIController.OnFacebookClick).Bind(out view.facebookInstructionButton)),
        EmptyNote(Icons.Play, "Видеоинструкции сейчас недоступны. Загляни сюда позже").Bind(out view.noVideoNote));

    /// <summary>
    /// The actions passed in come from WalkthroughUIController. The menu's methods of the same
    /// names open the social pages instead.
    /// </summary>
    static SceneObject Video(string network, Action watch) => MenuRow(Icons.Play, "Смотреть в " + network, watch, Chevron());

    static SceneObject Group(params IEnumerable<SceneObject> rows) => Column(Spacing.None, rows).Pad(Spacing.Small);

    /// <summary>
    /// Makes a new icon on each call, so that no two rows share one scene object.
    /// </summary>
    static SceneObject Chevron() => Icon(Icons.ChevronRight, Theme.TextFaint, Sizes.SmallIcon);
}
