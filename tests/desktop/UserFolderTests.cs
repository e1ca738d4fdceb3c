/*
 * Checks how an address is given to an opener program and how the documents folder is found, both
 * inside a temporary home folder. The openers are small shell scripts written by Script, which
 * note what they were given. The folder tests write a user-dirs.dirs file and make the directories
 * it may name.
 */
using Korvela.Desktop;

namespace Korvela.Tests;

/// <summary>The desktop's own programs and folders, as the application finds them.</summary>
public sealed class UserFolderTests : IDisposable
{
    readonly TempFolder home = new();

    public void Dispose() => home.Dispose();

    /// <summary>
    /// Exit code 0 means taken, 3 and 4 mean not. A program still running when the one second is
    /// over, as with sleep 5, counts as taken too.
    /// </summary>
    [Theory]
    [InlineData("exit 0", true)]
    [InlineData("echo 'no method available' >&2; exit 3", false)]
    [InlineData("exit 4", false)]
    [InlineData("sleep 5", true)]
    public async Task TheOpenersExitCodeSaysWhetherAProgramTookTheAddress(string script, bool taken)
    {
        string opener = Script("opener", $"echo \"$#|$1\" > '{home.File("asked")}'\n{script}");
        // Blanks, brackets, Cyrillic and a shell substitution in one name: the script must get it
        // unchanged as a single argument, hence the 1 in its note.
        var address = new Uri(home.File("Смета (2); $(rm -rf x).pdf"));

        Assert.Equal(taken, await Opener.Open(address, opener, TimeSpan.FromSeconds(1)));
        Assert.Equal($"1|{address.LocalPath}", File.ReadAllText(home.File("asked")).Trim());
        Assert.False(await Opener.Open(new Uri("https://example.org"), home.File("nothing")));
    }

    /// <summary>
    /// The folder named in the settings counts only if it exists and is not the home folder itself,
    /// as $HOME/ would be. Otherwise Documents in the home folder is taken, and without that the
    /// answer is null.
    /// </summary>
    [Theory]
    [InlineData("XDG_DOCUMENTS_DIR=\"$HOME/Документы\"", "Документы Documents", "Документы")]
    [InlineData("XDG_DOCUMENTS_DIR=\"$HOME/Документы\"", "Documents", "Documents")]
    [InlineData("XDG_DOCUMENTS_DIR=\"$HOME/Документы\"", "", null)]
    [InlineData("XDG_DOCUMENTS_DIR=\"$HOME/\"", "Documents", "Documents")]
    [InlineData("XDG_DOWNLOAD_DIR=\"$HOME/Документы\"", "Документы Documents", "Documents")]
    [InlineData(null, "Документы", null)]
    public void TheDocumentsAreTheDesktopsOwnElseTheHomeFoldersElseNone(string? line, string made, string? expected)
    {
        if (line is not null)
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(home.File(".config")).FullName, "user-dirs.dirs"),
                $"# written by the desktop\n{line}\n");
        foreach (string folder in made.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Directory.CreateDirectory(home.File(folder));
        Assert.Equal(expected is null ? null : home.File(expected), UserFolders.Documents(home.Path, null));
    }

    [Fact]
    public void TheDesktopsSettingsMayLieElsewhere()
    {
        string config = Directory.CreateDirectory(home.File("settings")).FullName;
        File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), $"XDG_DOCUMENTS_DIR=\"{home.File("Бумаги")}\"\n");
        Directory.CreateDirectory(home.File("Бумаги"));
        Assert.Equal(home.File("Бумаги"), UserFolders.Documents(home.Path, config));
        Assert.Null(UserFolders.Documents(home.Path, "relative/path"));
    }

    string Script(string name, string body)
    {
        string path = home.File(name);
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        // Without the execute bit the script could not be started as a program.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }
}
