namespace Korvela;

public sealed class RawCategoryDataObject : RawRecord
{
    public string _id = "";
    public string name = "";

    /// <summary>The parent's identifier; null for a root.</summary>
    public string? parent;
    public string createdAt = "";
    public string updatedAt = "";
    public int __v;

    /// <summary>The kind's key, for a root.</summary>
    public string type = "";
    public string id = "";
}

/// <summary>A ceiling finish.</summary>
public sealed class RawCeilingDataObject : RawRecord
{
    public string _id = "";
    public string name = "";

    /// <summary>"matte" or "glossy".</summary>
    public string coating = "matte";
    public string color = "#ffffff";
    public RawDataObjectMeta metadata = new();
    public string createdAt = "";
    public string updatedAt = "";
    public int __v;
    public string id = "";
}

/// <summary>A basic colour, written as in HTML.</summary>
public sealed class RawColorData : RawRecord
{
    public string _id = "";
    public string name = "";
    public string color = "";
    public string id = "";
}

public sealed class RawDoorDataObject : RawRecord
{
    public string _id = "";
    public string name = "";
    public float cost;
    public RawTextureData tex = new();
    public string preview_icon = "";
    public float shininess_scale;
    public float normal_scale;
    public float roughness_scale;
    public RawDataObjectMeta metadata = new();
    public string createdAt = "";
    public string updatedAt = "";
    public int __v;
    public string id = "";
    public Vector3 size;
}

/// <summary>The least and the greatest value of a field among some products.</summary>
public sealed class RawFilterLimit : RawRecord
{
    public float min;
    public float max;
}
