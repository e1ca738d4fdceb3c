namespace Korvela.Platform;

/// <summary>What a failure of the disk comes from, as far as a person can do something about it.</summary>
public enum DiskFailure
{
    /// <summary>Anything else: the disk itself, or what its system did not say.</summary>
    Other,

    /// <summary>No room is left on the disk, or in what the user may fill of it.</summary>
    Full,

    /// <summary>The folder or the file may not be written: it is read-only or not ours, or something else has its name.</summary>
    NotWritable,
}

public static partial class Files
{
    // Unix gives the error's number as the failure's result; Windows gives it inside one of its own.
    const int NoSpace = 28, ReadOnlySystem = 30, NotPermitted = 1, Denied = 13, Exists = 17, NotAFolder = 20, IsAFolder = 21;
    const int WindowsError = unchecked((int)0x80070000);
    const int WindowsDiskFull = WindowsError | 112, WindowsHandleDiskFull = WindowsError | 39;
    const int WindowsWriteProtected = WindowsError | 19;

    static int QuotaSpent => OperatingSystem.IsMacOS() ? 69 : 122;

    /// <summary>What a failure that <see cref="IsFailure"/> accepts says of the disk.</summary>
    public static DiskFailure CauseOf(Exception exception) => exception switch
    {
        UnauthorizedAccessException or DirectoryNotFoundException or PathTooLongException => DiskFailure.NotWritable,
        IOException when OperatingSystem.IsWindows() => exception.HResult switch
        {
            WindowsDiskFull or WindowsHandleDiskFull => DiskFailure.Full,
            WindowsWriteProtected => DiskFailure.NotWritable,
            _ => DiskFailure.Other,
        },
        IOException when exception.HResult == NoSpace || exception.HResult == QuotaSpent => DiskFailure.Full,
        IOException { HResult: ReadOnlySystem or NotPermitted or Denied or Exists or NotAFolder or IsAFolder } =>
            DiskFailure.NotWritable,
        _ => DiskFailure.Other,
    };
}
