namespace Korvela.Camera;

public static class CameraRig
{
    // A flick carries the view a little further and has died away within a second.
    const float CoastingRate = 7;

    /// <summary>The editor's camera rig with its input sources and the profile of its effects.</summary>
    public static SceneObject Build()
    {
        var lookAt = new SceneObject("Look target");
        var slider = new SceneObject("Slider").With(new VirtualCamera { LookAt = lookAt.Transform }, new PostProcessProfile());
        var pivot = new SceneObject("Pivot", slider, lookAt);
        var holder = pivot.Add(new CameraHolder { m_RotTr = pivot.Transform, m_MovTr = slider.Transform });
        var input = new SceneObject("Input", new SceneObject("Touch").With(new InputMobile()))
            .With(new CameraInputMediator { m_DragLerpFactor = CoastingRate, m_ZoomLerpFactor = CoastingRate });
        return new SceneObject(nameof(CameraRig), input, pivot)
            .With(new CameraController { m_CamHolder = holder, m_CamLookat = lookAt.Transform });
    }
}
