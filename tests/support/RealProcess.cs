/*
 * Starts the desktop application through dotnet and lets a test wait for it, signal it or kill it.
 * The constructor launches it and begins to collect standard error, which Outcome returns and
 * WaitUntil shows if the process dies early. Each wait has its own limit of 90 seconds.
 */
using System.Diagnostics;

namespace Korvela.Tests;

/// <summary>The application as its own process, with its own window and demo server.</summary>
public sealed class RealProcess : IDisposable
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(90);

    readonly Process process;
    readonly Task<string> errors;

    public RealProcess(string dataFolder, string[] arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Korvela.Desktop.dll"), .. arguments])
        {
            RedirectStandardError = true,
            Environment = { ["KORVELA_DATA_DIR"] = dataFolder, ["KORVELA_BACKEND_URL"] = "" },
        };
        // Applied after the defaults, so a test can override the data folder or the backend
        // address.
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        // Read from the start, since a full pipe would block the application.
        errors = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    /// <summary>Waits for the end and returns the exit code with what went to standard error.</summary>
    public (int Code, string Errors) Outcome()
    {
        Assert.True(process.WaitForExit(patience), "The application did not end.");
        return (process.ExitCode, errors.Result);
    }

    public void WaitUntil(Func<bool> condition)
    {
        // The condition is checked first, so it may hold even after the process has ended. The
        // errors are read only after an exit, as their task does not complete before.
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
            Assert.True(watch.Elapsed < patience && !process.HasExited, process.HasExited ? errors.Result : "Waited in vain.");
    }

    /// <summary>
    /// Waits only for bash to send the signal; Outcome waits for the application.
    /// </summary>
    public void Terminate() => Process.Start("bash", ["-c", $"kill -TERM {process.Id}"]).WaitForExit();

    public void Kill() => process.Kill();

    public void Dispose()
    {
        Kill();
        // Kill returns before the process is gone.
        process.WaitForExit();
        process.Dispose();
    }
}
