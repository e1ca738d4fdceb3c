namespace Korvela.Platform;

/// <summary>Draws a mesh with a material at its object's pose.</summary>
public sealed class MeshView : WorldPart<MeshView>
{
    RenderMaterial? own;

    public Mesh? Mesh { get; set => Change(ref field, value); }

    /// <summary>It may be shared with other views.</summary>
    public RenderMaterial? Material { get; set => Change(ref field, value); }

    /// <summary>The material to change when only this view is meant: the first reading replaces a shared one by a copy.</summary>
    public RenderMaterial? OwnMaterial => Material == own ? own : Material = own = Material?.Copy();
}

public sealed class PointLight : WorldPart<PointLight>
{
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    public float Intensity { get; set => Change(ref field, value); } = 1;

    /// <summary>In metres.</summary>
    public float Range { get; set => Change(ref field, value); } = 10;
}
