/*
 * Keeps one handle per build index, so that later requests for a scene share the load already
 * begun. Get and Load return the registered wrapper or construct one, which registers itself and
 * starts the load. When Scenes.SceneLoaded reports the matching index, the wrapper stores the
 * scene and raises OnLoad, which also runs an Active or Unload that was asked for too early.
 * Unload drops the registration at once, so the next request starts a new load.
 */
namespace MyTools.SceneManagement;

/// <summary>The load handle of one scene, from the request for it until its unload.</summary>
public sealed class SceneWrapper
{
    static readonly Dictionary<int, SceneWrapper> m_SceneDict = [];

    readonly int m_Index;
    readonly SceneOperation m_LoadingOperation;
    Scene? m_Scene;

    static SceneWrapper() => Engine.OnRestart(m_SceneDict.Clear);

    SceneWrapper(int index, bool allowActivation, Action<SceneWrapper>? callback)
    {
        if (!SceneLoader.IsValidIndex(index))
            throw new IndexOutOfRangeException($"BuildIndex is out of range: {index}");
        // Registered only after the index check, so a bad index leaves no entry behind.
        m_SceneDict[m_Index = index] = this;
        m_LoadingOperation = Scenes.Load(index);
        m_LoadingOperation.AllowActivation = allowActivation;
        WaitScreenUIController.I?.SetWaitingTarget(m_LoadingOperation);
        Scenes.SceneLoaded += SceneLoaded;
        OnLoad += callback;
    }

    public event Action<SceneWrapper>? OnLoad;

    public SceneKind Kind => SceneData.TryGetKind(m_Index, out var kind)
        ? kind
        : throw new InvalidOperationException($"SceneData doesn't contain kind for index: {m_Index}");

    /// <summary>1 when the scene only waits for its activation.</summary>
    public float Progress => m_LoadingOperation.Progress / SceneOperation.ReadyProgress;

    public bool Loaded => m_LoadingOperation.Progress >= SceneOperation.ReadyProgress;

    public bool IsDone => m_LoadingOperation.IsDone;

    public static bool Contains(SceneKind kind) => GetIfExist(kind) is not null;

    public static SceneWrapper? GetIfExist(SceneKind kind) => m_SceneDict.GetValueOrDefault(kind.GetBuildIndex());

    public static SceneWrapper Get(SceneKind kind, bool allowActivation, Action<SceneWrapper>? callback = null) =>
        Get(kind.GetBuildIndex(), allowActivation, callback);

    /// <summary>For a scene that was asked for before, the callback runs at once, loaded or not.</summary>
    public static SceneWrapper Get(int index, bool allowActivation, Action<SceneWrapper>? callback = null)
    {
        // Only a new wrapper takes allowActivation; a load already registered keeps the setting it
        // was started with.
        if (!m_SceneDict.TryGetValue(index, out var wrapper))
            return new SceneWrapper(index, allowActivation, callback);
        callback?.Invoke(wrapper);
        return wrapper;
    }

    public static Routine Load(SceneKind kind, out SceneWrapper wrapper, bool allowActivation) =>
        Load(kind.GetBuildIndex(), out wrapper, allowActivation);

    public static Routine Load(int index, out SceneWrapper wrapper, bool allowActivation)
    {
        // A lambda cannot capture an out parameter, hence the local copy.
        var scene = wrapper = Get(index, allowActivation);
        // With activation withheld, the wait ends at ReadyProgress, because the operation finishes
        // only after Initialize.
        return CorouWaiter.WaitFor(() => allowActivation ? scene.IsDone : scene.Loaded);
    }

    /// <summary>Finishes a load that was started without activation.</summary>
    public void Initialize() => m_LoadingOperation.AllowActivation = true;

    public void Active() => WhenLoaded(scene => Scenes.Active = scene);

    public void Unload()
    {
        // Contains turns false here, even if the scene is still loading and its unload has to wait
        // for that.
        m_SceneDict.Remove(m_Index);
        WhenLoaded(scene => Scenes.Unload(scene));
    }

    /// <summary>
    /// Handlers run in the order they were added, so an Active followed by an Unload during the
    /// load keeps that order once the scene arrives.
    /// </summary>
    void WhenLoaded(Action<Scene> use)
    {
        if (m_Scene is null)
            OnLoad += _ => use(m_Scene!);
        else
            use(m_Scene);
    }

    /// <summary>
    /// A loading wrapper hears of other scenes too, so the index filters them out. Unsubscribing at
    /// the match makes OnLoad fire at most once per wrapper.
    /// </summary>
    void SceneLoaded(Scene scene)
    {
        if (scene.BuildIndex != m_Index)
            return;
        Scenes.SceneLoaded -= SceneLoaded;
        m_Scene = scene;
        OnLoad?.Invoke(this);
    }
}
