namespace Korvela.Desktop;

/// <summary>The folders that the user's desktop names, as its own file manager finds them.</summary>
static class UserFolders
{
    /// <summary>
    /// The documents folder of the desktop's user folders, else a Documents folder in the home folder; null when
    /// neither exists.
    /// </summary>
    public static string? Documents() => Documents(
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"));

    public static string? Documents(string home, string? configHome)
    {
        if (home == "")
            return null;
        string config = string.IsNullOrEmpty(configHome) || !Path.IsPathRooted(configHome) ? Path.Combine(home, ".config") : configHome;
        string? named = Named(Path.Combine(config, "user-dirs.dirs"), "XDG_DOCUMENTS_DIR", home);
        // A folder set to the home folder itself is one that the user has switched off.
        return new[] { named, Path.Combine(home, "Documents") }.FirstOrDefault(folder =>
            folder is not null && Path.TrimEndingDirectorySeparator(folder) != Path.TrimEndingDirectorySeparator(home) &&
            Directory.Exists(folder));
    }

    /// <summary>A line such as XDG_DOCUMENTS_DIR="$HOME/Документы"; the file allows nothing but $HOME to be expanded.</summary>
    static string? Named(string file, string name, string home)
    {
        try
        {
            foreach (string line in File.ReadLines(file))
            {
                string text = line.Trim();
                if (!text.StartsWith(name + "=", StringComparison.Ordinal))
                    continue;
                string value = text[(name.Length + 1)..].Trim('"');
                if (value.StartsWith("$HOME", StringComparison.Ordinal))
                    value = home + value[5..];
                return Path.IsPathRooted(value) ? value : null;
            }
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
        }
        return null;
    }
}
