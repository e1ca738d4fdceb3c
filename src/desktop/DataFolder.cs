/*
 * Settles on the data folder, creates it if missing, and returns its full path without a trailing
 * separator.
 */
namespace Korvela.Desktop;

static class DataFolder
{
    public static string Prepare(string? chosen)
    {
        // DoNotVerify returns the path even when the folder doesn't exist yet; the default would
        // return an empty string.
        string userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        string path = Path.GetFullPath(string.IsNullOrWhiteSpace(chosen) ? Path.Combine(userData, "Korvela") : chosen);
        try
        {
            return Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(path).FullName);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            throw new LaunchException($"the data folder {path} cannot be used: {exception.Message}");
        }
    }
}
