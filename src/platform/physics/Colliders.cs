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

    /// <summary>The box that reaches from a point to the nearest solid collider along each axis, or as far as it may.</summary>
    public static Bounds FreeSpaceAround(Vector3 point, float reach, LayerMask layers)
    {
        return new Bounds(point - Extent(-1), point + Extent(1));

        Vector3 Extent(int sign) => new(Free(sign * Vector3.UnitX), Free(sign * Vector3.UnitY), Free(sign * Vector3.UnitZ));

        float Free(Vector3 direction) => Cast(new Ray(point, direction), reach, layers, triggers: false)?.Distance ?? reach;
    }

    public static List<BoxCollider> Overlapping(OrientedBox box, LayerMask? layers = null, bool triggers = true) =>
        [.. On(layers, triggers).Where(collider => collider.WorldBox.Overlaps(box))];

    static IEnumerable<BoxCollider> On(LayerMask? layers, bool triggers) => BoxCollider.Running
        .Where(collider => (triggers || !collider.IsTrigger) && (layers ?? LayerMask.All).Contains(collider.Object.Layer));
}
