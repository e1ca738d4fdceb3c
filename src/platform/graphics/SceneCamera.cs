namespace Korvela.Platform;

public enum ClearMode { SolidColor, Sky }

/// <summary>Looks along its object's +z. Screen points are logical pixels from the bottom left.</summary>
public sealed class SceneCamera : WorldPart<SceneCamera>
{
    /// <summary>The camera that is drawn and that pointer rays start from.</summary>
    public static SceneCamera? Main => Running.Count > 0 ? Running[0] : null;

    /// <summary>From the bottom of the screen to its top, in degrees.</summary>
    public float FieldOfView { get; set => Change(ref field, value); } = 60;

    public float Near { get; set => Change(ref field, value); } = 0.05f;

    public float Far { get; set => Change(ref field, value); } = 200;

    public ClearMode ClearMode { get; set => Change(ref field, value); }

    public Color Background { get; set => Change(ref field, value); } = Color.White;

    /// <summary>The layers on which pointer events find colliders.</summary>
    public LayerMask PointerLayers { get; set; } = LayerMask.All.Except(Layer.Passive);

    /// <summary>From the world to the camera's own left-handed space.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>The distance, in pixels, from the eye to the screen.</summary>
    float FocalLength => Engine.Host.ScreenSize.Y / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    public Ray RayThrough(Vector2 screenPoint) => new(
        Transform.Position,
        Transform.TransformDirection(new Vector3(screenPoint - Engine.Host.ScreenSize / 2, FocalLength)).Normalized());

    /// <summary>The point's place on the screen in x and y; z is its depth, which is negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Vector3.Transform(point, View);
        return new Vector3(Engine.Host.ScreenSize / 2 + new Vector2(seen.X, seen.Y) * FocalLength / seen.Z, seen.Z);
    }
}
