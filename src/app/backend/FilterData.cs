namespace Korvela;

/// <summary>The filters offered for one kind of material, in display order.</summary>
public sealed class FilterData
{
    public List<FilterDataObject> FilterDataObjects = [];
}

/// <summary>A numeric range, a set of chosen values, or a text.</summary>
public enum FilterType { limit, enumerable, string_value }

/// <summary>One filter: how it is offered, and what the user has set it to.</summary>
public sealed class FilterDataObject
{
    public bool IsActive;
    public string NameReadable = "";

    /// <summary>The path of the field that is filtered, such as "custom_properties.color".</summary>
    public string QueryPart = "";
    public FilterType Type;
    public bool RequiresQuotes = true;
    public float Min;
    public float Max;
    public string Unit = "";

    /// <summary>The decimals shown of <see cref="Min"/> and <see cref="Max"/>.</summary>
    public int Accuracy = 2;
    public bool IsArray;
    public List<string> SelectedValues = [];
    public string StringValue = "";

    public string FormatString => "0." + new string('#', Math.Max(0, Accuracy));
}
