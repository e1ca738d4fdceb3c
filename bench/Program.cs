using Korvela.Bench;

// Each benchmark starts the application afresh and yields its rows.
Dictionary<string, Func<IEnumerable<(string Name, double Value)>>> benchmarks = new()
{
    ["frames"] = FrameCost.Measure,
    ["catalogue"] = CatalogueLoad.Compare,
};

if (args.Except(benchmarks.Keys).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no benchmark \"{unknown}\". There are: {string.Join(", ", benchmarks.Keys)}.");
    return 2;
}
foreach (var (name, value) in (args.Length > 0 ? args : [.. benchmarks.Keys]).SelectMany(chosen => benchmarks[chosen]()))
    Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.00}"));
return 0;
