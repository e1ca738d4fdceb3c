using MyTools.Singleton.Managed;

namespace MyTools.Singleton;

/// <summary>
/// A manager that lives and dies with its scene. A subclass calls the base first in <see cref="OnCreate"/>
/// and last in <see cref="OnDestroy"/>.
/// </summary>
public abstract class MonoSingleton<TMe> : ManagedSingleton where TMe : MonoSingleton<TMe>
{
    static TMe? m_I;

    /// <summary>When false, this instance gives way to one that is already registered and disables itself.</summary>
    public bool m_OverrideSingleton = true;

    static MonoSingleton() => Engine.OnRestart(() => m_I = null);

    /// <summary>Null while the instance's scene is not loaded: code that can run then asks <see cref="Exists"/> first.</summary>
    public static TMe I => m_I!;

    public static bool Exists => m_I.IsPresent();

    public override void Refresh() => m_I = (TMe)this;

    protected override void OnCreate()
    {
        bool wins = m_OverrideSingleton || !Exists;
        if (wins)
            m_I = (TMe)this;
        Enabled = wins;
    }

    protected override void OnDestroy()
    {
        if (m_I?.GO == GO)
            m_I = null;
    }

    protected void MakeDontDestroy() => GO.KeepAcrossScenes();
}
