namespace Korvela.Desktop;

/// <summary>An upright rectangle of whole pixels from the bottom left, as OpenGL counts them.</summary>
readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public static PixelArea Empty => default;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public int Right => X + Width;

    public int Top => Y + Height;

    public static PixelArea Whole((int Width, int Height) size) => new(0, 0, size.Width, size.Height);

    /// <summary>The pixels that a rectangle touches, and one more around it for the smoothing of edges.</summary>
    public static PixelArea Around(Vector2 min, Vector2 max)
    {
        return Between(Whole(MathF.Floor(min.X) - 1), Whole(MathF.Floor(min.Y) - 1), Whole(MathF.Ceiling(max.X) + 1),
            Whole(MathF.Ceiling(max.Y) + 1));

        static int Whole(float value) => (int)Math.Clamp(value, -1 << 20, 1 << 20);
    }

    public PixelArea Union(PixelArea other) => IsEmpty ? other : other.IsEmpty ? this
        : Between(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    public PixelArea Intersect(PixelArea other) =>
        Between(Math.Max(X, other.X), Math.Max(Y, other.Y), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    public bool Covers(PixelArea other) =>
        other.IsEmpty || (X <= other.X && Y <= other.Y && Right >= other.Right && Top >= other.Top);

    static PixelArea Between(int left, int bottom, int right, int top) =>
        right > left && top > bottom ? new(left, bottom, right - left, top - bottom) : Empty;
}

/// <summary>The widgets' picture, which the compositor lays over the room or the background.</summary>
interface IWidgetPicture
{
    /// <summary>Brings the picture up to the widgets as they stand, drawing again only what changed.</summary>
    /// <returns>
    /// Its texture, of the window's size in premultiplied colour; the version of the widgets that it shows; and the pixels
    /// that changed since the last call, null for all of them.
    /// </returns>
    (uint Texture, long Version, PixelArea? Changed) Update();

    /// <summary>Draws the widgets whole into the bound window, over what it holds, and keeps no picture of them.</summary>
    void DrawStraight();
}
