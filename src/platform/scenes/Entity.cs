using System.Diagnostics.CodeAnalysis;

namespace Korvela.Platform;

/// <summary>Anything that can be destroyed while references to it remain: scene objects, components and assets.</summary>
public abstract class Entity
{
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Asks for destruction at the end of the frame.</summary>
    public abstract void Destroy();
}

public static class Presence
{
    public static bool IsPresent([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    /// <summary>The entity, or null once it is destroyed.</summary>
    public static T? OrNull<T>(this T? entity) where T : Entity => entity.IsPresent() ? entity : null;
}
