namespace MyTools.Menu;

public delegate void SetActiveAction(IMenuUIController controller, bool state, bool forced);

public interface IMenuUIController
{
    event SetActiveAction? OnSetActive;

    bool IsActive { get; }

    SceneObject GO { get; }

    void SetActive(bool state, bool forced);
}

/// <summary>The half of a screen that holds its logic and state. Only this half is called from outside.</summary>
public abstract class MenuUIController<TMe, TUI> : MonoBinderSingleton<TMe, TUI>, IMenuUIController
    where TMe : MenuUIController<TMe, TUI>
    where TUI : MenuUI<TUI, TMe>
{
    bool m_IsActive = true;

    public event SetActiveAction? OnSetActive;

    public TUI UI => BindedObj1;

    /// <summary>True until the first <see cref="SetActive"/>, whatever the view shows.</summary>
    public bool IsActive => m_IsActive;

    public IMenuUIController Interface => this;

    /// <summary>
    /// Binds this controller and its view to each other, and returns the screen: an object that carries the controller,
    /// over the view's <paramref name="widgets"/>. The widgets must start active, or the view would not register.
    /// </summary>
    public SceneObject Pair(TUI view, SceneObject widgets)
    {
        (m_BindedObj1, view.m_BindedObj1) = (view, (TMe)this);
        return new SceneObject(typeof(TMe).Name, widgets.With(view)).With(this);
    }

    /// <param name="forced">At once, without animation.</param>
    public void SetActive(bool state, bool forced)
    {
        UI.SetActive(state, forced);
        m_IsActive = state;
        SetActiveImplement(state, forced);
        OnSetActive?.Invoke(this, state, forced);
    }

    protected virtual void SetActiveImplement(bool state, bool forced) { }
}
