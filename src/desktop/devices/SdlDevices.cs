using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Korvela.Desktop;

sealed unsafe class SdlDevices(SDL_Window* window) : IDevices
{
    // SDL reads the filter for as long as a dialog is open, so it is never freed.
    static readonly SDL_DialogFileFilter* pictures = Filter("Картинки", "jpg;jpeg;png;webp;bmp;gif;JPG;JPEG;PNG");

    // On Linux SDL's answer says only that the desktop's opener could be started, not whether it found a program.
    public Task<bool> Open(Uri address) =>
        OperatingSystem.IsLinux() ? Opener.Open(address) : Task.FromResult((bool)SDL_OpenURL(address.AbsoluteUri));

    public Task<string?> PickPicture()
    {
        var answer = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        SDL_ShowOpenFileDialog(&OnPicked, GCHandle.ToIntPtr(GCHandle.Alloc(answer)), window, pictures, 1, (byte*)null, false);
        return answer.Task;
    }

    public ICameraFeed? OpenCamera() => SdlCamera.Open();

    /// <summary>SDL calls this once, on any thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnPicked(nint state, byte** paths, int filter)
    {
        var handle = GCHandle.FromIntPtr(state);
        var answer = (TaskCompletionSource<string?>)handle.Target!;
        handle.Free();
        if (paths == null)
            answer.SetException(new IOException(SDL_GetError()));
        else
            answer.SetResult(Marshal.PtrToStringUTF8((nint)paths[0]) is { Length: > 0 } path ? path : null);
    }

    static SDL_DialogFileFilter* Filter(string name, string extensions)
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8(name);
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(extensions);
        return filter;
    }
}
