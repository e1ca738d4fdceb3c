/*
 * Holds a vertex array and two buffers for one mesh and draws them as indexed triangles. Draw
 * uploads again whenever the mesh's Version differs from the one last uploaded, so an edit that
 * leaves Version alone does not show.
 */
using Silk.NET.OpenGL;

namespace Korvela.Desktop;

/// <summary>The graphics processor's copy of a mesh, which follows the mesh's changes.</summary>
sealed unsafe class GpuMesh(GL gl, Mesh mesh) : IDisposable
{
    readonly uint array = gl.GenVertexArray();
    readonly uint vertices = gl.GenBuffer();
    readonly uint indices = gl.GenBuffer();
    /// <summary>
    /// Differs from a version of 0 or more, so that the first Draw uploads.
    /// </summary>
    int version = -1;

    public void Draw()
    {
        // Comes before Upload, since the index buffer and the attribute pointers are recorded in
        // the bound vertex array.
        gl.BindVertexArray(array);
        if (version != mesh.Version)
            Upload();
        gl.DrawElements(PrimitiveType.Triangles, (uint)mesh.Triangles.Length, DrawElementsType.UnsignedInt, null);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffers([vertices, indices]);
    }

    void Upload()
    {
        version = mesh.Version;
        var packed = new Vertex[mesh.Vertices.Length];
        // A vertex without a normal gets one pointing up, and one without a texture coordinate
        // gets zero.
        for (int i = 0; i < packed.Length; i++)
            packed[i] = new Vertex(
                mesh.Vertices[i], i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY, mesh.Uv.ElementAtOrDefault(i));
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, packed, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Triangles, BufferUsageARB.StaticDraw);
        for (uint slot = 0; slot < 3; slot++)
        {
            // Position, normal and Uv sit at bytes 0, 12 and 24 of a 32-byte vertex, so the order
            // of Vertex's fields must match the slots.
            gl.EnableVertexAttribArray(slot);
            gl.VertexAttribPointer(
                slot, slot < 2 ? 3 : 2, GLEnum.Float, false, (uint)sizeof(Vertex), (void*)(slot * sizeof(Vector3)));
        }
    }

    readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv);
}
