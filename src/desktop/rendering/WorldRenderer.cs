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
    // What the window shows, kept so that a frame which changes a part of it draws only that part.
    readonly RenderTarget shown;
    readonly WidgetCover cover;
    // Each set of the lens's macros is written once, by the bits of LensDefines.
    readonly string?[] lensDefines = new string?[2 << lensEffects.Length];
    RenderTarget? picture;
    // The room's version that the picture shows.
    long pictureVersion = -1;
    // Whether the kept frame is the window's last one.
    bool shownIsKept;
    bool? windowHasDepth;

    public WorldRenderer(GL gl)
    {
        (this.gl, programs, assets, scene, shown) = (gl, new(gl), new(gl), new(gl, hasDepth: true), new(gl));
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

    /// <summary>The pixels that the last frame drew anew; the rest it took from the frame before.</summary>
    internal PixelArea Drawn { get; private set; }

    /// <summary>Fills the default framebuffer, whose size is given in physical pixels, and leaves it bound.</summary>
    /// <param name="worldChanged">False lets the last picture be shown again.</param>
    /// <param name="widgets">What to lay over the room or the background.</param>
    /// <remarks>
    /// This is where a frame's way is chosen: from what changed in the room and where the widgets changed, each frame
    /// draws no more than those pixels over what the window showed.
    /// </remarks>
    public void Draw(int width, int height, bool worldChanged, IWidgetPicture? widgets = null)
    {
        if (width <= 0 || height <= 0)
            return;
        gl.Reset();
        assets.SweepIfDue();
        var size = (width, height);
        var whole = PixelArea.Whole(size);
        DrewIntoWindow = false;
        var camera = SceneCamera.Main;
        ShowsRoom = camera is not null && (camera.ClearMode != ClearMode.SolidColor || MeshView.Running.Count > 0);
        if (!ShowsRoom)
        {
            // Over a plain background the widgets are drawn straight into the window, which keeps nothing more.
            ReleaseTargets();
            var background = camera?.Background ?? Color.White;
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.Viewport(0, 0, (uint)width, (uint)height);
            gl.ClearColor(background.R, background.G, background.B, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            widgets?.DrawStraight();
            Drawn = whole;
            return;
        }
        var (over, version, changed) = widgets?.Update() ?? (0, 0, PixelArea.Empty);
        gl.Reset();
        var dirty = changed?.Intersect(whole) ?? whole;
        var view = Viewpoint.Of(camera!, size);
        var roomChanged = RoomChange(camera!, view, worldChanged, out bool moved, out bool onlyColours);
        if (moved && widgets is not null && dirty.IsEmpty && IsPlain(camera!) && WindowHasDepth())
        {
            DrawInWindow(camera!, view, over, version);
            return;
        }
        if (!roomChanged.IsEmpty)
        {
            picture = Render(camera!, view, roomChanged == whole ? null : roomChanged, onlyColours);
            // Averaged with the frames before, or shaded, every pixel of the picture is made anew.
            if (picture != scene)
                roomChanged = whole;
        }
        // Bent by the lens, a change of the room shows elsewhere than where it was drawn.
        if (!roomChanged.IsEmpty && (IsOn(PostEffect.LensDistortion) || IsOn(PostEffect.ChromaticAberration)))
            dirty = whole;
        Compose(size, dirty.Union(roomChanged), picture!, over);
    }

    /// <summary>Draws the next frame whole, for what changed since the last is not known.</summary>
    public void Forget() => (picture, pictureVersion, shownIsKept) = (null, -1, false);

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
        !IsTemporal(camera) && !IsOn(PostEffect.AmbientOcclusion) && !AnyLensEffect();

    static bool AnyLensEffect()
    {
        foreach (var (effect, _) in lensEffects)
        {
            if (IsOn(effect))
                return true;
        }
        return false;
    }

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
    /// Where the room shows otherwise than in the picture: nowhere, only where the meshes of some changed materials stand,
    /// or everywhere.
    /// </summary>
    /// <param name="moved">Whether more than the materials changed, as when the room turns.</param>
    /// <param name="onlyColours">Whether the picture stands but for the colours of those meshes, its depth unmoved.</param>
    PixelArea RoomChange(SceneCamera camera, Viewpoint view, bool worldChanged, out bool moved, out bool onlyColours)
    {
        var (whole, (from, to, materials)) = (PixelArea.Whole(view.Size), Redraw.WorldChanges);
        bool onlyMaterials = worldChanged && materials is { Count: > 0 } && to == Redraw.WorldVersion;
        moved = worldChanged && !onlyMaterials;
        onlyColours = false;
        if (picture is null || picture.Size != view.Size || (worldChanged && !(onlyMaterials && from == pictureVersion)))
        {
            pictureVersion = Redraw.WorldVersion;
            return whole;
        }
        if (!worldChanged)
            return PixelArea.Empty;
        pictureVersion = to;
        onlyColours = true;
        // Only colours changed where those meshes stand: the rest of the scene, its depth and so its shading stand as drawn.
        return AreaOf(materials!, view);
    }

    /// <summary>The pixels that the meshes wearing some materials may cover.</summary>
    static PixelArea AreaOf(IReadOnlySet<RenderMaterial> materials, Viewpoint view)
    {
        var (area, toClip) = (PixelArea.Empty, view.WorldToClip());
        foreach (var shown in MeshView.Running)
        {
            if (shown.Material is { } material && materials.Contains(material) && shown.Mesh.OrNull() is { } mesh)
                area = area.Union(Project(mesh.Bounds, shown.Transform.LocalToWorld * toClip, view.Size));
        }
        return area.Intersect(PixelArea.Whole(view.Size));
    }

    /// <summary>The pixels that a box may cover, what of it lies behind the eye cut away.</summary>
    internal static PixelArea Project(Bounds box, Matrix4x4 toClip, (int Width, int Height) size)
    {
        const float Nearest = 1e-3f;
        Span<Vector4> corners = stackalloc Vector4[8];
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            corners[i] = Vector4.Transform(new Vector4(corner, 1), toClip);
        }
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int i = 0; i < 8; i++)
        {
            if (corners[i].W >= Nearest)
                Add(corners[i]);
            // Where each edge from this corner crosses the nearest depth.
            for (int bit = 1; bit < 8; bit <<= 1)
            {
                var (a, b) = (corners[i], corners[i | bit]);
                if ((i & bit) == 0 && (a.W >= Nearest) != (b.W >= Nearest))
                    Add(Vector4.Lerp(a, b, (Nearest - a.W) / (b.W - a.W)));
            }
        }
        return min.X > max.X ? PixelArea.Empty : PixelArea.Around(min, max);

        void Add(Vector4 clip)
        {
            var pixel = (new Vector2(clip.X, clip.Y) / Math.Max(clip.W, Nearest) + Vector2.One) / 2 *
                new Vector2(size.Width, size.Height);
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
    }

    /// <summary>
    /// Draws a plain room straight into the window and lays on it only the squares that hold widgets, which spares a
    /// turning room a pass over every pixel. The picture that a change of the widgets alone would show again is left unmade
    /// until then.
    /// </summary>
    void DrawInWindow(SceneCamera camera, Viewpoint view, uint over, long version)
    {
        var size = view.Size;
        if (cover.Version != (version, size))
            cover.Read(over, size, version);
        picture = null;
        shownIsKept = false;
        resolvePass.Release();
        gl.Reset();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
        scenePass.Draw(camera, view, jitter: null, intoWindow: true);
        gl.ColorMask(true, true, true, false);
        cover.Draw(over, size);
        gl.Reset();
        (DrewIntoWindow, Drawn) = (true, PixelArea.Whole(size));
    }

    /// <param name="area">Where the room changed in a plain picture, which keeps the rest; null for all of it.</param>
    RenderTarget Render(SceneCamera camera, Viewpoint view, PixelArea? area, bool onlyColours)
    {
        bool temporal = IsTemporal(camera);
        // Drawn again for new colours, whole or in part, the scene samples its pixels where the last frame did.
        if (onlyColours && temporal)
            resolvePass.Repeat();
        scene.Bind(view.Size);
        if (area is { } part)
            Scissor(part);
        scenePass.Draw(camera, view, temporal ? resolvePass.Jitter : null);
        gl.Disable(EnableCap.ScissorTest);
        // The depth stands where only colours changed, and so does the occlusion found from it.
        uint? occlusion = !IsOn(PostEffect.AmbientOcclusion) ? null
            : onlyColours && occlusionPass.Last(view) is { } kept ? kept
            : occlusionPass.Draw(scene.Depth, view, resolvePass.Phase);
        if (temporal || occlusion is not null)
            return resolvePass.Draw(scene, occlusion, view, temporal, onlyColours);
        resolvePass.Release();
        return scene;
    }

    /// <summary>
    /// Draws the frame's changed pixels into the kept frame, or all of them when it holds none, and shows it in the
    /// window.
    /// </summary>
    void Compose((int Width, int Height) size, PixelArea area, RenderTarget room, uint widgets)
    {
        if (!shownIsKept || shown.Size != size)
            area = PixelArea.Whole(size);
        shown.Bind(size);
        if (!area.IsEmpty)
        {
            Scissor(area);
            Show(room, widgets);
            gl.Disable(EnableCap.ScissorTest);
        }
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, shown.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, size.Width, size.Height, 0, 0, size.Width, size.Height, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
        (shownIsKept, Drawn) = (true, area);
    }

    void Scissor(PixelArea area)
    {
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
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
        (picture, pictureVersion, shownIsKept) = (null, -1, false);
        shown.Release();
        cover.Forget();
        scene.Release();
        occlusionPass.Release();
        resolvePass.Release();
    }
}
