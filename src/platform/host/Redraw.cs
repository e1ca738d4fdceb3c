namespace Korvela.Platform;

/// <summary>Collects whether a frame has anything new to show.</summary>
public static class Redraw
{
    static bool worldChanged;
    static bool uiChanged;

    /// <summary>Grows with every call of <see cref="World"/>, so the renderer can tell its own calls from changes.</summary>
    public static long WorldVersion { get; private set; }

    /// <summary>The 3D picture must be rendered again.</summary>
    public static void World() => (worldChanged, WorldVersion) = (true, WorldVersion + 1);

    /// <summary>Grows with every call of <see cref="Ui"/>, so that a picture of the widgets can be kept while it stands.</summary>
    public static long UiVersion { get; private set; }

    /// <summary>The widgets must be drawn again; the 3D picture under them may be reused.</summary>
    public static void Ui() => (uiChanged, UiVersion) = (true, UiVersion + 1);

    internal static void Of(SceneObject? changed)
    {
        if (changed is { IsActiveInHierarchy: true, Rect: not null })
            Ui();
        else if (changed is { IsActiveInHierarchy: true })
            World();
    }

    /// <returns>Whether anything was drawn.</returns>
    internal static bool Flush(IHost host)
    {
        var (world, ui) = (worldChanged, uiChanged);
        worldChanged = uiChanged = false;
        if (world || ui)
            host.Draw(world);
        return world || ui;
    }
}
