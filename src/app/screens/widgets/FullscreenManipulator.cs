/*
 * Puts the content of each canvas into an area with a ScalerToSafeArea and refreshes these scalers
 * when the screen rectangle changes. Canvases are looked for at the start and shortly after each
 * scene load, and a full-screen detector object reports resizing.
 */
namespace Korvela;

/// <summary>Wraps the content of every canvas that does not yet keep to the safe area.</summary>
public sealed class FullscreenManipulator : MonoSingleton<FullscreenManipulator>
{
    const float AfterSceneLoad = 0.3f, AfterWrapping = 0.05f;

    readonly FullScreenObject detector = new();
    readonly List<ScalerToSafeArea> scalers = [];

    public static SceneObject Build()
    {
        var service = new FullscreenManipulator();
        return new SceneObject(nameof(FullscreenManipulator), Widgets.Screen(Depth.Room).With(service.detector)).With(service);
    }

    public void DetectCanvases()
    {
        // Collected into a list first, because the loop changes the very tree that the search
        // walks.
        var canvases = Scenes.AllRoots.SelectMany(root => root.FindAllBelow<UiCanvas>(includeInactive: true)).ToList();
        foreach (var canvas in canvases.Select(canvas => canvas.Object))
        {
            // A canvas with a scaler anywhere below it is skipped, so repeated detection does not
            // wrap it twice.
            if (canvas.FindBelow<ScalerToSafeArea>(includeInactive: true) is null)
                scalers.Add(canvas.AddChild(Widgets.Area([.. canvas.Children])).Add(new ScalerToSafeArea()));
        }
        CorouWaiter.WaitFor(AfterWrapping, RefreshScailers, realTime: true);
    }

    public void RefreshScailers()
    {
        // Scalers can be destroyed along with their canvases, so those are dropped before the rest
        // are refreshed.
        scalers.RemoveAll(scaler => scaler.IsDestroyed);
        scalers.ForEach(scaler => scaler.Refresh());
    }

    protected override void OnStart()
    {
        MakeDontDestroy();
        detector.OnScreenRectChange += RefreshScailers;
        DetectCanvases();
        Scenes.SceneLoaded += SceneLoaded;
    }

    protected override void OnDestroy()
    {
        // Scenes outlives this object, and a handler left there would still be called after its
        // destruction.
        Scenes.SceneLoaded -= SceneLoaded;
        detector.OnScreenRectChange -= RefreshScailers;
        base.OnDestroy();
    }

    void SceneLoaded(Scene scene) => CorouWaiter.WaitFor(AfterSceneLoad, DetectCanvases, realTime: true);
}

/// <summary>A rectangle that fills the screen and tells when its size changes.</summary>
public sealed class FullScreenObject : Component
{
    public event Action? OnScreenRectChange;

    public UiRect TR => Object.Rect!;

    protected override void OnRectResized() => OnScreenRectChange?.Invoke();
}
