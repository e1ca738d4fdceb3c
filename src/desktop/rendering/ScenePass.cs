using Silk.NET.OpenGL;
using Texture = Korvela.Platform.Texture;

namespace Korvela.Desktop;

/// <summary>
/// Draws the sky and the meshes into the bound target. The alpha that it leaves says how much of a pixel is lit surface,
/// so that ambient occlusion spares daylight and overlays.
/// </summary>
sealed class ScenePass(GL gl, GlPrograms programs, GpuAssets assets) : IDisposable
{
    // Shows through a hairline between two walls, where the bright sky would sparkle.
    static readonly Color seam = Color.Hex(0x99948C);

    // A software renderer starts shading what it has been sent only when asked to. Handed the scene in parts of about this
    // many triangles, it shades one part while the next is being sent.
    const int TrianglesPerPart = 4000;

    static readonly Texture white = Texture.FromRgba(1, 1, [255, 255, 255, 255]);
    static readonly Texture flat = Texture.FromRgba(1, 1, [128, 128, 255, 255]);

    // By stage, then by order; meshes that tie keep the order in which they were enabled, so that they never swap places.
    static readonly Comparison<Item> drawingOrder = static (a, b) =>
        a.Stage != b.Stage ? ((int)a.Stage).CompareTo((int)b.Stage) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index);

    readonly HashSet<GlProgram> prepared = [];

    // What a frame draws, kept from frame to frame so that drawing makes no garbage.
    readonly List<Item> items = [];
    readonly bool inParts = gl.IsSoftware();

    // The lit surfaces' maps, filtered as every uploaded map is but a little sharper. The sharpening costs a software
    // renderer far less here than as an argument of each read in the shader.
    uint sharper;
    float sharperBias = float.NaN;

    enum Stage { Opaque, Transparent, Overlay }

    /// <param name="jitter">The shift of the picture in pixels, when frames are going to be averaged.</param>
    /// <param name="intoWindow">The target is the window, whose alpha stays opaque.</param>
    public void Draw(SceneCamera camera, Viewpoint view, Vector2? jitter, bool intoWindow = false)
    {
        CollectVisible(view);
        items.Sort(drawingOrder);
        foreach (var item in items)
        {
            if (IsRelief(item))
                ReliefOf(item.Material);
        }
        var lighting = Lighting.Current;
        DrawBackground(camera, view, lighting, intoWindow);
        var frame = new Frame(view.Eye, view.WorldToClip(jitter ?? default), lighting);
        Sharpen(MipBias(jitter is not null));
        prepared.Clear();
        gl.DepthFunc(DepthFunction.Lequal);
        gl.CullFace(TriangleFace.Back);
        gl.BlendFuncSeparate(GLEnum.One, GLEnum.OneMinusSrcAlpha, GLEnum.Zero, GLEnum.OneMinusSrcAlpha);
        int sent = 0;
        Stage? stage = null;
        foreach (var item in items)
        {
            if (item.Stage != stage)
                Enter((stage = item.Stage).Value);
            DrawMesh(item, frame);
            if (inParts && (sent += item.Mesh.Triangles.Length / 3) >= TrianglesPerPart)
            {
                gl.Flush();
                sent = 0;
            }
        }
        // The meshes and materials are not held past the frame.
        items.Clear();
        gl.Reset();
    }

    public void Dispose()
    {
        if (sharper != 0)
            gl.DeleteSampler(sharper);
        sharper = 0;
    }

    void Sharpen(float bias)
    {
        if (sharper == 0)
        {
            sharper = gl.GenSampler();
            gl.SamplerParameter(sharper, GLEnum.TextureMinFilter, (int)GLEnum.LinearMipmapLinear);
            gl.SamplerParameter(sharper, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
            gl.SamplerParameter(sharper, GLEnum.TextureWrapS, (int)GLEnum.Repeat);
            gl.SamplerParameter(sharper, GLEnum.TextureWrapT, (int)GLEnum.Repeat);
            if (assets.IsAnisotropic)
                gl.SamplerParameter(sharper, GLEnum.TextureMaxAnisotropy, GpuAssets.Anisotropy);
        }
        if (bias != sharperBias)
            gl.SamplerParameter(sharper, GLEnum.TextureLodBias, sharperBias = bias);
    }

    /// <summary>Fills <see cref="items"/> with what the view may see.</summary>
    void CollectVisible(Viewpoint view)
    {
        items.Clear();
        var running = MeshView.Running;
        for (int i = 0; i < running.Count; i++)
        {
            var shown = running[i];
            if (shown.Mesh.OrNull() is not { Triangles.Length: > 0 } mesh || shown.Material.OrNull() is not { } material ||
                IsDoomed(shown.Object))
                continue;
            var centre = shown.Transform.TransformPoint(mesh.Bounds.Center);
            float radius = (mesh.Bounds.Size * shown.Transform.WorldScale).Length() / 2;
            if (!view.MaySee(centre, radius))
                continue;
            var (stage, order) = material.Shader switch
            {
                Shaders.Overlay => (Stage.Overlay, 0),
                Shaders.Transparent => (Stage.Transparent, -Vector3.Distance(centre, view.Eye)),
                // Small things stand in front of large ones, and what they hide is then never shaded.
                _ => (Stage.Opaque, radius),
            };
            items.Add(new Item(stage, order, i, mesh, material, shown.Transform.LocalToWorld));
        }
    }

    void Enter(Stage stage)
    {
        Switch(EnableCap.DepthTest, stage != Stage.Overlay);
        Switch(EnableCap.CullFace, stage != Stage.Overlay);
        Switch(EnableCap.Blend, stage != Stage.Opaque);
        gl.DepthMask(stage == Stage.Opaque);
    }

    static bool IsDoomed(SceneObject? shown) => shown is not null && (shown.IsDoomed || IsDoomed(shown.Parent));

    /// <summary>Sharper maps make up for a missing anisotropic filter, and averaging calms their shimmer.</summary>
    float MipBias(bool averaged) => (assets.IsAnisotropic ? 0 : -0.4f) + (averaged ? -0.6f : 0);

    void DrawBackground(SceneCamera camera, Viewpoint view, Lighting lighting, bool intoWindow)
    {
        bool indoors = lighting.Encloses(view.Eye);
        var color = indoors ? seam : camera.Background;
        gl.ClearColor(color.R, color.G, color.B, intoWindow ? 1 : 0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        if (intoWindow)
            gl.ColorMask(true, true, true, false);
        if (indoors || camera.ClearMode != ClearMode.Sky)
            return;
        var sky = programs.ForScreen("sky.frag");
        sky.Set("spread", view.Spread);
        sky.Set("up", Vector3.TransformNormal(Vector3.UnitY, view.View));
        programs.FillTarget();
    }

    void DrawMesh(Item item, Frame frame)
    {
        var material = item.Material;
        bool lit = IsLit(item), relief = IsRelief(item);
        var colors = material.GetTexture(RenderMaterial.MainTexture);
        // Few variants, since a software renderer stalls a frame to compile each.
        var program = programs.ForMesh(lit ? "lit.frag" : "unlit.frag", relief ? "MAP RELIEF" : colors is null ? "" : "MAP");
        if (prepared.Add(program))
            frame.Apply(program);
        if (relief || colors is not null)
        {
            program.SetTexture("colorMap", 0, assets[colors ?? white], lit ? sharper : 0);
            program.Set("uvScale", material.GetTextureScale(RenderMaterial.MainTexture));
            program.Set("uvTurn", material.GetFloat(Shaders.TurnAngle));
        }
        if (relief)
        {
            program.SetTexture("reliefMap", 1, ReliefOf(material), sharper);
            program.Set("normalScale", material.GetFloat(Shaders.NormalScale, 1));
            program.Set("roughnessWeight", material.GetTexture(Shaders.RoughnessMap) is null ? 0 : 1);
        }
        if (lit)
        {
            program.Set("gloss", Math.Clamp(material.GetFloat(Shaders.GlossScale), 0, 1));
            program.Set("shininess", Math.Clamp(material.GetFloat(Shaders.Shininess, 0.5f), 0, 1));
            program.Set("emission", Lighting.Linear(material.GetColor(Shaders.Emission)));
            Matrix4x4.Invert(item.Pose, out var inverse);
            program.Set("normalToWorld", Matrix4x4.Transpose(inverse));
        }
        else
        {
            program.Set("blended", item.Stage == Stage.Opaque ? 0 : 1);
        }
        program.Set("tint", material.Color.ToVector());
        program.Set("highlight", material.GetColor(Shaders.Highlight).ToVector());
        program.Set("localToWorld", item.Pose);
        gl.FrontFace(item.Pose.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        assets[item.Mesh].Draw();
    }

    static bool IsLit(Item item) => item.Stage == Stage.Opaque && item.Material.Shader != Shaders.Unlit;

    static bool IsRelief(Item item) =>
        IsLit(item) && (item.Material.GetTexture(Shaders.NormalMap) ?? item.Material.GetTexture(Shaders.RoughnessMap)) is not null;

    /// <summary>The material's normal map in red and green and its roughness in blue, so that a pixel reads both at once.</summary>
    uint ReliefOf(RenderMaterial material)
    {
        var (normals, roughness) = (material.GetTexture(Shaders.NormalMap), material.GetTexture(Shaders.RoughnessMap));
        if (!assets.TryGetRelief(normals, roughness, out uint packed))
            assets.KeepRelief(normals, roughness, packed = Pack(normals ?? flat, roughness ?? white));
        return packed;
    }

    /// <summary>
    /// Draws the two maps into one at the larger one's size, and leaves the bound target, the viewport and the scissor as
    /// they were.
    /// </summary>
    unsafe uint Pack(Texture normals, Texture roughness)
    {
        var (width, height) = ((uint)Math.Max(normals.Width, roughness.Width), (uint)Math.Max(normals.Height, roughness.Height));
        var program = programs.ForScreen("relief.frag");
        program.SetTexture("normalMap", 0, assets[normals]);
        program.SetTexture("roughnessMap", 1, assets[roughness]);
        int bound = gl.GetInteger(GetPName.DrawFramebufferBinding);
        Span<int> viewport = stackalloc int[4];
        gl.GetInteger(GetPName.Viewport, viewport);

        gl.ActiveTexture(TextureUnit.Texture7);
        uint packed = gl.NewTexture(GLEnum.LinearMipmapLinear, GLEnum.Repeat);
        gl.TexImage2D(GLEnum.Texture2D, 0, InternalFormat.Rgba8, width, height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
        uint framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, packed, 0);
        gl.Viewport(0, 0, width, height);
        bool scissored = gl.IsEnabled(EnableCap.ScissorTest);
        gl.Disable(EnableCap.ScissorTest);
        programs.FillTarget();
        if (scissored)
            gl.Enable(EnableCap.ScissorTest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, (uint)bound);
        gl.DeleteFramebuffer(framebuffer);
        gl.Viewport(viewport[0], viewport[1], (uint)viewport[2], (uint)viewport[3]);
        gl.BindTexture(TextureTarget.Texture2D, packed);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        assets.Forget(normals);
        assets.Forget(roughness);
        return packed;
    }

    void Switch(EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    /// <param name="Index">The mesh's place among the running ones.</param>
    readonly record struct Item(Stage Stage, float Order, int Index, Mesh Mesh, RenderMaterial Material, Matrix4x4 Pose);

    /// <summary>What all the meshes of a frame share.</summary>
    readonly record struct Frame(Vector3 Eye, Matrix4x4 WorldToClip, Lighting Lighting)
    {
        public void Apply(GlProgram program)
        {
            program.Set("worldToClip", WorldToClip);
            program.Set("eye", Eye);
            program.Set("lampPosition", Lighting.LampPosition);
            program.Set("lampColor", Lighting.LampColor);
            program.Set("lampFalloff", 1 / Math.Max(Lighting.LampRange * Lighting.LampRange, 0.01f));
            program.Set("roomMin", Lighting.Room.Min);
            program.Set("roomMax", Lighting.Room.Max);
        }
    }
}
