namespace Korvela;

public static class VersionChecker
{
    const string Key = "AppVersion";

    public static string Version { get; } = typeof(VersionChecker).Assembly.GetName().Version!.ToString(3);

    /// <summary>True in the first run of this version.</summary>
    public static bool IsDifferentVersion { get; private set; }

    public static void Init()
    {
        IsDifferentVersion = KeyValueStore.GetString(Key) != Version;
        KeyValueStore.SetString(Key, Version);
    }
}

/// <summary>Marks an object that exists only while a scene is being authored.</summary>
public sealed class DebugScript : Component
{
    protected override void OnStart() => Object.Destroy();
}
