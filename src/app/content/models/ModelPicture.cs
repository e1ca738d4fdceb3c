/*
 * Renders a scene object to a small texture in software. Of copies the meshes into Parts on the
 * caller's thread and hands them to a background task; Draw fits them to the canvas and passes
 * triangles to Fill, which tests depth and blends in what ColorAt returns. The projection is
 * parallel: z serves for depth and never shrinks x or y. One instance draws one picture, since the
 * pixels are not cleared for a second.
 */
using SkiaSharp;

namespace Korvela;

/// <summary>
/// Draws a model for a list, on a clear background. It needs no graphics processor and runs off the main thread.
/// </summary>
sealed class ModelPicture
{
    // Twice the size of the result, which is smoothed down from it.
    const int Width = 720, Height = 540;

    /// <summary>
    /// Points towards the light in the viewer's space, so the light keeps its place on the picture
    /// when yaw or pitch changes.
    /// </summary>
    static readonly Vector3 light = Vector3.Normalize(new Vector3(-0.45f, 0.7f, -0.55f));

    readonly byte[] pixels = new byte[Width * Height * 4];
    readonly float[] depths = new float[Width * Height];

    /// <param name="yaw">The way the viewer looks, in degrees from +z.</param>
    /// <param name="pitch">How far the viewer looks down, in degrees.</param>
    public static Task<Texture> Of(SceneObject model, float yaw = -28, float pitch = 18)
    {
        var view = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Rotations.Euler(pitch, yaw, 0)));
        // False sorts before true, so opaque parts are drawn first and blended ones mix with what
        // is behind them. ToList makes the copies now, before the background task starts.
        var parts = model.FindAllBelow<MeshView>().Where(shown => shown is { Mesh: not null, Material: not null })
            .Select(shown => new Part(shown, shown.Transform.LocalToWorld * view)).OrderBy(part => part.IsBlended).ToList();
        return Background.Run(() => new ModelPicture().Draw(parts));
    }

    Texture Draw(List<Part> parts)
    {
        var bounds = Bounds.Around(parts.SelectMany(part => part.Points));
        // The tighter axis sets the scale. A model 2 wide and 1 high gets 0.96 * min(360, 540) =
        // 345.6 and spans 691 of the 720 pixels. The margin also keeps Fill, which does not clip,
        // inside the buffers.
        float scale = 0.96f * Math.Min(Width / bounds.Size.X, Height / bounds.Size.Y);
        Array.Fill(depths, float.MaxValue);
        foreach (var part in parts)
        {
            // Y is negated because pixel rows run downwards. Z stays unscaled, as it is only
            // compared.
            var onScreen = Array.ConvertAll(part.Points, point =>
                (point - bounds.Center) * new Vector3(scale, -scale, 1) + new Vector3(Width / 2, Height / 2, 0));
            for (int i = 0; i < part.Triangles.Length; i += 3)
                Fill(part, onScreen, part.Triangles[i], part.Triangles[i + 1], part.Triangles[i + 2]);
        }
        return Texture.FromRgba(Width, Height, pixels).Resized(Width / 2, Height / 2);
    }

    void Fill(Part part, Vector3[] points, int a, int b, int c)
    {
        var (pa, pb, pc) = (points[a], points[b], points[c]);
        float area = Side(pa, pb, pc.X, pc.Y);
        // Drops triangles that run anticlockwise on the screen, which face away, and those without
        // area, which would divide by zero below.
        if (area <= 0)
            return;
        var (min, max) = (Vector3.Min(pa, Vector3.Min(pb, pc)), Vector3.Max(pa, Vector3.Max(pb, pc)));
        for (int y = (int)min.Y; y <= max.Y; y++)
        {
            for (int x = (int)min.X; x <= max.X; x++)
            {
                // A corner's weight is the share of the area opposite it. For (0, 0), (10, 0) and
                // (0, 10) the area is 100, and pixel (2, 3) weighs 0.5, 0.2 and 0.3. A negative
                // weight means the pixel lies outside.
                float wa = Side(pb, pc, x, y) / area, wb = Side(pc, pa, x, y) / area, wc = Side(pa, pb, x, y) / area;
                float depth = wa * pa.Z + wb * pb.Z + wc * pc.Z;
                if (wa < 0 || wb < 0 || wc < 0 || depth >= depths[y * Width + x])
                    continue;
                depths[y * Width + x] = depth;
                var color = part.ColorAt(a, b, c, new Vector3(wa, wb, wc));
                var pixel = pixels.AsSpan(4 * (y * Width + x), 4);
                // The colour is already multiplied by its alpha: black at 0.4 over 200 leaves 120.
                // The cap is needed because brightness can reach 0.74 + 0.3 = 1.04.
                for (int channel = 0; channel < 4; channel++)
                    pixel[channel] = (byte)Math.Min(255, 255 * color[channel] + pixel[channel] * (1 - color.W));
            }
        }

        static float Side(Vector3 from, Vector3 to, float x, float y) =>
            (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);
    }

    /// <summary>A copy of what one view shows, in the viewer's space.</summary>
    sealed class Part
    {
        readonly float[] brightness;
        readonly Vector2[] uv;
        readonly Vector4 tint;
        readonly SKColor[] map = [SKColors.White];
        readonly int mapWidth = 1;

        public Part(MeshView shown, Matrix4x4 pose)
        {
            var (mesh, material) = (shown.Mesh!, shown.Material!);
            (Triangles, IsBlended, tint) = (mesh.Triangles, material.Shader == Shaders.Transparent, material.Color.ToVector());
            Points = Array.ConvertAll(mesh.Vertices, vertex => Vector3.Transform(vertex, pose));
            bool lit = !IsBlended && material.Shader != Shaders.Unlit;
            brightness = Array.ConvertAll(mesh.Normals, normal =>
                lit ? 0.74f + 0.3f * Vector3.Dot(Vector3.TransformNormal(normal, pose).Normalized(), light) : 1);
            var repeats = material.GetTextureScale(RenderMaterial.MainTexture);
            uv = mesh.Uv.Length == 0 ? new Vector2[Points.Length] : Array.ConvertAll(mesh.Uv, point => point * repeats);
            if (material.GetTexture(RenderMaterial.MainTexture) is { } texture)
            {
                using var bitmap = SKBitmap.FromImage(texture.Image);
                (map, mapWidth) = (bitmap.Pixels, bitmap.Width);
            }
        }

        public Vector3[] Points { get; }

        public int[] Triangles { get; }

        public bool IsBlended { get; }

        /// <summary>Premultiplied, at a point of a triangle given by the weights of its corners.</summary>
        public Vector4 ColorAt(int a, int b, int c, Vector3 weights)
        {
            var at = uv[a] * weights.X + uv[b] * weights.Y + uv[c] * weights.Z;
            // V runs up while texture rows run down, hence the minus. Without a texture the map is
            // a single white texel, which leaves the tint as it is.
            var texel = map[Wrap(-at.Y, map.Length / mapWidth) * mapWidth + Wrap(at.X, mapWidth)];
            var color = tint * new Vector4(texel.Red, texel.Green, texel.Blue, texel.Alpha) / 255;
            float alpha = IsBlended ? color.W : 1;
            float shade = Vector3.Dot(new Vector3(brightness[a], brightness[b], brightness[c]), weights);
            return new Vector4(color.AsVector3() * shade * alpha, alpha);

            // Keeps the fraction, so -0.25 of 128 gives 96. A tiny negative share can round up to
            // exactly 1, which the cap brings back to the last texel.
            static int Wrap(float share, int count) => Math.Min(count - 1, (int)((share - MathF.Floor(share)) * count));
        }
    }
}
