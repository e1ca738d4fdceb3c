/*
 * Builds an OpenGL program from a vertex and a fragment source, then feeds its uniforms. The
 * constructor compiles both through Attach and links them, and throws with the driver's log when a
 * step fails. Uniform calls write to whichever program is current, so Use has to come before Set
 * and SetTexture; GlPrograms hands out its programs already in use. Locations are asked for by
 * name once and then kept.
 */
using System.Reflection;
using Silk.NET.OpenGL;

namespace Korvela.Desktop;

/// <summary>A linked pair of the embedded shaders. The setters apply to the program in use and skip what it lacks.</summary>
sealed class GlProgram : IDisposable
{
    readonly GL gl;
    readonly uint handle;
    readonly Dictionary<string, int> locations = [];

    /// <param name="defines">Macro names, separated by blanks.</param>
    public GlProgram(GL gl, string vertexSource, string fragmentSource, string defines = "")
    {
        (this.gl, handle) = (gl, gl.CreateProgram());
        // GLSL wants the version line first, so the macros go between it and the source, which
        // must not bring a version of its own. "MAP RELIEF" gives two define lines, an empty
        // string none.
        string head = "#version 330 core\n" +
            string.Concat(defines.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => $"#define {name}\n"));
        Attach(ShaderType.VertexShader, head + vertexSource);
        Attach(ShaderType.FragmentShader, head + fragmentSource);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader does not link: {gl.GetProgramInfoLog(handle)}");
    }

    public static string Source(string file, Assembly? holder = null)
    {
        using var reader = new StreamReader((holder ?? typeof(GlProgram).Assembly).GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    public GlProgram Use()
    {
        gl.UseProgram(handle);
        return this;
    }

    public void Set(string name, float value) => gl.Uniform1(Location(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Location(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Location(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Location(name), value);

    /// <summary>
    /// The matrix goes over untransposed: GLSL reads the rows of System.Numerics as columns, so a
    /// shader multiplies with the vector on the right.
    /// </summary>
    public unsafe void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Location(name), 1, false, (float*)&value);

    /// <param name="sampler">Filters in place of the texture's own settings, unless it is 0.</param>
    public void SetTexture(string name, int unit, uint texture, uint sampler = 0)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        // A sampler stays on its unit when programs change, so binding 0 also clears one that an
        // earlier draw left there.
        gl.BindSampler((uint)unit, sampler);
        gl.Uniform1(Location(name), unit);
    }

    public void Dispose() => gl.DeleteProgram(handle);

    /// <summary>
    /// A name that the program lacks yields -1, which is kept too, and OpenGL ignores a uniform set
    /// at -1.
    /// </summary>
    int Location(string name) =>
        locations.TryGetValue(name, out int known) ? known : locations[name] = gl.GetUniformLocation(handle, name);

    void Attach(ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // This only marks the shader, which lives on until the program it is attached to is
        // deleted.
        gl.DeleteShader(shader);
    }
}
