/*
 * Starts the application as a real process on a temporary folder and judges it from outside, by
 * its exit code, its error text and the files it leaves. One test follows a whole run: start, a
 * link given to a second launch, end on a signal. The other gives bad arguments or settings and
 * wants a refusal in one line.
 */
namespace Korvela.Tests;

public sealed class ProcessTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheApplicationStartsTakesASecondLaunchsLinkAndEndsCleanlyOnSigterm()
    {
        using var first = new RealProcess(folder.Path, ["--size", "450x800"]);
        // Waiting for the first run's stored entry makes sure it is up before the second launch
        // brings its link.
        first.WaitUntil(() => Stored("AppVersion"));
        using (var second = new RealProcess(folder.Path, [ProcessDeepLink.deeplinkURL]))
            Assert.Equal((0, ""), second.Outcome());
        // Opening a link marks the tutorials as done.
        first.WaitUntil(() => Stored("redactor"));

        first.Terminate();
        var (code, errors) = first.Outcome();
        Assert.Equal(0, code);
        Assert.DoesNotContain("Error:", errors);
        Assert.True(File.Exists(folder.File("troll.face")), "The run did not end in order.");
    }

    [Theory]
    [InlineData("--fast", "", "", "unknown argument --fast")]
    [InlineData("--size 10x10", "", "", "--size takes WxH")]
    [InlineData("", "KORVELA_BACKEND_URL", "ftp://example.org", "must be an http or https address")]
    [InlineData("", "KORVELA_BACKEND_URL", "https://example.org", "KORVELA_TOKEN is required")]
    [InlineData("", "KORVELA_DATA_DIR", "/proc/nowhere", "cannot be used")]
    [InlineData("", "SDL_VIDEO_DRIVER", "dummy", "no display")]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3 is not available")]
    public void ABadLaunchEndsWithOneClearLine(string arguments, string variable, string value, string expected)
    {
        // An empty string gives no argument at all, and an empty variable name leaves the
        // environment alone.
        using var launch = new RealProcess(
            folder.Path, arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries), variable == "" ? [] : [(variable, value)]);
        var (code, errors) = launch.Outcome();
        Assert.NotEqual(0, code);
        Assert.Contains(expected, Assert.Single(errors.Trim().Split('\n')));
    }

    /// <summary>
    /// A file that is not there yet counts as not stored, so WaitUntil can ask from the first
    /// moment.
    /// </summary>
    bool Stored(string text) =>
        folder.File(KeyValueStore.FileName) is var path && File.Exists(path) && File.ReadAllText(path).Contains(text);
}
