using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Korvela.Desktop;

public sealed unsafe partial class DesktopHost : IWidgetPicture
{
    const int StencilBits = 8;
    const long SkiaCacheBytes = 48 << 20;

    readonly SDL_GLContextState* context;
    readonly GL gl;
    readonly GRContext skia;
    readonly WorldRenderer world;
    SKSurface? surface;
    // The widgets' picture, kept while only the room changes and drawn again only where they change: a turning room, or
    // a widget that moves, then costs the rest of the interface nothing.
    SKSurface? widgets;
    GRBackendTexture? widgetsBacking;
    uint widgetsTexture;
    // The version of the widgets that the picture shows, if it shows any.
    long? widgetsVersion;
    SKSizeI physicalSize;
    int releaseRequests;
    // Made once, so that a frame makes no delegate.
    Action<bool>? render;

    // The screen's pixels, and the window system's points, to one logical pixel.
    float pixelRatio = 1;
    float pointsPerPixel = 1;

    /// <summary>Off, frames run without being drawn, which lets a scripted run hurry between its pictures.</summary>
    public bool IsDrawing { get; set; } = true;

    internal GL Gl => gl;

    /// <summary>Off, a drawn frame stays in the back buffer, where a test reads what the window would show.</summary>
    internal bool Presents { get; set; } = true;

    /// <summary>The pixels that the last frame drew anew.</summary>
    internal PixelArea LastDrawn => world.Drawn;

    public void Draw(bool worldChanged)
    {
        if (!IsDrawing)
        {
            // What changed in an undrawn frame is not known to the next.
            widgetsVersion = null;
            world.Forget();
            return;
        }
        Log.Guard(render ??= Render, worldChanged);
        if (Presents)
            Present();
    }

    internal void Present() => SDL_GL_SwapWindow(window);

    /// <summary>Draws the present frame and returns its pixels.</summary>
    /// <remarks>It keeps nothing of earlier frames, so that it shows what any frame should.</remarks>
    public SKImage Capture()
    {
        ReleaseWidgets();
        world.Forget();
        Render(worldChanged: true);
        skia.ResetContext();
        // Not a snapshot: Skia would hand out its last one whenever only the room had changed, which it knows nothing of.
        using var pixels = new SKBitmap(physicalSize.Width, physicalSize.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Screen().ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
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
        world.Draw(physicalSize.Width, physicalSize.Height, worldChanged, this);
        // What the interface keeps for its next frames is made again at need, as the room's copies are.
        if (releaseRequests != Assets.ReleaseRequests)
        {
            releaseRequests = Assets.ReleaseRequests;
            skia.ResetContext();
            skia.PurgeUnlockedResources(scratchResourcesOnly: false);
            NativeHeap.GiveBackFreePages();
        }
    }

    SKSurface Screen()
    {
        if (surface is null)
        {
            var framebuffer = new GRGlFramebufferInfo(0, (uint)InternalFormat.Rgba8);
            using var target = new GRBackendRenderTarget(physicalSize.Width, physicalSize.Height, 0, StencilBits, framebuffer);
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return surface;
    }

    (uint Texture, long Version, PixelArea? Changed) IWidgetPicture.Update()
    {
        if (widgets is null)
        {
            widgetsTexture = gl.NewTexture(GLEnum.Nearest, GLEnum.ClampToEdge);
            gl.TexImage2D(GLEnum.Texture2D, 0, InternalFormat.Rgba8, (uint)physicalSize.Width, (uint)physicalSize.Height, 0,
                GLEnum.Rgba, GLEnum.UnsignedByte, null);
            widgetsBacking = new GRBackendTexture(physicalSize.Width, physicalSize.Height, false,
                new GRGlTextureInfo((uint)GLEnum.Texture2D, widgetsTexture, (uint)InternalFormat.Rgba8));
            skia.ResetContext();
            widgets = SKSurface.Create(skia, widgetsBacking, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888) ??
                throw new InvalidOperationException("the interface's picture could not be made");
            widgetsVersion = null;
        }
        long version = Redraw.UiVersion;
        if (widgetsVersion == version)
            return (widgetsTexture, version, PixelArea.Empty);
        var (from, to, area) = Redraw.UiChanges;
        PixelArea? changed = widgetsVersion == from && to == version && area is { } logical ? ToPixels(logical) : null;
        widgetsVersion = version;
        skia.ResetContext();
        var canvas = widgets.Canvas;
        canvas.Save();
        if (changed is { } part)
            canvas.ClipRect(SKRect.Create(part.X, physicalSize.Height - part.Top, part.Width, part.Height));
        canvas.Clear(SKColors.Transparent);
        if (changed?.IsEmpty != true)
            Ui.Draw(canvas, pixelRatio);
        canvas.Restore();
        skia.Flush();
        return (widgetsTexture, version, changed);
    }

    void IWidgetPicture.DrawStraight()
    {
        ReleaseWidgets();
        skia.ResetContext();
        Ui.Draw(Screen().Canvas, pixelRatio);
        skia.Flush();
    }

    /// <summary>The window's pixels that a rectangle in logical pixels touches.</summary>
    PixelArea ToPixels(Rect area) =>
        PixelArea.Around(area.Min * pixelRatio, area.Max * pixelRatio).Intersect(PixelArea.Whole((physicalSize.Width, physicalSize.Height)));

    void ReleaseWidgets()
    {
        widgets?.Dispose();
        widgetsBacking?.Dispose();
        (widgets, widgetsBacking) = (null, null);
        if (widgetsTexture != 0)
            gl.DeleteTexture(widgetsTexture);
        (widgetsTexture, widgetsVersion) = (0, null);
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
