namespace MyTools;

public record struct Vector2Int
{
    public int x, y;
}

public record struct Vector3Int
{
    public int x, y, z;
}

/// <summary>A colour with 8-bit channels.</summary>
public record struct Color32
{
    public byte r, g, b, a;
}
