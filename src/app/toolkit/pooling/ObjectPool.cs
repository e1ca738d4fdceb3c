/*
 * Routes spawn and despawn calls to sub-pools. Those listed in m_Pools are opened in OnCreate, and
 * CreatePool adds more later; both go through Open, which enters the sub-pool in the dictionary
 * and prepares its copies. Spawning finds a sub-pool by key, while despawning asks them in turn.
 */
using System.Diagnostics.CodeAnalysis;

namespace MyTools.Pooling;

public interface IPoolKeys
{
    string[] Keys { get; }
}

/// <summary>Marks a field that holds the key of a sub-pool.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PoolKeyAttribute : Attribute;

public sealed class MyPoolKey
{
    [PoolKey] public string m_Key = "";

    public string Key => m_Key;
}

/// <summary>Reuses scene objects, from sub-pools named by keys. They live and die with this object's scene.</summary>
public sealed class ObjectPool : MonoSingleton<ObjectPool>, IPoolKeys
{
    public List<SubPool> m_Pools = [];

    readonly Dictionary<string, SubPool> m_PoolsDict = [];

    public string[] Keys => [.. m_Pools.Select(pool => pool.Key)];

    public bool TrySpawn(string key, [NotNullWhen(true)] out SceneObject? obj) =>
        TrySpawn(key, Vector3.Zero, Quaternion.Identity, null, out obj);

    public bool TrySpawn(
        string key, Vector3 position, Quaternion rotation, Transform? parent, [NotNullWhen(true)] out SceneObject? obj)
    {
        obj = null;
        return m_PoolsDict.TryGetValue(key, out var pool) && pool.TrySpawn(position, rotation, parent, out obj);
    }

    /// <summary>
    /// Stops at the first sub-pool that takes the object back. False when none does, as for null.
    /// </summary>
    public bool Despawn(SceneObject? obj) => m_Pools.Exists(pool => pool.Despawn(obj));

    /// <exception cref="ArgumentException">The key is taken.</exception>
    public void CreatePool(Func<SceneObject>? reference, int count, string key)
    {
        var pool = new SubPool { m_Reference = reference, m_Count = count, m_Key = key };
        // Opening comes first: if the key is taken it throws, and m_Pools stays unchanged.
        Open(pool);
        m_Pools.Add(pool);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Sub-pools with a blank key are left out, since Init would refuse them; two with the same
        // key make Open throw.
        m_Pools.FindAll(pool => pool.ValidKey).ForEach(Open);
    }

    void Open(SubPool pool)
    {
        m_PoolsDict.Add(pool.Key, pool);
        // Must be set before Init, which uses the controller to place the container.
        pool.m_PoolCtrl = this;
        pool.Init();
    }
}
