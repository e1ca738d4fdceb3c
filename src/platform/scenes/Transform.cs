namespace Korvela.Platform;

/// <summary>An object's pose in left-handed space: x right, y up, z forward.</summary>
public sealed class Transform
{
    Matrix4x4? localToWorld;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Transform? Parent => Object.Parent?.Transform;

    public Vector3 LocalPosition { get; set => Change(ref field, value); }

    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * LocalRotation : LocalRotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    /// <summary>The scale along the object's own axes, as the world sees it.</summary>
    public Vector3 WorldScale => new(
        TransformVector(Vector3.UnitX).Length(), TransformVector(Vector3.UnitY).Length(),
        TransformVector(Vector3.UnitZ).Length());

    public Vector3 Right => TransformDirection(Vector3.UnitX);

    public Vector3 Up => TransformDirection(Vector3.UnitY);

    public Vector3 Forward => TransformDirection(Vector3.UnitZ);

    public Matrix4x4 LocalToWorld => localToWorld ??=
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) *
        Matrix4x4.CreateTranslation(LocalPosition) * (Parent?.LocalToWorld ?? Matrix4x4.Identity);

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    /// <summary>Turned and scaled, not moved.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    /// <summary>Only turned.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation.Turn(direction);

    public Vector3 InverseTransformPoint(Vector3 point) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(point, inverse) : Vector3.Zero;

    /// <summary>Sets the local pose that will look unchanged under another parent.</summary>
    internal void KeepWorldPoseUnder(Transform? parent)
    {
        var (position, rotation) = (Position, Rotation);
        var scale = LocalScale * (Parent?.WorldScale ?? Vector3.One);
        LocalPosition = parent?.InverseTransformPoint(position) ?? position;
        LocalRotation = parent is null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        LocalScale = parent is null ? scale : scale / Vector3.Max(parent.WorldScale, new Vector3(1e-6f));
    }

    internal void Moved()
    {
        // A child's matrix is only ever computed through its parent's, so below a stale one all are stale.
        if (localToWorld is null)
            return;
        localToWorld = null;
        foreach (var child in Object.Children)
            child.TransformIfMade?.Moved();
    }

    void Change<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (slot.Equals(value))
            return;
        // A widget turned or scaled shows otherwise only where it stood and where it stands.
        if (Object.Rect is { } widget)
            Redraw.Painted(widget, below: true);
        slot = value;
        Moved();
        if (Object.Rect is { } moved)
            Redraw.Painted(moved, below: true);
        else
            Redraw.Of(Object);
    }
}
