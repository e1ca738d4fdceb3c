namespace MyTools;

/// <summary>A sample of nested data.</summary>
public sealed class ExtendedClassTest : Asset
{
    public Root root = new();

    public sealed class Root
    {
        public List<Vector2> list = [];
    }
}

/// <summary>A sample of nested data whose fields come from a generic base.</summary>
public sealed class ExtendedGenericTest : Asset
{
    public Root root = new();

    public class RootBase<T>
    {
        public List<T> list = [];
    }

    public sealed class Root : RootBase<Vector2>;
}
