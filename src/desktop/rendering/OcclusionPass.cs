using Silk.NET.OpenGL;

namespace Korvela.Desktop;

/// <summary>Finds from the depth buffer, at half its size, how much light nearby things keep from each point.</summary>
sealed class OcclusionPass(GL gl, GlPrograms programs)
{
    readonly RenderTarget noisy = new(gl);
    readonly RenderTarget smooth = new(gl);

    /// <returns>A texture whose red is the share of light that is lost.</returns>
    public uint Draw(uint depth, Viewpoint view, float phase)
    {
        var half = Half(view);
        noisy.Bind(half);
        var program = programs.ForScreen("occlusion.frag");
        program.SetTexture("depthMap", 0, depth);
        program.Set("depthDecoding", view.DepthDecoding);
        program.Set("spread", view.Spread);
        program.Set("size", new Vector2(view.Size.Width, view.Size.Height));
        program.Set("phase", phase);
        programs.FillTarget();

        smooth.Bind(half);
        program = programs.ForScreen("blur.frag");
        program.SetTexture("picture", 0, noisy.Color);
        program.Set("pixel", Vector2.One / new Vector2(half.Item1, half.Item2));
        programs.FillTarget();
        return smooth.Color;
    }

    /// <summary>What the last drawing for a view of this size found, if it is kept.</summary>
    public uint? Last(Viewpoint view) => smooth.Size == Half(view) && smooth.Color != 0 ? smooth.Color : null;

    static (int, int) Half(Viewpoint view) => ((view.Size.Width + 1) / 2, (view.Size.Height + 1) / 2);

    public void Release()
    {
        noisy.Release();
        smooth.Release();
    }
}
