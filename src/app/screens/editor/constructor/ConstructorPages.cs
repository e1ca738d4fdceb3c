/*
 * Runs the five steps in which the user sets a room's length, width and height, then its doors and
 * windows. A prepared event hands each page the same room record; the size pages fill their
 * entries from it and write the user's changes straight back. Next and back scroll the pager above
 * the page by its kind, stepping over the width while the room is square. Next on the length or
 * width page also announces the sizes.
 */
namespace Korvela;

public abstract class ConstructorPage : SubWindowUI<ConstructorWindowKind>, IEventHandler<ConstructorPreparedEvent>
{
    /// <summary>The card with the drawing of the room.</summary>
    public UiRect m_Picture = null!;
    public UiLabel m_Description = null!;

    protected Pager m_Scroll = null!;

    /// <summary>Null until the wizard is given a room.</summary>
    protected RoomData? currentData;

    // Counted from the page itself, so that a second click on a page that is sliding away skips nothing.
    protected virtual ConstructorWindowKind Following => Kind + 1;

    protected virtual ConstructorWindowKind Preceding => Kind - 1;

    public void Handle(ConstructorPreparedEvent message)
    {
        // Stored before SetUp, which fills the entries from it. It is the controller's own object,
        // so an edit here is seen there at once.
        currentData = message.Data;
        SetUp();
    }

    /// <summary>
    /// RoomItemsUI answers by emptying the slots whose door or window no longer fits its wall. It
    /// runs on next, not at each change, so a small size passed through while editing costs the
    /// room nothing.
    /// </summary>
    protected static void CommitSizeChanges() => ConstructorUIController.I.OnSizeChange();

    protected override void SetUp() { }

    protected override void OnCreate()
    {
        m_Scroll = GO.FindAbove<Pager>()!;
        // Following is read at the click, not here, so the square setting of that moment decides
        // the target.
        OnNext += () => m_Scroll.GoTo((int)Following);
        OnBack += () => m_Scroll.GoTo((int)Preceding);
        EventManager.Subscribe<ConstructorPreparedEvent>(this);
    }
}

// The size pages show a room silently: its sizes may lie between the entries' steps, and only the user may change them.

public sealed class ConstructorDlinaUI : ConstructorPage
{
    public SizeEntry m_SizeLength = null!, m_SizeWidth = null!;
    public UiToggle m_SquareRoomToggle = null!;

    public override ConstructorWindowKind Kind => ConstructorWindowKind.Dlina;

    protected override ConstructorWindowKind Following =>
        currentData is { IsSquare: true } ? ConstructorWindowKind.Visota : base.Following;

    public void ChangeLength(float value)
    {
        // The record takes the length before the width entry follows, since ChangeWidth compares a
        // width with the recorded length: going from 4 to 5, a width of 5 met by a recorded 4
        // would end the square.
        currentData?.SetLength(value);
        if (currentData is { IsSquare: true })
            m_SizeWidth.Value = m_SizeLength.Value;
    }

    public void SetSquareRoom(bool state)
    {
        currentData?.SetSquare(state);
        m_SizeWidth.SetSilently(m_SizeLength.Value);
    }

    protected override void SetUp()
    {
        if (currentData is null)
            return;
        m_SizeLength.SetSilently(currentData.Length);
        m_SquareRoomToggle.SetSilently(currentData.IsSquare);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_SizeLength.OnChangeValue += ChangeLength;
        m_SquareRoomToggle.Changed += SetSquareRoom;
        OnNext += CommitSizeChanges;
    }
}

public sealed class ConstructorShirinaUI : ConstructorPage
{
    public SizeEntry m_SizeWidth = null!;

    public override ConstructorWindowKind Kind => ConstructorWindowKind.Shirina;

    public void ChangeWidth(float value)
    {
        // The back key leads here in a square room too, which a width of its own makes square no more.
        if (currentData is { IsSquare: true } && value != currentData.Length)
        {
            currentData.SetSquare(false);
            // Without this the length page's toggle would still show a square. In a 4 by 4 room a
            // width of 5 comes here, a width of 4 does not.
            ConstructorUI.I.Dlina.Refresh();
        }
        currentData?.SetWidth(value);
    }

    protected override void SetUp() => m_SizeWidth.SetSilently(currentData?.Width ?? 0);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_SizeWidth.OnChangeValue += ChangeWidth;
        OnNext += CommitSizeChanges;
    }
}

public sealed class ConstructorVisotaUI : ConstructorPage
{
    public SizeEntry m_SizeHeigth = null!;

    public override ConstructorWindowKind Kind => ConstructorWindowKind.Visota;

    /// <summary>
    /// A square room goes from page 2 back to page 0, mirroring the length page's skip.
    /// </summary>
    protected override ConstructorWindowKind Preceding =>
        currentData is { IsSquare: true } ? ConstructorWindowKind.Dlina : base.Preceding;

    public void ChangeHeigth(float value) => currentData?.SetHeight(value);

    protected override void SetUp() => m_SizeHeigth.SetSilently(currentData?.Height ?? 0);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_SizeHeigth.OnChangeValue += ChangeHeigth;
    }
}

/// <summary>
/// Needs no SetUp of its own, as its RoomItemsUI handles the prepared event itself.
/// </summary>
public sealed class ConstructorDveriUI : ConstructorPage
{
    public RoomItemsUI roomItemDveri = null!;

    public override ConstructorWindowKind Kind => ConstructorWindowKind.Dveri;
}

public sealed class ConstructorOknaUI : ConstructorPage
{
    public RoomItemsUI roomItemOkna = null!;

    public override ConstructorWindowKind Kind => ConstructorWindowKind.Okna;
}
