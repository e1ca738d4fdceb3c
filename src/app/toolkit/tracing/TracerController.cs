/*
 * Starts tracers on demand and keeps the way they are built behind an interface. TracerController
 * looks up an IFactory<TracerUnit> on its own object when it is created; StartTracing then asks it
 * for a unit and sets that going. Without a factory, a builder or a unit, the call gives null.
 */
using System.Diagnostics.CodeAnalysis;

namespace MyTools;

public interface IFactory<T>
{
    T? GetObject();

    bool TryGetObject([NotNullWhen(true)] out T? obj);
}

public interface IAbstractFactory<in TInfo, T>
{
    T? GetObject(TInfo info);

    bool TryGetObject(TInfo info, [NotNullWhen(true)] out T? obj);
}

public sealed class TracerUnitFactory : Component, IFactory<TracerUnit>
{
    /// <summary>Builds an object that carries a <see cref="TracerUnit"/>.</summary>
    public Func<SceneObject>? m_UnitPrefab;

    public TracerUnit? GetObject() => m_UnitPrefab?.Invoke().Spawn().Get<TracerUnit>();

    /// <summary>
    /// Spawns a unit just as GetObject does, so it is no mere test.
    /// </summary>
    public bool TryGetObject([NotNullWhen(true)] out TracerUnit? obj) => (obj = GetObject()) is not null;
}

/// <summary>Starts tracers, which come from a factory on its own object.</summary>
public sealed class TracerController : MonoSingleton<TracerController>
{
    IFactory<TracerUnit>? m_Factory;

    public TracerUnit? StartTracing(Transform point, float startSpeed, LayerMask layerMask) =>
        m_Factory?.GetObject()?.StartTracing(point, startSpeed, layerMask);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Factory = Get<IFactory<TracerUnit>>();
    }
}
