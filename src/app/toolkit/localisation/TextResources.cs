/*
 * Reads the embedded text resources into a sorted map when first used, and again on each restart.
 */
namespace MyTools;

/// <summary>The tables under <c>content/</c> that are built into the application, by their path without the extension.</summary>
public static class TextResources
{
    const string Prefix = "text/";

    static TextResources() => Engine.OnRestart(() => All = ReadAll());

    public static SortedDictionary<string, string> All { get; private set; } = ReadAll();

    /// <summary>
    /// The added slash keeps a folder "Loc" from matching "Localization/a".
    /// </summary>
    public static IEnumerable<KeyValuePair<string, string>> InFolder(string folder) =>
        All.Where(resource => resource.Key.StartsWith(folder + "/", StringComparison.Ordinal));

    static SortedDictionary<string, string> ReadAll()
    {
        var assembly = typeof(TextResources).Assembly;
        // Ordinal order fixes the sequence in which Localizator reads tables, and so which of two
        // tables with a common key is skipped.
        SortedDictionary<string, string> texts = new(StringComparer.Ordinal);
        foreach (string name in assembly.GetManifestResourceNames().Where(name => name.StartsWith(Prefix)))
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            // Backslashes become slashes so that InFolder can match: "text/A\b" is stored as
            // "A/b".
            texts[name[Prefix.Length..].Replace('\\', '/')] = reader.ReadToEnd();
        }
        return texts;
    }
}
