/*
 * Claims the data folder, or hands the link to the process holding it and exits with 0. Otherwise
 * the window opens while any demo backend starts on another thread, and frames run once both are
 * ready. Disposal goes in reverse, so the folder's lock is released last.
 */
using System.Runtime.InteropServices;
using Korvela;
using Korvela.Desktop;

NativeHeap.ReturnLargeBlocks();
try
{
    var command = CommandLine.Parse(args);
    if (command.WantsHelp)
    {
        Console.WriteLine(CommandLine.Help);
        return 0;
    }
    var settings = Settings.Read(Environment.GetEnvironmentVariable);
    string dataFolder = DataFolder.Prepare(Environment.GetEnvironmentVariable("KORVELA_DATA_DIR"));
    using var instance = SingleInstance.Claim(dataFolder, command.Link);
    if (instance is null)
        return 0;

    using var log = new LogFile(dataFolder);
    bool isDemo = settings.BackendUrl == "";
    // The demo server starts while the window opens.
    var ready = isDemo ? Task.Run(() => BuiltInBackend.Start(settings, dataFolder)) : Task.FromResult(settings);
    using var host = new DesktopHost(dataFolder, command.Size, isDemo ? "Кварен — демонстрационный каталог" : "Кварен")
    {
        LaunchLink = command.Link,
        DocumentsFolder = UserFolders.Documents(),
    };
    // Rethrows a failed start's own exception, not an AggregateException, so the filter below can
    // match it.
    settings = ready.GetAwaiter().GetResult();
    using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
    using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);

    Startup.Run(host, settings);
    instance.Listen(link =>
    {
        // Links arrive on another thread, hence the posts.
        Engine.Post(host.Raise);
        Engine.PostLink(link);
    });
    host.Run();
    Engine.Shutdown();
    return 0;

    void QuitInOrder(PosixSignalContext signal)
    {
        // Otherwise the signal's default action would end the process before the loop returns and
        // the disposals run.
        signal.Cancel = true;
        host.Quit();
    }
}
catch (Exception exception) when (exception is FormatException or LaunchException)
{
    Console.Error.WriteLine($"korvela: {exception.Message}");
    return exception is FormatException ? 2 : 1;
}
