namespace Korvela.Tests;

/// <summary>
/// An empty engine whose backend is a demo server of its own. A step waits for the requests in flight, so a test
/// that stalls one first shortens <see cref="HttpCall.SilenceLimit"/> or the host's patience.
/// </summary>
public abstract class BackendTest : EngineTest
{
    protected BackendTest(int? products = null) => Settings.Current = (Backend = new TestBackend(products)).Settings;

    protected TestBackend Backend { get; }

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            Backend.Dispose();
        }
    }
}
