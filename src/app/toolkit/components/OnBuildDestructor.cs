/*
 * Strips the listed components and objects from a scene when OnCreate runs, logs them and removes
 * itself; SelfDestruct silently destroys its own object.
 */
using System.Text;

namespace MyTools;

/// <summary>Removes what a scene holds only for its author, and reports it to the log.</summary>
public sealed class OnBuildDestructor : Component
{
    public SceneObject?[] m_Objects = [];
    public Component?[] m_Components = [];

    protected override void OnCreate()
    {
        var report = new StringBuilder($"Some objects was destroyed by {nameof(OnBuildDestructor)}:");
        // Runs from the last entry to the first, and OfType skips empty slots.
        foreach (var component in m_Components.Reverse().OfType<Component>())
        {
            // Described before it is destroyed, while its scene and path can still be read.
            report.Append(
                $"\nComponent: {component.GetType().Name} [{component.Object.Scene?.Name}/{component.Object.GetPath()}]");
            component.Destroy();
        }
        foreach (var sceneObject in m_Objects.Reverse().OfType<SceneObject>())
        {
            report.Append($"\nGameObject: {sceneObject.Scene?.Name}/{sceneObject.GetPath()}");
            sceneObject.Destroy();
        }
        Log.Info(report.ToString());
        // Removes this component alone, not the object that carries it.
        Destroy();
    }
}

public sealed class SelfDestruct : Component
{
    protected override void OnCreate() => Object.Destroy();
}
