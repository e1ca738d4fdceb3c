namespace CustomAssets.Scripts.EventSystem;

public interface IEvent;

/// <summary>A handler of an interface also takes every event class that implements it.</summary>
public interface IEventHandler<in T> where T : IEvent
{
    void Handle(T message);
}

/// <summary>The event bus. It does not keep its subscribers alive, and forgets a component once it is destroyed.</summary>
public static class EventManager
{
    static readonly OrderedDictionary<Type, List<WeakReference>> _subscribes = [];

    static EventManager() => Engine.OnRestart(_subscribes.Clear);

    /// <typeparam name="T">An event class or an event interface.</typeparam>
    public static void Subscribe<T>(object sub) where T : IEvent
    {
        _subscribes.TryAdd(typeof(T), []);
        if (!_subscribes[typeof(T)].Exists(entry => entry.Target == sub))
            _subscribes[typeof(T)].Add(new WeakReference(sub));
    }

    public static void UnSubscribe<T>(object sub) where T : IEvent =>
        _subscribes.GetValueOrDefault(typeof(T))?.RemoveAll(entry => entry.Target == sub);

    /// <summary>
    /// Delivers at once to those subscribed at this moment, keys in the order of their first subscription.
    /// A handler's failure reaches the poster.
    /// </summary>
    public static void SendEvent<T>(T message) where T : IEvent
    {
        List<object?> receivers = [];
        foreach (var (key, subscribers) in _subscribes)
        {
            subscribers.RemoveAll(entry => entry.Target is null or Entity { IsDestroyed: true });
            if (key == typeof(T) || (key.IsInterface && key.IsAssignableFrom(typeof(T))))
                receivers.AddRange(subscribers.Select(entry => entry.Target));
        }
        foreach (var handler in receivers.OfType<IEventHandler<T>>())
            handler.Handle(message);
    }
}

/// <summary>Lets a callback subscribe. Its owner must keep it alive.</summary>
public sealed class StaticEventHandler<T>(Action<T> handler) : IEventHandler<T> where T : IEvent
{
    readonly Action<T> _handler = handler ?? throw new NullReferenceException(nameof(handler));

    public void Subscribe() => EventManager.Subscribe<T>(this);

    public void Handle(T message)
    {
        Log.Error("StaticHandlerClass handle Event");
        _handler(message);
    }
}
