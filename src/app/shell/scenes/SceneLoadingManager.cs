using static Korvela.SceneKind;

namespace Korvela;

/// <summary>
/// Chooses the first screen and switches scenes behind the wait screen. No switch unloads the start menu, and only
/// the editor's unloads the room lists: their screens do that themselves before they leave.
/// </summary>
public sealed class SceneLoadingManager : MonoSingleton<SceneLoadingManager>
{
    public string textLoadWalkthrough = "Загрузка обучения...";
    public string textLoadConstructor = "Подготовка создания комнаты...";
    public string textLoadRedactor = "Переход в комнату...";
    public string textLoadStarMenu = "Переход в меню...";
    public string textLoadSampleRoom = "Загрузка шаблонов комнаты...";

    readonly List<Routine> switches = [];

    /// <summary>
    /// Whether a switch, a restart or the start-up is under way. Each lasts until the wait screen that it put up has
    /// gone, so that neither a tap's second click nor the back key reaches a screen that is going or not yet there.
    /// </summary>
    public bool IsSwitching => switches.Exists(routine => !routine.IsDone);

    public Routine LoadWalkthrough(Func<IEnumerator>? postRoutine = null, Action? action = null) =>
        Switch(Walkthrough, textLoadWalkthrough, [Redactor, Constructor], postRoutine, action);

    public Routine LoadConstructor(Func<IEnumerator>? postRoutine = null, Action? action = null) =>
        Switch(Constructor, textLoadConstructor, [Redactor, Walkthrough], postRoutine, action);

    public Routine LoadRedactor(Func<IEnumerator>? postRoutine = null, Action? action = null) =>
        Switch(Redactor, textLoadRedactor, [Constructor, Walkthrough, SampleRoomMenu], postRoutine, action);

    public Routine LoadSampleRoomMenu(Func<IEnumerator>? postRoutine = null, Action? action = null) =>
        Switch(SampleRoomMenu, textLoadSampleRoom, [Constructor, Redactor, Walkthrough], postRoutine, action);

    public Routine LoadStartMenu(Func<IEnumerator>? postRoutine = null, Action? action = null) =>
        Switch(StartMenu, textLoadStarMenu, [Constructor, Redactor, Walkthrough], postRoutine, action);

    public void UnloadWalkthrough() => Unload(Walkthrough);

    public void UnloadConstructor() => Unload(Constructor);

    public void UnloadRedactor() => Unload(Redactor);

    public void UnloadStartMenu() => Unload(StartMenu);

    public void UnloadSampleRoom() => Unload(SampleRoomMenu);

    public Routine? ShowWaitScreen(bool forced) => WaitScreenUIController.I.SetWaitScreen(true, forced);

    public Routine? HideWaitScreen(bool forced) => WaitScreenUIController.I.SetWaitScreen(false, forced);

    public Routine LoadScene(SceneKind kind, out SceneWrapper scene) => SceneWrapper.Load(kind, out scene, true);

    public void PseudoDeppLink() => ProcessDeepLink.OnDeepLink();

    /// <summary>Unloads the content scenes and chooses the first screen again.</summary>
    public IEnumerator PseudoRestart()
    {
        var earlier = switches.FindAll(routine => !routine.IsDone);
        yield return Track(Restart());

        IEnumerator Restart()
        {
            // A link can arrive in the middle of a switch, whose scene would otherwise load over the one chosen here.
            yield return Wait.Until(() => earlier.TrueForAll(routine => routine.IsDone));
            ShowWaitScreen(forced: true);
            OptionPickerController.I.Hide();
            Array.ForEach([StartMenu, SampleRoomMenu, Walkthrough, Constructor, Redactor], Unload);
            // The choice must not mistake a screen that is on its way out for the new one.
            yield return null;
            yield return LoadStartScene();
            yield return UntilTheWaitScreenHasGone();
        }
    }

    protected override void OnStart()
    {
        ShowWaitScreen(forced: true);
        Log.Guard(PrepareStart);
        Track(LoadStartScene());
    }

    static void PrepareStart()
    {
        if (KeyValueStore.Has("roomSave"))
        {
            SaveController.ImportOldSavedData();
            KeyValueStore.Delete("roomSave");
        }
        if (!KeyValueStore.Has("wallSavePaint"))
            SaveController.InitPaintSave();
    }

    static void Unload(SceneKind kind)
    {
        if (kind == Redactor)
            MainCamera.I?.Camera.ClearMode = ClearMode.SolidColor;
        SceneWrapper.GetIfExist(kind)?.Unload();
    }

    IEnumerator LoadStartScene()
    {
        if (ProcessDeepLink.LoadMode >= LoadMode.PreloadMat)
            yield return PreloadRoutine();
        else
            yield return SaveController.HasRooms ? LoadStartMenu() : LoadWalkthrough();
    }

    IEnumerator PreloadRoutine()
    {
        TutorialController.I.MakeCompletedSave();
        AppManager.GoToSampleRoomMenu();
        yield return DataController.I.LoadSampleRooms();
        if (GlobalSettings.isDeepLink)
            CorouWaiter.WaitFor(
                () => SampleRoomController.Exists, () => SampleRoomController.I.Show(), cancel: () => !GlobalSettings.isDeepLink);
        HideWaitScreen(forced: false);
    }

    Routine Track(IEnumerator routine)
    {
        switches.RemoveAll(running => running.IsDone);
        switches.Add(StartRoutine(routine));
        return switches[^1];
    }

    /// <summary>Until the screen has faded out, or someone else wants it up again and owns it from then on.</summary>
    static Wait UntilTheWaitScreenHasGone() =>
        Wait.Until(() => WaitScreenUIController.I is not { IsShowing: true, IsBusy: false });

    Routine Switch(SceneKind target, string text, SceneKind[] leaving, Func<IEnumerator>? postRoutine, Action? action)
    {
        return Track(Run());

        IEnumerator Run()
        {
            WaitScreenUIController.I.SetWaitingText(text);
            WaitScreenUIController.I.SetProgressVisible(true);
            // A screen that is up already is nothing to wait for, and costs no frame. The cover's fading in and out
            // is what keeps a quick switch from flickering, so the work waits for nothing more than the cover, and the
            // new screen shows as soon as it is ready.
            if (ShowWaitScreen(forced: false) is not null)
                yield return Wait.Until(() => WaitScreenUIController.I is not { IsCovering: false, IsActive: true });
            if (target == Redactor)
                MainCamera.I?.Camera.ClearMode = ClearMode.Sky;
            Array.ForEach(leaving, Unload);
            yield return LoadScene(target, out var scene);
            scene.Active();
            if (postRoutine.StartCoroutine(this) is { } post)
                yield return post;
            Log.Guard(action);
            HideWaitScreen(forced: false);
            // Once the new screen has been drawn.
            yield return Wait.EndOfFrame;
            Log.Info($"Entered {target}");
            yield return UntilTheWaitScreenHasGone();
        }
    }
}
