namespace Korvela.Platform;

/// <summary>Collects whether a frame has anything new to show.</summary>
public static class Redraw
{
    static bool worldChanged;
    static bool uiChanged;

    /// <summary>The 3D picture must be rendered again.</summary>
    public static void World() => worldChanged = true;

    /// <summary>The widgets must be drawn again; the 3D picture under them may be reused.</summary>
    public static void Ui() => uiChanged = true;

    internal static void Of(SceneObject? changed)
    {
        if (changed is { IsActiveInHierarchy: true })
            World();
    }

    internal static void Flush(IHost host)
    {
        var (world, ui) = (worldChanged, uiChanged);
        worldChanged = uiChanged = false;
        if (world || ui)
            host.Draw(world);
    }
}
