namespace MyTools;

/// <summary>Shows the text of a key, and follows the language while it is enabled.</summary>
public abstract class LocTextBase : MonoValidate
{
    public string m_Key = "";

    protected sealed override void OnEnable()
    {
        Localizator.OnLangChanged += UpdateLoc;
        UpdateLoc();
        Enable();
    }

    protected sealed override void OnDisable()
    {
        Localizator.OnLangChanged -= UpdateLoc;
        Disable();
    }

    protected virtual void Enable() { }

    protected virtual void Disable() { }

    protected abstract void OnUpdateLoc(string text);

    void UpdateLoc() => OnUpdateLoc(Localizator.GetLocalizedValue(m_Key));
}
