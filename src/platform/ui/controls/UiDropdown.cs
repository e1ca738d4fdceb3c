/*
 * A tap builds the list with buildList and hangs it under the control inside a shield button,
 * whose click closes it. While the list is open the dropdown owns the keyboard. A row ends the
 * choice through Choose; Back, a resize or disabling only close the list, so Close must also work
 * when none is open.
 */
namespace Korvela.Platform;

/// <summary>A choice of one text out of a list that opens under the control.</summary>
/// <param name="buildList">Builds the open list. Its rows call <see cref="Choose"/>.</param>
public sealed class UiDropdown(Func<UiDropdown, SceneObject> buildList) : UiControl, IKeyHandler
{
    const float Gap = 8;

    SceneObject? popup;
    int index;

    public event Action<int>? Changed;

    public IReadOnlyList<string> Options { get; set => Look(ref field, value); } = [];

    public int Index
    {
        get => index;
        set
        {
            if (Look(ref index, value))
                Changed?.Invoke(value);
        }
    }

    /// <summary>
    /// Index is not checked against the options; one outside them, such as -1, gives an empty
    /// caption.
    /// </summary>
    public string Caption => Options.ElementAtOrDefault(index) ?? "";

    public void SetSilently(int value) => Look(ref index, value);

    public void Choose(int option)
    {
        // Closed first, so that handlers of Changed run after the dropdown has let go of its list.
        Close();
        Index = option;
    }

    bool IKeyHandler.OnKey(InputEvent.KeyPress press)
    {
        if (press.Key == Key.Back)
            Close();
        return true;
    }

    protected override void Activate()
    {
        var shield = new UiButton();
        shield.Clicked += Close;
        var list = buildList(this);
        var (own, window) = (Rect.ScreenRect, Engine.Host.ScreenSize * UiRect.UnitsPerPixel);
        var (min, max) = (own.Min * UiRect.UnitsPerPixel, own.Max * UiRect.UnitsPerPixel);
        float width = Math.Min(window.X, Math.Max(max.X - min.X, list.Rect!.NaturalWidth));
        // Lines up the right edges, then keeps the list in the window: a control from 100 to 300
        // with a list 260 wide gives 40.
        float left = Math.Clamp(max.X - width, 0, window.X - width);
        // Takes the roomier side, counting y from the bottom: a control from 600 to 650 in a
        // window 1000 high has 600 below and 350 above.
        bool below = min.Y >= window.Y - max.Y;
        list.Rect.FitsHeight = true;
        list.Rect.Anchoring = new Anchoring(Vector2.Zero, Vector2.UnitY, new Vector2(0, below ? 1 : 0)).WithOffsets(
            new Vector2(left, below ? Gap : max.Y + Gap), new Vector2(left + width, below ? min.Y - Gap - window.Y : -Gap));
        popup = Object.AddChild(new SceneObject("Open list", list).With(new UiRect(), new UiCanvas(int.MaxValue), shield));
        Input.KeyOwner = this;
    }

    protected override void OnRectResized() => Close();

    protected override void OnDisable() => Close();

    void Close()
    {
        popup?.Destroy();
        popup = null;
        // Another control may own the keyboard by now, and must keep it.
        if (Input.KeyOwner == this)
            Input.KeyOwner = null;
    }
}
