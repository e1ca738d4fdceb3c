/*
 * Runs the benchmarks named on the command line and prints each result as a "name: value" line. A
 * single name is measured in this process; several, or none for the whole table, each go to a
 * child process running this same assembly with that one name. The parent echoes the children's
 * lines and parses them back into rows, so the printed format is also what the processes share.
 */
using System.Diagnostics;
using Korvela.Bench;

Dictionary<string, Func<IEnumerable<(string Name, double Value)>>> benchmarks = new()
{
    ["start"] = StartCost.Measure,
    ["frames"] = FrameCost.Measure,
    ["scroll"] = ScrollCost.Measure,
    ["catalogue"] = CatalogueLoad.Compare,
    ["editor"] = EditorCost.Measure,
    ["leak"] = EditorCost.MeasureLeak,
    ["idle"] = IdleCost.Measure,
    ["colour"] = ColourMatch.Measure,
    ["session"] = SessionCost.Measure,
    ["open"] = EditorOpenCost.Measure,
    ["garbage"] = FrameGarbage.Measure,
    ["tour"] = MotionCost.MeasureTour,
    ["animation"] = MotionCost.MeasureAnimations,
};

// Comes before the check of names, because this argument is not a key of the table and would be
// refused as unknown.
if (args is [StartCost.BareArgument])
    return StartCost.RunBare();
if (args.Except(benchmarks.Keys).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no benchmark \"{unknown}\". There are: {string.Join(", ", benchmarks.Keys)}.");
    return 2;
}
if (args is [var only])
{
    foreach (var (name, value) in benchmarks[only]())
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.00}"));
    return 0;
}

// Each runs in a process of its own, so that none inherits another's memory.
Dictionary<string, double> rows = [];
foreach (string chosen in args.Length > 0 ? args : [.. benchmarks.Keys])
{
    using var child = Process.Start(
        new ProcessStartInfo("dotnet", [typeof(Stage).Assembly.Location, chosen]) { RedirectStandardOutput = true })!;
    // Reading to the end before waiting for the exit keeps the child from blocking on a full pipe.
    while (child.StandardOutput.ReadLine() is { } line)
    {
        Console.WriteLine(line);
        if (line.Split(": ") is [var name, var value] &&
            double.TryParse(value, System.Globalization.CultureInfo.InvariantCulture, out double number))
            rows[name] = number;
    }
    child.WaitForExit();
    // The first child that fails ends the run with its own code, and no ratio is printed.
    if (child.ExitCode != 0)
        return child.ExitCode;
}
// A long session's memory against the dressed editor's, each measured in a process of its own.
if (rows.TryGetValue("session_rss_mb", out double session) && rows.TryGetValue("editor_rss_mb", out double editor))
    Console.WriteLine(FormattableString.Invariant($"session_ratio: {session / editor:0.00}"));
return 0;
