namespace Korvela.Platform;

/// <summary>
/// Bounds the memory of the copies made of pictures, decoded or uploaded for a canvas: the catalogue keeps every
/// picture that it ever showed, but only as its encoded bytes. A copy that has not been drawn lately is let go.
/// </summary>
static class DecodedPictures
{
    // About the icons of a screenful of a list, with their uploaded copies, or three or four maps of a room.
    internal const long Budget = 16 << 20;

    // A picture drawn this recently is probably still on screen, and dropping it would only decode it again.
    const int RecentFrames = 3;

    static readonly HashSet<Texture> copied = [];
    static readonly List<Texture> oldestFirst = [];

    static DecodedPictures() => Engine.OnRestart(() => Drop(0, long.MaxValue));

    public static void Add(Texture texture)
    {
        lock (copied)
            copied.Add(texture);
    }

    public static void Trim()
    {
        lock (copied)
        {
            copied.RemoveWhere(static texture => texture.CopiedBytes == 0);
            if (CopiedBytes() > Budget)
                Drop(Budget * 3 / 4, Clock.Frame - RecentFrames);
        }
    }

    // Every frame asks, so the sum walks the set itself and makes no enumerator on the heap.
    static long CopiedBytes()
    {
        long bytes = 0;
        foreach (var texture in copied)
            bytes += texture.CopiedBytes;
        return bytes;
    }

    static void Drop(long downTo, long usedBefore)
    {
        lock (copied)
        {
            long bytes = CopiedBytes();
            // Asked again every frame while the copies are over the budget, so the list is kept.
            oldestFirst.Clear();
            oldestFirst.AddRange(copied);
            oldestFirst.Sort(static (a, b) => a.LastUsedFrame.CompareTo(b.LastUsedFrame));
            foreach (var texture in oldestFirst)
            {
                if (bytes <= downTo || texture.LastUsedFrame >= usedBefore)
                    break;
                bytes -= texture.CopiedBytes;
                texture.DropCopies();
                copied.Remove(texture);
            }
            oldestFirst.Clear();
        }
    }
}
