namespace Korvela;

/// <param name="Shade">How dark its shadow is, from 0 to 1.</param>
/// <param name="HangHeight">For a piece on a wall, the height of its middle above the floor, in metres.</param>
sealed record FurnitureModel(Vector3 Size, float Shade, Action<ModelBuilder> Draw, bool IsWalled = false, float HangHeight = 0)
{
    // Keeps the shadow from flickering against its surface.
    const float Lift = 0.002f;

    /// <summary>The meshes with their shadow.</summary>
    public SceneObject Build()
    {
        var model = new ModelBuilder();
        Draw(model);
        var footprint = new Vector2(Size.X, IsWalled ? Size.Y : Size.Z);
        var (shadow, size) = FurnitureFinishes.Shadow(footprint, IsWalled ? 0.08f : 0.2f, Shade);
        if (IsWalled)
            model[shadow].Quad(new(0, -0.025f, -Lift), new(size.X, 0, 0), new(0, size.Y, 0));
        else
            model[shadow].Quad(new(0, Lift, 0), new(size.X, 0, 0), new(0, 0, size.Y));
        return model.Build("Model");
    }
}
