/*
 * Starts scene loads and unloads by build index and hands each finished scene to the callback of
 * whoever asked. A request files its callback under the index, starts the operation and, if
 * wanted, polls its progress on each update. The events that Init hooks up later take the callback
 * out again and run it, so Init has to come before the first request.
 */
namespace MyTools.SceneManagement;

/// <summary>Loads by build index, with callbacks. Each operation returns whether it started anything.</summary>
public static class SceneLoader
{
    /// <summary>
    /// A key that is present marks a pending operation, even when its value is null because the
    /// caller wanted no callback.
    /// </summary>
    static readonly Dictionary<int, Action<Scene>?> m_ScenesInLoadActionDict = [], m_ScenesInUnloadActionDict = [];

    public static void Init()
    {
        m_ScenesInLoadActionDict.Clear();
        m_ScenesInUnloadActionDict.Clear();
        Scenes.SceneLoaded += scene => Notify(m_ScenesInLoadActionDict, scene);
        Scenes.SceneUnloaded += scene => Notify(m_ScenesInUnloadActionDict, scene);
    }

    public static bool IsValidIndex(int buildIndex) => buildIndex >= 0 && buildIndex < Scenes.BuildList.Count;

    /// <summary>
    /// The chain stops at the first false, so a scene that is loaded or already on its way never
    /// reaches Scenes.Load.
    /// </summary>
    public static bool AppendScene(int buildIndex, Action<float>? onProgress, Action<Scene>? onLoaded) =>
        Scenes.Find(Checked(buildIndex)) is null && m_ScenesInLoadActionDict.TryAdd(buildIndex, onLoaded) &&
        Follow(Scenes.Load(buildIndex), onProgress);

    /// <summary>Replaces all loaded scenes.</summary>
    public static bool LoadScene(int buildIndex, Action<float>? onProgress, Action<Scene>? onLoaded)
    {
        if (m_ScenesInLoadActionDict.ContainsKey(Checked(buildIndex)))
            return false;
        // This load replaces the other scenes, so callbacks still pending for them are dropped
        // unrun.
        m_ScenesInLoadActionDict.Clear();
        m_ScenesInLoadActionDict[buildIndex] = onLoaded;
        return Follow(Scenes.Load(buildIndex, additive: false), onProgress);
    }

    public static bool RemoveScene(int buildIndex, Action<float>? onProgress, Action<Scene>? onUnloaded) =>
        Scenes.Find(Checked(buildIndex)) is { } scene && m_ScenesInUnloadActionDict.TryAdd(buildIndex, onUnloaded) &&
        Follow(Scenes.Unload(scene), onProgress);

    static int Checked(int buildIndex) =>
        IsValidIndex(buildIndex) ? buildIndex : throw new InvalidOperationException("Index of scene is wrong!");

    static bool Follow(Operation operation, Action<float>? onProgress)
    {
        if (onProgress is not null)
            CorouWaiter.RepeatInUpdate(() => onProgress(operation.Progress), () => operation.IsDone);
        return true;
    }

    static void Notify(Dictionary<int, Action<Scene>?> pending, Scene scene)
    {
        // The entry goes before the callback runs, so the callback can already file a new request
        // for the same index.
        if (pending.Remove(scene.BuildIndex, out var callback))
            callback?.Invoke(scene);
    }
}
