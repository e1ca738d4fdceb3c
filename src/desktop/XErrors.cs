using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Korvela.Desktop;

/// <summary>
/// Errors that the X server reports of a request. The client library's own handler ends the process on any of them, yet
/// most come of what another client did: a program that asked for the clipboard and closed its window before the answer
/// reached it makes that answer fail. Such an error is logged, and the application goes on.
/// </summary>
static unsafe partial class XErrors
{
    static int installed;

    /// <summary>Once the windowing library has opened the display, whose own handlers come and go around their calls.</summary>
    public static void Handle()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref installed, 1) == 1)
            return;
        try
        {
            SetErrorHandler(&OnError);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            installed = 0;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnError(nint display, ErrorEvent* error)
    {
        Log.Warning($"The X server refused request {error->RequestCode}.{error->MinorCode} on 0x{error->Resource:x}: " +
            $"error {error->Code}");
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint Resource;
        public nuint Serial;
        public byte Code, RequestCode, MinorCode;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XSetErrorHandler")]
    private static partial nint SetErrorHandler(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);
}
