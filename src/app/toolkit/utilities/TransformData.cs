namespace MyTools;

/// <summary>An object's place in the world at one moment.</summary>
public struct TransformData(Transform transform)
{
    const float SquaredTolerance = 0.0001f;

    public Vector3 pos = transform.Position;
    public Vector3 forw = transform.Forward;
    public Vector3 scale = transform.WorldScale;

    public TransformData(SceneObject obj) : this(obj.Transform) { }

    /// <summary>True when no vector differs by more than a hundredth.</summary>
    public static bool Equals(TransformData a, TransformData b) =>
        IsNear(a.pos, b.pos) && IsNear(a.forw, b.forw) && IsNear(a.scale, b.scale);

    public readonly bool Equals(TransformData b) => Equals(this, b);

    static bool IsNear(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) <= SquaredTolerance;
}
