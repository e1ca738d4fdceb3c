using System.Diagnostics;
using System.Text.RegularExpressions;
using Korvela.Desktop;

namespace Korvela.Tests;

/// <summary>The window as a window manager reads it: its title, its icon and its class.</summary>
public sealed partial class WindowIdentityTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>The title is converted by the C library's character type, which the environment may set to anything.</summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("C", "")]
    [InlineData("", "C.UTF-8")]
    [InlineData("", "ru_RU.UTF-8")]
    public void TheTitleIconAndClassReachTheWindowManagerWhateverTheLocale(string everything, string language)
    {
        using var app = new RealProcess(folder.Path, ["--size", "450x600"],
            ("LC_ALL", everything), ("LC_CTYPE", ""), ("LANG", language), ("LANGUAGE", ""));
        app.WaitUntil(() => File.Exists(folder.File(KeyValueStore.FileName)));
        string window = WindowOf(app.Id);

        Assert.Equal("_NET_WM_NAME(UTF8_STRING) = \"Кварен — демонстрационный каталог\"", Property(window, "_NET_WM_NAME"));
        Assert.Equal($"WM_CLASS(STRING) = \"{WindowIdentity.Instance}\", \"{WindowIdentity.Class}\"",
            Property(window, "WM_CLASS"));
        var sides = IconSize().Matches(Property(window, "_NET_WM_ICON")).Select(size => int.Parse(size.Groups[1].Value));
        Assert.Equal([256, 128, 64, 48, 32, 16], sides);
    }

    [Fact]
    public void TheCharacterTypeBecomesUtf8AndTheNumbersStayAsTheyWere()
    {
        string? numeric = CharacterLocale.Numeric();
        Assert.Matches("(?i)utf-?8", CharacterLocale.UseUtf8());
        Assert.Equal(numeric, CharacterLocale.Numeric());
    }

    /// <summary>The top-level window that the process made.</summary>
    static string WindowOf(int process)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < TimeSpan.FromSeconds(30); Thread.Sleep(100))
        {
            var windows = TopLevel().Matches(Tool("xwininfo", "-root", "-children")).Select(line => line.Groups[1].Value);
            foreach (string window in windows)
            {
                if (Tool("xprop", "-id", window, "_NET_WM_PID").Trim().EndsWith($"= {process}"))
                    return window;
            }
        }
        throw new TimeoutException($"No window of process {process} is on the screen.");
    }

    static string Property(string window, string name) => Tool("xprop", "-len", "100000000", "-id", window, name).Trim();

    /// <summary>One of the X utilities, which print the names as they are in a UTF-8 locale.</summary>
    static string Tool(string name, params string[] arguments)
    {
        var start = new ProcessStartInfo(name, arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["LC_ALL"] = "C.UTF-8" },
        };
        Process tool;
        try
        {
            tool = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException($"{name} is missing; install the X utilities (x11-utils).");
        }
        using (tool)
        {
            string output = tool.StandardOutput.ReadToEnd();
            tool.WaitForExit();
            return output;
        }
    }

    // A child of the root, on a line of its own.
    [GeneratedRegex(@"(?m)^\s+(0x[0-9a-f]+) ")]
    private static partial Regex TopLevel();

    [GeneratedRegex(@"Icon \((\d+) x \d+\)")]
    private static partial Regex IconSize();
}
