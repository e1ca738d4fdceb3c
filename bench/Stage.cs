using Korvela.DemoServer;
using Korvela.Desktop;
using Korvela.Menu;
using Korvela.Menu.Visual;
using Silk.NET.OpenGL;

namespace Korvela.Bench;

// PENDING: run on the desktop host with the whole application; until then this is engine, camera and renderer alone.
/// <summary>What is measured: a run in a real window, on an empty data folder and with a demo server of its own.</summary>
sealed class Stage : IDisposable
{
    public const int Width = 1280, Height = 720;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("korvela-bench-");
    readonly BareWindow window = new(Width, Height);
    readonly DemoBackend server;
    readonly HeadlessHost host;
    readonly WorldRenderer renderer;

    public Stage()
    {
        string token = Guid.NewGuid().ToString("N");
        server = DemoBackend.StartAsync(new DemoOptions { Token = token, DataFolder = folder.FullName }).GetAwaiter().GetResult();
        Settings.Current = new Settings { BackendUrl = server.Address.ToString().TrimEnd('/'), Token = token };
        (host, renderer) = (new(folder.FullName) { ScreenSize = new Vector2(Width, Height) }, new(Gl));
        Engine.Start(host);
        Startup.RunInitialisers();
        PostProcessingUIController.FX = false;
        MainCamera.Build().Spawn();
    }

    public GL Gl => window.Gl;

    public void SetEffects(bool on) => PostProcessingUIController.I.SetFx(on);

    public void Frame()
    {
        host.Step();
        Present(() => renderer.Draw(Width, Height, worldChanged: true));
    }

    /// <summary>Returns only when what was drawn is finished and shown.</summary>
    public void Present(Action draw)
    {
        draw();
        window.Swap();
        Gl.Finish();
    }

    // PENDING: open a furnished sample room in the editor scene in place of these boxes.
    /// <returns>The material of the walls.</returns>
    public RenderMaterial OpenDressedRoom()
    {
        var (paper, floor) = (FirstOf(MaterialType.Wallpaper, "wallpaper"), FirstOf(MaterialType.Laminate, "laminate"));
        Vector3 size = new(5, 2.7f, 4), centre = new(0, size.Y / 2, 0);
        foreach (var side in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ }.SelectMany(axis => new[] { axis, -axis }))
        {
            var material = side.Y switch { < 0 => floor, > 0 => Shaders.LitColor(Color.White), _ => paper };
            Boxes.Spawn(centre + side * size, size, material).Layer = Layer.Walls;
        }
        for (int i = 0; i < 8; i++)
            Boxes.Spawn(Rotations.Euler(0, 45 * i, 0).Turn(new(0, 0.35f, 1.6f)), new(0.7f), Shaders.LitColor(Color.White));
        new SceneObject().With(new PointLight()).Spawn().Transform.Position = new Vector3(0, 0.9f * size.Y, 0);
        CameraRig.Build().Spawn();
        new PostProcessingUIController().Pair(new PostProcessingUI(), new SceneObject()).Spawn();
        EventManager.SendEvent(new RoomGenerated());
        Frame();
        return paper;
    }

    public void Dispose()
    {
        Engine.Shutdown();
        renderer.Dispose();
        window.Dispose();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        folder.Delete(recursive: true);
    }

    RenderMaterial FirstOf(MaterialType type, string key)
    {
        var material = MaterialInfo.CreateMaterialInstance(type);
        var request = CorouWaiter.Start(ServerDataController.GetMaterialsByQueryRoutine(
            QueryText.Equal("type", key), pack => material.Init(new LoadedMaterialData(pack.data[0]))));
        while (!request.IsDone)
            host.Step();
        for (var maps = material.LoadTexture(); !maps.IsCompleted;)
            host.Step();
        return material.GetMaterial(Vector2.One);
    }
}
