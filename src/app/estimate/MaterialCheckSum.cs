namespace Korvela;

/// <summary>One line of an estimate, in ready-made texts. What does not apply to the line is empty.</summary>
public sealed record MaterialCheckSum
{
    public IAreaCalc? calculator;
    public string surf = "";
    public string name = "";
    public string size = "";
    public string count = "";
    public string costItemStr = "";
    public string costTotalStr = "";

    /// <summary>The line's total, in roubles: <see cref="total"/>, for what reads a float.</summary>
    public float costFloat;

    /// <summary>The line's total to the kopeck: its count times the unit price that it shows.</summary>
    public decimal total;
    public string collection = "";
    public string manufacturer_company = "";

    /// <summary>The kind's name; empty for tinting and for a baseboard's accessories, which go with the line above.</summary>
    public string type = "";
    public string id = "";

    /// <summary>What a baseboard is made of.</summary>
    public string material = "";
    public int plugCount;
    public int connectorCount;
    public string vendor_code = "";
}
