using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Korvela.Desktop;

public sealed unsafe partial class DesktopHost
{
    const int StencilBits = 8;
    const long SkiaCacheBytes = 48 << 20;

    readonly SDL_GLContextState* context;
    readonly GL gl;
    readonly GRContext skia;
    readonly WorldRenderer world;
    SKSurface? surface;
    // The widgets over a shown room, kept while only the room changes: a turning room then costs the interface one copy.
    SKSurface? widgets;
    long widgetsVersion;
    SKSizeI physicalSize;
    int releaseRequests;

    // The screen's pixels, and the window system's points, to one logical pixel.
    float pixelRatio = 1;
    float pointsPerPixel = 1;

    /// <summary>Off, frames run without being drawn, which lets a scripted run hurry between its pictures.</summary>
    public bool IsDrawing { get; set; } = true;

    internal GL Gl => gl;

    public void Draw(bool worldChanged)
    {
        if (!IsDrawing)
            return;
        Log.Guard(() => Render(worldChanged));
        Present();
    }

    internal void Present() => SDL_GL_SwapWindow(window);

    /// <summary>Draws the present frame and returns its pixels.</summary>
    public SKImage Capture()
    {
        Render(worldChanged: true);
        // Not a snapshot: Skia would hand out its last one whenever only the room had changed, which it knows nothing of.
        using var pixels = new SKBitmap(physicalSize.Width, physicalSize.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        surface!.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        return SKImage.FromBitmap(pixels);
    }

    static (GL, GRContext, WorldRenderer) OpenGraphics()
    {
        SDL_GL_SetSwapInterval(1);
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        // The loader answers any name with a stub, and Skia would call the EGL ones on a context that is not EGL's.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal)
            ? 0
            : SDL_GL_GetProcAddress(name));
        var skia = GRContext.CreateGl(functions) ?? throw new LaunchException("this OpenGL driver cannot draw the interface");
        skia.SetResourceCacheLimit(SkiaCacheBytes);
        return (gl, skia, new WorldRenderer(gl));
    }

    void Render(bool worldChanged)
    {
        world.Draw(physicalSize.Width, physicalSize.Height, worldChanged);
        skia.ResetContext();
        if (surface is null)
        {
            var framebuffer = new GRGlFramebufferInfo(0, (uint)InternalFormat.Rgba8);
            using var target = new GRBackendRenderTarget(physicalSize.Width, physicalSize.Height, 0, StencilBits, framebuffer);
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        DrawWidgets(surface.Canvas);
        skia.Flush();
        // What the interface keeps for its next frames is made again at need, as the room's copies are.
        if (releaseRequests != Assets.ReleaseRequests)
        {
            releaseRequests = Assets.ReleaseRequests;
            skia.PurgeUnlockedResources(scratchResourcesOnly: false);
            NativeHeap.GiveBackFreePages();
        }
    }

    void DrawWidgets(SKCanvas canvas)
    {
        if (!world.ShowsPicture)
        {
            ReleaseWidgets();
            Ui.Draw(canvas, pixelRatio);
            return;
        }
        if (widgets is null)
        {
            var info = new SKImageInfo(physicalSize.Width, physicalSize.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            widgets = SKSurface.Create(skia, budgeted: false, info) ??
                throw new InvalidOperationException("the interface's picture could not be made");
            widgetsVersion = Redraw.UiVersion - 1;
        }
        if (widgetsVersion != Redraw.UiVersion)
        {
            widgetsVersion = Redraw.UiVersion;
            widgets.Canvas.Clear(SKColors.Transparent);
            Ui.Draw(widgets.Canvas, pixelRatio);
        }
        widgets.Draw(canvas, 0, 0, null);
    }

    void ReleaseWidgets()
    {
        widgets?.Dispose();
        widgets = null;
    }

    void Measure()
    {
        int width, height;
        SDL_Rect safe;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        SDL_GetWindowSafeArea(window, &safe);
        pixelRatio = Math.Max(1, SDL_GetWindowDisplayScale(window));
        pointsPerPixel = pixelRatio / Math.Max(1, SDL_GetWindowPixelDensity(window));
        physicalSize = new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        ScreenSize = new Vector2(physicalSize.Width, physicalSize.Height) / pixelRatio;
        SafeArea = Rect.Between(ToScreen(safe.x, safe.y), ToScreen(safe.x + safe.w, safe.y + safe.h));
        surface?.Dispose();
        surface = null;
        ReleaseWidgets();
        Redraw.World();
    }

    void CloseGraphics()
    {
        ReleaseWidgets();
        surface?.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        world.Dispose();
        gl.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
