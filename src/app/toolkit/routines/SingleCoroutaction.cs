namespace Korvela;

public enum SingleCoroutactionType { Action, Func, IEnumerator, Coroutaction }

/// <summary>One step of a sequence. Actions and functions are equal when they call the same method on the same object.</summary>
public abstract class CoroutactionStep(SingleCoroutactionType type, object content) : IEquatable<CoroutactionStep>
{
    public SingleCoroutactionType Type => type;

    protected object Content => content;

    public bool Equals(CoroutactionStep? step) => content.Equals(step?.Content);

    /// <summary>Compares with another step, or with the action, function, routine or sequence that a step may hold.</summary>
    public override bool Equals(object? obj) => obj is CoroutactionStep step ? Equals(step) : content.Equals(obj);

    public override int GetHashCode() => content.GetHashCode();

    /// <summary>Reads the list live, so that a step appended during a run is run too.</summary>
    internal static IEnumerator RunAll<TStep>(List<TStep> steps, Func<TStep, IEnumerator> routineOf)
    {
        for (int i = 0; i < steps.Count; i++)
            yield return routineOf(steps[i]);
    }

    protected static IEnumerator Run(Action action)
    {
        action();
        yield break;
    }
}

public sealed class SingleCoroutaction : CoroutactionStep
{
    public SingleCoroutaction(Action fromAction) : base(SingleCoroutactionType.Action, fromAction) { }

    public SingleCoroutaction(Func<IEnumerator> fromFun) : base(SingleCoroutactionType.Func, fromFun) { }

    public SingleCoroutaction(IEnumerator fromIen) : base(SingleCoroutactionType.IEnumerator, fromIen) { }

    public SingleCoroutaction(Coroutaction fromCor) : base(SingleCoroutactionType.Coroutaction, fromCor) { }

    public IEnumerator WaitInstruction() => Content switch
    {
        Action action => Run(action),
        Func<IEnumerator> function => function(),
        Coroutaction sequence => sequence.Routine(),
        _ => (IEnumerator)Content,
    };
}

public class SingleCoroutaction<T> : CoroutactionStep
{
    public SingleCoroutaction(Action<T> fromAction) : base(SingleCoroutactionType.Action, fromAction) { }

    public SingleCoroutaction(Func<T, IEnumerator> fromFun) : base(SingleCoroutactionType.Func, fromFun) { }

    public SingleCoroutaction(IEnumerator fromIen) : base(SingleCoroutactionType.IEnumerator, fromIen) { }

    public SingleCoroutaction(Coroutaction<T> fromCor) : base(SingleCoroutactionType.Coroutaction, fromCor) { }

    public IEnumerator WaitInstruction(T arg) => Content switch
    {
        Action<T> action => Run(() => action(arg)),
        Func<T, IEnumerator> function => function(arg),
        Coroutaction<T> sequence => sequence.Routine(arg),
        _ => (IEnumerator)Content,
    };
}

/// <summary>A step whose content can be read back untyped.</summary>
public sealed class SingleCoroutactionObj<T> : SingleCoroutaction<T>
{
    public SingleCoroutactionObj(Action<T> fromAction) : base(fromAction) { }

    public SingleCoroutactionObj(Func<T, IEnumerator> fromFun) : base(fromFun) { }

    public SingleCoroutactionObj(IEnumerator fromIen) : base(fromIen) { }

    public SingleCoroutactionObj(Coroutaction<T> fromCor) : base(fromCor) { }

    public object cont => Content;
}
