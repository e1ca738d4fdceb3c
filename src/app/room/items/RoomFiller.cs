namespace Korvela;

/// <summary>Puts doors and windows on the walls: those of the room's record, and new ones.</summary>
public sealed class RoomFiller : MonoSingleton<RoomFiller>
{
    public required RoomItemTemplate[] m_RoomItems;

    // One unattached item of each type's default model, to measure.
    readonly Dictionary<RoomItemType, RoomItem> samples = [];

    /// <summary>Null until the room is built.</summary>
    public RoomSurfaces Room { get; private set; } = null!;

    public void Generate(RoomObject room)
    {
        Room = room.surfaces;
        BaseBoardController.I.ChangeBaseboardState(room.hasBaseboard);
        var records = room.data.ListRoomItemInfo;
        records.RemoveAll(record => record is null or { Type: RoomItemType.None or RoomItemType.Disable });
        foreach (var record in records.Where(record => record.SurfaceType == SurfaceType.Wall))
        {
            if (Room.walls.ElementAtOrDefault(record.SurfaceIndex) is { } wall && GetRoomItem(record) is { } item)
            {
                // Dressed first, so that a door is placed at its own width.
                CorouWaiter.Start(RoomItemChangeController.I.ChangeItemMaterial(item, record.MaterialInfo));
                Link(item, wall);
            }
        }
        Room.walls.ForEach(ObjectPlaceController.I.PlaceItems);
        BaseBoardController.I.SetMaterial(room.data.BaseBoard);
    }

    /// <summary>Adds the item to the scene and to the room's record, or tells the user why there is no place for it.</summary>
    public RoomItem? TryAddItemToWall(RoomSurfaceObject wall, RoomItemInfo itemInfo)
    {
        if (RoomGenerator.I.RoomObj.GetWallNumber(wall) < 0)
        {
            Log.Error("GetWallIndexError");
            return null;
        }
        if (wall.IsItemsLimitReached())
            return Refuse("Слишком много объектов на стене");
        if (NewItem(itemInfo) is not { } item)
            return null;
        if (HasSpaceFor(wall, item))
            return AddItemToWall(wall, item, checkIntersections: true);
        item.GO.SetActive(false).Destroy();
        return Refuse("Недостаточно места для размещения объекта");
    }

    /// <summary>
    /// Whether <see cref="TryAddItemToWall"/> would take a new item of the type's default model: the buttons that offer
    /// one ask this, so that they are shown only where the add succeeds.
    /// </summary>
    public bool CanAdd(RoomSurfaceObject wall, RoomItemType type)
    {
        if (wall.IsItemsLimitReached())
            return false;
        if (!samples.TryGetValue(type, out var sample) && NewItem(new RoomItemInfo { type = type }) is { } made)
            samples[type] = sample = made.GO.SetActive(false).Get<RoomItem>()!;
        return sample is not null && HasSpaceFor(wall, sample);
    }

    /// <summary>Whether the wall, leaving out <paramref name="except"/>, has a stretch on which the item may stand.</summary>
    public static bool HasSpaceFor(RoomSurfaceObject wall, RoomItem item, RoomItem? except = null) =>
        ObjectPlaceController.FreeStretches(wall, item, except).Count > 0;

    /// <summary>Adds an item that is known to fit, such as one whose removal is undone.</summary>
    public RoomItem AddItemToWall(RoomSurfaceObject wall, RoomItem item, bool checkIntersections)
    {
        var (room, itemInfo) = (RoomGenerator.I.RoomObj, item.linkedInfo);
        itemInfo.SetSurfaceInfo(SurfaceType.Wall, room.GetWallNumber(wall));
        if (itemInfo.position.X <= 0)
            itemInfo.position.X = wall.RoomObject.Size.X / 2;
        Link(item, wall);
        ObjectPlaceController.I.PlaceItem(wall, item, itemInfo.position, checkIntersections);
        room.data.AddWallItem(itemInfo);
        BaseBoardController.I.FitToItems(wall);
        return item;
    }

    /// <summary>A new item for a record, not yet on any wall. A record without a model is given its type's default one.</summary>
    public RoomItem? GetRoomItem(RoomItemInfo itInfo)
    {
        if (string.IsNullOrEmpty(itInfo.subtype))
            itInfo.subtype = itInfo.Type.ToString();
        var item = m_RoomItems.Find(template => template.Type == itInfo.Type && template.ItemName == itInfo.subtype)?.Build();
        if (item is null)
        {
            Log.Warning($"suptype -  {itInfo.subtype} TYpe - {itInfo.Type}");
            return null;
        }
        item.TR.LocalScale = itInfo.sizeMultiplier == Vector3.Zero ? Vector3.One : itInfo.sizeMultiplier;
        item.linkedInfo = itInfo;
        return Adopt(item);
    }

    /// <summary>An item for a new record, at the record's size as it is, even a zero one.</summary>
    RoomItem? NewItem(RoomItemInfo itemInfo)
    {
        var item = GetRoomItem(itemInfo);
        item?.TR.LocalScale = itemInfo.sizeMultiplier;
        return item;
    }

    public RoomItem? GetRoomItem(RoomItemType type) =>
        m_RoomItems.Find(template => template.Type == type) is { } found ? Adopt(found.Build()) : null;

    /// <summary>Leaves the room's record alone.</summary>
    public void AddSingleItem(RoomSurfaceObject surf, RoomItemInfo itemInfo, bool isShouldRefresh)
    {
        if (GetRoomItem(itemInfo) is not { } item)
            return;
        Link(item, surf);
        if (isShouldRefresh)
            ObjectPlaceController.I.PlaceItems(surf);
    }

    static void Link(RoomItem item, RoomSurfaceObject surface)
    {
        surface.Items.Add(item);
        item.SetLinkedSurface(surface);
        item.WallPosition = item.linkedInfo.position;
    }

    static RoomItem? Refuse(string reason)
    {
        MessageBoxUIController.I?.ShowMessage(2, reason);
        return null;
    }

    RoomItem Adopt(RoomItem item)
    {
        GO.AddChild(item.GO);
        return item;
    }
}
