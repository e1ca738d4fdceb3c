using System.Runtime.InteropServices;

namespace Korvela.Desktop;

/// <summary>How the C library's allocator, which the drawing libraries use, hands memory back.</summary>
static partial class NativeHeap
{
    const int MmapThreshold = -3;

    // The largest pictures, of 2048 pixels a side and more, get a mapping of their own. Smaller blocks stay on the heap,
    // which is quicker to take them from and give them back to: the drawing path takes and frees blocks of several
    // megabytes every frame, and with a bound of 1 MB their fresh pages cost a turning room 2.5 ms a frame.
    const int OwnMappingFrom = 16 << 20;

    /// <summary>
    /// Gives each large block a mapping of its own, which goes back to the system when it is freed. Left alone, the
    /// allocator raises that bound to the largest block freed so far, and the heap keeps the freed pictures' pages.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux())
            Guarded(() => SetOption(MmapThreshold, OwnMappingFrom));
    }

    static void Guarded(Func<int> call)
    {
        try
        {
            call();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with its own ways.
        }
    }

    /// <summary>Gives the system back the free pages inside the heap, which a long run leaves scattered there.</summary>
    public static void GiveBackFreePages()
    {
        if (OperatingSystem.IsLinux())
            Guarded(() => Trim(0));
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
