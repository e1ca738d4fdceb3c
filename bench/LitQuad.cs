/*
 * Draws one quad over the window's framebuffer as the yardstick that FrameCost divides a room's
 * frame time by. Draw only issues the commands; the caller presents and finishes them.
 */
using Korvela.Desktop;
using Silk.NET.OpenGL;

namespace Korvela.Bench;

/// <summary>One full-screen lit quad with a material's three maps, filtered as the room's are.</summary>
sealed class LitQuad(GL gl, RenderMaterial material) : IDisposable
{
    readonly GpuAssets assets = new(gl);
    readonly GlPrograms programs = new(gl);
    readonly GlProgram program =
        new(gl, GlProgram.Source("screen.vert"), GlProgram.Source("quad.frag", typeof(LitQuad).Assembly));

    /// <summary>
    /// The material must have all three maps, since a missing one is not checked for. Each sampler
    /// gets its own texture unit, 0 to 2.
    /// </summary>
    public void Draw(uint width, uint height)
    {
        gl.Reset();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, width, height);
        // Use comes first in the chain, so the program is current when its uniforms are set.
        program.Use().Set("uvScale", material.GetTextureScale(RenderMaterial.MainTexture));
        program.SetTexture("colorMap", 0, assets[material.GetTexture(RenderMaterial.MainTexture)!]);
        program.SetTexture("normalMap", 1, assets[material.GetTexture(Shaders.NormalMap)!]);
        program.SetTexture("roughnessMap", 2, assets[material.GetTexture(Shaders.RoughnessMap)!]);
        programs.FillTarget();
    }

    public void Dispose()
    {
        program.Dispose();
        programs.Dispose();
        assets.Dispose();
    }
}
