namespace MyTools.Singleton;

/// <summary>A plain object made on first use, from any thread.</summary>
public abstract class Singleton<TMe> where TMe : Singleton<TMe>, new()
{
    static object? m_SyncRoot = new();
    static TMe? m_I;

    static Singleton() => Engine.OnRestart(() => m_I = null);

    public static TMe I => LazyInitializer.EnsureInitialized(ref m_I, ref m_SyncRoot, () => new TMe());
}

/// <summary>One plain object for each identifier, made on first use, from any thread.</summary>
public abstract class Multiton<TMe> where TMe : Multiton<TMe>, new()
{
    static readonly Dictionary<string, TMe> m_We = [];

    static Multiton() => Engine.OnRestart(m_We.Clear);

    public static TMe GetMe(string id)
    {
        lock (m_We)
            return m_We.TryGetValue(id, out var me) ? me : m_We[id] = new TMe();
    }
}
