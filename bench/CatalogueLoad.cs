using System.Diagnostics;
using Korvela.DemoServer;

namespace Korvela.Bench;

/// <summary>
/// What it costs to load a catalogue from the demo server, on a headless engine whose frames follow each other at once.
/// No other engine may be running in the process.
/// </summary>
/// <param name="Seconds">From the start until the last product is filed, the server's share included.</param>
/// <param name="LongestFrame">Milliseconds, over a first start, one with the file cache, and sorting a list.</param>
/// <param name="Megabytes">The heap that the loaded catalogue holds after a start with the file cache.</param>
sealed record CatalogueLoad(int Products, double Seconds, double LongestFrame, double Megabytes)
{
    const string Token = "0123456789abcdef";

    /// <summary>The ratio is the cost of one product among 50,000 over that of one among 5,000.</summary>
    public static IEnumerable<(string Name, double Value)> Compare()
    {
        // The first round pays for compiling the code and for the server making its products; the median of the rest counts.
        var rounds = Enumerable.Range(0, 4).Select(_ => (Large: Measure(50_000), Small: Measure(5_000))).ToList()[1..];
        var large = Median(rounds.Select(round => round.Large));
        var small = Median(rounds.Select(round => round.Small));
        yield return ("catalogue_ratio", large.Seconds / large.Products / (small.Seconds / small.Products));
        yield return ("catalogue_50000_seconds", large.Seconds);
        yield return ("catalogue_50000_longest_frame_ms", rounds.Max(round => round.Large.LongestFrame));
        yield return ("catalogue_50000_heap_mb", large.Megabytes);

        static CatalogueLoad Median(IEnumerable<CatalogueLoad> three) => three.OrderBy(load => load.Seconds).ElementAt(1);
    }

    static CatalogueLoad Measure(int products)
    {
        string folder = Directory.CreateTempSubdirectory("korvela-bench-").FullName;
        var server = DemoBackend.StartAsync(new DemoOptions
        {
            Token = Token,
            DataFolder = folder,
            Products = products,
            Faults = request => request.Path.StartsWith("/__uploads") ? DemoFault.Fail : DemoFault.None,
        }).GetAwaiter().GetResult();
        Settings.Current = new Settings { BackendUrl = server.Address.ToString().TrimEnd('/'), Token = Token };
        var host = new HeadlessHost(folder) { Patience = TimeSpan.Zero };
        double longestFrame = 0;

        double seconds = Load();
        Engine.Shutdown();
        long before = HeapWithoutCatalogue();
        Load();
        var longest = DataController.I.CachedRequests.Values.MaxBy(list => list.resultAmmount)!;
        foreach (var order in Enum.GetValues<SortMaterialType>())
            Timed(() => longest.SortMaterials(order));
        long held = GC.GetTotalMemory(forceFullCollection: true) - before;
        Engine.Shutdown();

        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(folder, recursive: true);
        return new CatalogueLoad(products, seconds, longestFrame, held / 1e6);

        double Load()
        {
            var watch = Stopwatch.StartNew();
            Engine.Start(host);
            Startup.RunInitialisers();
            DataController.Build().Spawn();
            StepUntil(() => DataController.I.ProductsLoaded);
            watch.Stop();
            StepUntil(() => DataController.I.IsSettled);
            int filed = DataController.I.AllMaterialData.Count;
            return filed == products
                ? watch.Elapsed.TotalSeconds
                : throw new InvalidOperationException($"{filed} of {products} products are filed.");
        }

        // A start lets go of whatever static state the run before it has left.
        long HeapWithoutCatalogue()
        {
            Engine.Start(host);
            Engine.Shutdown();
            return GC.GetTotalMemory(forceFullCollection: true);
        }

        // The clock all but stands still, so that no pause of the application ends early.
        void StepUntil(Func<bool> done)
        {
            for (; !done(); Thread.Yield())
                Timed(() => host.Step(1e-5f));
        }

        void Timed(Action frame)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            longestFrame = Math.Max(longestFrame, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }
}
