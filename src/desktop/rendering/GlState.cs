/*
 * Holds helpers on GL that the drawing code shares: one returns the context to known settings, one
 * makes textures, and one recognises renderers that run on the processor. They keep no state of
 * their own and act directly on the current context.
 */
using Silk.NET.OpenGL;

namespace Korvela.Desktop;

static class GlState
{
    static readonly EnableCap[] switches =
    [
        EnableCap.Blend, EnableCap.CullFace, EnableCap.DepthTest, EnableCap.Dither, EnableCap.FramebufferSrgb,
        EnableCap.ScissorTest, EnableCap.StencilTest,
    ];

    /// <summary>Undoes whatever the UI, which shares the context, may have left behind.</summary>
    public static void Reset(this GL gl)
    {
        foreach (var capability in switches)
            gl.Disable(capability);
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        // With a buffer bound here, TexImage2D would take its pointer as an offset into that
        // buffer, and a leftover row length or alignment would misread the rows.
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
    }

    /// <summary>Makes a texture and leaves it bound.</summary>
    public static uint NewTexture(this GL gl, GLEnum minFilter, GLEnum wrap)
    {
        uint texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        Set(GLEnum.TextureMinFilter, minFilter);
        // Magnifying knows no mipmap filters, so LinearMipmapLinear becomes plain Linear here.
        Set(GLEnum.TextureMagFilter, minFilter == GLEnum.Nearest ? GLEnum.Nearest : GLEnum.Linear);
        Set(GLEnum.TextureWrapS, wrap);
        Set(GLEnum.TextureWrapT, wrap);
        return texture;

        void Set(GLEnum parameter, GLEnum value) => gl.TexParameter(GLEnum.Texture2D, parameter, (int)value);
    }

    /// <summary>
    /// Looks for these names anywhere in the driver's renderer string, whatever their case. It asks
    /// the driver on each call, so callers keep the answer in a field.
    /// </summary>
    public static bool IsSoftware(this GL gl) => new[] { "llvmpipe", "softpipe", "software", "swiftshader", "basic render" }
        .Any(name => gl.GetStringS(StringName.Renderer).Contains(name, StringComparison.OrdinalIgnoreCase));
}
