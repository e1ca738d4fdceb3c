using SDL;
using static SDL.SDL3;

namespace Korvela.Desktop;

sealed unsafe class SdlCamera(SDL_Camera* camera) : ICameraFeed
{
    const int BytesPerPixel = 4;

    static int open;

    Texture? latest;

    /// <summary>A camera sends no event for its frames, so the window must not wait for events while one is open.</summary>
    public static bool IsAnyOpen => Volatile.Read(ref open) > 0;

    public bool IsDenied => (int)SDL_GetCameraPermissionState(camera) < 0;

    public static SdlCamera? Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA))
            return null;
        int count;
        var found = SDL_GetCameras(&count);
        var camera = found != null && count > 0 ? SDL_OpenCamera(found[0], null) : null;
        SDL_free(found);
        if (camera != null)
        {
            Interlocked.Increment(ref open);
            return new SdlCamera(camera);
        }
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA);
        return null;
    }

    public Texture? NextFrame()
    {
        ulong time;
        var frame = SDL_AcquireCameraFrame(camera, &time);
        if (frame == null)
            return null;
        // Frames queue up when the camera is faster than the window.
        for (SDL_Surface* newer; (newer = SDL_AcquireCameraFrame(camera, &time)) != null; frame = newer)
            SDL_ReleaseCameraFrame(camera, frame);
        var rgba = SDL_ConvertSurface(frame, SDL_PIXELFORMAT_RGBA32);
        SDL_ReleaseCameraFrame(camera, frame);
        if (rgba == null)
            return null;
        // The collector does not see these pixels, and would let a preview pile up gigabytes of them.
        latest?.Image.Dispose();
        // Rows of four-byte pixels are never padded.
        latest = Texture.FromRgba(rgba->w, rgba->h, new((void*)rgba->pixels, rgba->w * rgba->h * BytesPerPixel));
        SDL_DestroySurface(rgba);
        return latest;
    }

    public void Dispose()
    {
        SDL_CloseCamera(camera);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA);
        Interlocked.Decrement(ref open);
    }
}
