/*
 * Keeps copies of one template and lends them out. CreateCashedObjects makes the first copies,
 * ahead of time or from Init, and Init moves them from m_Objs into m_Pool; before that, nothing
 * can be spawned. TrySpawn takes a handle from the pool, places its object and activates it.
 * Despawn and a component's Deactive event both end in the private Deactive, which sends the
 * object back to the container.
 */
using System.Diagnostics.CodeAnalysis;
using MyTools.Pooling.Base;

namespace MyTools.Pooling;

/// <summary>What a sub-pool does when it has no inactive object.</summary>
public enum PoolBehaviour { CreateNew, ReuseActive, DoNothing }

/// <summary>The copies of one template. Without a key, a template and a count it hands out nothing.</summary>
public sealed class SubPool()
{
    public ObjectPool? m_PoolCtrl;
    public string m_Key = "";
    public Func<SceneObject>? m_Reference;
    public int m_Count;
    public PoolBehaviour m_IfPoolEmpty;

    /// <summary>Where idle copies wait; it is made when none is given.</summary>
    public Transform? m_Container;

    readonly Pool<PooledObjectInfo> m_Pool = [];
    readonly Dictionary<SceneObject, PooledObjectInfo> m_InfoDict = [];
    readonly List<SceneObject> m_Objs = [];
    bool m_IsInited;
    int serial;

    public SubPool(Func<SceneObject>? reference, int count, string key, ObjectPool? controller) : this()
    {
        (m_Reference, m_Count, m_Key, m_PoolCtrl) = (reference, count, key, controller);
        Init();
    }

    public string Key => m_Key;

    public bool ValidKey => !string.IsNullOrWhiteSpace(m_Key);

    /// <summary>Whether copies were made ahead and wait for <see cref="Init"/>.</summary>
    public bool ValidObjects => m_Objs.Count > 0;

    /// <summary>
    /// Does its work once. Without a key or copies it leaves m_IsInited false, so it can be called
    /// again when they have been supplied.
    /// </summary>
    public void Init()
    {
        if (m_IsInited || !ValidKey)
            return;
        CreateCashedObjects();
        if (!ValidObjects)
            return;
        m_Objs.ForEach(Enlist);
        m_Objs.Clear();
        // Runs inside ReturnToPool and moves the copy back under the container.
        m_Pool.OnDeactivation += info => info.SetParent(m_Container);
        m_IsInited = true;
    }

    public void CreateCashedObjects()
    {
        // Copies that were made ahead are kept, so Init can call this without doubling them.
        if (m_Reference is null || m_Count <= 0 || ValidObjects || !ValidKey)
            return;
        CreateContainer();
        for (int i = 0; i < m_Count; i++)
            m_Objs.Add(CreateObject(m_Reference));
    }

    /// <summary>
    /// Undoes CreateCashedObjects and is meant for the time before Init, which empties m_Objs into
    /// the pool.
    /// </summary>
    public void RemoveCashedObjects()
    {
        m_Objs.ForEach(copy => copy.Destroy());
        m_Objs.Clear();
        m_Container?.Object.Destroy();
        m_Container = null;
    }

    public bool TrySpawn([NotNullWhen(true)] out SceneObject? obj) => TrySpawn(Vector3.Zero, Quaternion.Identity, null, out obj);

    public bool TrySpawn(Vector3 position, Quaternion rotation, Transform? parent, [NotNullWhen(true)] out SceneObject? obj)
    {
        var info = m_IsInited ? Take() : null;
        obj = info?.Obj.OrNull();
        if (info is null || obj is null)
            return false;
        // The object is placed while still inactive, so components told of the activation already
        // find it in position. SetParent keeps the world pose, so the parent doesn't shift it.
        info.SetPosition(position);
        info.SetRotation(rotation);
        info.SetParent(parent);
        info.OnActivation();
        return true;
    }

    /// <summary>False, and nothing happens, for an object that is not this sub-pool's or is back already.</summary>
    public bool Despawn(SceneObject? obj) => Contains(obj) && Deactive(m_InfoDict[obj]);

    public bool Contains([NotNullWhen(true)] SceneObject? obj) => obj.IsPresent() && m_InfoDict.ContainsKey(obj);

    PooledObjectInfo? Take()
    {
        // The copy that has been out longest is handed out again: with A and then B out, A is
        // next, and after it B. With none out the result is null.
        if (m_Pool.InactiveCount == 0 && m_IfPoolEmpty == PoolBehaviour.ReuseActive)
            return m_Pool.TakeFromActiveObjs();
        // The new copy is enlisted as inactive and taken at once below. With a count of 2, a third
        // spawn while both are out makes copy number 3. The pool keeps it, so it grows to the
        // highest number in use at once.
        if (m_Pool.InactiveCount == 0 && m_IfPoolEmpty == PoolBehaviour.CreateNew && m_Reference is not null)
            Enlist(CreateObject(m_Reference));
        return m_Pool.TakeFromInactiveObjs();
    }

    bool Deactive(PooledObjectInfo info)
    {
        // Turns away a second return, so components aren't told twice.
        if (!m_Pool.IsActive(info))
            return false;
        info.OnDeactivation();
        return m_Pool.ReturnToPool(info);
    }

    /// <summary>
    /// The dictionary leads from an object to its handle for Despawn. The callback gives the
    /// components' Deactive event the same way back.
    /// </summary>
    void Enlist(SceneObject copy) => m_Pool.Add(m_InfoDict[copy] = new PooledObjectInfo(copy, info => Deactive(info)));

    SceneObject CreateObject(Func<SceneObject> template)
    {
        var copy = template().SetActive(false);
        copy.Name = $"{copy.Name} [POOLED][{m_Key}][{++serial}]";
        copy.SetParent(m_Container?.Object);
        return copy;
    }

    void CreateContainer()
    {
        // A container that was given, or made earlier, is kept.
        if (m_Container?.Object.IsPresent() == true)
            return;
        var container = new SceneObject($"POOL_CONTAINER [{m_Key}]").Spawn();
        // Passing through the controller's object leaves the container a root of the controller's scene.
        container.SetParent(m_PoolCtrl.OrNull()?.GO);
        container.SetParent(null);
        m_Container = container.Transform;
    }
}
