using Korvela.Desktop;
using Silk.NET.OpenGL;
using Texture = Korvela.Platform.Texture;

namespace Korvela.Bench;

/// <summary>
/// How far a material in the room strays from its picture in the catalogue. A patch of it hangs on the far wall of the
/// default room, lit by the room's own lamp, and a person standing in the room looks straight at it.
/// </summary>
static class ColourMatch
{
    const int PerKind = 20;
    const float Eye = 1.6f, Distance = 2.5f, PatchCentre = 1.35f;

    // Wide enough to hold many repetitions of a small pattern, and small enough to stay clear of the corners' shade.
    const float PatchSide = 0.9f, LongestPatch = 2;

    // Spares the patch's edges, where it is blended with the wall, in pixels. The patch must be read whole, or a door
    // would lose its casing.
    const float Inset = 1.5f;

    public static IEnumerable<(string, double)> Measure()
    {
        using var stage = new Stage();
        var room = new RoomData(Consts.lengthDefault, Consts.widthDefault, Consts.heightDefault);
        stage.OpenEditor(room);
        var camera = SceneCamera.Main!;
        camera.Get<CameraDriver>()!.Enabled = false;
        float wall = room.Width / 2;
        camera.Transform.Position = new Vector3(0, Eye, wall - Distance);
        camera.Transform.Rotation = Rotations.Look(Vector3.UnitZ, Vector3.UnitY);
        camera.FieldOfView = 60;

        var patch = new SceneObject("Patch").With(new MeshView { Mesh = new Mesh() });
        patch.Transform.Position = new Vector3(0, PatchCentre, wall - 0.005f);
        RoomGenerator.I.GO.AddChild(patch);
        using var renderer = new Renderer(stage);

        var differences = Chosen().Select(entry =>
        {
            var loading = DataController.I.AsyncLoadMaterial(entry);
            stage.RunUntil(() => loading.IsCompleted);
            var material = loading.Result ??
                throw new InvalidOperationException($"\"{entry.OtherData.Name}\" has no material.");
            // As the room dresses its baseboards.
            var shown = material.Type == MaterialType.Baseboard
                ? material.GetMaterialForBaseboard()
                : material.GetMaterial(Vector2.One);
            var view = patch.Get<MeshView>()!;
            (view.Mesh, view.Material) = (Patch(material, shown), shown);
            stage.Frame();
            var seen = renderer.MeanColour(view.Mesh.Vertices.Select(corner => patch.Transform.TransformPoint(corner)));
            var expected = material.Diffuse is { } map ? MeanColour(map) : Lab(material.BaseColor.ToVector().AsVector3());
            return seen.DeltaE2000(expected);
        }).ToList();
        return [("colour_delta_e_mean", differences.Average()), ("colour_delta_e_max", differences.Max())];
    }

    /// <summary>Twenty paints, and twenty products of each kind that has maps, spread over the catalogue.</summary>
    static IEnumerable<LoadedMaterialData> Chosen() =>
        from kind in DataController.I.AllMaterialData.GroupBy(entry => entry.OtherData.type)
        let products = kind.Where(entry => entry.IsPaint || entry.OtherData.tex.tex_diffuse.Length > 0).ToList()
        where products.Count > 0
        from i in Enumerable.Range(0, Math.Min(PerKind, products.Count))
        select products[i * products.Count / Math.Min(PerKind, products.Count)];

    /// <summary>
    /// Whole repetitions of the material's pattern, so that the patch's mean colour is the map's: at their true size where
    /// that fits on the wall, and squeezed where not. A door's map covers the door once.
    /// </summary>
    static Mesh Patch(MaterialInfo material, RenderMaterial shown)
    {
        Vector2 extent, size;
        if (material.Type == MaterialType.Door)
        {
            extent = Vector2.One;
            size = material.TexDimensions is { X: > 0, Z: > 0 } door ? new Vector2(door.X, door.Z) / 100 : new(0.8f, 2);
        }
        else
        {
            // Texture coordinates are in metres.
            var repeat = Vector2.One / shown.GetTextureScale(RenderMaterial.MainTexture);
            extent = repeat * Vector2.Max(Vector2.One, Vector2.Round(new Vector2(PatchSide) / repeat));
            size = Vector2.Min(extent, new Vector2(LongestPatch));
        }
        var corners = new[] { Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX };
        return new Mesh
        {
            Vertices = Array.ConvertAll(corners, corner => new Vector3((corner - new Vector2(0.5f)) * size, 0)),
            Normals = Array.ConvertAll(corners, _ => -Vector3.UnitZ),
            Uv = Array.ConvertAll(corners, corner => corner * extent),
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }

    /// <summary>The colour that the map gives from afar, on the white of its card: its light averaged.</summary>
    static Cielab MeanColour(Texture map)
    {
        using var pixels = map.Image.PeekPixels();
        return Mean(pixels.GetPixelSpan());
    }

    /// <summary>The mean light of premultiplied RGBA pixels over white, each channel encoded as a screen shows it.</summary>
    static Cielab Mean(ReadOnlySpan<byte> pixels)
    {
        var sum = Vector3.Zero;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int clear = 255 - pixels[i + 3];
            sum += new Vector3(Decoded[pixels[i] + clear], Decoded[pixels[i + 1] + clear], Decoded[pixels[i + 2] + clear]);
        }
        var mean = sum / (pixels.Length / 4);
        return Cielab.FromLinear(mean.X, mean.Y, mean.Z);
    }

    static Cielab Lab(Vector3 encoded) =>
        Cielab.FromLinear(Cielab.Linear(encoded.X), Cielab.Linear(encoded.Y), Cielab.Linear(encoded.Z));

    static readonly float[] Decoded = [.. Enumerable.Range(0, 256).Select(value => (float)Cielab.Linear(value / 255.0))];

    /// <summary>The room without the interface over it, drawn by the application's own renderer.</summary>
    sealed class Renderer(Stage stage) : IDisposable
    {
        readonly WorldRenderer world = new(stage.Host.Gl);

        public Cielab MeanColour(IEnumerable<Vector3> corners)
        {
            var camera = SceneCamera.Main!;
            var onScreen = corners.Select(corner => camera.WorldToScreen(corner)).ToList();
            var (min, max) = (onScreen.Aggregate(Vector3.Min), onScreen.Aggregate(Vector3.Max));
            var (from, to) = (min + new Vector3(Inset), max - new Vector3(Inset));
            var (width, height) = ((int)(to.X - from.X), (int)(to.Y - from.Y));
            var gl = stage.Host.Gl;
            world.Draw(Stage.Width, Stage.Height, worldChanged: true);
            gl.Finish();
            var bytes = new byte[width * height * 4];
            gl.ReadPixels(
                (int)from.X, (int)from.Y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, bytes.AsSpan());
            return Mean(bytes);
        }

        public void Dispose() => world.Dispose();
    }
}
