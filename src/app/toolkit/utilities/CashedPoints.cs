/*
 * Replaces marker objects by an array of their places and infos, and rebuilds them from it.
 * CashPoints reads the markers through CollectInfo and destroys them; UncashPoints makes new ones,
 * fills them through RestoreInfo and empties the array. The two overrides must agree on the space
 * they use, local or global. A filled array is also the sign that the markers are already cached.
 */
namespace MyTools;

public readonly record struct PointInfo<T>(Vector3 position, Quaternion rotation, T? info);

/// <summary>A marker that stands under a <see cref="CashedPointControllerBase{T}"/>.</summary>
public class CashedPointBase<T> : ImprovedBehaviour
{
    public T? info;
}

/// <summary>Trades the marker objects below it for plain data, and back.</summary>
public abstract class CashedPointControllerBase<T> : ImprovedBehaviour, IEnumerable<PointInfo<T>>
{
    PointInfo<T>[] points = [];

    public int Count => points.Length;

    /// <summary>Does nothing while points are cached already.</summary>
    public void CashPoints()
    {
        if (Count > 0)
            return;
        // The search includes inactive objects, so it could bring back markers that an earlier
        // call switched off and destroyed; the filter drops those.
        var markers = GO.FindAllBelow<CashedPointBase<T>>(includeInactive: true).FindAll(marker => !marker.GO.IsDoomed);
        points = [.. markers.Select(CollectInfo)];
        foreach (var marker in Enumerable.Reverse(markers))
            marker.GO.SetActive(false).Destroy();
    }

    public void UncashPoints()
    {
        foreach (var (i, point) in points.Index())
        {
            // The marker gets its parent before its place, because a local position counts from
            // the parent. RegisterObject comes last and receives a finished marker.
            var marker = GO.AddChild(new SceneObject($"Point ({i})"));
            RestoreInfo(marker, point);
            RegisterObject(marker);
        }
        points = [];
    }

    public PointInfo<T>[] GetPoints() => [.. points];

    /// <summary>
    /// Walks the array itself, not a copy. Caching and uncaching replace the array instead of
    /// changing it, so a walk already begun runs on over the old points.
    /// </summary>
    public virtual IEnumerator<PointInfo<T>> GetEnumerator() => new CashedPointsEnumerator<T>(points);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected virtual PointInfo<T> CollectInfo(CashedPointBase<T> point) => default;

    protected virtual void RestoreInfo(SceneObject marker, PointInfo<T> point) { }

    protected virtual void RegisterObject(SceneObject marker) { }
}

public class LocalCashedPointController<T, TPointComponent> : CashedPointControllerBase<T>
    where TPointComponent : CashedPointBase<T>, new()
{
    protected override PointInfo<T> CollectInfo(CashedPointBase<T> point) =>
        new(point.TR.LocalPosition, point.TR.LocalRotation, point.info);

    /// <summary>
    /// The targets stand in the order of PointInfo's parameters, which its deconstruction follows.
    /// </summary>
    protected override void RestoreInfo(SceneObject marker, PointInfo<T> point) =>
        (marker.Transform.LocalPosition, marker.Transform.LocalRotation, marker.Add(new TPointComponent()).info) = point;
}

/// <summary>
/// Keeps places in the world, whatever happens to the parent. Take an unrotated, unscaled parent at
/// x = 10 with a marker at local x = 1: if the parent moves to 20 in between, the marker returns at
/// 11 here, but at 21 with the local controller.
/// </summary>
public class GlobalCashedPointController<T, TPointComponent> : CashedPointControllerBase<T>
    where TPointComponent : CashedPointBase<T>, new()
{
    protected override PointInfo<T> CollectInfo(CashedPointBase<T> point) =>
        new(point.TR.Position, point.TR.Rotation, point.info);

    protected override void RestoreInfo(SceneObject marker, PointInfo<T> point) =>
        (marker.Transform.Position, marker.Transform.Rotation, marker.Add(new TPointComponent()).info) = point;
}

public sealed class CashedPointsEnumerator<T>(PointInfo<T>[] points) : IEnumerator<PointInfo<T>>
{
    int m_Index = -1;

    /// <summary>
    /// Throws before the first MoveNext and after the last point.
    /// </summary>
    public PointInfo<T> Current =>
        m_Index >= 0 && m_Index < points.Length ? points[m_Index] : throw new InvalidOperationException();

    object IEnumerator.Current => Current;

    public bool MoveNext() => ++m_Index < points.Length;

    public void Reset() => m_Index = -1;

    public void Dispose() { }
}
