/*
 * Owns a framebuffer with a colour texture and, on request, a depth texture. Bind allocates them
 * when the size differs from the last one and otherwise reuses them, then directs drawing there.
 * Release also resets Size, which makes the next Bind of a real size allocate afresh.
 */
using Silk.NET.OpenGL;

namespace Korvela.Desktop;

/// <summary>A picture to draw into and then read as a texture. It takes memory from binding to release.</summary>
sealed class RenderTarget(GL gl, bool hasDepth = false)
{
    uint framebuffer;

    public uint Framebuffer => framebuffer;

    public uint Color { get; private set; }

    public uint Depth { get; private set; }

    public (int Width, int Height) Size { get; private set; }

    /// <summary>A new size loses the picture, and disturbs the texture bindings.</summary>
    public void Bind((int Width, int Height) size)
    {
        if (size != Size)
        {
            Release();
            (Size, framebuffer) = (size, gl.GenFramebuffer());
            // Attach works on the bound framebuffer and reads Size, so both are set before it
            // runs.
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            Color = Attach(GLEnum.ColorAttachment0, InternalFormat.Rgba8, GLEnum.Rgba, GLEnum.UnsignedByte, GLEnum.Linear);
            if (hasDepth)
                Depth = Attach(
                    GLEnum.DepthAttachment, InternalFormat.DepthComponent32f, GLEnum.DepthComponent, GLEnum.Float,
                    GLEnum.Nearest);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
    }

    public void Release()
    {
        // OpenGL skips the name 0 when deleting, so this also works before the first Bind and when
        // repeated.
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTextures([Color, Depth]);
        (framebuffer, Color, Depth, Size) = (0, 0, 0, default);
    }

    unsafe uint Attach(GLEnum attachment, InternalFormat stored, GLEnum format, GLEnum type, GLEnum filter)
    {
        // NewTexture leaves the texture bound, which the next call relies on; its null pointer
        // reserves memory without filling it.
        uint texture = gl.NewTexture(filter, GLEnum.ClampToEdge);
        gl.TexImage2D(GLEnum.Texture2D, 0, stored, (uint)Size.Width, (uint)Size.Height, 0, format, type, null);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, attachment, GLEnum.Texture2D, texture, 0);
        return texture;
    }
}
