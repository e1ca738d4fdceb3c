/*
 * Reads the program's arguments into an immutable record, starting from defaults and replacing one
 * property per argument. A bad argument ends parsing with a FormatException, while LaunchException
 * carries failures of the machine itself.
 */
namespace Korvela.Desktop;

/// <summary>The machine cannot run the application. The message says why, in one line.</summary>
public sealed class LaunchException(string message) : Exception(message);

sealed record CommandLine(Vector2 Size, string? Link = null, bool WantsHelp = false)
{
    /// <summary>
    /// Upper bound for either side of the window, inclusive.
    /// </summary>
    const int LongestSide = 16384;

    public static string Help => $"""
        Usage: run.sh [--size WxH] [link]

          --size WxH   the window's size, 1280x800 unless given; at least {DesktopHost.LeastWidth}x{DesktopHost.LeastHeight}
          link         materials to preview in the sample rooms; a running application takes it over

        Environment variables:
        {string.Join('\n', Settings.Variables.Select(variable => $"  {variable.Name,-26}{variable.Meaning}"))}
        """;

    /// <exception cref="FormatException">An argument is unknown or bad.</exception>
    public static CommandLine Parse(string[] args)
    {
        var command = new CommandLine(new Vector2(1280, 800));
        for (int i = 0; i < args.Length; i++)
        {
            // The --size arm advances i itself to consume its value; when none follows, the empty
            // text fails in ParseSize. A second link matches no arm but the last and is refused,
            // whereas a repeated --size replaces the earlier one. Parsing goes on after --help, so
            // a later bad argument still throws.
            command = args[i] switch
            {
                "--help" or "-h" => command with { WantsHelp = true },
                "--size" => command with { Size = ParseSize(args.ElementAtOrDefault(++i) ?? "") },
                var link when !link.StartsWith('-') && command.Link is null => command with { Link = link },
                var unknown => throw new FormatException($"unknown argument {unknown}; see --help"),
            };
        }
        return command;
    }

    /// <summary>
    /// The split must give exactly two parts, so 1280x800x2 is refused. The patterns need
    /// DesktopHost's least sizes to be compile-time constants.
    /// </summary>
    static Vector2 ParseSize(string text) =>
        text.Split('x') is [var w, var h] && int.TryParse(w, out int width) && int.TryParse(h, out int height) &&
        width is >= DesktopHost.LeastWidth and <= LongestSide && height is >= DesktopHost.LeastHeight and <= LongestSide
            ? new Vector2(width, height)
            : throw new FormatException($"--size takes WxH, at least {DesktopHost.LeastWidth}x{DesktopHost.LeastHeight}");
}
