using System.Security.Cryptography;
using Korvela.DemoServer;

namespace Korvela.Desktop;

public static class BuiltInBackend
{
    /// <summary>
    /// Starts the demo server in the background and returns the settings that reach it. Early requests simply wait.
    /// </summary>
    public static Settings Start(Settings settings, string dataFolder)
    {
        var port = new ReservedPort();
        string token = RandomNumberGenerator.GetHexString(16);
        DemoBackend.StartAsync(new DemoOptions { Token = token, DataFolder = dataFolder, Port = port }).Forget();
        return settings with { BackendUrl = port.Address.ToString().TrimEnd('/'), Token = token, IsDemo = true };
    }
}
