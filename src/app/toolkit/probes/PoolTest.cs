using MyTools.Pooling;

namespace Korvela;

/// <summary>Tries the pool by hand: keypad 1 takes an object, keypad 3 returns the first, keypad 0 the one at an index.</summary>
public sealed class PoolTest : Component
{
    public int m_Count = 10;
    public int m_RmInd = 5;

    readonly List<SceneObject> m_List = [];
    int z;

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Keypad1) && m_List.Count < m_Count &&
            ObjectPool.I.TrySpawn("dummy1", new Vector3(0, 0, z), Quaternion.Identity, null, out var taken))
        {
            m_List.Add(taken);
            z++;
        }
        if (Input.WasPressed(Key.Keypad3))
            Return(0);
        if (Input.WasPressed(Key.Keypad0))
            Return(m_RmInd);
    }

    void Return(int index)
    {
        if (!ObjectPool.I.Despawn(m_List.ElementAtOrDefault(index)))
            return;
        m_List.RemoveAt(index);
        z = m_List.Count == 0 ? 0 : z;
    }
}

/// <summary>Logs its object's trips out of the pool and back.</summary>
public sealed class PooledObjectTest : Component, IPooledComponent
{
    // It never asks to go back by itself.
    public event Action? Deactive { add { } remove { } }

    public void OnActivation() => Log.Warning("ACTIVATION!!!! " + Object.Name);

    public void OnDeactivation() => Log.Warning("DEACTIVATION!!!! " + Object.Name);
}
