using System.Diagnostics.CodeAnalysis;

namespace Korvela;

public static class RoomMeshGenerator
{
    /// <summary>A copy of the object's mesh in world space. False for an object that shows none.</summary>
    public static bool TryRecalculate(SceneObject? a, [NotNullWhen(true)] out Mesh? mesh)
    {
        mesh = a?.Get<MeshView>()?.Mesh?.Copy();
        if (a is null || mesh is null)
            return false;
        mesh.Vertices = Array.ConvertAll(mesh.Vertices, a.Transform.TransformPoint);
        mesh.Normals = Array.ConvertAll(mesh.Normals, a.Transform.TransformDirection);
        return true;
    }
}
