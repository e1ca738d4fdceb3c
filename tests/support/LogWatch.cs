using System.Collections.Concurrent;

namespace Korvela.Tests;

/// <summary>Records the log. An error that the test did not expect fails it.</summary>
public sealed class LogWatch : IDisposable
{
    readonly ConcurrentQueue<(LogLevel Level, string Text)> lines = [];
    readonly List<string> expected = [];

    public LogWatch() => Log.Written += Record;

    public IEnumerable<string> Lines => lines.Select(line => line.Text);

    public IEnumerable<string> UnexpectedErrors =>
        lines.Where(line => line.Level == LogLevel.Error && !expected.Exists(line.Text.Contains)).Select(line => line.Text);

    /// <summary>Allows errors that contain this text, and demands at least one.</summary>
    public void ExpectError(string text) => expected.Add(text);

    public void Dispose()
    {
        Log.Written -= Record;
        if (UnexpectedErrors.Any())
            Assert.Fail("Errors in the log:\n" + string.Join('\n', UnexpectedErrors.Distinct().Take(5)));
        foreach (string text in expected)
            Assert.Contains(lines, line => line.Level == LogLevel.Error && line.Text.Contains(text));
    }

    void Record(LogLevel level, string text) => lines.Enqueue((level, text));
}
