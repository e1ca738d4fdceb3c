/*
 * Turns a choice into a change that can be undone. The browser's entry points pass their target on
 * to SetMaterialOn or SetPaintOn, which hand it to EditItem or EditSurfaces. Those two note the
 * old look, add the undo pair to the history and only then make the change; the order matters, as
 * the change overwrites the record that the old look is read from.
 */
namespace Korvela;

// What the user chooses in the material browser. Each choice records one undo pair.
public sealed partial class RoomMaterialsController
{
    static SelectableObject? BrowserTarget => MaterialsUIController.I?.m_SelectedObject;

    static bool IsAllWallsOn => MaterialsUIController.I?.isApplyToAllWalls ?? false;

    /// <summary>Puts a material on the browser's selected object.</summary>
    public IEnumerator SetMaterialCoroutine(MaterialInfo mat)
    {
        // The selection and the all-walls switch are read when the routine first runs, not when it
        // is created.
        yield return SetMaterialOn(BrowserTarget, mat, IsAllWallsOn);
    }

    /// <summary>Paints the browser's selected wall.</summary>
    public IEnumerator SetPaintCoroutine(MaterialInfo paint)
    {
        yield return SetPaintOn(BrowserTarget, paint, IsAllWallsOn);
    }

    /// <summary>No material clears the surface or the door.</summary>
    public IEnumerator SetMaterialOn(SelectableObject? target, MaterialInfo? mat, bool allWalls = false)
    {
        if (!target.IsPresent())
            Log.Error("SOMaterialSet error: no SO");
        else if (target.Get<RoomItem>() is { } item)
            yield return EditItem(item, mat);
        else if (target.Get<RoomSurfaceObject>() is { } surface)
            yield return EditSurfaces(surface, allWalls, each => SetMatCoroutine(each, mat));
    }

    public IEnumerator SetPaintOn(SelectableObject? target, MaterialInfo paint, bool allWalls = false)
    {
        // A floor, ceiling or item is passed over silently, with no undo pair.
        if (!target.IsPresent())
            Log.Error("SOPaintSet error: no SO");
        else if (target.Get<RoomSurfaceObject>() is { Type: SurfaceType.Wall } wall)
            yield return EditSurfaces(wall, allWalls, each => SetPaintMaterial(each, paint));
    }

    /// <summary>
    /// Notes how a surface looks now, with a wall's paint and the floor's turn, and returns the undo action that brings
    /// that look back, saves it and posts <see cref="EventUndoRedo"/>.
    /// </summary>
    public Action<SceneObject> UndoTo(RoomSurfaceObject surface)
    {
        // These are read now, not when the undo runs.
        var (mat, angle, index) = (surface.GetMaterialInfo(), Data.FloorAngle, GetWallIndex(surface));
        var paint = Data.WallPaints.ElementAtOrDefault(index);
        return _ =>
        {
            if (surface == Surfaces.floor)
            {
                // The turn goes first because SetFloorMat lays the floor at the recorded one.
                // SetFloorMatCoroutine would not do here: it resets the turn when the material
                // differs.
                Data.SetFloorAngle(angle);
                SetFloorMat(mat);
            }
            else if (surface == Surfaces.roof)
            {
                SetRoofMat(mat);
            }
            else
            {
                // The paint goes first because SetWallMat shows what the record holds.
                // SetWallMatCoroutine would wipe it from wallpaper for painting.
                Data.SetWallPaint(index, paint);
                SetWallMat(mat, index);
            }
            EventUndoRedo.Post();
        };
    }

    IEnumerator EditSurfaces(RoomSurfaceObject target, bool allWalls, Func<RoomSurfaceObject, IEnumerator> edit)
    {
        // A list of its own, which undo and redo both reuse, so one history step covers all the
        // walls.
        List<RoomSurfaceObject> surfaces = allWalls && target.Type == SurfaceType.Wall ? [.. Surfaces.walls] : [target];
        var undos = surfaces.ConvertAll(UndoTo);
        // Redo runs the bare edit, which adds nothing to the history. Undo and redo post their
        // event once for each surface.
        UndoController.I.AddActionToHistory(
            _ => surfaces.ForEach(surface => CorouWaiter.Start(edit(surface), EventUndoRedo.Post)),
            obj => undos.ForEach(undo => undo(obj)),
            target.GO);
        foreach (var surface in surfaces)
            yield return edit(surface);
    }

    static IEnumerator EditItem(RoomItem item, MaterialInfo? mat)
    {
        // This method is no iterator, so the old state is noted and the history written as soon as
        // it is called.
        var (old, place) = (item.MatInfo, item.WallPosition);
        // The default material stands for no baseboard, so this choice makes one appear.
        bool isFirstBaseboard = item.Type == RoomItemType.Baseboard && old == DefaultBaseboardMat;
        UndoController.I.AddActionToHistory(Redo, Undo, item.GO);
        return RoomItemChangeController.I.ChangeItemMaterial(item, mat);

        void Redo(SceneObject target)
        {
            if (isFirstBaseboard)
                BaseBoardController.I.ChangeBaseboardState(true);
            Dress(target, mat);
        }

        void Undo(SceneObject target)
        {
            if (isFirstBaseboard)
            {
                // Undoing the first baseboard hides it instead of dressing it. Dress is skipped,
                // so the event is posted here.
                BaseBoardController.I.ChangeBaseboardState(false);
                EventUndoRedo.Post();
                return;
            }
            // A wider door may have had to move aside.
            target.Get<RoomItem>()?.WallPosition = place;
            // Runs after the position is restored, because changing a door's model places it again
            // at its WallPosition.
            Dress(target, old);
        }

        static void Dress(SceneObject target, MaterialInfo? finish) =>
            CorouWaiter.Start(RoomItemChangeController.I.ChangeItemMaterial(target.Get<RoomItem>(), finish), EventUndoRedo.Post);
    }
}
