namespace Korvela.Platform;

public readonly record struct OrientedBox(Vector3 Center, Vector3 HalfSize, Quaternion Rotation)
{
    // Furniture stands exactly on the floor and against walls, and that must not count as a collision.
    const float Touching = 1e-4f;

    /// <summary>The box along the world's axes that encloses this one.</summary>
    public Bounds Bounds
    {
        get
        {
            var reach = new Vector3(Reach(Vector3.UnitX), Reach(Vector3.UnitY), Reach(Vector3.UnitZ));
            return new Bounds(Center - reach, Center + reach);
        }
    }

    public Vector3 Axis(int index) => Rotation.Turn(index == 0 ? Vector3.UnitX : index == 1 ? Vector3.UnitY : Vector3.UnitZ);

    /// <summary>Half of the box's extent along a direction of length 1.</summary>
    public float Reach(Vector3 direction) => Vector3.Dot(Vector3.Abs(Quaternion.Conjugate(Rotation).Turn(direction)), HalfSize);

    /// <summary>Whether the boxes share some volume; boxes that only touch do not.</summary>
    public bool Overlaps(OrientedBox other)
    {
        for (int i = 0; i < 3; i++)
        {
            if (IsApart(other, Axis(i)) || IsApart(other, other.Axis(i)))
                return false;
        }
        for (int i = 0; i < 9; i++)
        {
            var across = Vector3.Cross(Axis(i / 3), other.Axis(i % 3));
            if (across.LengthSquared() > 1e-6f && IsApart(other, Vector3.Normalize(across)))
                return false;
        }
        return true;
    }

    /// <summary>Whether a point lies inside the box or on its faces.</summary>
    public bool Contains(Vector3 point)
    {
        var local = Vector3.Abs(Quaternion.Conjugate(Rotation).Turn(point - Center));
        return local.X <= HalfSize.X && local.Y <= HalfSize.Y && local.Z <= HalfSize.Z;
    }

    /// <summary>Where a ray enters the box. A ray that starts inside does not hit it.</summary>
    public bool Intersects(Ray ray, out float distance, out Vector3 normal)
    {
        var toLocal = Quaternion.Conjugate(Rotation);
        var (origin, direction) = (toLocal.Turn(ray.Origin - Center), toLocal.Turn(ray.Direction));
        (distance, normal) = (float.NegativeInfinity, Vector3.Zero);
        float exit = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(direction[i]) < 1e-9f)
            {
                if (MathF.Abs(origin[i]) > HalfSize[i])
                    return false;
                continue;
            }
            float side = MathF.CopySign(1, direction[i]);
            float entry = (-side * HalfSize[i] - origin[i]) / direction[i];
            exit = MathF.Min(exit, (side * HalfSize[i] - origin[i]) / direction[i]);
            if (entry > distance)
                (distance, normal) = (entry, -side * Axis(i));
        }
        return distance >= 0 && distance <= exit;
    }

    bool IsApart(OrientedBox other, Vector3 direction) =>
        MathF.Abs(Vector3.Dot(other.Center - Center, direction)) >= Reach(direction) + other.Reach(direction) - Touching;
}
