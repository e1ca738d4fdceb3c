namespace Korvela;

/// <summary>An aid to authoring, for an object with a <see cref="MeshView"/>.</summary>
public sealed class CombineMeshes : Component
{
    /// <summary>Switches off everything that the scene shows, and shows it here as one mesh.</summary>
    public void CombineMesh()
    {
        var whole = new Mesh();
        foreach (var view in MeshView.Running.Where(view => view.Object.Scene == Object.Scene).ToList())
        {
            if (RoomMeshGenerator.TryRecalculate(view.Object, out var part))
            {
                int first = whole.Vertices.Length;
                whole.Triangles = [.. whole.Triangles, .. part.Triangles.Select(index => first + index)];
                whole.Uv = [.. whole.Uv, .. part.Vertices.Select((_, i) => part.Uv.ElementAtOrDefault(i))];
                (whole.Vertices, whole.Normals) = ([.. whole.Vertices, .. part.Vertices], [.. whole.Normals, .. part.Normals]);
            }
            view.Object.SetActive(false);
        }
        Get<MeshView>()!.Mesh = whole;
        Object.SetActive(true);
    }
}

/// <summary>An aid to authoring: a test surface on which to see how a material's maps lie.</summary>
public sealed class TextureRotationTest : Component
{
    public required MeshView filter;
    public float width, height, depth;

    public void GenerateSurface() => MeshController.GenerateSurface(filter, width, height, depth);

    /// <summary>A rectangle on the ground.</summary>
    public void GenerateByWidthHeight()
    {
        Vector2[] uv = [new(0, 0), new(width, 0), new(0, height), new(width, height)];
        Generate(new Mesh
        {
            Vertices = Array.ConvertAll(uv, point => point.ToV3_x0y()),
            Normals = Array.ConvertAll(uv, _ => Vector3.UnitY),
            Uv = uv,
            Triangles = MeshController.FaceTriangles,
        });
    }

    public void Generate(Mesh mesh)
    {
        filter.Mesh?.Destroy();
        filter.Mesh = mesh;
    }
}
