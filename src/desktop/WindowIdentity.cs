using System.Runtime.InteropServices;
using Korvela.Content;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Korvela.Desktop;

/// <summary>What tells the window apart on a desktop besides its title: its icon and its class.</summary>
static unsafe partial class WindowIdentity
{
    /// <summary>The class's instance and class names, by which a desktop groups the windows and finds their launcher.</summary>
    public const string Instance = "korvela", Class = "Korvela";

    /// <summary>Must run while the window is still hidden: a window manager reads the class only as it maps a window.</summary>
    public static void Give(SDL_Window* window)
    {
        var icons = AppIcon.Sides.Select(side => (side, Pixels(side))).ToArray();
        SetIcon(window, icons);
        if (SDL_GetCurrentVideoDriver() != "x11")
            return;
        var properties = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        long handle = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || handle == 0)
            return;
        try
        {
            SetClass(display, (nuint)handle);
            SetIcons(display, (nuint)handle, icons);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // The windowing library found the X client library under another name; the window keeps what it gave.
        }
    }

    /// <returns>Rows of words of alpha, red, green and blue, the alpha not multiplied in.</returns>
    static uint[] Pixels(int side)
    {
        using var bitmap = new SKBitmap(side, side, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            AppIcon.Draw(canvas, side);
        }
        var pixels = new uint[side * side];
        // Blue, green, red and alpha bytes are such words on a little-endian processor.
        fixed (uint* words = pixels)
        {
            var unmultiplied = new SKImageInfo(side, side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
            bitmap.PeekPixels().ReadPixels(unmultiplied, (nint)words, side * sizeof(uint));
        }
        return pixels;
    }

    /// <summary>The largest, with the others beside it for a library that takes several.</summary>
    static void SetIcon(SDL_Window* window, (int Side, uint[] Pixels)[] icons)
    {
        var largest = Surface(icons[0]);
        foreach (var smaller in icons.Skip(1))
        {
            // The largest holds a reference to each of the others from here on.
            var surface = Surface(smaller);
            SDL_AddSurfaceAlternateImage(largest, surface);
            SDL_DestroySurface(surface);
        }
        SDL_SetWindowIcon(window, largest);
        SDL_DestroySurface(largest);
    }

    static SDL_Surface* Surface((int Side, uint[] Pixels) icon)
    {
        var surface = SDL_CreateSurface(icon.Side, icon.Side, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        for (int row = 0; row < icon.Side; row++)
        {
            var line = new Span<uint>((byte*)surface->pixels + row * surface->pitch, icon.Side);
            icon.Pixels.AsSpan(row * icon.Side, icon.Side).CopyTo(line);
        }
        return surface;
    }

    /// <summary>
    /// The windowing library names the class's instance after the program that runs, which is the runtime's own; the
    /// class is set here whole instead.
    /// </summary>
    static void SetClass(nint display, nuint window)
    {
        nint name = Marshal.StringToCoTaskMemUTF8(Instance), kind = Marshal.StringToCoTaskMemUTF8(Class);
        try
        {
            var hint = new ClassHint { Name = name, Class = kind };
            SetClassHint(display, window, ref hint);
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
            Marshal.FreeCoTaskMem(kind);
        }
    }

    /// <summary>
    /// The windowing library hands an X window manager the largest alone, which it would shrink for a title bar; the
    /// property holds every side, each as its width, its height and its pixels, each number a C long.
    /// </summary>
    static void SetIcons(nint display, nuint window, (int Side, uint[] Pixels)[] icons)
    {
        var data = icons
            .SelectMany(icon => icon.Pixels.Select(pixel => (nint)pixel).Prepend(icon.Side).Prepend(icon.Side))
            .ToArray();
        nuint property = InternAtom(display, "_NET_WM_ICON", onlyIfExists: 0);
        ChangeProperty(display, window, property, Cardinal, 32, ReplaceMode, data, data.Length);
    }

    // The predefined atom of the type, and the mode that replaces a property whole.
    const nuint Cardinal = 6;
    const int ReplaceMode = 0;

    [StructLayout(LayoutKind.Sequential)]
    struct ClassHint
    {
        public nint Name, Class;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XSetClassHint")]
    private static partial int SetClassHint(nint display, nuint window, ref ClassHint hint);

    [LibraryImport("libX11.so.6", EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint InternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6", EntryPoint = "XChangeProperty")]
    private static partial int ChangeProperty(
        nint display, nuint window, nuint property, nuint type, int format, int mode, nint[] data, int count);
}
