namespace Korvela;

/// <summary>One page of a screen, with its own way forward and back.</summary>
public abstract class SubWindowUI<TKind> : MonoValidate where TKind : Enum
{
    public Action OnNext = () => { }, OnBack = () => { };
    public UiRect BtnNext = null!, BtnBack = null!;

    public abstract TKind Kind { get; }

    public void Next() => OnNext();

    public void Back() => OnBack();

    public void SetActive(bool state) => GO.SetActive(state);

    public void Refresh() => SetUp();

    /// <summary>Shows the current room on the page.</summary>
    protected abstract void SetUp();
}
