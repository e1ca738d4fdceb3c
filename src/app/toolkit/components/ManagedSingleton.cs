namespace MyTools.Singleton.Managed;

public abstract class ManagedSingleton : MonoValidate
{
    /// <summary>Makes this instance the registered one.</summary>
    public abstract void Refresh();
}
