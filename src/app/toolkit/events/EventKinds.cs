namespace CustomAssets.Scripts.EventSystem.Events;

/// <summary>A user action that the statistics service sends to the backend.</summary>
public interface IStatisticEvent : IEvent
{
    StatisticID EventID { get; }

    /// <summary>Empty when the action has no detail.</summary>
    string EventAdditional { get; }
}

public interface IFillEvent : IEvent
{
    /// <summary>The change in the number of filled items or surfaces.</summary>
    int Count { get; set; }
}

public interface IConstructorEvent : IEvent;

public sealed class ConstructorPreparedEvent(RoomData value) : IConstructorEvent
{
    public RoomData Data => value;
}

public sealed class TestEvent : IEvent
{
    public string message = "testMessage";
}
