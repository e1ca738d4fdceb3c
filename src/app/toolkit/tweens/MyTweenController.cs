/*
 * Drives the tweens from one object kept across scenes, whose update methods raise three static
 * events that each tween joins when enabled and leaves when disabled.
 */
namespace MyTools.Tween.Internal;

public delegate void TweenUpdate(float deltaTime, float unscaledDeltaTime);

/// <summary>Hands the frame's phases on to the tweens that play.</summary>
public static class MyTweenController
{
    public static event TweenUpdate? OnUpdate;

    public static event TweenUpdate? OnLateUpdate;

    public static event TweenUpdate? OnFixedUpdate;

    public static void Init()
    {
        // Tweens subscribe only on being enabled, so one enabled before this call gets no ticks
        // until it is enabled again.
        OnUpdate = OnLateUpdate = OnFixedUpdate = null;
        new SceneObject(nameof(MyTweenController)).With(new Driver()).KeepAcrossScenes();
    }

    sealed class Driver : Component
    {
        protected override void OnUpdate() => Raise(MyTweenController.OnUpdate);

        protected override void OnLateUpdate() => Raise(MyTweenController.OnLateUpdate);

        protected override void OnFixedUpdate() => Raise(MyTweenController.OnFixedUpdate);

        static void Raise(TweenUpdate? phase) => phase?.Invoke(TimeManager.DeltaTime, TimeManager.UnscaledDeltaTime);
    }
}
