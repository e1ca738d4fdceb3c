namespace Korvela;

/// <param name="Shade">How dark its shadow is, from 0 to 1.</param>
sealed record FurnitureModel(Vector3 Size, float Shade, Action<FurnitureShapes> Draw, bool IsWalled = false)
{
    // Keeps the shadow from flickering against its surface.
    const float Lift = 0.002f;

    /// <summary>The meshes with their shadow.</summary>
    public SceneObject Build()
    {
        var shapes = new FurnitureShapes();
        Draw(shapes);
        var (shadow, size) = FurnitureFinishes.Shadow(new Vector2(Size.X, IsWalled ? Size.Y : Size.Z), IsWalled ? 0.08f : 0.2f, Shade);
        if (IsWalled)
            shapes.Pane(shadow, new Vector3(0, -0.025f, -Lift), size);
        else
            shapes.Pane(shadow, new Vector3(0, Lift, 0), size, tilt: new Vector3(90, 0, 0));
        return shapes.Build("Model");
    }
}
