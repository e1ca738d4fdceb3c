namespace Korvela.Menu;

public sealed partial class FurnitureUIController
{
    readonly Dictionary<string, FurnitureData> prototypeByName = [];
    readonly Dictionary<SaveFurnitureObject, RoomItem> m_ItemByData = [];
    readonly Dictionary<RoomItem, SaveFurnitureObject> m_DataByItem = [];

    public IReadOnlyDictionary<SaveFurnitureObject, RoomItem> ItemByData => m_ItemByData;

    public IReadOnlyDictionary<RoomItem, SaveFurnitureObject> DataByItem => m_DataByItem;

    // A piece on a wall may hang this much above or below its own height, in metres, where nothing is free at it.
    const float HangingLeeway = 0.4f;

    // A piece that the room holds no nearer than this to where it stood, in metres, has been cut off by a wall.
    const float Moved = 1e-3f;

    // A message that names what the user has lost stays longer than one about what was done.
    const float GoneSeconds = 6;

    static RoomObject Room => RoomGenerator.I.RoomObj;

    static List<SaveFurnitureObject> Records => Room.data.FurnitureData;

    public static void ClearFurnitureData() => Records.Clear();

    public int GetSavedFurnitureCount() => Records.Count;

    /// <summary>
    /// Makes the piece that a record describes, or without a record a new one at a free spot in view.
    /// Null when the name is unknown or there is no room.
    /// </summary>
    public RoomItem? GenerateFurnitureByName(string name, SaveFurnitureObject? record = null)
    {
        if (!prototypeByName.TryGetValue(name, out var prototype))
            return null;
        var item = prototype.m_Item();
        var piece = item.Get<FurnitureObject>()!;
        var surf = record is null ? SurfaceFor(piece) : SurfaceOf(record);
        GO.AddChild(item.GO);
        surf.Items.Add(item);
        item.SetLinkedSurface(surf);
        // The turn comes first, because how near to a wall a piece may stand depends on it.
        ObjectPlaceController.I.RotateItemToAngle(surf, item, piece.IsWalled ? 0 : record?.rotation ?? 0, false);
        if ((record?.surfPosition ?? FreeSpot(piece, surf.RoomObject)) is not { } spot)
        {
            MessageBoxUIController.I.ShowMessage(ToastSeconds, "Нет места для размещения");
            RemoveFurniture(item);
            return null;
        }
        ObjectPlaceController.I.PlaceItem(surf, item, spot, false);
        if (record is not null)
            m_DataByItem[item] = record;
        RegisterFreshItem(item, ignoreSave: false);
        if (record is null)
            SaveRoomItem(item);
        else
            record.surfPosition = item.WallPosition;
        return item;
    }

    /// <summary>
    /// Rebuilds the saved pieces, and drops the records of those that are unknown or impossible. A piece that its surface
    /// no longer holds where it stood, as after the room was made smaller, goes to the nearest spot where it fits at its
    /// turn, once the pieces that stay are in place; one that fits nowhere is removed, and a message names it.
    /// </summary>
    public void LoadAllFurniture(RoomObject room)
    {
        List<(RoomItem Item, Vector2 Stood)> cut = [];
        foreach (var record in room.data.FurnitureData.ToArray())
        {
            var stood = record?.surfPosition ?? default;
            if (record is not null && IsPossible(record) && GenerateFurnitureByName(record.name, record) is { } item)
            {
                if (Vector2.Distance(item.WallPosition, stood) > Moved)
                    cut.Add((item, stood));
                continue;
            }
            MyLogger.Log("Skipped forbidden furniture: " + record?.name);
            room.data.FurnitureData.Remove(record!);
        }
        var waiting = cut.Select(piece => piece.Item.Get<FurnitureObject>()!.FurnitureCollider).ToHashSet();
        List<FurnitureData> gone = [];
        // The larger first, since the smaller fit where those would not.
        foreach (var (item, stood) in cut.OrderByDescending(piece => Area(piece.Item)))
        {
            var (piece, surf) = (item.Get<FurnitureObject>()!, item.LinkedSurface!);
            waiting.Remove(piece.FurnitureCollider);
            if (ObjectPlaceController.NearestFit(piece, surf.RoomObject, stood, waiting.Contains) is { } spot)
            {
                ObjectPlaceController.I.PlaceItem(surf, item, spot, false);
                m_DataByItem[item].surfPosition = item.WallPosition;
                continue;
            }
            gone.Add(prototypeByName[item.ItemName]);
            RemoveFurniture(item);
        }
        if (gone.Count > 0)
            TellGone(gone);
    }

    public void SaveRoomItem(RoomItem item)
    {
        if (!m_DataByItem.TryGetValue(item, out var record))
        {
            Log.Error("Save failure for furniture: " + item.GO.Name);
            return;
        }
        (record.rotation, record.surfPosition) = (MathF.Round(item.TR.Rotation.ToEuler().Y, 3) % 360, item.WallPosition);
        SaveController.SaveFurnitureData();
    }

    public void RemoveFurniture(RoomItem item)
    {
        item.LinkedSurface?.Items.Remove(item);
        item.Get<SelectableObject>()?.Deselect();
        UnregisterItem(item, isRemovedCompletely: true);
        item.GO.SetActive(false).Destroy();
        SaveController.SaveFurnitureData();
    }

    /// <summary>Removes a piece as an edit that can be undone.</summary>
    public void RemoveWithUndo(RoomItem item)
    {
        var (remove, restore) = HistorySteps(item);
        UndoController.I.AddActionToHistory(remove, restore, item.GO);
        RemoveFurniture(item);
    }

    /// <summary>Pairs a piece with its record, which is made if it has none.</summary>
    /// <param name="ignoreSave">Keeps a new record out of the room's list.</param>
    public void RegisterFreshItem(RoomItem item, bool ignoreSave)
    {
        item.linkedInfo.subtype = item.ItemName;
        if (!m_DataByItem.TryGetValue(item, out var record))
        {
            var surf = item.LinkedSurface!;
            m_DataByItem[item] = record = new SaveFurnitureObject
            {
                name = item.ItemName,
                surfPosition = item.WallPosition,
                bindedSurfType = surf.Type,
                bindedSurfNum = Math.Max(0, Room.GetWallNumber(surf)),
            };
            if (!ignoreSave)
                Records.Add(record);
        }
        if (m_ItemByData.TryAdd(record, item))
            Room.furnitures.Add(item.Get<FurnitureObject>()!);
    }

    public void UnregisterItem(RoomItem item, bool isRemovedCompletely)
    {
        if (!m_DataByItem.Remove(item, out var record))
            return;
        m_ItemByData.Remove(record);
        Room.furnitures.Remove(item.Get<FurnitureObject>()!);
        if (isRemovedCompletely)
            Records.Remove(record);
    }

    static RoomSurfaceObject SurfaceOf(SaveFurnitureObject record) =>
        Room.GetSurfByType(record.bindedSurfType, record.bindedSurfNum);

    static float Area(RoomItem item)
    {
        var footprint = item.Get<FurnitureObject>()!.HalfFootprint(item.LinkedSurface!.RoomObject);
        return footprint.X * footprint.Y;
    }

    /// <summary>A record that no room could hold comes of damage, not of a room made smaller.</summary>
    static bool IsPossible(SaveFurnitureObject record) => float.IsFinite(record.rotation) &&
        record.surfPosition == Vector2.Clamp(record.surfPosition, new(-Plausible.MostMetres), new(Plausible.MostMetres));

    /// <summary>Once the editor is on screen, names the pieces that the room could no longer hold.</summary>
    static void TellGone(List<FurnitureData> gone)
    {
        Log.Info("Removed furniture that fits nowhere: " + string.Join(", ", gone.Select(prototype => prototype.m_Name)));
        string text = gone is [var only]
            ? $"{only.m_NameReadable} не поместил{(only.ending == "" ? "ся" : "ась")} и убран{only.ending}"
            : "Не поместились и убраны: " + string.Join(", ", gone.GroupBy(prototype => prototype.m_NameReadable)
                .Select(same => same.Count() > 1 ? $"{same.Key} ({same.Count()} шт.)" : same.Key));
        CorouWaiter.WaitFor(() => SceneLoadingManager.I is { IsSwitching: false } && MessageBoxUIController.Exists,
            () => MessageBoxUIController.I.ShowMessage(GoneSeconds, text));
    }

    /// <summary>
    /// The free spot nearest to the one that the user looks at. A piece on a wall keeps to the height at which it hangs
    /// as long as some spot along the wall is free there, and moves up or down only a little. Null when none is free.
    /// </summary>
    static Vector2? FreeSpot(FurnitureObject piece, RoomSurfaceBase surface)
    {
        var (least, aim) = (piece.HalfFootprint(surface), piece.HeldWithin(surface, Aim(piece, surface)));
        var most = surface.Size - least;
        if (piece.IsWalled)
            (least.Y, most.Y) = (Math.Max(least.Y, aim.Y - HangingLeeway), Math.Min(most.Y, aim.Y + HangingLeeway));
        return ObjectPlaceController.FreeSpot(piece, surface, aim, least, most,
            spot => piece.IsWalled ? Math.Abs(spot.Y - aim.Y) : Vector2.Distance(spot, aim));
    }

    /// <summary>
    /// The point of the surface in view: for a wall piece, under the middle of the screen, at the piece's hanging height;
    /// for a floor piece, under the lower part of the screen, or lower still where a wall stands there.
    /// </summary>
    static Vector2 Aim(FurnitureObject piece, RoomSurfaceBase surface)
    {
        var (camera, size, own) = (MainCamera.I.Camera, Engine.Host.ScreenSize, surface.GO.Get<BoxCollider>());
        float[] heights = piece.IsWalled ? [0.5f] : [0.25f, 0.2f, 0.15f, 0.1f, 0.05f, 0];
        var rays = heights.Select(height => camera.RayThrough(size * new Vector2(0.5f, height))).ToList();
        var hits = rays.ConvertAll(ray => Colliders.Cast(ray, 100, ObjectDragController.I.m_WallMask));
        // Out of view, a wall is met by the line of view beyond what hides it; the floor lies at the foot of the wall seen.
        var seen = hits.Find(hit => hit?.Collider == own)?.Point ??
            (piece.IsWalled && rays[0].DistanceToPlane(surface.Point1, surface.Norm) is { } distance
                ? rays[0].At(distance)
                : hits.LastOrDefault(hit => hit is not null)?.Point ?? Vector3.Zero);
        var aim = ObjectPlaceController.GetSurfPoint(surface, seen);
        return piece.IsWalled ? aim with { Y = piece.m_HangHeight } : aim;
    }

    /// <summary>
    /// The selection may change while the panel is open, and a piece must not follow it onto the wrong kind of surface.
    /// </summary>
    RoomSurfaceObject SurfaceFor(FurnitureObject piece)
    {
        if (!piece.IsWalled)
            return Room.surfaces.floor;
        if ((WallOf(SelectionManager.I.Selected ?? SelectionManager.I.LastSelected) ?? listedWall) is { } wall)
            return wall;
        Log.Info("No surf selected for furn placement!");
        return Room.surfaces.floor;
    }

    /// <summary>
    /// The piece comes back from its own record: on the same surface, at the same place and turn, and in the same order.
    /// </summary>
    (Action<SceneObject> Remove, Action<SceneObject> Restore) HistorySteps(RoomItem item)
    {
        var record = m_DataByItem[item];
        int index = Records.IndexOf(record);
        return (Remove, Restore);

        void Remove(SceneObject target)
        {
            RemoveFurniture(target.Get<RoomItem>()!);
            EventUndoRedo.Post();
        }

        void Restore(SceneObject target)
        {
            Records.Insert(Math.Clamp(index, 0, Records.Count), record);
            var restored = GenerateFurnitureByName(record.name, record)!;
            ObjectDragController.I.SaveAfterDrag(restored, restored.LinkedSurface!);
            UndoController.I.ChangeTarget(target, restored.GO);
            EventUndoRedo.Post();
        }
    }
}
