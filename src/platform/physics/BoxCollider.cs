namespace Korvela.Platform;

/// <summary>A box in its object's own space. Queries always see its present pose.</summary>
public sealed class BoxCollider : Listed<BoxCollider>
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>A trigger marks a volume and is left out of queries that ask for solid things.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Marks a box that only code moves. Nothing here is moved by forces, so queries do not look at it.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>
    /// What is drawn of the box's object. When set, a pointer picks the box only where it points at one of them.
    /// </summary>
    public IReadOnlyList<MeshView>? Shape { get; set; }

    public OrientedBox WorldBox =>
        new(Transform.TransformPoint(Center), Vector3.Abs(Size * Transform.WorldScale) / 2, Transform.Rotation);

    public static BoxCollider Around(Bounds bounds) => new() { Center = bounds.Center, Size = bounds.Size };
}
