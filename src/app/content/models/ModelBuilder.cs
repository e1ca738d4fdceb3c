namespace Korvela;

/// <summary>A model in several materials: <c>model[oak].Box(…)</c>. All parts of one material become one mesh.</summary>
public sealed class ModelBuilder
{
    readonly OrderedDictionary<RenderMaterial, MeshBuilder> parts = [];

    /// <summary>Moves, turns or mirrors whatever is added from now on.</summary>
    public Matrix4x4 Pose { get; set; } = Matrix4x4.Identity;

    public MeshBuilder this[RenderMaterial material]
    {
        get
        {
            parts.TryAdd(material, new MeshBuilder());
            parts[material].Pose = Pose;
            return parts[material];
        }
    }

    /// <summary>An inert object with one child for each material.</summary>
    public SceneObject Build(string name) => new(name, parts.Select(part =>
        new SceneObject(part.Key.Name).With(new MeshView { Mesh = part.Value.Build(), Material = part.Key })));
}
