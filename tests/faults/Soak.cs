using System.Globalization;
using Xunit.Abstractions;

namespace Korvela.Tests;

/// <summary>
/// Runs a fault test in rounds, each with a seed of its own. <c>KORVELA_SOAK</c> is the share of the full run to make, 1 for
/// all of it; unset, there is one round. <c>KORVELA_SOAK_SEED</c> is the first round's seed, so it repeats a round that failed.
/// </summary>
static class Soak
{
    /// <param name="round">Takes a seed and returns how many faults it brought about.</param>
    public static void Run(ITestOutputHelper output, int fullRun, string faults, Func<int, int> round)
    {
        var (wanted, first) = (fullRun * Setting("KORVELA_SOAK", 0), (int)Setting("KORVELA_SOAK_SEED", 1));
        var (seed, done) = (first, 0);
        List<string> failures = [];
        do
        {
            if (Record.Exception(() => done += round(seed)) is { } failure)
                failures.Add($"Seed {seed}: {failure}");
            seed++;
        }
        while (done < wanted && failures.Count < 8);
        output.WriteLine($"{done} {faults}, seeds {first} to {seed - 1}, {failures.Count} failed");
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    public static T Any<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static bool OneIn(this Random random, int chances) => random.Next(chances) == 0;

    static double Setting(string name, double unset) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } text
            ? double.Parse(text, CultureInfo.InvariantCulture)
            : unset;
}
