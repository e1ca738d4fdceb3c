namespace Korvela.Platform;

public readonly record struct RayHit(BoxCollider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Queries over the running box colliders; without a mask, those of every layer.</summary>
public static class Colliders
{
    /// <summary>Everything that a ray hits, nearest first.</summary>
    public static List<RayHit> CastAll(Ray ray, float reach = float.MaxValue, LayerMask? layers = null, bool triggers = true)
    {
        List<RayHit> hits = [];
        foreach (var collider in On(layers, triggers))
        {
            if (collider.WorldBox.Intersects(ray, out float distance, out var normal) && distance <= reach)
                hits.Add(new RayHit(collider, ray.At(distance), normal, distance));
        }
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    public static RayHit? Cast(Ray ray, float reach = float.MaxValue, LayerMask? layers = null, bool triggers = true) =>
        CastAll(ray, reach, layers, triggers) is [var nearest, ..] ? nearest : null;

    public static RayHit? CastLine(Vector3 from, Vector3 to, LayerMask? layers = null, bool triggers = true) =>
        Cast(new Ray(from, (to - from).Normalized()), Vector3.Distance(from, to), layers, triggers);

    public static List<BoxCollider> Overlapping(OrientedBox box, LayerMask? layers = null, bool triggers = true) =>
        [.. On(layers, triggers).Where(collider => collider.WorldBox.Overlaps(box))];

    static IEnumerable<BoxCollider> On(LayerMask? layers, bool triggers) => BoxCollider.Running
        .Where(collider => (triggers || !collider.IsTrigger) && (layers ?? LayerMask.All).Contains(collider.Object.Layer));
}
