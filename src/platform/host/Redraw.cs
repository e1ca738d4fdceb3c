namespace Korvela.Platform;

/// <summary>Collects whether a frame has anything new to show, and where.</summary>
public static class Redraw
{
    static bool worldChanged, uiChanged, wholeWorld, wholeUi;
    static long worldFrom, uiFrom;
    static Rect uiArea;
    static HashSet<RenderMaterial> materials = [], lastMaterials = [];
    // When the room is to be drawn again, on the real clock, without having changed.
    static double worldDue = double.PositiveInfinity;

    static Redraw() => Engine.OnRestart(() => worldDue = double.PositiveInfinity);

    /// <summary>Grows with every change of the room, so the renderer can tell its own calls from changes.</summary>
    public static long WorldVersion { get; private set; }

    /// <summary>Grows with every change of the widgets, so that a picture of them can be kept while it stands.</summary>
    public static long UiVersion { get; private set; }

    /// <summary>
    /// What the room changed in from version <c>From</c> to version <c>To</c>, that of the frame being drawn: only the
    /// meshes that wear these materials, or anything when they are null.
    /// </summary>
    public static (long From, long To, IReadOnlySet<RenderMaterial>? Materials) WorldChanges { get; private set; }

    /// <summary>
    /// Where the widgets changed from version <c>From</c> to version <c>To</c>, that of the frame being drawn, in logical
    /// pixels from the bottom left of the window; null when that may be anywhere.
    /// </summary>
    public static (long From, long To, Rect? Area) UiChanges { get; private set; }

    /// <summary>The 3D picture must be rendered again.</summary>
    public static void World()
    {
        (worldChanged, wholeWorld) = (true, true);
        WorldVersion++;
    }

    /// <summary>
    /// The 3D picture is to be drawn again at a moment on <see cref="Clock.RealTime"/>, though nothing in the room changes:
    /// for a picture that refines itself over frames. What else changes by then is told as it is. A later call moves the
    /// moment.
    /// </summary>
    public static void WorldAt(double realTime) => worldDue = realTime;

    /// <summary>The widgets must be drawn again, all of them; the 3D picture under them may be reused.</summary>
    public static void Ui()
    {
        (uiChanged, wholeUi) = (true, true);
        UiVersion++;
    }

    /// <summary>A material has changed, which changes only the meshes that wear it.</summary>
    internal static void Material(RenderMaterial material)
    {
        worldChanged = true;
        WorldVersion++;
        if (!wholeWorld)
            materials.Add(material);
    }

    /// <summary>
    /// A widget shows otherwise where it stands: its own drawing, or with <paramref name="below"/> the widgets under it too.
    /// A change of its place is told before and after it.
    /// </summary>
    internal static void Painted(UiRect rect, bool below)
    {
        if (rect.Object is not { IsActiveInHierarchy: true })
            return;
        uiChanged = true;
        UiVersion++;
        if (!wholeUi)
            uiArea = uiArea.Union(rect.DrawnArea(below));
    }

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
        if (Clock.RealTime >= worldDue)
            (worldChanged, worldDue) = (true, double.PositiveInfinity);
        else if (worldDue < double.PositiveInfinity)
            Engine.WakeBy(worldDue);
        var (world, ui) = (worldChanged, uiChanged);
        // What the drawing itself asks for belongs to the next frame.
        WorldChanges = (worldFrom, WorldVersion, wholeWorld ? null : materials);
        UiChanges = (uiFrom, UiVersion, wholeUi ? null : uiArea);
        (materials, lastMaterials) = (lastMaterials, materials);
        materials.Clear();
        (worldFrom, uiFrom, uiArea) = (WorldVersion, UiVersion, default);
        worldChanged = uiChanged = wholeWorld = wholeUi = false;
        if (world || ui)
            host.Draw(world);
        return world || ui;
    }
}
