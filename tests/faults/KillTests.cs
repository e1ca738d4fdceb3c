/*
 * Kills a separate process while it edits rooms, then opens the rooms it left and compares them
 * with its diary. EditAndKill starts that process with a startup hook that runs EndlessEditing,
 * and returns the states which the diary allows. The state found after a kill opens the next
 * diary, so the second process of a round builds on what the first one left.
 */
using Xunit.Abstractions;

namespace Korvela.Tests;

[Trait("Category", "faults")]
public class KillTests(ITestOutputHelper output)
{
    const int KillsInRound = 2;

    [Fact]
    public void EveryRoomOpensAfterAKillWithEveryFinishedEdit() => Soak.Run(output, 200, "kills", seed =>
    {
        var random = new Random(seed);
        using TempFolder data = new(), notes = new();
        using var app = new Journey();
        string state = "";
        for (int kill = 0; kill < KillsInRound; kill++)
        {
            string[] allowed = EditAndKill(data.Path, notes.File("diary"), state, random);
            // The rooms are opened from a copy, so that the next process too starts from what the kill left.
            app.Restart(kill: true, meanwhile: () => Damage.ReplaceFolder(app.DataFolder, data.Path));
            state = EndlessEditing.StateOf(
                app.SavedNames().ToDictionary(name => name, name => EndlessEditing.Fingerprint(app.OpenSlot(name))));
            Assert.True(allowed.Contains(state), $"Found:\n{state}\nExpected:\n{string.Join("\nor\n", allowed)}");
            Assert.Empty(Directory.GetFiles(app.DataFolder, "*.unreadable-*"));
        }
        return KillsInRound;
    });

    /// <returns>The state after the last finished change, and after the one that the kill may have cut short.</returns>
    static string[] EditAndKill(string dataFolder, string diary, string state, Random random)
    {
        File.WriteAllText(diary, $"{state}\n{EndlessEditing.Finished}\n");
        using (var process = new RealProcess(dataFolder, ["--size", "450x600"],
            ("DOTNET_STARTUP_HOOKS", typeof(KillTests).Assembly.Location),
            (EndlessEditing.DiaryVariable, diary),
            (EndlessEditing.SeedVariable, $"{random.Next()}")))
        {
            // Two lines are there from the start, so three or more mean that the process itself
            // has noted a change.
            int lines = random.Next(3, 100);
            process.WaitUntil(() => Lines().Length >= lines);
            Thread.Sleep(random.Next(250));
            process.Kill();
            Assert.DoesNotContain("Error:", process.Outcome().Errors);
        }
        string[] written = Lines();
        // With the lines S0, finished, S1, finished, S2 the index is 3 - 1 = 2, and both S1 and S2
        // are allowed. The finished line written before the start keeps the index from falling
        // below 0.
        int lastFinished = Array.LastIndexOf(written, EndlessEditing.Finished) - 1;
        return [.. written[lastFinished..].Where(line => line != EndlessEditing.Finished)];

        // The last piece is dropped: it is empty after a complete line, or else a line that is
        // only partly written.
        string[] Lines() => File.ReadAllText(diary).Split('\n')[..^1];
    }
}
