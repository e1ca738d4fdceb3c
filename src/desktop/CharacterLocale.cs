using System.Runtime.InteropServices;

namespace Korvela.Desktop;

/// <summary>
/// The C library's character type, by which the windowing library converts the window's title for the window manager:
/// under a locale that cannot hold Cyrillic the title reaches it garbled, as bytes of one encoding read as another.
/// </summary>
static partial class CharacterLocale
{
    // The categories' and the codeset's numbers in the GNU and musl C libraries. Only the character type is set: the
    // numeric category stays the C library's own, so that no number that the native libraries read or write changes.
    const int CharacterType = 0, NumericCategory = 1, CodesetItem = 14;

    static readonly string[] utf8Fallbacks = ["C.UTF-8", "C.utf8", "en_US.UTF-8"];

    /// <summary>
    /// Takes the environment's character type when it is UTF-8, or else the first UTF-8 one that the system has. Must run
    /// before the window is made.
    /// </summary>
    /// <returns>The locale now in force for the character type, or null where the C library has none of these ways.</returns>
    public static string? UseUtf8()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            if (Set("") is { } chosen && IsUtf8())
                return chosen;
            foreach (string name in utf8Fallbacks)
            {
                if (Set(name) is { } fallback && IsUtf8())
                    return fallback;
            }
            return Set(null);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>What the C library's numbers are read and written by; null where it cannot be asked.</summary>
    public static string? Numeric() =>
        OperatingSystem.IsLinux() ? Marshal.PtrToStringUTF8(SetLocale(NumericCategory, null)) : null;

    static string? Set(string? name) => Marshal.PtrToStringUTF8(SetLocale(CharacterType, name));

    static bool IsUtf8() => Marshal.PtrToStringUTF8(LanguageInfo(CodesetItem)) is "UTF-8" or "utf8";

    [LibraryImport("libc", EntryPoint = "setlocale", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint SetLocale(int category, string? name);

    [LibraryImport("libc", EntryPoint = "nl_langinfo")]
    private static partial nint LanguageInfo(int item);
}
