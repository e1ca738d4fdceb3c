namespace MyTools.Pooling;

/// <summary>A component that is told when its object leaves a pool and when it goes back.</summary>
public interface IPooledComponent
{
    /// <summary>Raised to send the object back to its pool.</summary>
    event Action? Deactive;

    void OnActivation();

    void OnDeactivation();
}

/// <summary>A pool's handle of one scene object. Made without an object or a way back, it does nothing.</summary>
public sealed class PooledObjectInfo
{
    readonly List<IPooledComponent> m_PooledComps = [];
    readonly Action<PooledObjectInfo>? m_Deactive;

    public PooledObjectInfo(SceneObject? obj, Action<PooledObjectInfo>? deactive)
    {
        if (!obj.IsPresent() || deactive is null)
            return;
        (Obj, m_Deactive) = (obj.SetActive(false), deactive);
        m_PooledComps = obj.FindAllBelow<IPooledComponent>(includeInactive: true);
        m_PooledComps.ForEach(component => component.Deactive += Deactive);
    }

    public SceneObject? Obj { get; }

    public void Deactive() => m_Deactive?.Invoke(this);

    public void OnActivation()
    {
        Obj?.SetActive(true);
        m_PooledComps.ForEach(component => component.OnActivation());
    }

    public void OnDeactivation()
    {
        m_PooledComps.ForEach(component => component.OnDeactivation());
        Obj?.SetActive(false);
    }

    public void SetPosition(Vector3 position) => Obj?.Transform.Position = position;

    public void SetRotation(Quaternion rotation) => Obj?.Transform.Rotation = rotation;

    public void SetParent(Transform? parent) => Obj?.SetParent(parent?.Object, keepWorldPose: true);
}
