namespace Korvela.Platform;

/// <summary>An entry of the build list: a scene's path, and the function that builds its root objects.</summary>
public sealed record SceneSource(string Path, Func<IEnumerable<SceneObject>> Build);

public sealed class Scene
{
    internal Scene(string name, int buildIndex) => (Name, BuildIndex) = (name, buildIndex);

    public string Name { get; }

    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];
}

/// <summary>A scene's load or unload. It is carried out at the start of a frame.</summary>
public sealed class SceneOperation : Operation
{
    /// <summary>The progress at which a load rests while <see cref="AllowActivation"/> is off.</summary>
    public const float ReadyProgress = 0.9f;

    readonly Action work;

    internal SceneOperation(Action work) => this.work = work;

    public bool AllowActivation { get; set; } = true;

    internal void Advance()
    {
        Progress = ReadyProgress;
        if (!AllowActivation)
            return;
        Log.Guard(work);
        Complete();
    }
}
