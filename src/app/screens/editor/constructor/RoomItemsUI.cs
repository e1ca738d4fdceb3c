namespace Korvela;

/// <summary>
/// The slots on the plan's walls. It shows every door and window of the room, and adds and removes those of its own kind.
/// A free slot is a record without a type in the room's own list; the editor drops those when it builds the room.
/// </summary>
public sealed class RoomItemsUI : ImprovedBehaviour, IEventHandler<ConstructorPreparedEvent>
{
    const int wallItemsCap = 2;

    public required RoomItemType m_ItemType;
    public required Func<ConstructorItem> ItemRef;

    /// <summary>How much of a wall each kind takes, in metres.</summary>
    public float m_MaxDoorLength = 1, m_MaxWindowLength = 2;
    public string m_WarningMessage = "Это невозможно здесь разместить: не хватает места.";
    public readonly WallItemsGroupUI Wall_L = new(0), Wall_T = new(1), Wall_R = new(2), Wall_B = new(3);

    RoomData? currData;

    public event Action? Refreshed;

    public float MaxDoorLength => m_MaxDoorLength;

    public float MaxWindowLength => m_MaxWindowLength;

    /// <summary>By wall index.</summary>
    public IReadOnlyList<WallItemsGroupUI> Walls => [Wall_L, Wall_T, Wall_R, Wall_B];

    public void Handle(ConstructorPreparedEvent message)
    {
        currData = message.Data;
        SetUp();
    }

    public void SetUp()
    {
        foreach (var group in Walls)
            group.ClearItems();
        RefreshItems();
    }

    public void RefreshUI() => SetUp();

    /// <summary>
    /// Where along a wall, in metres from its first corner, the editor will stand each of its doors and windows: the same
    /// spread over the same models. Each comes with its width as scaled.
    /// </summary>
    public static List<(RoomItemInfo Entry, float At, float Width)> OpeningsOn(RoomData room, int wall)
    {
        var entries = EntriesOn(room, wall).FindAll(entry => entry.Type is RoomItemType.Door or RoomItemType.Window);
        var spans = entries.ConvertAll(SpanOf);
        var at = ObjectPlaceController.Spread(room.GetWallLength(wall), spans);
        return [.. entries.Select((entry, i) => (entry, at[i], 2 * spans[i].Half))];
    }

    /// <summary>
    /// Where a wall's free slot is shown: in the middle of the longest stretch that its doors and windows leave, in
    /// metres from its first corner.
    /// </summary>
    public static float SlotOn(RoomData room, int wall)
    {
        var openings = OpeningsOn(room, wall).OrderBy(opening => opening.At).ToList();
        var ends = openings.Select(opening => (From: opening.At - opening.Width / 2, To: opening.At + opening.Width / 2))
            .Prepend((From: float.MinValue, To: 0)).Append((From: room.GetWallLength(wall), To: float.MaxValue)).ToList();
        var (left, right) = ends.Zip(ends.Skip(1), (before, after) => (before.To, after.From))
            .MaxBy(stretch => stretch.From - stretch.To);
        return (left + right) / 2;
    }

    public ConstructorItem? FindItemByType(RoomItemType type) =>
        Walls.SelectMany(group => group.Items).FirstOrDefault(marker => marker.Type == type);

    protected override void OnCreate() => EventManager.Subscribe<ConstructorPreparedEvent>(this);

    protected override void OnStart() => ConstructorUIController.I.OnSizeChange += CheckItemsLegality;

    static bool IsNone(RoomItemInfo entry) => entry.Type is RoomItemType.None or RoomItemType.Disable;

    /// <summary>As the editor's item for the record will be: its model's width, or a door's own from its finish.</summary>
    static ObjectPlaceController.WallSpan SpanOf(RoomItemInfo entry)
    {
        var leaf = entry is { Type: RoomItemType.Door, MaterialInfo: { } finish } ? RoomItemChangeController.LeafSize(finish) : null;
        float width = leaf?.X ?? (WallItemTemplates.Find(entry.Type, entry.subtype) ?? WallItemTemplates.Find(entry.Type, ""))?.Width ?? 0;
        float scale = entry.sizeMultiplier == Vector3.Zero ? 1 : entry.sizeMultiplier.X;
        return new(width, width * scale / 2, WallItemTemplates.Indent, WallItemTemplates.Indent, entry.position);
    }

    static List<RoomItemInfo> EntriesOn(RoomData room, int wall) =>
        room.ListRoomItemInfo.FindAll(entry => entry is { SurfaceType: SurfaceType.Wall } && entry.SurfaceIndex == wall);

    /// <summary>The finish goes too, or a removed door's would be bought for whatever takes its slot.</summary>
    static void Replace(RoomItemInfo entry, RoomItemType type) => (entry.Type, entry.materialInfo) = (type, null);

    float GetLength(RoomItemType type) =>
        type == RoomItemType.Window ? m_MaxWindowLength : type == RoomItemType.Door ? m_MaxDoorLength : 0;

    void SwitchItem(ConstructorItem marker)
    {
        if (marker.Type == RoomItemType.Disable)
        {
            MessageBoxUIController.I.ShowMessage(2, m_WarningMessage);
        }
        else if (marker.Type == RoomItemType.None || marker.Type == m_ItemType)
        {
            Replace(marker.Entry, marker.Type == m_ItemType ? RoomItemType.None : m_ItemType);
            RefreshItems();
            TutorialEvent.Post(m_ItemType == RoomItemType.Door ? "dveriMod" : "oknaMod");
        }
    }

    /// <summary>Drops what no longer fits on its wall; what was placed first stays.</summary>
    void CheckItemsLegality()
    {
        for (int wall = 0; wall < RoomData.WallCount && currData is not null; wall++)
        {
            float used = 0;
            foreach (var entry in EntriesOn(currData, wall))
            {
                if (used + GetLength(entry.Type) > currData.GetWallLength(wall))
                    Replace(entry, RoomItemType.None);
                used += GetLength(entry.Type);
            }
        }
        RefreshItems();
    }

    void RefreshItems()
    {
        if (currData is not { } room)
            return;
        for (int wall = 0; wall < RoomData.WallCount; wall++)
        {
            KeepOneSlot(room, wall);
            ShowWall(room, wall);
        }
        Refreshed?.Invoke();
        EventManager.SendEvent(new EventConstructorAddItem(
            Walls.All(group => group.Items.Count(marker => !IsNone(marker.Entry)) >= wallItemsCap)));
    }

    /// <summary>Leaves one empty record on a wall that may take another item, and none on a full one.</summary>
    static void KeepOneSlot(RoomData room, int wall)
    {
        var entries = EntriesOn(room, wall);
        var empty = entries.FindAll(IsNone);
        int wanted = entries.Count - empty.Count < wallItemsCap ? 1 : 0;
        foreach (var spare in empty.Skip(wanted))
            room.RemoveWallItem(spare);
        if (empty.Count < wanted)
            room.ListRoomItemInfo.Add(new RoomItemInfo { SurfaceType = SurfaceType.Wall, SurfaceIndex = wall });
    }

    void ShowWall(RoomData room, int wall)
    {
        var (group, entries) = (Walls[wall], EntriesOn(room, wall));
        foreach (var gone in group.Items.Where(marker => !entries.Contains(marker.Entry)).ToList())
            group.RemoveItem(gone);
        foreach (var entry in entries.Except(group.Items.Select(marker => marker.Entry)).ToList())
        {
            var marker = ItemRef();
            (marker.Entry, marker.WallIndex) = (entry, wall);
            marker.OnClick += () => SwitchItem(marker);
            group.AddItem(marker);
        }
        bool fits = GetLength(m_ItemType) < room.GetWallLength(wall) - entries.Sum(entry => GetLength(entry.Type));
        foreach (var marker in group.Items)
            marker.Switch(!IsNone(marker.Entry) ? marker.Entry.Type : fits ? RoomItemType.None : RoomItemType.Disable);
    }
}
