namespace Korvela.Menu.Visual;

public sealed class DetailMaterialUI : MenuUI<DetailMaterialUI, DetailMaterialUIController>
{
    public UiLabel m_Title = null!;
    public UiImage m_TexImage = null!;
    public ScrollView m_Scroll = null!;
    public SceneObject m_LinesRoot = null!, m_AcceptButton = null!;
    public Func<DetailMaterialLine> m_LinePrototype = null!;

    readonly List<DetailMaterialLine> m_ListLines = [];
    int linesActive;

    public void AcceptMaterial() => Controller.AcceptMaterial();

    public void Hide() => Controller.Hide();

    /// <summary>A paint shows its colour, and a door its whole picture.</summary>
    public void ShowProduct(LoadedMaterialData product)
    {
        m_Title.Text = MaterialsCellUI.TitleOf(product.OtherData);
        m_TexImage.Texture = product.IsPaint ? null : product.Diffuse;
        m_TexImage.Color = product.IsPaint ? product.color : Theme.Well;
        m_TexImage.Fit = product.OtherData.type == Consts.nameMaterialDoor ? ImageFit.Contain : ImageFit.Cover;
        m_Scroll.Offset = 0;
    }

    public void AddLine(string name, string valueMarkup)
    {
        if (linesActive == m_ListLines.Count)
            m_ListLines.Add(m_LinesRoot.AddChild(m_LinePrototype().GO).Get<DetailMaterialLine>()!);
        var line = m_ListLines[linesActive++];
        (line.m_PropertyName.Text, line.m_PropertyValue.RichText) = (name, valueMarkup);
        line.GO.SetActive(true);
    }

    public void ClearLines()
    {
        linesActive = 0;
        m_ListLines.ForEach(line => line.GO.SetActive(false));
    }
}

public sealed class DetailMaterialLine : ImprovedBehaviour
{
    public UiLabel m_PropertyName = null!, m_PropertyValue = null!;
}
