namespace Korvela.Platform;

public static class Scenes
{
    static readonly List<Scene> loaded = [];
    static readonly List<SceneOperation> pending = [];
    static Scene? active;

    /// <summary>Raised after a scene's create and enable hooks and before its start hooks.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    public static IReadOnlyList<SceneSource> BuildList { get; set; } = [];

    public static IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Holds the objects that are kept across scene changes.</summary>
    public static Scene Persistent { get; private set; } = new("Persistent", -1);

    /// <summary>The scene that receives spawned objects.</summary>
    public static Scene Active
    {
        get => active is { IsLoaded: true } ? active : loaded.FirstOrDefault() ?? Persistent;
        set => active = value;
    }

    public static IEnumerable<SceneObject> AllRoots => loaded.Append(Persistent).SelectMany(scene => scene.Roots);

    internal static bool IsBusy => pending.Count > 0;

    public static Scene? Find(int buildIndex) => loaded.Find(scene => scene.BuildIndex == buildIndex);

    /// <summary>Adds a scene to those loaded or, when not additive, replaces them.</summary>
    public static SceneOperation Load(int buildIndex, bool additive = true) => Enqueue(() =>
    {
        if (!additive)
            UnloadAll();
        var source = BuildList[buildIndex];
        var scene = new Scene(Path.GetFileNameWithoutExtension(source.Path), buildIndex);
        var roots = source.Build().ToList();
        loaded.Add(scene);
        SceneObject.Adopt(scene, roots);
        SceneLoaded?.Invoke(scene);
    });

    public static SceneOperation Unload(Scene scene) => Enqueue(() => UnloadNow(scene));

    internal static void Reset()
    {
        loaded.Clear();
        pending.Clear();
        (active, SceneLoaded, SceneUnloaded, BuildList) = (null, null, null, []);
        Persistent = new Scene("Persistent", -1);
    }

    internal static void FinishOperations()
    {
        for (int i = 0, count = pending.Count; i < count; i++)
            pending[i].Advance();
        pending.RemoveAll(operation => operation.IsDone);
    }

    /// <summary>Newest first, so that a scene's destroy hooks can still use the services loaded before it.</summary>
    internal static void Shutdown()
    {
        UnloadAll();
        SceneObject.DestroyNow([.. Persistent.Roots]);
    }

    static void UnloadAll()
    {
        while (loaded.Count > 0)
            UnloadNow(loaded[^1]);
    }

    static void UnloadNow(Scene scene)
    {
        if (!loaded.Contains(scene))
            return;
        SceneObject.DestroyNow([.. scene.Roots]);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        Assets.ReleaseUnused();
        Log.Guard(() => SceneUnloaded?.Invoke(scene));
    }

    static SceneOperation Enqueue(Action work)
    {
        pending.Add(new SceneOperation(work));
        return pending[^1];
    }
}
