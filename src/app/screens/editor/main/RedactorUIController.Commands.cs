/*
 * Carries out the commands that alter the room: clearing or deleting the selection, adding doors,
 * windows and a baseboard, turning the floor, stretching a picture and dragging. Where a command
 * records its own undo here, it gives the history two steps, first the one that repeats the
 * change, then the one that takes it back. Doors and windows get these from HistorySteps,
 * baseboard removal and floor turning from Edit. New finishes are applied by routines of
 * RoomMaterialsController.
 */
using static Korvela.ObjectDragController;

namespace Korvela.Menu;

// The commands that change the room. Each acts on the selection, and does nothing without one that fits.
public sealed partial class RedactorUIController
{
    static BaseBoardController Baseboard => BaseBoardController.I;

    /// <summary>Takes the finish off a surface, a door or a window; deletes an item that has none.</summary>
    public void OnClickPurify()
    {
        if (Selected is not { } target)
            return;
        // The target is already held in a local, so the rest does not depend on the selection any
        // more.
        target.Deselect();
        if (target.Get<RoomSurfaceObject>() is { } surface)
        {
            // Read before the finish is taken off, since the event has to name the old one.
            string kind = Consts.MatTypeToShowable(surface.GetMaterialInfo()!.Type);
            CorouWaiter.Start(RoomMaterialsController.I.SetMaterialOn(target, null));
            EventManager.SendEvent(new EventClearSurface(StatisticID.ClearSurface, surface.Type, kind, 1));
        }
        else if (target.Get<RoomItem>() is { } item)
        {
            Purify(item, target);
        }
        Assets.ReleaseUnused();
    }

    public void OnClickAddDoor() => AddWallItem(RoomItemType.Door, StatisticID.ChooseDoor);

    public void OnClickAddWindow() => AddWallItem(RoomItemType.Window, StatisticID.ChooseWindow);

    public void OnClickAddBaseBoard() => Open("clickAddBaseboard", () =>
    {
        // The baseboard must be switched on before its first piece is selected, and one that is
        // already there is left alone.
        if (!Baseboard.Parent.IsActive)
            Baseboard.ChangeBaseboardState(true);
        Baseboard.BaseBoards[0].Get<SelectableObject>()!.Select();
        MaterialsUIController.I.SetModeSetMaterial(true);
        MaterialsUIController.I.ShowMaterials(MaterialType.Baseboard);
    });

    public void OnClickPurifyBaseBoard()
    {
        // Kept from before the removal, so that undo can bring back the same finish after
        // switching the baseboard on.
        var board = Room.data.BaseBoard;
        Edit(Baseboard.GO, () => Baseboard.ChangeBaseboardState(false), () =>
        {
            Baseboard.ChangeBaseboardState(true);
            Baseboard.SetMaterial(board);
        });
        SelectionManager.TryDeselect();
        EventManager.SendEvent(new EventDeleteObject(StatisticID.DeleteBaseBoard, RoomItemType.Baseboard, "", -1));
    }

    /// <summary>
    /// Undo makes the same turn with the flag reversed.
    /// </summary>
    public void OnClickTurn() =>
        Edit(Room.surfaces.floor.GO, () => RoomMaterialsController.I.TurnFloor(false),
            () => RoomMaterialsController.I.TurnFloor(true));

    /// <summary>Makes a picture that tiles cover its whole surface, or the other way round.</summary>
    public void OnClickStretch()
    {
        if (Selected is not { } target || target.Get<RoomSurfaceObject>() is not { } surface)
            return;
        var picture = surface.GetMaterialInfo()!.SwitchedPhotoMode(surface.RoomObject.Tile);
        target.Deselect();
        CorouWaiter.Start(RoomMaterialsController.I.SetMaterialOn(target, picture));
        // Tells the new state, as it is read from the switched picture and not from the one the
        // surface wore.
        var action = picture.isSwitched ? StatisticID.StretchImage : StatisticID.CompressImage;
        EventManager.SendEvent(new EventChangeMaterial(action, MaterialType.Wallpaper, "", 0));
    }

    /// <returns>Whether the button ends up pressed, as for its two neighbours.</returns>
    public bool OnClickMove() => ToggleDrag(DragActionType.Place, ObjectDragController.I.SetActionPlace);

    public bool OnClickFurnRotate() => ToggleDrag(DragActionType.Rotate, ObjectDragController.I.SetActionRotate);

    /// <summary>
    /// Like the two above, it ends the session if this action is already under way, and otherwise
    /// chooses it.
    /// </summary>
    public bool OnClickFurnResize() => ToggleDrag(DragActionType.Resize, ObjectDragController.I.SetActionStateResize);

    /// <summary>Whether clearing gives the item its default look, and does not delete it.</summary>
    static bool IsReverted(RoomItem item) => item.Type == RoomItemType.Door
        ? item.MatInfo is not null
        : item.Type == RoomItemType.Window && item.ItemName != WindowChangeUIController.DefaultModel &&
            WindowChangeUIController.I.Fits(item, WindowChangeUIController.DefaultModel);

    /// <summary>
    /// Furniture is removed at once, while a door or window may first go back to its default. A
    /// door with a material loses the material on the first call and is deleted on the second. A
    /// window is deleted if it already has the default model or if that model does not fit. Items
    /// of other types are left as they are.
    /// </summary>
    static void Purify(RoomItem item, SelectableObject target)
    {
        if (item.Type == RoomItemType.Furniture)
        {
            EventManager.SendEvent(new EventDeleteObject(StatisticID.DeleteFurniture, item.Type, item.ReadableName, 1));
            FurnitureUIController.I.RemoveWithUndo(item);
        }
        else if (IsReverted(item) && item.Type == RoomItemType.Door)
        {
            CorouWaiter.Start(RoomMaterialsController.I.SetMaterialOn(target, null));
            EventManager.SendEvent(new EventChangeMaterial(StatisticID.ChooseDoor, MaterialType.Door, "Дверь по умолчанию", -1));
        }
        else if (IsReverted(item))
        {
            // Only windows get here, as doors that can be reverted were handled above. The target
            // is set first because the request itself names no item.
            WindowChangeUIController.I.SetTarget(item);
            WindowChangeUIController.I.RequestChangeToType(WindowChangeUIController.DefaultModel, shouldLogIntoUndo: true);
        }
        else if (item.Type is RoomItemType.Door or RoomItemType.Window)
        {
            // The steps must be made before the removal, while the item still has its wall and
            // record to copy.
            var (remove, restore) = HistorySteps(item);
            UndoController.I.AddActionToHistory(remove, restore, item.GO);
            item.LinkedSurface!.RemoveItem(item);
            var action = item.Type == RoomItemType.Door ? StatisticID.DeleteDoor : StatisticID.DeleteWindow;
            EventManager.SendEvent(new EventDeleteObject(action, item.Type, item.ReadableName, 1));
        }
    }

    static void AddWallItem(RoomItemType type, StatisticID action)
    {
        // Stops without history or event if no surface is selected or if the item could not be
        // added.
        if (Selected?.Get<RoomSurfaceObject>() is not { } wall ||
            RoomFiller.I.TryAddItemToWall(wall, new() { type = type }) is not { } item)
            return;
        var (remove, restore) = HistorySteps(item);
        // The reverse order of a deletion: here repeating means restoring, and undoing means
        // removing.
        UndoController.I.AddActionToHistory(restore, remove, item.GO);
        SelectionManager.TryDeselect();
        EventManager.SendEvent(new EventAddObject(action, type, item.ReadableName, 1));
    }

    /// <summary>The door or window comes back as it is now: on its wall, at its place and size.</summary>
    static (Action<SceneObject> Remove, Action<SceneObject> Restore) HistorySteps(RoomItem item)
    {
        // The copy fixes the record at this moment, so later changes to the item's own record do
        // not replace it.
        var (wall, record) = (item.LinkedSurface!, item.linkedInfo.Copy());
        return (Remove, Restore);

        void Remove(SceneObject target)
        {
            // The item is looked up on the target passed in, because after a restore it is a
            // different object from the one first recorded.
            wall.RemoveItem(target.Get<RoomItem>());
            EventUndoRedo.Post();
        }

        void Restore(SceneObject target)
        {
            // Copied again, so that the snapshot can serve the next restore too. The intersection
            // check is skipped because the item returns to a place it already held.
            var restored = RoomFiller.I.AddItemToWall(wall, RoomFiller.I.GetRoomItem(record.Copy())!, checkIntersections: false);
            // Restoring creates a new object, so history entries for the old one must be pointed
            // at it, or later steps would act on the removed item.
            UndoController.I.ChangeTarget(target, restored.GO);
            EventUndoRedo.Post();
        }
    }

    /// <summary>Makes a change and records it.</summary>
    static void Edit(SceneObject target, Action change, Action changeBack)
    {
        // The combined delegates run the change first and post the event after it. The first run
        // below calls the change alone, so the event marks just undo and redo.
        UndoController.I.AddActionToHistory(
            _ => (change + EventUndoRedo.Post)(), _ => (changeBack + EventUndoRedo.Post)(), target);
        change();
    }

    /// <summary>
    /// Returns whether a session is running afterwards. During a move, a tap on rotate keeps the
    /// session and changes its action, giving true; a second tap on rotate ends it, giving false.
    /// With no session and nothing selected, the action is chosen but no drag starts, so the result
    /// is false.
    /// </summary>
    bool ToggleDrag(DragActionType action, Action choose)
    {
        var drag = ObjectDragController.I;
        if (drag.Dragging && drag.DragActionState == action)
        {
            drag.DisableDragging();
            return false;
        }
        choose();
        if (!drag.Dragging && Selected is { } target)
            drag.EnableDragging(target.GO);
        RefreshDragButtons();
        return drag.Dragging;
    }
}
