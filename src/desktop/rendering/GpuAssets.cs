using Silk.NET.OpenGL;
using Texture = Korvela.Platform.Texture;

namespace Korvela.Desktop;

/// <summary>Uploads meshes and textures when they are first drawn, and frees the copies that no view shows any more.</summary>
sealed class GpuAssets(GL gl) : IDisposable
{
    public const float Anisotropy = 8;

    // Smaller pictures are not worth the blocks that compression leaves in them.
    const int CompressedAbove = 1024 * 1024;

    // Unused copies that are tolerated although nobody has asked for a release.
    const int Slack = 64;

    // Small pictures whose width and height are, in turn, each a power of two or not.
    static readonly (uint Width, uint Height)[] shapes = [(4, 4), (6, 4), (4, 6), (6, 6)];

    readonly Dictionary<Mesh, GpuMesh> meshes = [];
    readonly Dictionary<Texture, uint> textures = [];
    readonly Dictionary<(Texture?, Texture?), uint> reliefs = [];
    readonly int longestSide = gl.GetInteger(GetPName.MaxTextureSize);
    readonly bool canCompress = !gl.IsSoftware();
    int releaseRequests;
    int countAfterSweep;
    int preparedShapes = gl.IsSoftware() ? 0 : shapes.Length;

    /// <summary>A software renderer has it too, but at many times the cost of a frame.</summary>
    public bool IsAnisotropic { get; } = !gl.IsSoftware() && gl.IsExtensionPresent("EXT_texture_filter_anisotropic");

    public int Count => meshes.Count + textures.Count + reliefs.Count;

    public GpuMesh this[Mesh mesh] => meshes.TryGetValue(mesh, out var copy) ? copy : meshes[mesh] = new GpuMesh(gl, mesh);

    public uint this[Texture texture] =>
        textures.TryGetValue(texture, out uint copy) ? copy : textures[texture] = Upload(texture);

    /// <summary>
    /// A software driver builds its mipmap generation afresh, at some 70 ms, for each of these shapes when it first
    /// meets it. One small picture of a shape, made while the window is idle, spares the first room that wait.
    /// </summary>
    /// <returns>False once there is nothing left to prepare.</returns>
    public unsafe bool PrepareNext()
    {
        if (preparedShapes == shapes.Length)
            return false;
        var (width, height) = shapes[preparedShapes++];
        gl.ActiveTexture(TextureUnit.Texture7);
        uint handle = gl.NewTexture(GLEnum.LinearMipmapLinear, GLEnum.Repeat);
        gl.TexImage2D(GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, width, height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.DeleteTexture(handle);
        return true;
    }

    /// <summary>The texture made from a surface's normal map and roughness map, when it has been kept.</summary>
    public bool TryGetRelief(Texture? normals, Texture? roughness, out uint packed) =>
        reliefs.TryGetValue((normals, roughness), out packed);

    /// <summary>Keeps what was made from the two maps while both are shown.</summary>
    public void KeepRelief(Texture? normals, Texture? roughness, uint packed) => reliefs[(normals, roughness)] = packed;

    /// <summary>Frees the copy of a texture that only went into another one.</summary>
    public void Forget(Texture texture)
    {
        if (textures.Remove(texture, out uint copy))
            gl.DeleteTexture(copy);
    }

    public void SweepIfDue()
    {
        if (releaseRequests == Assets.ReleaseRequests && Count < 2 * countAfterSweep + Slack)
            return;
        KeepOnly([.. MeshView.Running.SelectMany(view => (IEnumerable<Asset?>)[view.Mesh, .. view.Material?.Textures ?? []])]);
        (releaseRequests, countAfterSweep) = (Assets.ReleaseRequests, Count);
    }

    public void Dispose() => KeepOnly([]);

    void KeepOnly(HashSet<Asset?> shown)
    {
        Free(meshes, copy => copy.Dispose());
        Free(textures, gl.DeleteTexture);
        foreach (var (key, copy) in reliefs.Where(pair => !IsShown(pair.Key.Item1) || !IsShown(pair.Key.Item2)).ToList())
        {
            gl.DeleteTexture(copy);
            reliefs.Remove(key);
        }

        bool IsShown(Texture? map) => map is null || shown.Contains(map);

        void Free<TAsset, TCopy>(Dictionary<TAsset, TCopy> copies, Action<TCopy> free) where TAsset : Asset
        {
            foreach (var (asset, copy) in copies.Where(pair => !shown.Contains(pair.Key)).ToList())
            {
                free(copy);
                copies.Remove(asset);
            }
        }
    }

    unsafe uint Upload(Texture texture)
    {
        if (Math.Max(texture.Width, texture.Height) > longestSide)
            texture = texture.Resized(Math.Min(texture.Width, longestSide), Math.Min(texture.Height, longestSide));
        // Units below this one may already hold the other maps of the material being drawn.
        gl.ActiveTexture(TextureUnit.Texture7);
        uint handle = gl.NewTexture(GLEnum.LinearMipmapLinear, GLEnum.Repeat);
        if (IsAnisotropic)
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxAnisotropy, Anisotropy);
        var format = canCompress && texture.Width * texture.Height > CompressedAbove ? GLEnum.CompressedRgba : GLEnum.Rgba8;
        using (var pixels = texture.Image.PeekPixels())
        {
            gl.TexImage2D(
                GLEnum.Texture2D, 0, (int)format, (uint)texture.Width, (uint)texture.Height, 0, GLEnum.Rgba,
                GLEnum.UnsignedByte, (void*)pixels.GetPixels());
        }
        gl.GenerateMipmap(TextureTarget.Texture2D);
        // The driver holds the picture now; anything else that wants the pixels decodes them again.
        texture.ForgetPixels();
        return handle;
    }
}
