/*
 * Holds the wizard's five pages and moves between them through one pager, whose page numbers are
 * the values of ConstructorWindowKind. The controller asks for the first, last or previous page,
 * while next and back on a page scroll the pager directly. Each page change settles the size
 * entries and refreshes the door or window list that comes into view.
 */
namespace Korvela;

/// <summary>The wizard's pages, in their order.</summary>
public enum ConstructorWindowKind { Dlina, Shirina, Visota, Dveri, Okna }

public sealed class ConstructorUI : MenuUI<ConstructorUI, ConstructorUIController>
{
    public readonly ConstructorDlinaUI Dlina = new();
    public readonly ConstructorShirinaUI Shirina = new();
    public readonly ConstructorVisotaUI Visota = new();
    public readonly ConstructorDveriUI Dveri = new();
    public readonly ConstructorOknaUI Okna = new();
    public Pager m_Scroll = null!;
    public UiLabel m_RoomName = null!;

    /// <summary>
    /// Kept in the enum's order, since its values serve as page numbers.
    /// </summary>
    public List<ConstructorPage> m_SubWindows => [Dlina, Shirina, Visota, Dveri, Okna];

    public int PageIndex => m_Scroll.Page;

    public void GoToRedactor() => Controller.GoToRedactor();

    public void GoToFirst() => m_Scroll.GoTo(0);

    public void GoToLast() => m_Scroll.GoTo(m_Scroll.PageCount - 1);

    /// <summary>
    /// Steps by position, so from the height it goes to the width even in a square room.
    /// </summary>
    public void PreviousScreen() => m_Scroll.GoTo(PageIndex - 1);

    public void RefreshUI() => m_SubWindows.ForEach(page => page.Refresh());

    protected override void OnCreate()
    {
        base.OnCreate();
        Okna.OnNext += GoToRedactor;
        m_Scroll.PageChanged += OnPageChanged;
    }

    void OnPageChanged(int page)
    {
        foreach (var entry in new[] { Dlina.m_SizeLength, Shirina.m_SizeWidth, Visota.m_SizeHeigth })
            entry.Settle();
        // The two lists share the room's items, so each catches up with the other when it comes into view.
        if (page == (int)ConstructorWindowKind.Dveri)
            Dveri.roomItemDveri.RefreshUI();
        else if (page == (int)ConstructorWindowKind.Okna)
            Okna.roomItemOkna.RefreshUI();
    }
}
