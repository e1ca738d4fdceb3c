namespace Korvela.Platform;

/// <summary>A behaviour of a scene object. A failure in a hook is logged and the frame goes on.</summary>
public abstract class Component : Entity
{
    bool enabled = true;
    bool created;
    bool started;

    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (created)
                Sync();
        }
    }

    /// <summary>True from <see cref="OnEnable"/> to <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public T? Get<T>() where T : class => Object.Get<T>();

    /// <summary>Runs the first step now. The routine ends when this component's object is destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Routines.Start(routine, Object);

    public override void Destroy() => Lifecycle.DestroyLater(this);

    /// <summary>Once, when the object is first active in its hierarchy, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, for an enabled component, before its first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>After a layout pass gave the object's <c>UiRect</c> another size.</summary>
    protected virtual void OnRectResized() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component whose <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Runs the hooks that bring the component in line with its flag and its object.</summary>
    internal void Sync()
    {
        if (IsDestroyed)
            return;
        if (!created && Object.IsActiveInHierarchy)
        {
            created = true;
            Log.Guard(static component => component.OnCreate(), this);
        }
        bool shouldRun = enabled && Object.IsActiveInHierarchy && !IsDestroyed;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            Lifecycle.Enlist(this, needsStart: !started);
            Log.Guard(static component => component.OnEnable(), this);
        }
        else
        {
            Lifecycle.Delist(this);
            Log.Guard(static component => component.OnDisable(), this);
        }
    }

    internal void RunStart()
    {
        if (started || !IsRunning)
            return;
        started = true;
        Log.Guard(static component => component.OnStart(), this);
    }

    internal void Run(FramePhase phase)
    {
        if (!started || !IsRunning)
            return;
        try
        {
            if (phase == FramePhase.Update)
                OnUpdate();
            else if (phase == FramePhase.LateUpdate)
                OnLateUpdate();
            else
                OnFixedUpdate();
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    internal void NotifyResized()
    {
        if (IsRunning)
            Log.Guard(static component => component.OnRectResized(), this);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Enabled = false;
        if (created)
            Log.Guard(static component => component.OnDestroy(), this);
        IsDestroyed = true;
    }
}
