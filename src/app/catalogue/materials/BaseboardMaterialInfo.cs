/*
 * Adds the prices of corners, plugs and connectors, and the size of a piece, to the common
 * material data. The values come from a catalogue entry through Take or from a save through
 * InitBySave, and GenerateSave writes them back. Each of these calls the base's part first or
 * builds on it.
 */
namespace Korvela.Mat;

public sealed class BaseboardMaterialInfo : MaterialInfo
{
    // Roubles apiece.
    public float corner_in_price;
    public float corner_out_price;
    public float plug_left_price;
    public float plug_right_price;
    public float connector_price;

    /// <summary>The length of one piece, in centimetres.</summary>
    public float length;
    public string material = "";

    /// <summary>In centimetres.</summary>
    public float height;
    public string vendor_code = "";

    public BaseboardMaterialInfo() { }

    public BaseboardMaterialInfo(LoadedMaterialData entry) : base(entry)
    {
        // An entry made empty has a null record, and reading its properties would throw; the
        // fields then keep their defaults.
        if (entry.HasRecord)
            Take(entry.OtherData.custom_properties);
    }

    public override MaterialType Type => MaterialType.Baseboard;

    public override void Init(LoadedMaterialData entry)
    {
        base.Init(entry);
        // Without a record, the name and prices stay as they were before this step.
        if (!entry.HasRecord)
            return;
        var properties = entry.OtherData.custom_properties;
        // Set after the base has run, so that this name is the one that stays.
        m_MatName = $"{properties.model} {properties.coating_color}";
        Take(properties);
    }

    public override void InitBySave(SaveMaterialObject save, Texture? diffuse, Texture? normal, Texture? roughness)
    {
        base.InitBySave(save, diffuse, normal, roughness);
        (corner_in_price, corner_out_price) = (save.corner_in_price, save.corner_out_price);
        connector_price = save.connector_price;
        (plug_left_price, plug_right_price) = (save.plug_left_price, save.plug_right_price);
        (length, height, material, vendor_code) = (save.length, save.height, save.material, save.vendor_code);
    }

    public override SaveMaterialObject GenerateSave()
    {
        // The base makes the save object, and the baseboard's own values are added to that same
        // object.
        var save = base.GenerateSave();
        (save.corner_in_price, save.corner_out_price) = (corner_in_price, corner_out_price);
        save.connector_price = connector_price;
        (save.plug_left_price, save.plug_right_price) = (plug_left_price, plug_right_price);
        (save.length, save.height, save.material, save.vendor_code) = (length, height, material, vendor_code);
        return save;
    }

    /// <summary>
    /// The same nine values are copied here, in InitBySave and in GenerateSave. A new field has to
    /// go into all three, or it is lost when a project is saved and loaded.
    /// </summary>
    void Take(RawMaterialCustomData from)
    {
        (corner_in_price, corner_out_price) = (from.corner_in_price, from.corner_out_price);
        connector_price = from.connector_price;
        (plug_left_price, plug_right_price) = (from.plug_left_price, from.plug_right_price);
        (length, height, material, vendor_code) = (from.length, from.height, from.material, from.vendor_code);
    }
}
