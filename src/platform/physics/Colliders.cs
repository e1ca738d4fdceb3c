namespace Korvela.Platform;

public readonly record struct RayHit(BoxCollider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Queries over the running box colliders; without a mask, those of every layer.</summary>
public static class Colliders
{
    /// <summary>Everything that a ray hits, nearest first.</summary>
    public static List<RayHit> CastAll(Ray ray, float reach = float.MaxValue, LayerMask? layers = null, bool triggers = true)
    {
        List<RayHit> hits = [];
        var running = BoxCollider.Running;
        for (int i = 0; i < running.Count; i++)
        {
            if (Counts(running[i], layers, triggers) && running[i].WorldBox.Intersects(ray, out float distance, out var normal) &&
                distance <= reach)
                hits.Add(new RayHit(running[i], ray.At(distance), normal, distance));
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>The nearest hit. Asked every frame, for the light, so it keeps no list of the others.</summary>
    public static RayHit? Cast(Ray ray, float reach = float.MaxValue, LayerMask? layers = null, bool triggers = true)
    {
        RayHit? nearest = null;
        var running = BoxCollider.Running;
        for (int i = 0; i < running.Count; i++)
        {
            if (Counts(running[i], layers, triggers) && running[i].WorldBox.Intersects(ray, out float distance, out var normal) &&
                distance <= reach && distance < Reached(nearest))
                nearest = new RayHit(running[i], ray.At(distance), normal, distance);
        }
        return nearest;
    }

    /// <summary>
    /// What a pointer's ray points at: the nearest hit, where a box with a shape counts only where the ray meets the shape.
    /// Only the shapes of the boxes that the ray hits are tested, triangle by triangle.
    /// </summary>
    public static RayHit? Pick(Ray ray, float reach = float.MaxValue, LayerMask? layers = null)
    {
        RayHit? nearest = null;
        foreach (var hit in CastAll(ray, reach, layers))
        {
            if (hit.Distance >= Reached(nearest))
                break;
            var met = hit.Collider.Shape is { } shape ? Meet(ray, hit.Collider, shape) : hit;
            if (met?.Distance <= Math.Min(reach, Reached(nearest)))
                nearest = met;
        }
        return nearest;
    }

    /// <summary>
    /// How far a ball travels along a ray before it touches a box; the hit's point and distance are those of its centre. It
    /// stays at least its radius clear of every box, and a little more beside their edges. One that already touches a box
    /// goes nowhere.
    /// </summary>
    public static RayHit? Sweep(Ray ray, float radius, LayerMask? layers = null, bool triggers = true)
    {
        RayHit? nearest = null;
        var running = BoxCollider.Running;
        for (int i = 0; i < running.Count; i++)
        {
            if (!Counts(running[i], layers, triggers))
                continue;
            var box = running[i].WorldBox;
            box = box with { HalfSize = box.HalfSize + new Vector3(radius) };
            float distance;
            Vector3 normal;
            if (box.Contains(ray.Origin))
                (distance, normal) = (0, -ray.Direction);
            else if (!box.Intersects(ray, out distance, out normal))
                continue;
            if (distance < Reached(nearest))
                nearest = new RayHit(running[i], ray.At(distance), normal, distance);
        }
        return nearest;
    }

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
        [.. BoxCollider.Running.Where(collider => Counts(collider, layers, triggers) && collider.WorldBox.Overlaps(box))];

    static RayHit? Meet(Ray ray, BoxCollider collider, IReadOnlyList<MeshView> shape)
    {
        RayHit? nearest = null;
        foreach (var view in shape)
        {
            if (!view.IsRunning || view.Mesh is not { } mesh || !Matrix4x4.Invert(view.Transform.LocalToWorld, out var toLocal))
                continue;
            // The map to the mesh's space keeps distances along the line as multiples of its direction.
            var (origin, direction) = (Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
            if (mesh.Intersect(origin, direction, out var normal) is { } distance && distance < Reached(nearest))
            {
                var facing = Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal)).Normalized();
                nearest = new RayHit(collider, ray.At(distance), facing, distance);
            }
        }
        return nearest;
    }

    static float Reached(RayHit? hit) => hit?.Distance ?? float.PositiveInfinity;

    static bool Counts(BoxCollider collider, LayerMask? layers, bool triggers) =>
        (triggers || !collider.IsTrigger) && (layers ?? LayerMask.All).Contains(collider.Object.Layer);
}
