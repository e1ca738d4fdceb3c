namespace Korvela.Tests;

/// <summary>
/// The back key is dropped while a switch's wait screen shows: it neither ends the application nor is kept for the
/// screen that comes after it.
/// </summary>
public class BackKeyJourney
{
    const string Linked = """korvela:?{"LoadMode":1,"Data":[{"Category":"wallpaper","VendorCode":"8002-03"}]}""";

    /// <param name="Go">Sets the switch off; the back key is pressed from the next frame on.</param>
    /// <param name="Arrived">Whether the screen that the switch leads to is the one in charge.</param>
    /// <param name="Then">Presses the back key once more and checks that it works again.</param>
    sealed record Road(Action<Journey> Prepare, Action<Journey> Go, Func<Journey, bool> Arrived, Action<Journey>? Then);

    static readonly Dictionary<string, Road> roads = new()
    {
        ["the start-up"] = new(_ => { }, app =>
            {
                Engine.Shutdown();
                Startup.Run(app.Headless, app.Backend.Settings);
            }, OnSlides, Quits),
        ["«Пропустить» on the slides"] = new(_ => { }, app => Click(app, "Пропустить"), OnStartMenu, Quits),
        ["«Готовые комнаты»"] = new(app => app.OpenStartMenu(), app => Click(app, "Готовые комнаты"),
            _ => SampleRoomController.I?.IsActive == true, BackTo(OnStartMenu)),
        ["«Мои комнаты»"] = new(app => app.OpenStartMenu(), app => Click(app, "Мои комнаты"),
            _ => SaveSlotsController.I?.IsActive == true, BackTo(OnStartMenu)),
        ["the room list's back"] = new(app => app.OpenSampleList(), app => app.Back(), OnStartMenu, Quits),
        ["«Создать» a new room"] = new(app =>
            {
                app.OpenStartMenu();
                app.Tap("Новая комната");
                app.Type("Кухня");
            }, app => Click(app, "Создать"), OnWizardPage(0), BackTo(OnStartMenu)),
        ["the wizard's back from its first page"] = new(app => app.StartWizard("Кухня"), app => app.Back(), OnStartMenu,
            Quits),
        ["the wizard's «Готово»"] = new(app =>
            {
                app.StartWizard("Кухня");
                Array.ForEach(["Длина", "Ширина", "Высота"], field => app.EnterSize(field, 3));
                app.Tap("Далее");
            }, app => Click(app, "Готово"), InEditor, BackTo(OnWizardPage(4))),
        ["the editor's back"] = new(app => app.OpenEditor(), app => app.Back(), OnWizardPage(4),
            BackTo(OnWizardPage(3))),
        ["«В главное меню»"] = new(OpenSideMenu, app => Click(app, "В главное меню"), OnStartMenu, Quits),
        ["«Начать комнату заново»"] = new(OpenSideMenu, app => Click(app, "Начать комнату заново"), OnWizardPage(0),
            BackTo(OnStartMenu)),
        // The start menu's tour holds the back key when it is over.
        ["«Пройти обучение заново»"] = new(OpenSideMenu, app => Click(app, "Пройти обучение заново"), OnStartMenu, null),
        ["a link to the running application"] = new(app => app.OpenStartMenu(), Link,
            _ => SampleRoomController.I?.IsActive == true && GlobalSettings.isDeepLink, null),
        ["«Перейти в приложение» from the linked rooms"] = new(OpenLinkedRooms, app => Click(app, "Перейти в приложение"),
            OnSlides, Quits),
        ["«Перейти в приложение» from a preview"] = new(app =>
            {
                OpenLinkedRooms(app);
                app.Tap(SampleRoomUI.I.m_Cells[0].GO);
                app.WaitForScene(SceneKind.Redactor);
            }, app => Click(app, "Перейти в приложение"), OnSlides, Quits),
    };

    public static TheoryData<string> Roads => [.. roads.Keys];

    [Theory]
    [MemberData(nameof(Roads))]
    public void TheBackKeyIsDroppedUntilTheWaitScreenHasGone(string road)
    {
        var (prepare, go, arrived, then) = roads[road];
        using var app = new Journey();
        prepare(app);
        app.Settle();
        go(app);
        int frames = 0;
        do
        {
            app.Back();
            Assert.False(app.Headless.QuitAsked, $"The back key ended the application {frames} frames in.");
            Assert.True(++frames < 1800, "The wait screen stays.");
        }
        while (app.IsWaiting);
        app.Step(30);
        Assert.True(arrived(app) && !app.IsWaiting, $"After {frames} presses: {string.Join(" | ", app.Texts.Take(30))}");
        then?.Invoke(app);
    }

    [Fact]
    public void ATapGoesThroughTheWaitScreenAsItFades()
    {
        using var app = new Journey();
        app.OpenEditor();
        app.Tap("Размеры");
        app.WaitUntil("the wait screen to fade", () => WaitScreenUIController.I is { IsActive: false, IsShowing: true });
        Click(app, "Готово");
        app.WaitForScene(SceneKind.Redactor);
    }

    /// <param name="Open">Opens the overlay over a screen.</param>
    /// <param name="Close">Closes it by a button of its own.</param>
    /// <param name="Beneath">Whether the back key has done what the screen beneath asks.</param>
    sealed record Overlay(Action<Journey> Open, Action<Journey> Close, Func<Journey, bool> Beneath);

    static readonly Dictionary<string, Overlay> overlays = new()
    {
        ["the new room's name prompt"] = new(app =>
            {
                app.OpenStartMenu();
                app.Tap("Новая комната");
            }, app => app.Tap("Отмена"), app => app.Headless.QuitAsked),
        ["a saved room's deletion"] = new(app =>
            {
                app.CreateRoom("Кухня", length: 3, width: 3);
                app.OpenSavedList();
                app.Tap(SaveSlotsUI.I.m_Cells[0].m_DeleteButton);
            }, app => app.Tap("Нет"), OnStartMenu),
        ["a sample room's card"] = new(app =>
            {
                app.OpenSampleList();
                app.Tap(app.Samples()[0].OtherData.name);
            }, app => app.Tap("Назад"), OnStartMenu),
        ["the city chooser"] = new(app =>
            {
                OpenSideMenu(app);
                app.Tap("Город: Москва");
            }, app => app.Tap("Закрыть"), InEditor),
        ["the effects"] = new(app =>
            {
                OpenSideMenu(app);
                app.Tap("Эффекты");
            }, app => app.Tap("Закрыть"), OnWizardPage(4)),
        ["the camera"] = new(app =>
            {
                app.OpenEditor();
                app.Devices.CameraView = Texture.Paint(64, 48, _ => { });
                app.TapSurface(wall: 1);
                app.Tap("Материал");
                MaterialsUIController.I.ShowWallCategories();
                app.Tap("Картинка с камеры");
            }, app => app.Tap("Назад"), OnWizardPage(4)),
    };

    public static TheoryData<string> Overlays => [.. overlays.Keys];

    [Theory]
    [MemberData(nameof(Overlays))]
    public void AnOverlayClosedByItsOwnButtonTakesItsBackActionWithIt(string overlay)
    {
        var (open, close, beneath) = overlays[overlay];
        using var app = new Journey();
        open(app);
        app.Settle();
        close(app);
        app.Settle();
        app.Back();
        app.WaitUntil("the back key to reach the screen beneath", () => beneath(app) && !app.IsWaiting, seconds: 5);
    }

    /// <summary>Taps and lets go in the same frame as the button acts, so that the next frame can take a press.</summary>
    static void Click(Journey app, string text)
    {
        var centre = app.Find(text).Rect!.ScreenRect.Center;
        app.PressAt(centre);
        app.Send(new InputEvent.Up(centre));
    }

    /// <summary>A link is taken after the frame's input, so it is given a frame of its own.</summary>
    static void Link(Journey app)
    {
        Engine.PostLink(Linked);
        app.Step();
    }

    static void OpenLinkedRooms(Journey app)
    {
        Link(app);
        app.WaitUntil("the rooms to preview", () => SampleRoomUI.I?.m_Cells.Count > 0 && !app.IsWaiting);
    }

    static void OpenSideMenu(Journey app)
    {
        app.OpenEditor();
        app.Tap("Меню");
    }

    static bool OnSlides(Journey app) => WalkthroughUIController.I?.IsActive == true;

    static bool OnStartMenu(Journey app) => StartMenuUIController.I?.IsActive == true && Journey.IsIn(SceneKind.StartMenu);

    static bool InEditor(Journey app) => RedactorUIController.I?.Enabled == true && Journey.IsIn(SceneKind.Redactor);

    static Func<Journey, bool> OnWizardPage(int page) =>
        _ => ConstructorUI.I is { } wizard && wizard.Controller.IsActive && wizard.m_Scroll.IsResting &&
            wizard.PageIndex == page;

    static void Quits(Journey app)
    {
        app.Back();
        Assert.True(app.Headless.QuitAsked);
    }

    static Action<Journey> BackTo(Func<Journey, bool> screen) => app =>
    {
        app.Back();
        app.WaitUntil("the screen before", () => screen(app) && !app.IsWaiting);
    };
}
