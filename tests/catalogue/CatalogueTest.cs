/*
 * Gives catalogue tests a DataController that runs against the demo backend under a clock the test
 * moves itself. Open installs the faults and spawns the controller, and Load goes on until it has
 * settled. After that a test changes the faults, starts routines and steps time with Hurry or
 * TriesAt.
 */
using Korvela.DemoServer;

namespace Korvela.Tests;

public abstract class CatalogueTest(int? products = null) : BackendTest(products)
{
    protected const string Wallpapers = "\"type\":\"wallpaper\"";

    protected static DataController Catalogue => DataController.I;

    /// <summary>Starts the catalogue. Pictures are refused unless a test asks for them, as drawing them is slow.</summary>
    protected void Open(Func<DemoRequest, DemoFault>? faults = null)
    {
        // The faults go in before the controller is spawned, so that its very first requests
        // already meet them.
        Break(faults ?? (_ => DemoFault.None));
        DataController.Build().Spawn();
        Step();
    }

    protected void Load()
    {
        Open();
        StepUntil(() => Catalogue.IsSettled);
    }

    /// <summary>
    /// Replaces the earlier faults and refuses uploads before the given function is asked. A test
    /// that wants pictures therefore sets Backend.Faults directly.
    /// </summary>
    protected void Break(Func<DemoRequest, DemoFault> faults) =>
        Backend.Faults = request => request.Path.StartsWith("/__uploads") ? DemoFault.Fail : faults(request);

    /// <summary>Lets the clock run fast, for waits of many seconds.</summary>
    protected void Hurry(Func<bool> done)
    {
        for (int frames = 0; !done(); Step(elapsed: 0.25f))
            Assert.True(++frames < 2000, "The wait did not end.");
    }

    /// <summary>Counts a request's tries at these times, in seconds, from the first.</summary>
    protected List<int> TriesAt(Func<DemoRequest, bool> request, params float[] times)
    {
        List<int> tries = [];
        // The clock carries on from one time to the next, so the times must ascend: for 2.5 and 4
        // it makes 10 steps, then 6 more. The counts are running totals.
        for (var (now, i) = (0f, 0); i < times.Length; i++)
        {
            for (; now < times[i]; now += 0.25f)
                Step(elapsed: 0.25f);
            tries.Add(Backend.Requests.Count(request));
        }
        return tries;
    }

    protected void Hurry(IEnumerator routine)
    {
        var handle = CorouWaiter.Start(routine);
        Hurry(() => handle.IsDone);
    }

    protected EndlessMaterialRequester ListOf(string query, SortMaterialType sort = SortMaterialType.None)
    {
        EndlessMaterialRequester? list = null;
        Run(EndlessMaterialRequester.Generate(
            EndlessMaterialRequesterType.Request, query, sort, made => list = made, Assert.Fail));
        return list!;
    }

    protected static void AssertOrder(SortMaterialType sort, List<LoadedMaterialData> entries)
    {
        // ConvertAll makes a new list, so the reversal below leaves the caller's entries alone.
        var records = entries.ConvertAll(entry => entry.OtherData);
        // A descending list is turned round and then checked as ascending. Only the sort values
        // are compared, so entries with equal values may stand in either order.
        if (sort is SortMaterialType.NameDescending or SortMaterialType.CostDescending)
            records.Reverse();
        if (sort is SortMaterialType.CostAscending or SortMaterialType.CostDescending)
            Assert.Equal(records.Select(record => record.cost).Order(), records.Select(record => record.cost));
        else if (sort != SortMaterialType.None)
            Assert.Equal(records.Select(record => record.Name).Order(), records.Select(record => record.Name));
    }
}
