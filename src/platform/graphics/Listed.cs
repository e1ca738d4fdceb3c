namespace Korvela.Platform;

/// <summary>A component whose running instances are kept in a list, in the order in which they were enabled.</summary>
public abstract class Listed<TMe> : Component where TMe : Listed<TMe>
{
    static readonly List<TMe> running = [];

    static Listed() => Engine.OnRestart(running.Clear);

    public static ListView<TMe> Running => new(running);

    protected override void OnEnable() => running.Add((TMe)this);

    protected override void OnDisable() => running.Remove((TMe)this);
}

/// <summary>A listed component that has a part in the 3D picture.</summary>
public abstract class WorldPart<TMe> : Listed<TMe> where TMe : WorldPart<TMe>
{
    protected override void OnEnable()
    {
        base.OnEnable();
        Redraw.World();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Redraw.World();
    }

    protected static void Change<T>(ref T slot, T value)
    {
        if (Changes.Set(ref slot, value))
            Redraw.World();
    }
}
