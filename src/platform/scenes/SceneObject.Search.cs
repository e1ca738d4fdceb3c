namespace Korvela.Platform;

public sealed partial class SceneObject
{
    /// <summary>The object's first component of a class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first such component on this object or below it, depth first.</summary>
    public T? FindBelow<T>(bool includeInactive = false) where T : class =>
        SelfAndDescendants(includeInactive).Select(sceneObject => sceneObject.Get<T>())
            .FirstOrDefault(match => match is not null);

    public List<T> FindAllBelow<T>(bool includeInactive = false) where T : class =>
        [.. SelfAndDescendants(includeInactive).SelectMany(sceneObject => sceneObject.components.OfType<T>())];

    /// <summary>This object, then those below it, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = true)
    {
        Stack<SceneObject> pending = new([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (int i = next.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || next.children[i].IsActive)
                    pending.Push(next.children[i]);
            }
        }
    }

    /// <summary>Whether this is the given object or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);
}
