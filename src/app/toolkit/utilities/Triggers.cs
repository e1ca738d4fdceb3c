/*
 * Finds visitors by polling: each fixed step gathers the colliders that overlap the object's
 * running trigger boxes and compares them with those of the step before. Colliders that differ go
 * through Identify, which the subclasses override to choose what is reported, and on to OnExit or
 * OnEnter.
 */
namespace MyTools;

/// <summary>Reports what enters and leaves the trigger boxes of its object, at each fixed step.</summary>
public abstract class Trigger<T> : ImprovedBehaviour where T : class
{
    List<BoxCollider> inside = [];

    public event Action<T>? OnEnter;

    public event Action<T>? OnExit;

    public void Enter(T visitor) => OnEnter?.Invoke(visitor);

    public void Exit(T visitor) => OnExit?.Invoke(visitor);

    protected override void OnFixedUpdate()
    {
        var before = inside;
        // Distinct matters where two trigger boxes overlap the same collider. If A and B were
        // inside and now B and C are, A exits first and then C enters.
        inside = [.. GO.GetAll<BoxCollider>().Where(box => box.IsTrigger && box.IsRunning)
            .SelectMany(box => Colliders.Overlapping(box.WorldBox)).Where(other => other.Object != GO).Distinct()];
        foreach (var collider in before.Except(inside))
            ExitEvent(collider);
        foreach (var collider in inside.Except(before))
            EnterEvent(collider);
    }

    protected virtual void EnterEvent(BoxCollider collider) => Pass(collider, Enter);

    protected virtual void ExitEvent(BoxCollider collider) => Pass(collider, Exit);

    /// <summary>What a collider is reported as; null passes it over.</summary>
    protected virtual T? Identify(BoxCollider collider) => null;

    /// <summary>
    /// Reports go by collider, so a body with two of them enters twice. Identify runs afresh on
    /// exit and may answer differently than on entry.
    /// </summary>
    void Pass(BoxCollider collider, Action<T> report)
    {
        if (Identify(collider) is { } visitor)
            report(visitor);
    }
}

public class GameObjectTrigger : Trigger<SceneObject>
{
    protected override SceneObject Identify(BoxCollider collider) => collider.Object;
}

public class GameObjectComponentTrigger<T> : Trigger<T> where T : class
{
    protected override T? Identify(BoxCollider collider) => collider.Get<T>();
}

public class ComponentInParentTrigger<T> : Trigger<T> where T : class
{
    protected override T? Identify(BoxCollider collider) => collider.Object.FindAbove<T>();
}

public class RigidbodyTrigger : ComponentInParentTrigger<PhysicsBody>;

public class RigidbodyComponentTrigger<T> : Trigger<T> where T : class
{
    protected override T? Identify(BoxCollider collider) => collider.Object.FindAbove<PhysicsBody>()?.Get<T>();
}
