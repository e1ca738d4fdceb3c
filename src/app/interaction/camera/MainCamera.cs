/*
 * Gathers the scene camera, its driver and the post-processing layer from one object, so that
 * other code, such as CameraController reading the near plane, reaches them through the singleton.
 */
namespace Korvela.Camera;

/// <summary>The one camera of the run. In the editor it follows the rig's <see cref="VirtualCamera"/>.</summary>
public sealed class MainCamera : MonoSingleton<MainCamera>
{
    SceneCamera? m_Camera;
    CameraDriver? m_Driver;
    PostProcessLayer? m_PostProcessLayerComponent;

    /// <summary>
    /// Null until OnCreate has filled the field; the ! operator checks nothing at run time.
    /// </summary>
    public SceneCamera Camera => m_Camera!;

    public CameraDriver Driver => m_Driver!;

    public PostProcessLayer PostProcessLayerComponent => m_PostProcessLayerComponent!;

    public static SceneObject Build() =>
        new SceneObject(nameof(MainCamera)).With(new SceneCamera(), new CameraDriver(), new PostProcessLayer(), new MainCamera());

    protected override void OnCreate()
    {
        base.OnCreate();
        // Creation and validation share one lookup, so a component type added there is covered by
        // both.
        OnValidate();
    }

    protected override void OnValidate()
    {
        ValidateGetComponent(ref m_Camera);
        ValidateGetComponent(ref m_Driver);
        ValidateGetComponent(ref m_PostProcessLayerComponent);
    }
}
