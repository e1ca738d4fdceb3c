/*
 * Decides what the editor's main screen offers for the selected object. Selecting, deselecting and
 * switching the screen back on all lead to ShowCommands, which works out the buttons and then lets
 * RefreshDragButtons set the drag action and the hint. Panels call SetEnabled(false) when they
 * open and SetEnabled(true) when they close, and the latter also hands the back key to CheckBack
 * again.
 */
namespace Korvela.Menu;

/// <summary>
/// The editor's main screen: the commands that fit the selected object. It is off, and the camera with it,
/// while a panel is open.
/// </summary>
public sealed partial class RedactorUIController : MenuUIController<RedactorUIController, RedactorUI>
{
    public Action? OnSetEnable, OnSetDisable;

    // The hint at what can be tapped has done its work once anything has been selected.
    bool hasSelected;

    /// <summary>
    /// Wall, Floor, Object and Roof follow on from Unknown as 0 to 3.
    /// </summary>
    public enum ObjectType { Unknown = -1, Wall, Floor, Object, Roof }

    static SelectableObject? Selected => SelectionManager.I.Selected;

    static RoomObject Room => RoomGenerator.I.RoomObj;

    /// <summary>
    /// The switch sees null in two cases, which its first arm tells apart: nothing selected gives
    /// Unknown, while a selected object that is no room surface, such as a piece of furniture,
    /// gives Object. A surface of a further type also gives Unknown, so Unknown alone does not
    /// prove that the selection is empty.
    /// </summary>
    public static ObjectType TypeOf(SelectableObject? selected) => selected?.Get<RoomSurfaceObject>()?.Type switch
    {
        null => selected is null ? ObjectType.Unknown : ObjectType.Object,
        SurfaceType.Wall => ObjectType.Wall,
        SurfaceType.Floor => ObjectType.Floor,
        SurfaceType.Roof => ObjectType.Roof,
        _ => ObjectType.Unknown,
    };

    public static bool IsDoorPlaceable(RoomSurfaceObject rso) => RoomFiller.I.CanAdd(rso, RoomItemType.Door);

    public static bool IsWindowPlaceable(RoomSurfaceObject rso) => RoomFiller.I.CanAdd(rso, RoomItemType.Window);

    public void SetEnabled(bool state)
    {
        Enabled = state;
        CameraController.I.SetControllable(state);
        UI.SetCovered(!state);
        (state ? OnSetEnable : OnSetDisable)?.Invoke();
        // When switched off, the screen leaves the back key alone, since the panel being opened
        // puts its own action there.
        if (!state)
            return;
        // A panel may have changed the finish or replaced the object, so the buttons are worked
        // out afresh on return.
        ShowCommands(Selected);
        BackKeyController.SetBackAction(CheckBack);
        TutorialEvent.Post("returnBackArrow");
    }

    /// <summary>Hides the commands of the selection.</summary>
    public void Deselect()
    {
        ShowCommands(null);
        // Puts the drag action back to placing, so that rotating or resizing is not carried over
        // to the next object.
        ObjectDragController.I.SetActionPlace();
    }

    public void RefreshUndoRedo() => UI.RefreshUndoRedoInteractivity(!UndoController.I.IsNoUndo, !UndoController.I.IsNoRedo);

    public void OnClickUndo() => UndoController.I.CallUndo();

    public void OnClickRedo() => UndoController.I.CallRedo();

    public void GoToConstructor()
    {
        // Read before the change of screen: the callback below runs later and should not depend on
        // the editor's room still being there.
        var room = Room.data;
        AppManager.GoToConstructor();
        // The constructor's controller may not exist yet when GoToConstructor returns, so both
        // calls wait until it does.
        CorouWaiter.WaitFor(() => ConstructorUIController.Exists, () =>
        {
            ConstructorUIController.I.ShowExistingRoom(room);
            ConstructorUIController.I.GoToLast();
        });
        Enabled = false;
    }

    /// <summary>A room opened from a link can only be looked at.</summary>
    public void SetPreviewMode()
    {
        // Both settings follow the one flag in opposite directions, so calling this with the flag
        // off restores normal selecting.
        SelectionManager.I.Enabled = !GlobalSettings.isDeepLink;
        UI.SetPreviewMode(GlobalSettings.isDeepLink);
    }

    /// <summary>Leaves the preview.</summary>
    public void OnClickApp()
    {
        ProcessDeepLink.Reset();
        CorouWaiter.Start(SceneLoadingManager.I.PseudoRestart());
    }

    protected override void OnEnable()
    {
        SelectionManager.I.OnSelect += Select;
        SelectionManager.I.OnDeselect += Deselect;
        SelectionManager.I.OnLongSelect += LongSelect;
    }

    protected override void OnDisable()
    {
        // The ?. lets this run when the selection manager no longer exists, for instance while the
        // scene is being closed.
        SelectionManager.I?.OnSelect -= Select;
        SelectionManager.I?.OnDeselect -= Deselect;
        SelectionManager.I?.OnLongSelect -= LongSelect;
    }

    protected override void OnStart()
    {
        SetPreviewMode();
        BackKeyController.SetBackAction(CheckBack);
        ObjectDragController.I.OnDraggingStateChange += _ => RefreshDragButtons();
        // Draws the starting state: if nothing is selected, hasSelected is still false and the
        // hint says what can be tapped.
        Deselect();
    }

    // The keyboard's way to the undo and redo buttons: it presses one only where a tap would, so never while a
    // panel, a dialog or the tour covers it.
    protected override void OnUpdate()
    {
        const KeyModifiers control = KeyModifiers.Control;
        // Redo answers to both Ctrl+Y and Ctrl+Shift+Z. The else keeps one update to at most one
        // step of history.
        if (Input.WasPressed(Key.Z, control) && IsWithinReach(UI.m_BtnUndo))
            OnClickUndo();
        else if ((Input.WasPressed(Key.Y, control) || Input.WasPressed(Key.Z, control | KeyModifiers.Shift)) &&
            IsWithinReach(UI.m_BtnRedo))
            OnClickRedo();
    }

    /// <summary>
    /// Asks what lies on top at the button's centre and climbs from there to the nearest button. An
    /// icon inside the button leads back to it and passes; a dialog above it leads to another
    /// button or to none, and fails. A hidden or disabled button fails before its place is looked
    /// at.
    /// </summary>
    static bool IsWithinReach(SceneObject widget) =>
        widget.IsActiveInHierarchy && widget.Get<UiButton>() is { Interactable: true } button &&
        Ui.WidgetAt(widget.Rect!.ScreenRect.Center)?.FindAbove<UiButton>() == button;

    void Select(SelectionArgs args) => ShowCommands(args.obj);

    void Deselect(SelectionArgs args) => Deselect();

    /// <summary>
    /// A long press does the work of the move button. An object without a DraggableRoomObject
    /// ignores it, and so does a drag already under way.
    /// </summary>
    void LongSelect(SelectionArgs args)
    {
        if (args.obj.Get<DraggableRoomObject>() is not null && !ObjectDragController.I.Dragging)
            OnClickMove();
    }

    /// <summary>
    /// Each press does one thing, the nearest first: it answers an open offer, else drops the
    /// selection, else leaves. With a window selected, the first press deselects it and the second
    /// goes to the constructor.
    /// </summary>
    void CheckBack()
    {
        if (OfferToChooseUI.I is { IsActive: true } message)
            message.PressOk();
        // On a desktop the key first lets go of what is selected, as a tap on it would; the undo history stays.
        else if (Selected is not null)
            SelectionManager.TryDeselect();
        else if (GlobalSettings.isDeepLink)
            OnClickApp();
        else
            GoToConstructor();
    }

    /// <summary>
    /// Takes the selection as an argument, so that Deselect can pass null and get the empty state
    /// whatever the manager holds. Each button is set on every call, shown or hidden, so nothing is
    /// left over from the previous object. A window, for example, gets at least the purify, model,
    /// more options and resize buttons.
    /// </summary>
    void ShowCommands(SelectableObject? selected)
    {
        var (type, surface, item) = (TypeOf(selected), selected?.Get<RoomSurfaceObject>(), selected?.Get<RoomItem>());
        var worn = surface?.GetMaterialInfo();
        // Once true it stays true, so the first hint does not come back after a later deselection.
        hasSelected |= selected is not null;
        // True for a surface whose finish is not its default; without a surface it is false and
        // the materials controller is not asked.
        bool isDressed = surface is not null && !RoomMaterialsController.I.HasSurfaceDefaultMaterial(surface);
        bool isOpening = item?.Type is RoomItemType.Door or RoomItemType.Window,
        isFurniture = item?.Type == RoomItemType.Furniture;

        UI.HideDownMenu();
        UI.SetActiveTurnButton(type == ObjectType.Floor && isDressed);
        UI.SetActiveMaterialButton(surface is not null);
        UI.SetActivePurifyButton(isDressed || isOpening || isFurniture);
        UI.SetActiveModelButton(isOpening);
        UI.SetActiveStretchButton(worn?.MatName is Consts.namePhotoMaterial or Consts.nameImageMaterial);
        UI.SetActiveMoveButton(item?.Type == RoomItemType.Door);
        UI.SetActiveMoreOptionsButton(item?.Type == RoomItemType.Window || isFurniture || worn is WFPMaterialInfo);
        UI.SetActiveAddObjectButton(type is ObjectType.Wall or ObjectType.Floor);
        UI.SetActiveAddFurnButton(type is ObjectType.Wall or ObjectType.Floor);
        // The type test comes first and guards the "!": TypeOf gives Wall only when there is a
        // surface.
        UI.SetActiveAddDoor(type == ObjectType.Wall && IsDoorPlaceable(surface!));
        UI.SetActiveAddWindow(type == ObjectType.Wall && IsWindowPlaceable(surface!));
        UI.SetActiveBaseboardButtons(type == ObjectType.Floor);
        UI.SetActiveFurnMoveButton(type == ObjectType.Object);
        // The pattern fails on null too, so an object without a FurnitureObject gets no rotate
        // button.
        UI.SetActiveFurnRotateButton(item?.Get<FurnitureObject>() is { IsWalled: false });
        UI.SetActiveFurnResizeButton(item?.Type == RoomItemType.Window);
        UI.SetCaptions(deletes: item is not null && !IsReverted(item), paints: surface is not null,
            isStretched: worn?.isSwitched == true);
        RefreshDragButtons();
        IndicatorFillController.I?.Recount();
    }

    /// <summary>
    /// Runs after each change of commands and of the dragging state. It reads the manager's present
    /// selection, not the argument of ShowCommands.
    /// </summary>
    void RefreshDragButtons()
    {
        var drag = ObjectDragController.I;
        UI.ShowDragAction(drag.Dragging ? drag.DragActionState : null);
        // The arms are tried from the top: the first three cover a drag, the third taking any
        // action other than placing and rotating, and the rest are reached only when nothing is
        // dragged.
        UI.SetHint((drag.Dragging, drag.DragActionState) switch
        {
            (true, ObjectDragController.DragActionType.Place) => "Потяни предмет, чтобы передвинуть его",
            (true, ObjectDragController.DragActionType.Rotate) => "Потяни предмет, чтобы повернуть его",
            (true, _) => "Потяни окно за край, чтобы изменить размер",
            _ when Selected is null => hasSelected ? "" : "Нажми на стену, пол, потолок или предмет.\nПотяни, чтобы осмотреться",
            _ when Selected.Get<RoomItem>()?.Type == RoomItemType.Baseboard =>
                "Чтобы сменить плинтус, выбери пол и нажми «Добавить»",
            _ => "",
        });
    }
}
