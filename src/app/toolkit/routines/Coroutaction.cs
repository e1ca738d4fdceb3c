namespace Korvela;

/// <summary>An editable list of steps that run one after another as one routine. The operators change it in place.</summary>
public sealed class Coroutaction
{
    readonly List<SingleCoroutaction> m_steps = [];

    public static implicit operator Coroutaction(Action action) => new Coroutaction() + new SingleCoroutaction(action);

    public static Coroutaction operator +(Coroutaction list, SingleCoroutaction step)
    {
        list.m_steps.Add(step);
        return list;
    }

    public static Coroutaction operator +(Coroutaction list, Action action) => list + new SingleCoroutaction(action);

    public static Coroutaction operator +(Coroutaction list, Func<IEnumerator> function) =>
        list + new SingleCoroutaction(function);

    public static Coroutaction operator +(Coroutaction list, IEnumerator routine) => list + new SingleCoroutaction(routine);

    public static Coroutaction operator +(Coroutaction list, Coroutaction nested) => list + new SingleCoroutaction(nested);

    public static Coroutaction operator -(Coroutaction list, SingleCoroutaction step) => list.Remove(s => s == step);

    public static Coroutaction operator -(Coroutaction list, Action action) => list.Remove(s => s.Equals(action));

    public static Coroutaction operator -(Coroutaction list, Func<IEnumerator> function) => list.Remove(s => s.Equals(function));

    public static Coroutaction operator -(Coroutaction list, IEnumerator routine) => list.Remove(s => s.Equals(routine));

    public IEnumerator Routine() => CoroutactionStep.RunAll(m_steps, step => step.WaitInstruction());

    Coroutaction Remove(Predicate<SingleCoroutaction> match)
    {
        m_steps.RemoveFirst(match);
        return this;
    }
}

/// <summary>A sequence that hands one argument to each of its steps.</summary>
public sealed class Coroutaction<T>
{
    readonly List<SingleCoroutaction<T>> m_steps = [];

    public static Coroutaction<T> operator +(Coroutaction<T> list, SingleCoroutaction<T> step)
    {
        list.m_steps.Add(step);
        return list;
    }

    public static Coroutaction<T> operator +(Coroutaction<T> list, Action<T> action) => list + new SingleCoroutaction<T>(action);

    public static Coroutaction<T> operator +(Coroutaction<T> list, Func<T, IEnumerator> function) =>
        list + new SingleCoroutaction<T>(function);

    public static Coroutaction<T> operator +(Coroutaction<T> list, IEnumerator routine) =>
        list + new SingleCoroutaction<T>(routine);

    public static Coroutaction<T> operator +(Coroutaction<T> list, Coroutaction<T> nested) =>
        list + new SingleCoroutaction<T>(nested);

    public static Coroutaction<T> operator -(Coroutaction<T> list, SingleCoroutaction<T> step) => list.Remove(s => s == step);

    public static Coroutaction<T> operator -(Coroutaction<T> list, Action<T> action) => list.Remove(s => s.Equals(action));

    public static Coroutaction<T> operator -(Coroutaction<T> list, Func<T, IEnumerator> function) =>
        list.Remove(s => s.Equals(function));

    public static Coroutaction<T> operator -(Coroutaction<T> list, IEnumerator routine) => list.Remove(s => s.Equals(routine));

    public void Clear() => m_steps.Clear();

    public IEnumerator Routine(T arg) => CoroutactionStep.RunAll(m_steps, step => step.WaitInstruction(arg));

    Coroutaction<T> Remove(Predicate<SingleCoroutaction<T>> match)
    {
        m_steps.RemoveFirst(match);
        return this;
    }
}
