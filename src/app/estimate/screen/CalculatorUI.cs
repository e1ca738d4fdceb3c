/*
 * Shows the estimate on its panel and passes the user's taps to the controller. The layout must
 * have filled the fields before ShowRoom, ShowLines or SetBanner is called, since each writes
 * straight into them. The estimate itself is not kept here, only the cells that show it and the
 * banner's link.
 */
namespace Korvela.Menu.Visual;

public sealed class CalculatorUI : MenuUI<CalculatorUI, CalculatorUIController>
{
    /// <summary>
    /// Null until CalculatorLayout.Build binds them.
    /// </summary>
    public UiLabel m_Length = null!, m_Width = null!, m_Heigh = null!, m_Doors = null!, m_Windows = null!, m_Result = null!;
    public ScrollView m_Scroll = null!;
    public SceneObject m_TableHead = null!, m_LinesGroup = null!, m_EmptyNote = null!, m_ContainerBanner = null!;
    public SceneObject m_ShopsButton = null!, m_PdfButton = null!;
    public UiLabel[] m_HeadColumns = [];
    public UiImage m_ImageBanner = null!;
    public UiButton m_ButtonBanner = null!;
    public Func<CalculatorUICell> m_Cell = null!;
    /// <summary>
    /// In the order of the lines shown, so a cell's place here is the index that RemoveItem
    /// receives.
    /// </summary>
    public readonly List<CalculatorUICell> m_CellsList = [];

    string bannerLink = "";

    public void Close() => Controller.Hide();

    public void ExportPdf() => Controller.ExportPdf();

    public void ShowShops() => Controller.ShowShops();

    public void ShowRoom(CalculatorUIController.Room room)
    {
        m_Length.Text = Numbers.Text($"Длина: {room.dimensions.X:F2} м");
        m_Width.Text = Numbers.Text($"Ширина: {room.dimensions.Z:F2} м");
        m_Heigh.Text = Numbers.Text($"Высота: {room.dimensions.Y:F2} м");
        m_Doors.Text = $"Двери: {room.doors} шт";
        m_Windows.Text = $"Окна: {room.windows} шт";
    }

    public void ShowLines(List<MaterialCheckSum> lines, string total)
    {
        CalculatorUICell.Fill(m_CellsList, m_LinesGroup, m_Cell, m_HeadColumns, lines);
        // Runs after Fill, which brings the list up to date. Each turn of the loop has its own
        // index, so each handler keeps its row's number, and that number holds only until the
        // lines change. Handlers are added, not replaced, so the cells must come without earlier
        // ones.
        foreach (var (index, cell) in m_CellsList.Index())
            cell.OnRemoveClick += () => Controller.RemoveItem(index);
        m_TableHead.SetActive(lines.Count > 0);
        m_EmptyNote.SetActive(lines.Count == 0);
        m_Result.Text = total;
    }

    /// <summary>The banner is as wide as the panel allows, but never wider than its picture.</summary>
    public void SetBanner(Texture picture, string link)
    {
        (m_ImageBanner.Texture, bannerLink) = (picture, link);
        // The cast keeps the fraction: 1200 by 500 gives 2.4. Dividing by UnitsPerPixel turns the
        // picture's pixels into logical ones, so at 2 units per pixel that picture is at most 600
        // wide.
        m_ImageBanner.Object.Aspect(picture.Width / (float)picture.Height).MaxWidth(picture.Width / UiRect.UnitsPerPixel);
        // A picture without a link is still shown, but cannot be pressed.
        m_ButtonBanner.Interactable = link != "";
        m_ContainerBanner.SetActive(true);
    }

    public void OpenBanner()
    {
        Device.OpenLink(bannerLink);
        EventManager.SendEvent(new EventButtonPress(StatisticID.OpenBannerURL, bannerLink));
    }

    protected override void OnStart() => EventManager.SendEvent(new EventShowWindow(StatisticID.Calculator));
}
