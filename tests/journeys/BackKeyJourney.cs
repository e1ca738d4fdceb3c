/*
 * Checks the back key across whole journeys through the application, using three tables of named
 * cases: roads that switch screens, roots where the key asks before quitting, and overlays that
 * lie over a screen. The theories receive only a case's name and look its delegates up in the
 * table. For a road, SetOff prepares the application and starts the switch without waiting for its
 * end, so that the test's presses meet the wait screen. Small predicates such as OnStartMenu and
 * InEditor tell which screen is in charge, and AsksToQuit and BackTo press the key once and check
 * its effect.
 */
using Korvela.DemoServer;

namespace Korvela.Tests;

/// <summary>
/// The back key is dropped while a switch's wait screen shows: it neither ends the application nor is kept for the
/// screen that comes after it.
/// </summary>
public class BackKeyJourney
{
    /// <summary>
    /// Posted by Link. It leads to the list of rooms to preview, with GlobalSettings.isDeepLink
    /// set.
    /// </summary>
    const string Linked = """korvela:?{"LoadMode":1,"Data":[{"Category":"wallpaper","VendorCode":"8002-03"}]}""";

    /// <param name="Go">Sets the switch off; the back key is pressed from the next frame on.</param>
    /// <param name="Arrived">Whether the screen that the switch leads to is the one in charge.</param>
    /// <param name="Then">Presses the back key once more and checks that it works again.</param>
    sealed record Road(Action<Journey> Prepare, Action<Journey> Go, Func<Journey, bool> Arrived, Action<Journey>? Then);

    /// <summary>
    /// Go must return while the switch is still under way, which is why buttons are clicked with
    /// Click here. Prepare may take its time, since SetOff settles the application after it. A null
    /// Then means that no further press is checked on that road.
    /// </summary>
    static readonly Dictionary<string, Road> roads = new()
    {
        ["the start-up"] = new(_ => { }, app =>
            {
                // A new journey already stands at the slides, so the engine is shut down and
                // started again on the same host and settings to go through the start-up under the
                // test's eyes.
                Engine.Shutdown();
                Startup.Run(app.Headless, app.Backend.Settings);
            }, OnSlides, AsksToQuit),
        ["«Пропустить» on the slides"] = new(_ => { }, app => Click(app, "Пропустить"), OnStartMenu, AsksToQuit),
        ["«Готовые комнаты»"] = new(app => app.OpenStartMenu(), app => Click(app, "Готовые комнаты"),
            _ => SampleRoomController.I?.IsActive == true, BackTo(OnStartMenu)),
        ["«Мои комнаты»"] = new(app => app.OpenStartMenu(), app => Click(app, "Мои комнаты"),
            _ => SaveSlotsController.I?.IsActive == true, BackTo(OnStartMenu)),
        ["the room list's back"] = new(app => app.OpenSampleList(), app => app.Back(), OnStartMenu, AsksToQuit),
        ["«Создать» a new room"] = new(app =>
            {
                app.OpenStartMenu();
                app.Tap("Новая комната");
                app.Type("Кухня");
            }, app => Click(app, "Создать"), OnWizardPage(0), BackTo(OnStartMenu)),
        ["the wizard's back from its first page"] = new(app => app.StartWizard("Кухня"), app => app.Back(), OnStartMenu,
            AsksToQuit),
        ["the wizard's «Готово»"] = new(app =>
            {
                app.StartWizard("Кухня");
                Array.ForEach(["Длина", "Ширина", "Высота"], field => app.EnterSize(field, 3));
                app.Tap("Далее");
            }, app => Click(app, "Готово"), InEditor, BackTo(OnWizardPage(4))),
        ["the editor's back"] = new(app => app.OpenEditor(), app => app.Back(), OnWizardPage(4),
            BackTo(OnWizardPage(3))),
        ["«В главное меню»"] = new(OpenSideMenu, app => Click(app, "В главное меню"), OnStartMenu, AsksToQuit),
        ["«Начать комнату заново»"] = new(OpenSideMenu, app => Click(app, "Начать комнату заново"), OnWizardPage(0),
            BackTo(OnStartMenu)),
        // The start menu's tour holds the back key when it is over.
        ["«Пройти обучение заново»"] = new(OpenSideMenu, app => Click(app, "Пройти обучение заново"), OnStartMenu, null),
        ["a link to the running application"] = new(app => app.OpenStartMenu(), Link,
            _ => SampleRoomController.I?.IsActive == true && GlobalSettings.isDeepLink, null),
        ["«Перейти в приложение» from the linked rooms"] = new(OpenLinkedRooms, app => Click(app, "Перейти в приложение"),
            OnSlides, AsksToQuit),
        ["«Перейти в приложение» from a preview"] = new(app =>
            {
                // The preview is an editor scene reached from the linked rooms, so its button is
                // tried apart from the same button in the list.
                OpenLinkedRooms(app);
                app.Tap(SampleRoomUI.I.m_Cells[0].GO);
                app.WaitForScene(SceneKind.Redactor);
            }, app => Click(app, "Перейти в приложение"), OnSlides, AsksToQuit),
    };

    public static TheoryData<string> Roads => [.. roads.Keys];

    [Theory]
    [MemberData(nameof(Roads))]
    public void TheBackKeyIsDroppedUntilTheWaitScreenHasGone(string road)
    {
        // Prepare and Go are left out here because SetOff runs them.
        var (_, _, arrived, then) = roads[road];
        using var app = SetOff(road);
        int frames = 0;
        // The key is pressed at least once before the wait screen is looked for, so the frame
        // right after the switch was set off is covered too.
        do
        {
            app.Back();
            Assert.False(app.Headless.QuitAsked, $"The back key ended the application {frames} frames in.");
            // The limit turns a wait screen that never leaves into a failure instead of an endless
            // loop.
            Assert.True(++frames < 1800, "The wait screen stays.");
        }
        while (app.IsWaiting);
        // These steps pass without a press. Had an earlier press been kept, it would act now and
        // lead away from the screen that is expected next.
        app.Step(30);
        Assert.True(arrived(app) && !app.IsWaiting, $"After {frames} presses: {string.Join(" | ", app.Texts.Take(30))}");
        then?.Invoke(app);
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void ABurstOfPressesAfterASwitchNeverQuits(string road)
    {
        using var app = SetOff(road);
        // One press every 50 ms for 3 s.
        for (int press = 0; press < 60; press++)
        {
            app.Back();
            // The frame taken by the press itself is subtracted, so that presses stay 50 ms apart.
            app.Pause(0.05f - HeadlessHost.FrameTime);
            Assert.False(app.Headless.QuitAsked, $"Press {press} ended the application.");
        }
        app.Settle();
        // The presses may have stopped with the question open or closed, so both are accepted at a
        // root. What is ruled out there is an option picker open without the quit question, or the
        // question without the picker. Away from a root nothing more is asked.
        Assert.True(OptionPickerUI.I.IsActive == app.Shows(BackKeyController.QuitQuestion) || !IsAtRoot(app),
            string.Join(" | ", app.Texts.Take(30)));
    }

    /// <summary>
    /// Each entry leads from a new journey, which starts at the slides, to a screen that has none
    /// before it. The slides therefore need no action.
    /// </summary>
    static readonly Dictionary<string, Action<Journey>> roots = new()
    {
        ["the slides"] = _ => { },
        ["the start menu"] = app => app.OpenStartMenu(),
        ["the linked rooms"] = OpenLinkedRooms,
        ["the rooms of a link that the running editor took"] = app =>
        {
            // The editor is opened first so that the link reaches an application already at work
            // in a room.
            app.OpenEditor();
            OpenLinkedRooms(app);
        },
    };

    public static TheoryData<string> Roots => [.. roots.Keys];

    [Theory]
    [MemberData(nameof(Roots))]
    public void AtTheRootTheBackKeyAsksBeforeItQuits(string root)
    {
        // The start menu's case runs in a window, where the question is toured. The quitting
        // itself is checked in the other cases, through the headless host.
        bool inWindow = root == "the start menu";
        using var app = new Journey(inWindow);
        roots[root](app);
        app.Settle();
        Assert.True(IsAtRoot(app));

        AsksToQuit(app);
        if (inWindow)
            app.Tour("quit-question");
        // The question is closed once by the key and once by its button, and asked again after
        // each, so neither way of closing may use up the key's action.
        app.Back();
        Assert.False(app.Shows(BackKeyController.QuitQuestion));
        AsksToQuit(app);
        app.Tap("Отмена");
        Assert.False(app.Shows(BackKeyController.QuitQuestion));
        Assert.True(IsAtRoot(app));
        AsksToQuit(app);
        if (!inWindow)
        {
            app.Tap("Выйти");
            Assert.True(app.Headless.QuitAsked);
        }
    }

    [Fact]
    public void InTheEditorTheBackKeyFirstLetsGoOfTheSelection()
    {
        using var app = new Journey();
        var room = app.OpenEditor();
        // Adding the door also puts an edit into the history. The loop below checks that it is
        // still there, so a press that undid it instead of clearing the selection would fail.
        app.Command(room.surfaces.walls[1], "Добавить", "Дверь");
        var door = room.surfaces.walls[1].Items.Single();
        (Component, string)[] selections =
            [(room.surfaces.walls[0], "Материал"), (room.surfaces.floor, "Материал"), (door, "Модель")];
        foreach (var (target, command) in selections)
        {
            app.Command(target);
            // The command can be tapped only while its target is selected, so it shows that the
            // selection was there before the press and gone after it.
            Assert.True(app.CanTap(command), $"{target.Object.Name}: {string.Join(" | ", app.Texts.Take(30))}");
            app.Back();
            app.Settle();
            Assert.Null(SelectionManager.I.Selected);
            Assert.False(app.CanTap(command));
            Assert.True(InEditor(app) && !UndoController.I.IsNoUndo, target.Object.Name);
        }

        // A door being moved is let go of as well, where it stands.
        app.Command(door, "Двигать");
        app.Back();
        app.Settle();
        Assert.True(InEditor(app) && !ObjectDragController.I.Dragging && SelectionManager.I.Selected is null);

        // With nothing selected or dragged, the same key now leaves the editor for the wizard's
        // page 4.
        app.Back();
        app.WaitUntil("the wizard", () => OnWizardPage(4)(app) && !app.IsWaiting);
    }

    /// <summary>The card's opening is given up, and the card stays as it was, with nothing saved.</summary>
    [Fact]
    public void TheBackKeyStopsACardsOpeningCleanly()
    {
        using var app = new Journey();
        string name = app.Samples()[0].OtherData.name;
        app.OpenSampleList();
        app.Tap(name);
        (app.Backend.Faults, app.Patience) = (_ => DemoFault.Stall, TimeSpan.Zero);
        // The backend stalls every request and the patience is zero, so the opening cannot finish
        // and the wait screen is still up when the key is pressed.
        app.Tap("Открыть комнату");
        Assert.True(app.IsWaiting);
        app.Back();
        app.Settle();
        Assert.True(DetailUI.I.IsActive && app.CanTap("Открыть комнату"), string.Join(" | ", app.Texts.Take(30)));
        Assert.DoesNotContain(name, app.SavedNames());

        (app.Backend.Faults, app.Patience) = (_ => DemoFault.None, TimeSpan.FromSeconds(10));
        // The second attempt meets a backend that answers, and succeeds only if the abandoned one
        // left nothing behind that blocks it.
        app.Tap("Открыть комнату");
        app.WaitForScene(SceneKind.Redactor);
        Assert.Equal(name, GlobalSettings.Data.SaveName);
    }

    /// <summary>
    /// Wherever the press lands after the click, the sample opens, or the card stays to be opened again. A press that comes
    /// once the editor is up is the editor's own, and takes the opened room to the wizard.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(30)]
    public void ABackPressSoonAfterOpeningACardLeavesNothingHalfDone(int frames)
    {
        using var app = new Journey();
        string name = app.Samples()[0].OtherData.name;
        app.OpenSampleList();
        app.Tap(name);
        app.Tap("Открыть комнату");
        // For 1 the press follows the tap with no step between; for 9 and 30 there are 8 and 29.
        app.Step(frames - 1);
        app.Back();
        app.Settle();
        // Either outcome is right, depending on how far the opening had got. The name is compared
        // in the second case because it holds in the editor and also after the press has gone on
        // to the wizard.
        if (Journey.IsIn(SceneKind.SampleRoomMenu))
            Assert.True(DetailUI.I.IsActive && app.CanTap("Открыть комнату"), string.Join(" | ", app.Texts.Take(30)));
        else
            Assert.Equal(name, GlobalSettings.Data.SaveName);
    }

    [Fact]
    public void TheBackKeyStopsALinkedPreviewAndStaysWithTheRooms()
    {
        using var app = new Journey();
        OpenLinkedRooms(app);
        (app.Backend.Faults, app.Patience) = (_ => DemoFault.Stall, TimeSpan.Zero);
        app.Tap(SampleRoomUI.I.m_Cells[0].GO);
        Assert.True(app.IsWaiting);
        // The query has to reach the server before the press. Otherwise the count of 0 awaited
        // below would hold from the start and prove nothing.
        app.WaitInRealTime("the server to hold the product's query", () => app.Backend.Serving > 0, seconds: 10);
        app.Back();
        app.Settle();
        // The server would stall for good, so the count falls to 0 in time only if the press ended
        // the query.
        app.WaitInRealTime("the preview's query to end", () => app.Backend.Serving == 0, seconds: 2);
        // One press may do one thing: it stops the preview and must not also bring up the
        // question, which is left to the next press.
        Assert.True(IsAtRoot(app) && !app.Shows(BackKeyController.QuitQuestion));
        AsksToQuit(app);
    }

    [Fact]
    public void TheBackKeyIsDroppedWhileAChosenMaterialGoesOn()
    {
        using var app = new Journey();
        var wall = app.OpenEditor().surfaces.walls[1];
        app.Command(wall, "Материал", "Обои");
        app.WaitUntil("the products", () => app.Products.Count > 0 && !app.IsWaiting);
        // Taken before the choice, to be compared with the wall at the end.
        var product = app.Products[0].Data;
        app.Tap(app.Products[0].GO);
        app.Tap("Выбрать");
        // Until the wait screen is no longer wanted: what comes as it fades reaches the editor, as a tap would.
        for (int frames = 0; WaitScreenUIController.I.IsBusy; frames++)
        {
            app.Back();
            Assert.True(frames < 600, "The wait screen stays.");
        }
        app.Settle();
        Assert.True(InEditor(app), string.Join(" | ", app.Texts.Take(30)));
        // The presses must not have cancelled the choice: the wall wears the product although the
        // key was pressed all the while.
        Assert.Equal(product.Id, wall.GetMaterialInfo()?.ID);
    }

    [Fact]
    public void ATapGoesThroughTheWaitScreenAsItFades()
    {
        using var app = new Journey();
        app.OpenEditor();
        app.Tap("Размеры");
        // Not active but still showing is the state of a wait screen that is fading out.
        app.WaitUntil("the wait screen to fade", () => WaitScreenUIController.I is { IsActive: false, IsShowing: true });
        Click(app, "Готово");
        app.WaitForScene(SceneKind.Redactor);
    }

    /// <param name="Open">Opens the overlay over a screen.</param>
    /// <param name="Close">Closes it by a button of its own.</param>
    /// <param name="Beneath">Whether the back key has done what the screen beneath asks.</param>
    sealed record Overlay(Action<Journey> Open, Action<Journey> Close, Func<Journey, bool> Beneath);

    /// <summary>
    /// What Beneath expects depends on the screen under the overlay: the start menu asks to quit, a
    /// list goes back to the start menu, and the editor either lets go of its selection or leaves
    /// for the wizard.
    /// </summary>
    static readonly Dictionary<string, Overlay> overlays = new()
    {
        ["the new room's name prompt"] = new(app =>
            {
                app.OpenStartMenu();
                app.Tap("Новая комната");
            }, app => app.Tap("Отмена"), IsAsking),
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
                // The camera needs a picture to show; a blank one is enough, as its content is not
                // looked at.
                app.Devices.CameraView = Texture.Paint(64, 48, _ => { });
                app.TapSurface(wall: 1);
                app.Tap("Материал");
                MaterialsUIController.I.ShowWallCategories();
                app.Tap("Картинка с камеры");
            }, app => app.Tap("Назад"), app => InEditor(app) && SelectionManager.I.Selected is null),
    };

    public static TheoryData<string> Overlays => [.. overlays.Keys];

    [Theory]
    [MemberData(nameof(Overlays))]
    public void AnOverlayClosedByItsOwnButtonTakesItsBackActionWithIt(string overlay)
    {
        // If the overlay's back action outlived it, the press would be spent on a closed overlay
        // and the screen beneath would not react within the five seconds.
        var (open, close, beneath) = overlays[overlay];
        using var app = new Journey();
        open(app);
        app.Settle();
        close(app);
        app.Settle();
        app.Back();
        app.WaitUntil("the back key to reach the screen beneath", () => beneath(app) && !app.IsWaiting, seconds: 5);
    }

    /// <summary>Prepares the road and sets its switch off.</summary>
    static Journey SetOff(string road)
    {
        var app = new Journey();
        try
        {
            roads[road].Prepare(app);
            app.Settle();
            roads[road].Go(app);
            return app;
        }
        catch
        {
            // The caller's using statement has no journey to dispose of until this method returns,
            // so a failure on the way has to do it here.
            app.Dispose();
            throw;
        }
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
        // The comparison is false while the list does not exist yet, so the wait also covers its
        // creation.
        app.WaitUntil("the rooms to preview", () => SampleRoomUI.I?.m_Cells.Count > 0 && !app.IsWaiting);
    }

    static void OpenSideMenu(Journey app)
    {
        app.OpenEditor();
        app.Tap("Меню");
    }

    /// <summary>
    /// The third root is the sample list opened by a link. The flag tells it from the ordinary
    /// list, where the key leads back to the start menu.
    /// </summary>
    static bool IsAtRoot(Journey app) => OnSlides(app) || OnStartMenu(app) ||
        (SampleRoomController.I?.IsActive == true && GlobalSettings.isDeepLink);

    static bool OnSlides(Journey app) => WalkthroughUIController.I?.IsActive == true;

    static bool OnStartMenu(Journey app) => StartMenuUIController.I?.IsActive == true && Journey.IsIn(SceneKind.StartMenu);

    static bool InEditor(Journey app) => RedactorUIController.I?.Enabled == true && Journey.IsIn(SceneKind.Redactor);

    /// <summary>
    /// Pages count from 0. The scroll has to rest as well, so that a page merely passed on the way
    /// to another does not count as reached.
    /// </summary>
    static Func<Journey, bool> OnWizardPage(int page) =>
        _ => ConstructorUI.I is { } wizard && wizard.Controller.IsActive && wizard.m_Scroll.IsResting &&
            wizard.PageIndex == page;

    /// <summary>
    /// A host that is not headless passes the second test whatever it does, so the check serves
    /// journeys in a window too.
    /// </summary>
    static bool IsAsking(Journey app) =>
        app.Shows(BackKeyController.QuitQuestion) && Engine.Host is not HeadlessHost { QuitAsked: true };

    /// <summary>
    /// There is no waiting here: the question has to be up as soon as the press returns.
    /// </summary>
    static void AsksToQuit(Journey app)
    {
        app.Back();
        Assert.True(IsAsking(app), string.Join(" | ", app.Texts.Take(30)));
    }

    /// <summary>
    /// Returns the check instead of running it, so that the tables can name the screen expected.
    /// </summary>
    static Action<Journey> BackTo(Func<Journey, bool> screen) => app =>
    {
        app.Back();
        app.WaitUntil("the screen before", () => screen(app) && !app.IsWaiting);
    };
}
