/*
 * Runs the demo server from the command line until SIGINT or SIGTERM arrives. Settings come from
 * the environment first and from the option pairs after it, so a flag replaces its default. The
 * signal handlers are in place before the backend starts, and both complete the one task that the
 * main flow awaits; leaving the try block then disposes the backend.
 */
using System.Runtime.InteropServices;
using Korvela.DemoServer;

const string Usage =
    "Usage: KORVELA_TOKEN=… [KORVELA_DATA_DIR=…] Korvela.DemoServer [--urls http://127.0.0.1:5080] [--products N]";

if (args is ["--help"])
{
    Console.WriteLine(Usage);
    return 0;
}
if (Environment.GetEnvironmentVariable("KORVELA_TOKEN") is not { Length: > 0 } token)
    return Fail("KORVELA_TOKEN is not set: it is the token that clients must send.");

var options = new DemoOptions
{
    Token = token,
    Urls = "http://127.0.0.1:5080",
    DataFolder = Environment.GetEnvironmentVariable("KORVELA_DATA_DIR") is { Length: > 0 } folder
        ? folder
        : Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "korvela"),
};
// A lone last argument makes a chunk of one, which fits neither pattern and ends in the usage
// error. When an option is repeated, its last value wins.
foreach (var pair in args.Chunk(2))
{
    if (pair is ["--urls", var urls])
        options = options with { Urls = urls };
    else if (pair is ["--products", var text] && int.TryParse(text, out var count) && count >= 0)
        options = options with { Products = count };
    else
        return Fail($"Cannot read '{string.Join(' ', pair)}'. {Usage}");
}

var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
try
{
    await using var backend = await DemoBackend.StartAsync(options);
    Console.WriteLine($"The demo server listens on {backend.Address} and stores posts in {backend.OutboxPath}");
    await stopped.Task;
    return 0;
}
catch (Exception e) when (e is IOException or FormatException or InvalidOperationException or ArgumentException
    or System.Net.Sockets.SocketException)
{
    return Fail($"Cannot listen on {options.Urls}: {e.Message}");
}

void Stop(PosixSignalContext signal)
{
    // Without this the platform's default handling would end the process before the backend is
    // disposed.
    signal.Cancel = true;
    stopped.TrySetResult();
}

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 2;
}
