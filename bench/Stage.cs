using System.Diagnostics;
using Korvela.DemoServer;
using Korvela.Desktop;
using SDL;

namespace Korvela.Bench;

/// <summary>The whole application in a real window, on an empty data folder and with its demo server in the process.</summary>
sealed class Stage : IDisposable
{
    public const int Width = 1280, Height = 720;

    static readonly TimeSpan calming = TimeSpan.FromSeconds(4), idling = TimeSpan.FromSeconds(6);

    readonly DirectoryInfo folder;
    readonly bool ownsFolder;
    readonly DemoBackend server;

    /// <param name="folder">A data folder to start on, which stays; unset, an empty one that goes with the stage.</param>
    /// <param name="size">The window's, in logical pixels; unset, <see cref="Width"/> by <see cref="Height"/>.</param>
    public Stage(int? products = null, DirectoryInfo? folder = null, Vector2? size = null)
    {
        (this.folder, ownsFolder) = (folder ?? Directory.CreateTempSubdirectory("korvela-bench-"), folder is null);
        NativeHeap.ReturnLargeBlocks();
        string token = Guid.NewGuid().ToString("N");
        server = DemoBackend.StartAsync(new() { Token = token, DataFolder = this.folder.FullName, Products = products })
            .GetAwaiter().GetResult();
        Host = new DesktopHost(this.folder.FullName, size ?? new Vector2(Width, Height), "Кварен") { TakesInput = false };
        SDL3.SDL_GL_SetSwapInterval(0);
        Startup.Run(Host, new Settings { BackendUrl = server.Address.ToString().TrimEnd('/'), Token = token });
        SkipFirstLaunch();
        RunUntil(() => DataController.I?.IsSettled == true && !SceneLoadingManager.I.IsSwitching);
    }

    public DesktopHost Host { get; }

    public static void SkipFirstLaunch()
    {
        KeyValueStore.SetString("completedTutorials", """{"values":["initialization","constructor","redactor"]}""");
        KeyValueStore.SetString("chosenCity", "Москва");
        PostProcessingUIController.FX = false;
    }

    public static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(IEnumerable<double> values) => values.Order().ElementAt(values.Count() / 2);

    /// <summary>Returns only when what was drawn is finished.</summary>
    public void Frame()
    {
        Host.PumpEvents();
        Engine.Frame(HeadlessHost.FrameTime);
        Host.Gl.Finish();
    }

    /// <summary>Gets somewhere without drawing the way there.</summary>
    public void RunUntil(Func<bool> done)
    {
        for (Host.IsDrawing = false; !done(); Frame())
            Background.Settle(TimeSpan.FromSeconds(10));
        Host.IsDrawing = true;
        Redraw.World();
        Frame();
    }

    public void Run(Operation work) => RunUntil(() => work.IsDone);

    /// <summary>What the application's own loop takes of the machine while nobody touches it.</summary>
    public double IdleCpuPercent() => CpuPercent(idling);

    /// <summary>
    /// What the application's own loop takes of the machine, as a share of one core, over a time on the real clock
    /// that starts once what was shown last has calmed. The loop ends for good, so it is the last thing that a stage measures.
    /// </summary>
    public double CpuPercent(TimeSpan measured)
    {
        var (used, watch) = (TimeSpan.Zero, new Stopwatch());
        Task.Run(async () =>
        {
            await Task.Delay(calming);
            used = Environment.CpuUsage.TotalTime;
            watch.Start();
            await Task.Delay(measured);
            Host.Quit();
        });
        Host.Run();
        return 100 * (Environment.CpuUsage.TotalTime - used) / watch.Elapsed;
    }

    /// <summary>A sample room with wallpaper and boards, and in it one piece of each kind of furniture that stands.</summary>
    public RoomData OpenDressedRoom()
    {
        var room = DataController.I.GetListSampleRooms(0)
            .Select(sample => RoomDataConverter.GenerateMatInfosForSampleRoom(sample).Outcome())
            .Where(sample => sample is { Floor: BoardMaterialInfo, Walls: [WallpaperMaterialInfo, ..] })
            .MaxBy(sample => sample.Length * sample.Width)!;
        var maps = room.CheckAndLoadTexture();
        RunUntil(() => maps.IsCompleted);
        OpenEditor(room);
        foreach (var piece in FurnitureUIController.I.FurniturePrototypes.Where(piece => !piece.Sample.IsWalled))
            FurnitureUIController.I.GenerateFurnitureByName(piece.m_Name);
        MessageBoxUI.I.HideMessage();
        return room;
    }

    public void OpenEditor(RoomData room)
    {
        GlobalSettings.SetData(room);
        SceneLoadingManager.I.UnloadStartMenu();
        Run(SceneLoadingManager.I.LoadRedactor(action: () => RoomGenerator.I.Generate(room)));
        RunUntil(() => !WaitScreenUI.I.m_Cover.Object.IsActive);
    }

    public void Dispose()
    {
        Engine.Shutdown();
        Host.Dispose();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        if (ownsFolder)
            folder.Delete(recursive: true);
    }
}
