namespace Korvela.Platform;

/// <summary>Shared data that belongs to no scene: a mesh, a texture, a material.</summary>
public abstract class Asset : Entity
{
    public string Name { get; set; } = "";

    public override void Destroy() => Lifecycle.DestroyLater(this);

    internal void DestroyNow() => IsDestroyed = true;
}

public static class Assets
{
    /// <summary>Grows with every request; the renderer sweeps when it sees a new value.</summary>
    public static int ReleaseRequests { get; private set; }

    /// <summary>Asks for the graphics memory of what no object shows to be freed. The assets themselves stay usable.</summary>
    public static void ReleaseUnused() => ReleaseRequests++;
}
