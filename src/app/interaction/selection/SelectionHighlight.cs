namespace Korvela;

/// <summary>Shows whether the <see cref="SelectableObject"/> on its own object is selected.</summary>
public abstract class SelectionHighlight : MonoValidate
{
    public SelectableObject? m_Obj;

    protected override void OnValidate() => ValidateGetComponent(ref m_Obj);

    protected override void OnCreate()
    {
        OnValidate();
        m_Obj?.OnSelect += _ => OnSelect();
        m_Obj?.OnDeselect += _ => OnDeselect();
    }

    protected virtual void OnSelect() { }

    protected virtual void OnDeselect() { }
}
