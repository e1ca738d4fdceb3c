namespace MyTools.Helpers;

public abstract class ImprovedBehaviour : Component
{
    public SceneObject GO => Object;

    public Transform TR => Transform;
}

/// <summary>
/// A component that can fill its own empty references. Each helper returns whether the field is set afterwards.
/// </summary>
public abstract class MonoValidate : ImprovedBehaviour
{
    /// <summary>Fills references from the scene around. It is an aid to authoring and never runs by itself.</summary>
    public void Validate() => OnValidate();

    protected virtual void OnValidate() { }

    protected bool ValidateFind<T>(ref T? field) where T : Component =>
        (field = field.OrNull() ?? GO.Scene?.FindObjectOfType<T>()).IsPresent();

    protected bool ValidateGetComponent<T>(ref T? field, bool forced = false) where T : class =>
        GO.ValidateGetComponent(ref field, forced);

    protected bool ValidateGetComponentInParent<T>(ref T? field, bool forced = false) where T : class =>
        GO.ValidateGetComponentInParent(ref field, forced);

    protected bool ValidateGetComponentInChildren<T>(ref T? field, bool forced = false) where T : class =>
        GO.ValidateGetComponentInChildren(ref field, forced);
}
