namespace Korvela.Platform;

/// <summary>An upright rectangle given by its bottom left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + Size / 2;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(a - b));

    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    /// <summary>The least rectangle that holds both; an empty one holds nothing.</summary>
    public Rect Union(Rect other)
    {
        if (IsEmpty || other.IsEmpty)
            return IsEmpty ? other : this;
        var min = Vector2.Min(Min, other.Min);
        return new Rect(min, Vector2.Max(Max, other.Max) - min);
    }

    public Rect Inflate(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>Whether any point of the segment from <paramref name="a"/> to <paramref name="b"/> lies inside.</summary>
    public bool Crosses(Vector2 a, Vector2 b)
    {
        if (IsEmpty)
            return false;
        // The span of the segment's parameter that lies between each pair of sides, narrowed side by side.
        var (way, from, to) = (b - a, 0f, 1f);
        return Within(-way.X, a.X - X) && Within(way.X, Max.X - a.X) && Within(-way.Y, a.Y - Y) && Within(way.Y, Max.Y - a.Y);

        bool Within(float towards, float room)
        {
            if (towards == 0)
                return room >= 0;
            float at = room / towards;
            if (towards < 0)
                from = Math.Max(from, at);
            else
                to = Math.Min(to, at);
            return from <= to;
        }
    }

    public override string ToString() => FormattableString.Invariant($"({X}, {Y}, {Width} x {Height})");
}
