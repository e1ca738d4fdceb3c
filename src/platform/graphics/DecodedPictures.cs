namespace Korvela.Platform;

/// <summary>Bounds the memory of decoded pixels: the catalogue keeps every picture that it ever showed.</summary>
static class DecodedPictures
{
    const long Budget = 40 << 20;

    // A picture drawn this recently is probably still on screen, and dropping it would only decode it again.
    const int RecentFrames = 3;

    static readonly List<Texture> decoded = [];
    static long bytes;

    static DecodedPictures() => Engine.OnRestart(() => Drop(0, long.MaxValue));

    public static void Add(Texture texture)
    {
        lock (decoded)
        {
            decoded.Add(texture);
            bytes += SizeOf(texture);
        }
    }

    public static void Trim()
    {
        if (bytes > Budget)
            Drop(Budget * 3 / 4, Clock.Frame - RecentFrames);
    }

    static void Drop(long downTo, long usedBefore)
    {
        lock (decoded)
        {
            decoded.Sort((a, b) => a.LastUsedFrame.CompareTo(b.LastUsedFrame));
            int count = 0;
            for (; bytes > downTo && decoded[count].LastUsedFrame < usedBefore; count++)
            {
                bytes -= SizeOf(decoded[count]);
                decoded[count].DropPixels();
            }
            decoded.RemoveRange(0, count);
        }
    }

    static long SizeOf(Texture texture) => 4L * texture.Width * texture.Height;
}
