namespace MyTools.Menu;

/// <summary>The half of a screen that holds its widgets and forwards each button to the controller.</summary>
public abstract class MenuUI<TMe, TCtrl> : MonoBinderSingleton<TMe, TCtrl>
    where TMe : MenuUI<TMe, TCtrl>
    where TCtrl : MenuUIController<TCtrl, TMe>
{
    /// <summary>Lay the view out once more after each change of its size.</summary>
    public bool IsNeedRebuild;

    public TCtrl Controller => BindedObj1;

    public bool IsActive => Controller.IsActive;

    public virtual void SetActive(bool state, bool forced) => GO.SetActive(state);

    public void RefreshLayout() => this.RefreshLayoutAtEndOfFrame();

    protected override void OnRectResized()
    {
        if (IsNeedRebuild)
            RefreshLayout();
    }
}
