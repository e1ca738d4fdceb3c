using Korvela.Tests;

/// <summary>The runtime calls this before the application starts when DOTNET_STARTUP_HOOKS names this assembly.</summary>
static class StartupHook
{
    public static void Initialize() => Engine.OnRestart(() => Engine.Post(() => CorouWaiter.Start(new EndlessEditing().Run())));
}
