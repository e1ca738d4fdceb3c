namespace MyTools;

/// <summary>Marks a field that holds the path of a resource.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ResourcesPathAttribute : Attribute;
