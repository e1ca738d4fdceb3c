using Silk.NET.OpenGL;

namespace Korvela.Desktop;

/// <summary>Draws what the main camera sees: the scene, then occlusion and anti-aliasing, then the lens.</summary>
sealed class WorldRenderer : IDisposable
{
    // What the pass that shows the picture does to it, and the shader's name for each.
    static readonly (PostEffect Effect, string Define)[] lensEffects =
    [
        (PostEffect.Vignette, "VIGNETTE"), (PostEffect.LensDistortion, "DISTORTION"), (PostEffect.ChromaticAberration, "ABERRATION"),
    ];

    readonly GL gl;
    readonly GlPrograms programs;
    readonly GpuAssets assets;
    readonly ScenePass scenePass;
    readonly OcclusionPass occlusionPass;
    readonly ResolvePass resolvePass;
    readonly RenderTarget scene;
    readonly WidgetCover cover;
    // Each set of the lens's macros is written once, by the bits of LensDefines.
    readonly string?[] lensDefines = new string?[2 << lensEffects.Length];
    RenderTarget? picture;
    bool? windowHasDepth;
    long uiSeen = -1;

    public WorldRenderer(GL gl)
    {
        (this.gl, programs, assets, scene) = (gl, new(gl), new(gl), new(gl, hasDepth: true));
        (scenePass, occlusionPass, resolvePass) = (new(gl, programs, assets), new(gl, programs), new(gl, programs));
        cover = new(gl, programs);
    }

    /// <summary>How many meshes and textures are in graphics memory.</summary>
    public int UploadedAssets => assets.Count;

    /// <summary>Does a little of what the first drawing of a room would otherwise wait for.</summary>
    /// <returns>False once nothing is left.</returns>
    public bool PrepareNext() => assets.PrepareNext();

    /// <summary>Whether the last frame showed the room, rather than a plain background.</summary>
    public bool ShowsRoom { get; private set; }

    /// <summary>Whether the last frame drew the room straight into the window.</summary>
    internal bool DrewIntoWindow { get; private set; }

    /// <summary>Fills the default framebuffer, whose size is given in physical pixels, and leaves it bound.</summary>
    /// <param name="worldChanged">False lets the last picture be shown again.</param>
    /// <param name="widgets">Gives a texture of the window's size to lay over the room, in premultiplied colour.</param>
    public void Draw(int width, int height, bool worldChanged, Func<uint>? widgets = null)
    {
        if (width <= 0 || height <= 0)
            return;
        gl.Reset();
        assets.SweepIfDue();
        // The interface is taken to have come to rest once a frame leaves it as the last one did.
        var (ui, size) = (Redraw.UiVersion, (width, height));
        bool uiRests = ui == uiSeen;
        uiSeen = ui;
        DrewIntoWindow = false;
        var camera = SceneCamera.Main;
        ShowsRoom = camera is not null && (camera.ClearMode != ClearMode.SolidColor || MeshView.Running.Count > 0);
        if (!ShowsRoom)
            ReleaseTargets();
        else if (worldChanged && widgets is not null && IsPlain(camera!) && WindowHasDepth() &&
            (cover.Version == (ui, size) || uiRests))
        {
            DrawInWindow(camera!, size, widgets);
            return;
        }
        else if (worldChanged || picture?.Size != size)
            picture = Render(camera!, Viewpoint.Of(camera!, size));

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
        cover.Dispose();
        assets.Dispose();
        programs.Dispose();
    }

    static bool IsOn(PostEffect effect) => PostProcessProfile.Current?[effect] == true;

    static bool IsTemporal(SceneCamera camera) =>
        camera.Get<PostProcessLayer>() is { IsRunning: true, AntiAliasing: AntiAliasing.Temporal };

    /// <summary>Whether the room, as this camera sees it, is shown just as it is drawn.</summary>
    static bool IsPlain(SceneCamera camera) =>
        !IsTemporal(camera) && !IsOn(PostEffect.AmbientOcclusion) && !lensEffects.Any(pair => IsOn(pair.Effect));

    bool WindowHasDepth()
    {
        if (windowHasDepth is null)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.GetFramebufferAttachmentParameter(FramebufferTarget.Framebuffer, (FramebufferAttachment)GLEnum.Depth,
                FramebufferAttachmentParameterName.DepthSize, out int bits);
            windowHasDepth = bits >= 24;
        }
        return windowHasDepth.Value;
    }

    /// <summary>
    /// Draws a plain room straight into the window and lays on it only the squares that hold widgets, which spares a
    /// turning room a pass over every pixel. The picture that a change of the widgets alone would show again is left unmade
    /// until then.
    /// </summary>
    void DrawInWindow(SceneCamera camera, (int Width, int Height) size, Func<uint> widgets)
    {
        uint over = widgets();
        if (cover.Version != (Redraw.UiVersion, size))
            cover.Read(over, size, Redraw.UiVersion);
        picture = null;
        resolvePass.Release();
        gl.Reset();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
        scenePass.Draw(camera, Viewpoint.Of(camera, size), jitter: null, intoWindow: true);
        gl.ColorMask(true, true, true, false);
        cover.Draw(over, size);
        gl.Reset();
        DrewIntoWindow = true;
    }

    RenderTarget Render(SceneCamera camera, Viewpoint view)
    {
        bool temporal = IsTemporal(camera);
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
        var program = programs.ForScreen("lens.frag", LensDefines(widgets != 0));
        program.SetTexture("picture", 0, shown.Color);
        if (widgets != 0)
            program.SetTexture("widgets", 1, widgets);
        programs.FillTarget();
    }

    /// <summary>The macros of the pass that shows the picture: one for each effect that is on, and one for widgets over it.</summary>
    string LensDefines(bool withWidgets)
    {
        int chosen = withWidgets ? 1 << lensEffects.Length : 0;
        for (int i = 0; i < lensEffects.Length; i++)
            chosen |= IsOn(lensEffects[i].Effect) ? 1 << i : 0;
        return lensDefines[chosen] ??= Spell(chosen);

        // Apart, since its lambda's closure would otherwise be made on every call.
        static string Spell(int chosen) => string.Concat(lensEffects.Where((_, i) => (chosen & 1 << i) != 0)
            .Select(pair => pair.Define + " ")) + ((chosen & 1 << lensEffects.Length) != 0 ? "WIDGETS" : "");
    }

    void ReleaseTargets()
    {
        picture = null;
        cover.Forget();
        scene.Release();
        occlusionPass.Release();
        resolvePass.Release();
    }
}
