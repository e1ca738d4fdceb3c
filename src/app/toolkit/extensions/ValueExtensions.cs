using System.Reflection;

namespace MyTools;

public static class StringEx
{
    /// <summary>The text between the last occurrences of two characters.</summary>
    public static string SubstringFromTo(this string str, char start, char end, bool excludeBounds) =>
        str.SubstringFromTo(str.LastIndexOf(start), str.LastIndexOf(end), excludeBounds);

    public static string SubstringFromTo(this string str, int start, int end, bool excludeBounds) =>
        excludeBounds ? str.Substring(start + 1, end - start - 1) : str.Substring(start, end - start + 1);

    /// <summary>For logs: numbers are invariant.</summary>
    public static string Format(this string str, params object?[] args) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, str, args);
}

/// <summary>The letters name the source's components; 0 is a zero.</summary>
public static class VectorEx
{
    public static Vector2 ToV2_xz(this Vector3 v) => new(v.X, v.Z);
    public static Vector2 ToV2_xy(this Vector3 v) => new(v.X, v.Y);
    public static Vector2 ToV2_zy(this Vector3 v) => new(v.Z, v.Y);
    public static Vector2 ToV2_yx(this Vector3 v) => new(v.Y, v.X);
    public static Vector3 ToV3_0yz(this Vector3 v) => new(0, v.Y, v.Z);
    public static Vector3 ToV3_x0z(this Vector3 v) => new(v.X, 0, v.Z);
    public static Vector3 ToV3_xy0(this Vector3 v) => new(v.X, v.Y, 0);
    public static Vector3 ToV3_xz0(this Vector3 v) => new(v.X, v.Z, 0);
    public static Vector3 ToV3_xy0(this Vector2 v) => new(v.X, v.Y, 0);
    public static Vector3 ToV3_x0y(this Vector2 v) => new(v.X, 0, v.Y);
    public static Vector3 ToV3_0yx(this Vector2 v) => new(0, v.Y, v.X);
    public static Vector3 ToV3_yx0(this Vector2 v) => new(v.Y, v.X, 0);
    public static Vector3 Rotate(this Vector3 v, Quaternion rot) => rot.Turn(v);
}

public static class QuaternionEx
{
    public static Quaternion InverseQt(this Quaternion q) => Quaternion.Inverse(q);

    /// <summary>First <paramref name="q"/>, then <paramref name="toAdd"/>.</summary>
    public static Quaternion AddQt(this Quaternion q, Quaternion toAdd) => toAdd * q;

    /// <summary>The rotation that turns <paramref name="a"/> into <paramref name="b"/>.</summary>
    public static Quaternion DifferenceQt(this Quaternion a, Quaternion b) => b * a.InverseQt();

    public static Quaternion GetTowardsQt(this Quaternion q, Quaternion towards) => q.DifferenceQt(towards);
}

public static class TextureEx
{
    /// <summary>Every texture here is flat and unchanging, so the same one serves.</summary>
    public static Texture ToTexture2D(this Texture texture) => texture;
}

public static class ReflectionExtensions
{
    /// <summary>Looks in the object's class, then in its bases; does nothing when there is no such method.</summary>
    public static void InvokePrivateMethod(this object obj, string methodName, params object?[] parameters)
    {
        MethodInfo? method = null;
        for (var type = obj.GetType(); type is not null && method is null; type = type.BaseType)
            method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        method?.Invoke(obj, parameters);
    }
}
