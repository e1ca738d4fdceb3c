/*
 * Sorts running components into one list per frame phase and queues those due a start hook or
 * destruction. Component.Sync calls Enlist and Delist as a component begins and stops running. Run
 * calls one phase's hooks, skipping components that RunStarts has not yet started, and
 * RunDestruction empties the queue that DestroyLater fills.
 */
using System.Reflection;

namespace Korvela.Platform;

/// <summary>
/// Values index the phases array, and "On" plus a name must spell the hook in Component: Update
/// gives OnUpdate.
/// </summary>
enum FramePhase { FixedUpdate, Update, LateUpdate }

/// <summary>The components that wait for a hook, and the entities that wait for destruction.</summary>
static class Lifecycle
{
    static readonly List<Component>[] phases = [[], [], []];
    static readonly Dictionary<Type, FramePhase[]> phasesByType = [];
    static readonly Queue<Component> starting = [];
    static readonly Queue<Entity> doomed = [];
    static readonly List<Component> snapshot = [];

    public static void Reset()
    {
        Array.ForEach(phases, list => list.Clear());
        starting.Clear();
        doomed.Clear();
    }

    public static void Enlist(Component component, bool needsStart)
    {
        // A component switched off and on before its start is queued twice; RunStart ignores the
        // second turn.
        if (needsStart)
            starting.Enqueue(component);
        foreach (var phase in PhasesOf(component.GetType()))
            phases[(int)phase].Add(component);
    }

    public static void Delist(Component component)
    {
        foreach (var phase in PhasesOf(component.GetType()))
            phases[(int)phase].Remove(component);
    }

    public static bool HasStarts => starting.Count > 0 || doomed.Count > 0;

    public static void RunStarts()
    {
        while (starting.TryDequeue(out var component))
            component.RunStart();
    }

    public static void Run(FramePhase phase)
    {
        // Hooks may enlist or delist components, which would break a foreach over the list itself.
        // One stopped meanwhile is skipped by Component.Run.
        snapshot.AddRange(phases[(int)phase]);
        foreach (var component in snapshot)
            component.Run(phase);
        snapshot.Clear();
    }

    public static void DestroyLater(Entity entity) => doomed.Enqueue(entity);

    public static void RunDestruction()
    {
        // Entities doomed by a destroy hook go in this same pass.
        while (doomed.TryDequeue(out var entity))
        {
            if (entity is SceneObject sceneObject)
                SceneObject.DestroyNow([sceneObject]);
            else if (entity is Component component)
                component.Object.DestroyNow(component);
            else if (entity is Asset asset)
                asset.DestroyNow();
        }
    }

    // Only components that override a hook are listed for it, so a thousand idle cells cost a frame nothing.
    static FramePhase[] PhasesOf(Type type)
    {
        if (!phasesByType.TryGetValue(type, out var result))
            phasesByType[type] = result = Array.FindAll(Enum.GetValues<FramePhase>(), phase => Overrides(type, "On" + phase));
        return result;
    }

    /// <summary>
    /// Reflection finds the most derived declaration, so Component as declaring type means no
    /// override.
    /// </summary>
    static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
