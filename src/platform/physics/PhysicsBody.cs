namespace Korvela.Platform;

/// <summary>Makes the colliders on its object and below it count as one thing. Only code moves it.</summary>
public sealed class PhysicsBody : Component
{
    /// <summary>In metres a second squared.</summary>
    public static Vector3 Gravity => new(0, -9.81f, 0);
}
