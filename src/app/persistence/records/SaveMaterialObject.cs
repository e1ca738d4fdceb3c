namespace Korvela.SaveSystem;

/// <summary>
/// A copy of a material that is enough to rebuild it without the backend; its maps are files of their own.
/// Each kind fills the common fields and its own.
/// </summary>
public class SaveMaterialObject
{
    public string matName = "";
    public float cost;
    public string units = "";
    public Vector3 texDimensions;
    public Color color;
    public bool hasDiffuse;
    public bool hasNormal;
    public bool hasRoughness;
    public float shininess;
    public float normalScale;
    public float rougScale;
    public string collection = "";
    public string manufacturerCompany = "";
    public string id = "";

    /// <summary>The number of a <see cref="MaterialType"/>.</summary>
    public int type;
    public float packArea;
    public bool isDiagonal;
    public List<float>? widthList;
    public int roofType;
    public Vector2 packDimensions;
    public bool isSwitched;
    public float corner_in_price;
    public float corner_out_price;
    public float plug_left_price;
    public float plug_right_price;
    public float connector_price;
    public string material = "";
    public float length;
    public float height;
    public string vendor_code = "";
    public float tinting_cost;
    public string paintMaterialId = "";
}
