using Silk.NET.OpenGL;

namespace Korvela.Desktop;

/// <summary>Compiles each variant of a shader when it is first drawn with.</summary>
sealed class GlPrograms(GL gl) : IDisposable
{
    readonly Dictionary<(string Vertex, string Fragment, string Defines), GlProgram> compiled = [];
    readonly uint noVertices = gl.GenVertexArray();

    public GlProgram ForMesh(string fragment, string defines) => Use("mesh.vert", fragment, defines);

    /// <summary>A program for <see cref="FillTarget"/>.</summary>
    public GlProgram ForScreen(string fragment, string defines = "") => Use("screen.vert", fragment, defines);

    /// <summary>Runs the program in use over every pixel of the bound target.</summary>
    public void FillTarget()
    {
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose()
    {
        foreach (var program in compiled.Values)
            program.Dispose();
        gl.DeleteVertexArray(noVertices);
    }

    public GlProgram For(string vertex, string fragment, string defines = "") => Use(vertex, fragment, defines);

    GlProgram Use(string vertex, string fragment, string defines)
    {
        if (!compiled.TryGetValue((vertex, fragment, defines), out var program))
            compiled[(vertex, fragment, defines)] = program = new(gl, GlProgram.Source(vertex), GlProgram.Source(fragment), defines);
        return program.Use();
    }
}
