using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Silk.NET.OpenGL;

namespace Korvela.Desktop;

/// <summary>
/// The parts of the window that the widgets' picture draws on, in squares, and the drawing of that picture over a room
/// already in the window. Most of a room's view holds no widget, and a pass over the whole window would cost a software
/// renderer a good part of a frame.
/// </summary>
sealed class WidgetCover(GL gl, GlPrograms programs) : IDisposable
{
    internal const int Square = 32;

    readonly List<float> corners = [];
    uint[] strip = [];
    uint framebuffer, array, buffer;
    int vertexCount;

    /// <summary>The interface's version and the window's size that the cover was read at, or null when there is none.</summary>
    public (long, (int Width, int Height))? Version { get; private set; }

    /// <summary>The squares that hold anything, joined into rows; in pixels from the bottom left, as the target's are.</summary>
    public IReadOnlyList<(int X, int Y, int Width, int Height)> Areas { get; private set; } = [];

    /// <summary>Reads which squares of the picture hold anything.</summary>
    public unsafe void Read(uint picture, (int Width, int Height) size, long version)
    {
        var (width, height) = size;
        if (framebuffer == 0)
            framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.FramebufferTexture2D(GLEnum.ReadFramebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, picture, 0);
        gl.BindBuffer(BufferTargetARB.PixelPackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        int across = (width + Square - 1) / Square;
        if (strip.Length != width * Square)
            strip = new uint[width * Square];
        var used = new bool[across];
        List<(int, int, int, int)> areas = [];
        fixed (uint* pixels = strip)
        {
            for (int y = 0; y < height; y += Square)
            {
                int rows = Math.Min(Square, height - y);
                gl.ReadPixels(0, y, (uint)width, (uint)rows, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
                Scan(strip.AsSpan(0, width * rows), width, y, used, areas);
            }
        }
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        Areas = areas;
        Version = (version, size);
        Upload();
    }

    public void Forget()
    {
        Version = null;
        Areas = [];
    }

    /// <summary>Lays the picture over the bound target where the cover says it draws; the target's alpha is left alone.</summary>
    public void Draw(uint picture, (int Width, int Height) size)
    {
        if (vertexCount == 0)
            return;
        var program = programs.For("cover.vert", "cover.frag");
        program.Set("toClip", new Vector2(2f / size.Width, 2f / size.Height));
        program.SetTexture("widgets", 0, picture);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.BindVertexArray(array);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)vertexCount);
        gl.Disable(EnableCap.Blend);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteVertexArray(array);
        gl.DeleteBuffer(buffer);
        (framebuffer, array, buffer) = (0, 0, 0);
    }

    /// <summary>Adds the areas of a strip of rows, a square high at most, that starts at row <paramref name="y"/>.</summary>
    internal static void Scan(ReadOnlySpan<uint> strip, int width, int y, bool[] used, List<(int X, int Y, int Width, int Height)> areas)
    {
        Array.Clear(used);
        int rows = strip.Length / width;
        for (int row = 0; row < rows; row++)
            MarkUsed(strip.Slice(row * width, width), used);
        Join(used, y, rows, width, areas);
    }

    /// <summary>Marks each square of a row of pixels that some pixel with any alpha falls in.</summary>
    static void MarkUsed(ReadOnlySpan<uint> row, bool[] used)
    {
        var alpha = Vector256.Create(0xFF000000u);
        for (int square = 0, x = 0; x < row.Length; square++, x += Square)
        {
            if (used[square])
                continue;
            var pixels = row.Slice(x, Math.Min(Square, row.Length - x));
            int whole = pixels.Length - pixels.Length % Vector256<uint>.Count;
            var any = Vector256<uint>.Zero;
            foreach (var block in MemoryMarshal.Cast<uint, Vector256<uint>>(pixels[..whole]))
                any |= block;
            bool drawn = (any & alpha) != Vector256<uint>.Zero;
            foreach (uint pixel in pixels[whole..])
                drawn |= (pixel & 0xFF000000u) != 0;
            used[square] = drawn;
        }
    }

    /// <summary>Adds a rectangle for each run of used squares in a row of them, taller where the row below had the same run.</summary>
    static void Join(bool[] used, int y, int rows, int width, List<(int X, int Y, int Width, int Height)> areas)
    {
        int firstOfRowBelow = areas.FindIndex(area => area.Y + area.Height == y);
        for (int square = 0; square < used.Length; square++)
        {
            if (!used[square])
                continue;
            int end = square;
            while (end + 1 < used.Length && used[end + 1])
                end++;
            var (x, right) = (square * Square, Math.Min(width, (end + 1) * Square));
            int below = firstOfRowBelow < 0
                ? -1
                : areas.FindIndex(firstOfRowBelow, area => area.Y + area.Height == y && area.X == x && area.Width == right - x);
            if (below >= 0)
                areas[below] = areas[below] with { Height = areas[below].Height + rows };
            else
                areas.Add((x, y, right - x, rows));
            square = end;
        }
    }

    unsafe void Upload()
    {
        corners.Clear();
        foreach (var (x, y, w, h) in Areas)
            corners.AddRange([x, y, x + w, y, x, y + h, x, y + h, x + w, y, x + w, y + h]);
        vertexCount = corners.Count / 2;
        if (array == 0)
        {
            (array, buffer) = (gl.GenVertexArray(), gl.GenBuffer());
            gl.BindVertexArray(array);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
            gl.EnableVertexAttribArray(0);
            gl.VertexAttribPointer(0, 2, GLEnum.Float, false, 2 * sizeof(float), null);
        }
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<float>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(corners), BufferUsageARB.DynamicDraw);
        gl.BindVertexArray(0);
    }
}
