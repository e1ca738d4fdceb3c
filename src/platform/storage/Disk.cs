using System.Runtime.InteropServices;

namespace Korvela.Platform;

/// <summary>
/// The steps of a replacement on which what a power cut leaves depends: the new content must be on the disk before its
/// name takes the place of the old, and the folder's names after. A test puts its own in to watch their order.
/// </summary>
internal class Disk
{
    const int ReadOnly = 0;

    static bool canSyncFolders = true;

    public static Disk Current { get; set; } = new();

    /// <summary>Returns once the content is on the disk, not only in the system's cache.</summary>
    public virtual void Flush(FileStream file) => file.Flush(flushToDisk: true);

    public virtual void Rename(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>
    /// Makes a folder's names as lasting as its files, where the system allows it. A system or a file system that does not
    /// is left to keep them as it does; the rename itself has been made.
    /// </summary>
    public virtual void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() || !canSyncFolders)
            return;
        try
        {
            int handle = Open(folder, ReadOnly);
            if (handle < 0)
                return;
            _ = Sync(handle);
            _ = Close(handle);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            canSyncFolders = false;
        }
    }

    [DllImport("libc", EntryPoint = "open")]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    static extern int Sync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    static extern int Close(int handle);
}
