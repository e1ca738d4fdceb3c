/*
 * Groups tutorial events under one interface, so that a single subscription to ITutorialEvent
 * receives both classes.
 */
namespace CustomAssets.Scripts.EventSystem.Events.TutorialEvent;

public interface ITutorialEvent : IEvent;

public sealed class EventConstructorAddItem(bool wallIsFull) : ITutorialEvent
{
    public bool WallIsFull => wallIsFull;
}

public sealed class EventSkipTutorial : ITutorialEvent;
