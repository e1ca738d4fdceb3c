/*
 * Gives a component typed references to as many as four others, one more with each level of
 * inheritance. Every level pairs a nullable field with a property that reads it. Each OnValidate
 * calls its base first, so Validate fills the slots from the first to the last.
 */
namespace MyTools.Helpers;

/// <summary>A component with one to four references to others, which its scene sets.</summary>
public abstract class MonoBinder<T1> : MonoValidate
    where T1 : Component
{
    public T1? m_BindedObj1;

    /// <summary>
    /// The exclamation mark only quiets the compiler: an unset field still comes out as null.
    /// </summary>
    public T1 BindedObj1 => m_BindedObj1!;

    protected override void OnValidate()
    {
        base.OnValidate();
        // A reference that is present stays; only an empty one is searched for in this object's
        // scene.
        ValidateFind(ref m_BindedObj1);
    }
}

public abstract class MonoBinder<T1, T2> : MonoBinder<T1>
    where T1 : Component where T2 : Component
{
    public T2? m_BindedObj2;

    public T2 BindedObj2 => m_BindedObj2!;

    protected override void OnValidate()
    {
        base.OnValidate();
        ValidateFind(ref m_BindedObj2);
    }
}

public abstract class MonoBinder<T1, T2, T3> : MonoBinder<T1, T2>
    where T1 : Component where T2 : Component where T3 : Component
{
    public T3? m_BindedObj3;

    public T3 BindedObj3 => m_BindedObj3!;

    protected override void OnValidate()
    {
        base.OnValidate();
        ValidateFind(ref m_BindedObj3);
    }
}

public abstract class MonoBinder<T1, T2, T3, T4> : MonoBinder<T1, T2, T3>
    where T1 : Component where T2 : Component where T3 : Component where T4 : Component
{
    public T4? m_BindedObj4;

    public T4 BindedObj4 => m_BindedObj4!;

    protected override void OnValidate()
    {
        base.OnValidate();
        ValidateFind(ref m_BindedObj4);
    }
}
