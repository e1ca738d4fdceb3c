/*
 * Builds the estimate of the current room from its data and shows it with its total and a banner.
 * ShowCalculation makes a new m_MatList, RemoveItem shortens it, and both end in ShowList, which
 * redraws the screen from it. The total, the PDF and the shop search read that same list, so a
 * removal lasts until the next ShowCalculation. RedactorUIController is disabled while the
 * estimate is open, and Hide enables it again.
 */
namespace Korvela.Menu;

/// <summary>The editor's estimate. A removed line leaves the total, the PDF and the shop search, but never the room.</summary>
public sealed class CalculatorUIController : MenuUIController<CalculatorUIController, CalculatorUI>
{
    public List<MaterialCheckSum> m_MatList { get; private set; } = [];

    public BannerDataObject? currBannerData { get; private set; }

    static RoomData Data => RoomGenerator.I.RoomObj.data;

    public static string CalculateSum(List<MaterialCheckSum> lines) => Numbers.Roubles(MaterialCalculatorController.Total(lines));

    public static Room GetRoomInfo()
    {
        return new(Data.GetDimensions(), Count(RoomItemType.Door), Count(RoomItemType.Window));

        // A null entry in the list matches no type, so it is skipped rather than counted.
        static int Count(RoomItemType type) => Data.ListRoomItemInfo.Count(item => item?.Type == type);
    }

    public void ShowCalculation()
    {
        RedactorUIController.I.SetEnabled(false);
        Enabled = true;
        m_MatList = MaterialCalculatorController.GetMaterialCheckSumList(Data);
        SetActive(true, true);
        UI.m_Scroll.Offset = 0;
        ShowList();
    }

    public void Hide()
    {
        SetActive(false, true);
        Enabled = false;
        RedactorUIController.I.SetEnabled(true);
    }

    public void RemoveItem(int index)
    {
        // With three lines, only 0 to 2 pass; another index changes nothing and sends nothing.
        if (index < 0 || index >= m_MatList.Count)
            return;
        m_MatList.RemoveAt(index);
        ShowList();
    }

    public void ExportPdf()
    {
        PDFGenerator.LoadPdf(GetCurrentRoomMaterialsInfo());
    }

    public void ShowShops()
    {
        ShopsUIController.I.ShowShops(m_MatList);
        TutorialEvent.Post("clickShowShops");
    }

    public RoomMaterialsInfo GetCurrentRoomMaterialsInfo()
    {
        var (dimensions, doors, windows) = GetRoomInfo();
        string sum = CalculateSum(m_MatList);
        return new() { roomDimensions = dimensions, doors = doors, windows = windows, materials = m_MatList, sum = sum };
    }

    protected override void OnEnable() => BackKeyController.SetBackAction(Hide);

    protected override void OnStart() => Hide();

    void ShowList()
    {
        UI.ShowRoom(GetRoomInfo());
        UI.ShowLines(m_MatList, CalculateSum(m_MatList));
        // Runs on each removal too, with ids from RoomMaterialsController rather than from
        // m_MatList.
        CorouWaiter.Start(ServerDataController.SendOrderInfo(RoomMaterialsController.I.GetUsedMatIds()));
        // Hidden before the request, so that no earlier banner stays up while the answer is
        // awaited or when none comes.
        UI.m_ContainerBanner.SetActive(false);
        StartRoutine(LoadBanner());
    }

    IEnumerator LoadBanner()
    {
        BannerDataObject? banner = null;
        yield return ServerDataController.GetBanner(answer => banner = answer);
        if (banner is null)
            yield break;
        // Kept even for a banner that is not enabled; without an answer the previous one remains.
        currBannerData = banner;
        if (!banner.enabled)
        {
            UI.m_ContainerBanner.SetActive(false);
            yield break;
        }
        yield return TextureLoader.LoadTexture(banner.url, picture => banner.tex = picture, shouldCompress: false);
        if (banner.tex is not null)
            UI.SetBanner(banner.tex, banner.href);
    }

    /// <param name="dimensions">Length, height and width, in metres.</param>
    public readonly record struct Room(Vector3 dimensions, int doors, int windows);
}
