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

    /// <summary>The frame of a paint's colour, width over height.</summary>
    public const float PlainAspect = 1.35f;

    // A door is as tall as the frame may be, and a baseboard's frame no flatter than a strip that can be seen.
    const float TallestAspect = 0.75f, FlattestAspect = 3;

    /// <summary>A paint shows its colour; any other product its whole picture, in a frame of about its shape.</summary>
    public void ShowProduct(LoadedMaterialData product)
    {
        m_Title.Text = MaterialsCellUI.TitleOf(product.OtherData);
        var picture = product.IsPaint ? null : product.Diffuse;
        m_TexImage.Texture = picture;
        m_TexImage.Color = product.IsPaint ? product.color : Theme.Well;
        m_TexImage.Rect.AspectRatio = picture is null
            ? PlainAspect
            : Math.Clamp((float)picture.Width / picture.Height, TallestAspect, FlattestAspect);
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
