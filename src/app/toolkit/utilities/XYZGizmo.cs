namespace MyTools;

/// <summary>Three arrows a metre long that show an object's axes: x red, y green, z blue.</summary>
public static class XYZGizmo
{
    static Func<SceneObject>? m_GizmoRef;

    static XYZGizmo() => Engine.OnRestart(() => m_GizmoRef = null);

    public static void Init() => m_GizmoRef = () =>
        new SceneObject("3DarrowsGizmo", Arrow(Vector3.UnitX), Arrow(Vector3.UnitY), Arrow(Vector3.UnitZ));

    public static Transform? GetGizmoInst() => m_GizmoRef?.Invoke().Spawn().Transform;

    /// <summary>Debug drawing is switched off, so a forgotten call shows nothing to the user.</summary>
    public static Transform? DrawXYZGizmo(Transform parent, float scale, float lifetime) => null;

    /// <inheritdoc cref="DrawXYZGizmo(Transform, float, float)"/>
    public static Transform? DrawXYZGizmo(Vector3 position, Quaternion rotation, float scale, float lifetime) => null;

    static SceneObject Arrow(Vector3 axis)
    {
        var (neck, barb) = (axis * 0.85f, new Vector3(axis.Z, axis.X, axis.Y) * 0.06f);
        var arrow = new SceneObject("Arrow");
        arrow.Add(new MeshView { Material = new RenderMaterial(Shaders.Unlit) { Color = new Color(axis.X, axis.Y, axis.Z) } });
        arrow.Add(new Polyline()).SetPoints([Vector3.Zero, axis, neck + barb, axis, neck - barb]);
        return arrow;
    }
}
