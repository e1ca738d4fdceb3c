namespace Korvela.Menu.Visual;

/// <summary>One row of an estimate's table.</summary>
public sealed class CalculatorUICell : LoadedDataCellUI
{
    const float AccessoryMargin = 40;

    public UiLabel m_MaterialName = null!, m_MaterialSize = null!, m_Count = null!, m_ItemCost = null!, m_TotalCost = null!;
    public SceneObject m_Description = null!;

    public event Action? OnRemoveClick;

    /// <summary>The count, the unit price and the line's cost, in the order of the table's columns.</summary>
    public UiLabel[] Figures => [m_Count, m_ItemCost, m_TotalCost];

    /// <summary>Replaces the rows in <paramref name="cells"/> with one for each line, and fits the columns to them.</summary>
    /// <param name="head">The captions of the table's figures.</param>
    public static void Fill(List<CalculatorUICell> cells, SceneObject parent, Func<CalculatorUICell> template,
        UiLabel[] head, IEnumerable<MaterialCheckSum> lines)
    {
        cells.ForEach(cell => cell.GO.SetActive(false).Destroy());
        cells.Clear();
        foreach (var line in lines)
        {
            var cell = template();
            cell.InitCell(line);
            parent.AddChild(cell.GO.Named(line.name));
            cells.Add(cell);
        }
        EstimateTable.FitColumns(head, cells);
    }

    public void InitCell(MaterialCheckSum line)
    {
        string[] name = line.type switch
        {
            "" => [line.name],
            "Обои" => [line.type, line.manufacturer_company, line.name],
            "Плинтус" => [line.type, line.manufacturer_company, line.collection, line.vendor_code],
            _ => [line.type, line.manufacturer_company, line.collection, line.name],
        };
        m_MaterialName.Text = string.Join(' ', name);
        m_MaterialSize.RichText = line.size + (line.type == "Дверь" ? "\nПолотно, короб, наличники 2-х сторон" : "");
        m_MaterialSize.Object.SetActive(m_MaterialSize.Text != "");
        (m_Count.Text, m_ItemCost.RichText, m_TotalCost.Text) = (line.count, line.costItemStr, line.costTotalStr);
        if (line.type == "")
            SetMargins(AccessoryMargin);
    }

    /// <summary>Indents the name and the size, in canvas units.</summary>
    public void SetMargins(float margin) => m_Description.Pad(margin / UiRect.UnitsPerPixel, 0, 0, 0);

    public void Remove() => OnRemoveClick?.Invoke();
}
