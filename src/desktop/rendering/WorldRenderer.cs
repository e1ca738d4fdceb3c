using Silk.NET.OpenGL;

namespace Korvela.Desktop;

/// <summary>Draws what the main camera sees: the scene, then occlusion and anti-aliasing, then the lens.</summary>
sealed class WorldRenderer : IDisposable
{
    readonly GL gl;
    readonly GlPrograms programs;
    readonly GpuAssets assets;
    readonly ScenePass scenePass;
    readonly OcclusionPass occlusionPass;
    readonly ResolvePass resolvePass;
    readonly RenderTarget scene;
    RenderTarget? picture;

    public WorldRenderer(GL gl)
    {
        (this.gl, programs, assets, scene) = (gl, new(gl), new(gl), new(gl, hasDepth: true));
        (scenePass, occlusionPass, resolvePass) = (new(gl, programs, assets), new(gl, programs), new(gl, programs));
    }

    /// <summary>How many meshes and textures are in graphics memory.</summary>
    public int UploadedAssets => assets.Count;

    /// <summary>Does a little of what the first drawing of a room would otherwise wait for.</summary>
    /// <returns>False once nothing is left.</returns>
    public bool PrepareNext() => assets.PrepareNext();

    /// <summary>Whether the last frame showed the room, rather than a plain background.</summary>
    public bool ShowsPicture => picture is not null;

    /// <summary>Fills the default framebuffer, whose size is given in physical pixels, and leaves it bound.</summary>
    /// <param name="worldChanged">False lets the last picture be shown again.</param>
    /// <param name="widgets">Gives a texture of the window's size to lay over the room, in premultiplied colour.</param>
    public void Draw(int width, int height, bool worldChanged, Func<uint>? widgets = null)
    {
        if (width <= 0 || height <= 0)
            return;
        gl.Reset();
        assets.SweepIfDue();
        var camera = SceneCamera.Main;
        if (camera is null || (camera.ClearMode == ClearMode.SolidColor && MeshView.Running.Count == 0))
            ReleaseTargets();
        else if (worldChanged || picture?.Size != (width, height))
            picture = Render(camera, Viewpoint.Of(camera, (width, height)));

        uint over = picture is not null && widgets is not null ? widgets() : 0;
        gl.Reset();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if (picture is not null)
        {
            Show(picture, over);
            return;
        }
        var background = camera?.Background ?? Color.White;
        gl.ClearColor(background.R, background.G, background.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public void Dispose()
    {
        ReleaseTargets();
        scenePass.Dispose();
        assets.Dispose();
        programs.Dispose();
    }

    static bool IsOn(PostEffect effect) => PostProcessProfile.Current?[effect] == true;

    RenderTarget Render(SceneCamera camera, Viewpoint view)
    {
        bool temporal = camera.Get<PostProcessLayer>() is { IsRunning: true, AntiAliasing: AntiAliasing.Temporal };
        scene.Bind(view.Size);
        scenePass.Draw(camera, view, temporal ? resolvePass.Jitter : null);
        uint? occlusion = IsOn(PostEffect.AmbientOcclusion) ? occlusionPass.Draw(scene.Depth, view, resolvePass.Phase) : null;
        if (temporal || occlusion is not null)
            return resolvePass.Draw(scene, occlusion, view, temporal);
        resolvePass.Release();
        return scene;
    }

    void Show(RenderTarget shown, uint widgets)
    {
        string lens = (IsOn(PostEffect.Vignette) ? "VIGNETTE " : "") + (IsOn(PostEffect.LensDistortion) ? "DISTORTION " : "") +
            (IsOn(PostEffect.ChromaticAberration) ? "ABERRATION " : "") + (widgets != 0 ? "WIDGETS" : "");
        var program = programs.ForScreen("lens.frag", lens);
        program.SetTexture("picture", 0, shown.Color);
        if (widgets != 0)
            program.SetTexture("widgets", 1, widgets);
        programs.FillTarget();
    }

    void ReleaseTargets()
    {
        picture = null;
        scene.Release();
        occlusionPass.Release();
        resolvePass.Release();
    }
}
