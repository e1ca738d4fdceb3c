/*
 * Runs the editor's tour as a state machine over the named steps. Handle deals with a few messages
 * itself and passes the others to Move, which looks up the next step; Move, GoBack and the step
 * buttons go through GoTo to ShowStateDelayed. That starts Change, which sets currState, readies
 * the room and panels, waits, and calls ShowState. OnUpdate watches the result and enters the same
 * state again when its widgets stay out of sight. Step reads currState, so it can be used only
 * once a state has been entered.
 */
namespace Korvela.Menu;

/// <summary>
/// The tour of the editor. Each state sets up the selection and the panels that it needs, so it can be entered from
/// either side; and when the message that a state waits for never comes, the tour takes that state up again.
/// </summary>
public sealed partial class TutorialRedactor() : TutorialScenario(TutorialController.Redactor)
{
    // How long the tour may have nothing to offer, with nothing loading, before it counts as lost.
    const float PatienceSeconds = 0.4f;

    Dictionary<string, TourStep> steps = [];
    /// <summary>
    /// The routine that is entering a state. ShowStateDelayed stops the previous one, so two quick
    /// messages do not both end in a shown state.
    /// </summary>
    Routine? change;
    /// <summary>
    /// True only during the GoTo call inside GoBack. That is long enough, because ShowStateDelayed
    /// picks the direction of a skip before it starts the routine.
    /// </summary>
    bool isGoingBack;
    float lostFor;

    /// <summary>Null before the first.</summary>
    public TutorialState? currState { get; private set; }

    TourStep Step => steps[currState!.StateName];

    /// <summary>
    /// Only the first highlight counts, and a step that lifts nothing passes.
    /// </summary>
    bool HasItsWidget => currState!.highlights is not [var first, ..] || Overlay.PlaceOf(first) is not null;

    bool IsBusy => change is { IsDone: false } || WaitScreenUIController.I.IsBusy || OfferToChooseUIController.I.IsActive ||
        CityChooseScreenUIController.I.IsActive || (Step.Name == "pickWallType" && IsShowingColors);

    public override void Handle(TutorialEvent tutorialEvent)
    {
        if (!isSubbed)
            return;
        switch (tutorialEvent.message)
        {
            case "returnBackArrow" or "hideBackArrow":
                TrySetBackArrowState(tutorialEvent.message == "returnBackArrow");
                break;
            case "hideItems" or "hideThings" or "matCellClicked":
                HideItems();
                break;
            case "clearScreen":
                ClearScreen();
                break;
            case "roofColorCellClicked" when Step.Name == "pickRoofColor":
                SetShowItem(RoofColorsUI.I.m_ConfirmButton.Rect, true);
                currState!.Panel.PointAt(RoofColorsUI.I.m_ConfirmButton.Rect);
                break;
            // Swallowed here because no step lists these messages, and Move would log them as
            // errors.
            case "roofColorCellClicked" or "clickShowShops":
                break;
            default:
                Move(tutorialEvent.message);
                break;
        }
    }

    public override void GoBack()
    {
        if (currState is null || Step.Back is not { } target)
        {
            TrySetBackArrowState(false);
            return;
        }
        HideItems();
        // Undo belongs to the step being left, so it runs before GoTo changes currState.
        Step.Undo?.Invoke();
        isGoingBack = true;
        GoTo(target);
        isGoingBack = false;
    }

    /// <param name="wait">What the state waits for before it is shown; one frame when null.</param>
    public void ShowStateDelayed(TutorialState state, object? wait = null)
    {
        // A room without doors or windows skips their stages in the direction of travel. Forward,
        // clickDoor becomes clickWindow and then clickFloorForBaseboard; back from there,
        // clickWindow becomes clickDoor and then clickRoof.
        if (state.StateName == "clickDoor" && Doors() is [])
            GoTo(isGoingBack ? "clickRoof" : "clickWindow");
        else if (state.StateName == "clickWindow" && Windows() is [])
            GoTo(isGoingBack ? "clickDoor" : "clickFloorForBaseboard");
        else
        {
            change?.Stop();
            change = StartRoutine(Change(state, wait));
        }
    }

    public void ShowState(TutorialState state)
    {
        HideItems();
        currState = state;
        // Lifts and Hides are evaluated at this moment, after Prepare and the wait, and must be
        // filled in before Present receives the state.
        state.highlights = [.. Step.Lifts().Select(widget => widget.Rect!)];
        state.unseen = [.. Step.Hides()];
        state.Panel.Keeps = Step.Keeps;
        state.Panel.Yields = Step.Yields;
        state.Panel.Aims = Step.Aims ?? (aims =>
            aims.Add(Step.Screen == TourScreen.Tapping ? spotter.Spot() : Overlay.PlaceOf(state.highlights.FirstOrDefault())));
        Overlay.SetDarkenScreen(Step.Screen != TourScreen.Dragging, sheer: Step.Screen == TourScreen.Tapping);
        Present(state);
        TrySetBackArrowState(true);
    }

    public override void End()
    {
        if (!isSubbed)
            return;
        // Stopped first, or a Change still waiting would show its state after the tour has ended.
        change?.Stop();
        HideItems();
        base.End();
        ReleaseRoom();
        SetEditing(true);
    }

    public void SkipWallsAndRoof() => GoTo("clickDoor");

    public void EndMovementDoor() => GoTo("clickWindow");

    public void EndMovementWindow() => GoTo("clickFloorForBaseboard");

    public void FurnMovementsNext() => GoTo("clickCalcBtn");

    public void NextButtonPressed() => ClearScreen();

    public void HideItems() => TutorialController.I.HideTutorialState();

    public void ClearScreen()
    {
        HideItems();
        Overlay.HideTutorial();
    }

    public void TrySetBackArrowState(bool state) => btnBack.SetActive(state && currState is not null && Step.Back is not null);

    protected override void OnStart() => StartRoutine(Start());

    protected override void OnLateUpdate()
    {
        if (isSubbed)
            KeepSubjectInView();
    }

    protected override void OnUpdate()
    {
        if (!isSubbed)
            return;
        bool isLost = !IsBusy && !(currState!.ScreenObject.IsActive && HasItsWidget);
        // Any frame that is busy or in order resets the count. With frames of 0.15 seconds, the
        // third lost frame in a row brings it to 0.45 and the state is entered again.
        lostFor = isLost ? lostFor + TimeManager.UnscaledDeltaTime : 0;
        if (lostFor > PatienceSeconds)
            ShowStateDelayed(currState!);
        else if (Step.Screen == TourScreen.Tapping && !IsBusy && spotter.HasLostSight)
            FindSubjectsAgain();
    }

    static void SetEditing(bool state)
    {
        UndoController.I.isAddAllowed = state;
        Editor.SetPurifyInteractable(state);
    }

    static void ClosePanels()
    {
        if (RedactorUIController.I.Enabled)
            return;
        (IMenuUIController Panel, Action Hide)[] panels =
        [
            (PriceToShopUIController.I, PriceToShopUIController.I.Hide), (ShopsUIController.I, ShopsUIController.I.Hide),
            (CalculatorUIController.I, CalculatorUIController.I.Hide),
            (DetailMaterialUIController.I, DetailMaterialUIController.I.Hide),
            (Materials, Materials.Hide), (RoofColorsUIController.I, RoofColorsUIController.I.Hide),
            (WindowChangeUIController.I, WindowChangeUIController.I.Hide),
            (FurnitureUIController.I, FurnitureUIController.I.Hide),
            (ShareScreenUIController.I, ShareScreenUIController.I.Hide),
        ];
        // The filter is lazy, so each panel is checked only when its turn comes, after the ones
        // before it have been hidden.
        foreach (var (_, hide) in panels.Where(entry => entry.Panel.IsActive))
            hide();
    }

    IEnumerator Start()
    {
        if (!IsCompleted)
            yield return Wait.Until(() => RoomGenerator.Shown is not null);
        // Asked again after the wait, since the tour may have been completed meanwhile.
        if (IsCompleted)
        {
            Enabled = false;
            yield break;
        }
        steps = Steps().ToDictionary(step => step.Name);
        foreach (var step in steps.Values)
        {
            var panel = AddState(step.Name, TutorialLayout.Panel(step.Text, step.Button)).Panel;
            // Where it speaks of a thing of the room, it leaves the middle of the screen to that.
            if (step.Screen == TourScreen.Tapping || step.Button is not null || IsOfItems(step))
                panel.Dock = step.Name == "clickRoof" ? Pins.Bottom : Pins.Top;
        }
        GO.Add(greenBlink);
        RedactorUIController.I.OnSetDisable += () => WhileUndarkened(Overlay.TempHide);
        RedactorUIController.I.OnSetEnable += () => WhileUndarkened(Overlay.TempUnhide);
        SetEditing(false);
        GoTo("clickFloor");
        Begin();
    }

    void WhileUndarkened(Action action)
    {
        if (isSubbed && Step.Screen == TourScreen.Dragging)
            action();
    }

    void Move(string message)
    {
        // Logs only a message that no step knows. One that belongs to another step, such as
        // floorSelected during pickFloorMat, passes without effect.
        if (!steps.Values.Any(step => step.On.Any(move => move.Message == message)))
            Log.Error("No handle for tutmes: " + message);
        foreach (var (_, to) in Step.On.Where(move => move.Message == message))
        {
            if (to is null)
                HideItems();
            else
                GoTo(to);
        }
    }

    void GoTo(string name) => ShowStateDelayed(GetState(name)!);

    IEnumerator Change(TutorialState state, object? wait)
    {
        // The order matters: the old state is hidden and the room released before currState
        // changes, and Step then means the new state for Prepare and everything after it.
        HideItems();
        ReleaseRoom();
        (currState, lostFor) = (state, 0);
        if (Step.Screen != TourScreen.Panel)
        {
            ClosePanels();
            PrepareRoom();
        }
        Step.Prepare?.Invoke();
        yield return wait;
        // The colours are chosen with no help, and the tour goes on at their paints.
        if (Step.Name == "pickWallType" && IsShowingColors)
        {
            ClearScreen();
            yield break;
        }
        ShowState(state);
        // When the first lifted widget has no place on screen, the tour steps back rather than
        // stay on a message about something unseen. GoBack stops this very routine, so nothing may
        // follow it here.
        if (!HasItsWidget)
            GoBack();
    }
}
