/*
 * Defines the messages for user actions that EventManager delivers by class or by interface.
 * TrackedAction holds what IStatisticEvent asks for, and FillAction adds a kind and the count of
 * IFillEvent. The sealed classes add no members and only give each action a type of its own to
 * subscribe to. Those built on FillAction reach handlers of both interfaces, while EventUndoRedo
 * is a fill event without statistics.
 */
namespace CustomAssets.Scripts.EventSystem.Events.ActionEvent;

/// <summary>
/// Send an event typed as its sealed class: SendEvent matches on the static type, so one passed as
/// TrackedAction would miss the sealed class's subscribers.
/// </summary>
public abstract class TrackedAction(StatisticID eventID, string eventAdditional) : IStatisticEvent
{
    public StatisticID EventID { get; set; } = eventID;

    public string EventAdditional { get; set; } = eventAdditional;
}

/// <summary>A tracked action that also fills or empties something of a kind.</summary>
public abstract class FillAction<TKind>(StatisticID eventID, TKind type, string eventAdditional, int count)
    : TrackedAction(eventID, eventAdditional), IFillEvent
{
    /// <summary>
    /// Not part of IFillEvent, so a handler of that interface sees the count but not the kind.
    /// </summary>
    public TKind Type { get; set; } = type;

    public int Count { get; set; } = count;
}

public sealed class EventButtonPress(StatisticID eventID, string eventAdditional = "") : TrackedAction(eventID, eventAdditional);

public sealed class EventDragObject(StatisticID eventID, string eventAdditional = "") : TrackedAction(eventID, eventAdditional);

public sealed class EventShowWindow(StatisticID eventID, string eventAdditional = "") : TrackedAction(eventID, eventAdditional);

public sealed class EventAddObject(StatisticID eventID, RoomItemType type, string eventAdditional, int count)
    : FillAction<RoomItemType>(eventID, type, eventAdditional, count);

public sealed class EventChangeObject(StatisticID eventID, RoomItemType type, string eventAdditional, int count)
    : FillAction<RoomItemType>(eventID, type, eventAdditional, count);

public sealed class EventDeleteObject(StatisticID eventID, RoomItemType type, string eventAdditional, int count)
    : FillAction<RoomItemType>(eventID, type, eventAdditional, count);

public sealed class EventChangeMaterial(StatisticID eventID, MaterialType type, string eventAdditional, int count)
    : FillAction<MaterialType>(eventID, type, eventAdditional, count);

public sealed class EventClearSurface(StatisticID eventID, SurfaceType type, string eventAdditional, int count)
    : FillAction<SurfaceType>(eventID, type, eventAdditional, count);

/// <summary>Ends every undo and redo step, so that the completeness indicator counts the room anew.</summary>
public sealed class EventUndoRedo : IFillEvent
{
    /// <summary>
    /// Stays 0 when sent through Post, since the event reports no change of its own.
    /// </summary>
    public int Count { get; set; }

    public static void Post() => EventManager.SendEvent(new EventUndoRedo());
}
