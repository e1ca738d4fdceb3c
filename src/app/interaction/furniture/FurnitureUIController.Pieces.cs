namespace Korvela.Menu;

public sealed partial class FurnitureUIController
{
    readonly Dictionary<string, FurnitureData> prototypeByName = [];
    readonly Dictionary<SaveFurnitureObject, RoomItem> m_ItemByData = [];
    readonly Dictionary<RoomItem, SaveFurnitureObject> m_DataByItem = [];

    public IReadOnlyDictionary<SaveFurnitureObject, RoomItem> ItemByData => m_ItemByData;

    public IReadOnlyDictionary<RoomItem, SaveFurnitureObject> DataByItem => m_DataByItem;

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
    /// Rebuilds the saved pieces, and drops the records of those that are unknown or lie outside their surface.
    /// </summary>
    public void LoadAllFurniture(RoomObject room)
    {
        foreach (var record in room.data.FurnitureData.ToArray())
        {
            if (record is not null && LiesOnItsSurface(record) && GenerateFurnitureByName(record.name, record) is not null)
                continue;
            MyLogger.Log("Skipped forbidden furniture: " + record?.name);
            room.data.FurnitureData.Remove(record!);
        }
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

    static bool LiesOnItsSurface(SaveFurnitureObject record) => float.IsFinite(record.rotation) &&
        record.surfPosition == Vector2.Clamp(record.surfPosition, Vector2.Zero, SurfaceOf(record).RoomObject.Size);

    /// <summary>The spot that the user looks at, or else the first free cell of a grid over the surface.</summary>
    static Vector2? FreeSpot(FurnitureObject piece, RoomSurfaceBase surface)
    {
        var onScreen = Engine.Host.ScreenSize * new Vector2(0.5f, piece.IsWalled ? 0.5f : 0.25f);
        var aim = ObjectDragController.I.GetWorldPointOnWall(onScreen);
        var cell = 2 * piece.HalfFootprint(surface);
        var (columns, rows) = ((int)(surface.Size.X / cell.X), (int)(surface.Size.Y / cell.Y));
        return Enumerable.Range(0, columns * rows).Select(n => cell * new Vector2(n % columns + 0.5f, n / columns + 0.5f))
            .Prepend(piece.HeldWithin(surface, ObjectPlaceController.GetSurfPoint(surface, aim)))
            .Cast<Vector2?>().FirstOrDefault(spot => piece.CheckPlacement(piece.CenterAt(surface, spot!.Value)));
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
