namespace Korvela;

/// <summary>Two areas that step at a press, and faster and faster while they are held.</summary>
public sealed class WheelSliderArrows : Component
{
    public enum Operation { Increase, Decrease }

    /// <summary>So many steps, with this pause after each. The last pause then stays, with two steps at a time.</summary>
    static readonly (int Count, float Delay)[] stages = [(3, 0.25f), (6, 0.125f), (12, 0.0625f)];

    public UiRect m_IncreaseArea = null!, m_DereaseArea = null!;

    /// <summary>A pointer that strays this part of the screen's mean side lets go.</summary>
    public float m_MaxPartOfScreenDragOffset = 0.05f;

    readonly Dictionary<int, Operation> m_OperationDict = [];
    readonly Dictionary<Operation, Routine> repeats = [];

    public event Action? OnIncrease, OnDecrease;

    protected override void OnCreate()
    {
        m_IncreaseArea.Object.Add(new Arrow(this, Operation.Increase));
        m_DereaseArea.Object.Add(new Arrow(this, Operation.Decrease));
    }

    void Press(Pointer pointer, Operation operation)
    {
        m_OperationDict[pointer.Id] = operation;
        CorouWaiter.Stop(repeats.GetValueOrDefault(operation));
        repeats[operation] = StartRoutine(Repeat(operation == Operation.Increase ? OnIncrease : OnDecrease));
    }

    void Move(Pointer pointer)
    {
        var screen = Engine.Host.ScreenSize;
        if (Vector2.Distance(pointer.Position, pointer.PressPosition) > m_MaxPartOfScreenDragOffset * (screen.X + screen.Y) / 2)
            Release(pointer);
    }

    void Release(Pointer pointer)
    {
        if (m_OperationDict.Remove(pointer.Id, out var operation))
            CorouWaiter.Stop(repeats[operation]);
    }

    static IEnumerator Repeat(Action? step)
    {
        foreach (float delay in stages.SelectMany(stage => Enumerable.Repeat(stage.Delay, stage.Count)))
        {
            step?.Invoke();
            yield return Wait.Seconds(delay);
        }
        while (true)
        {
            step?.Invoke();
            step?.Invoke();
            yield return Wait.Seconds(stages[^1].Delay);
        }
    }

    sealed class Arrow(WheelSliderArrows arrows, Operation operation) : Component, IPressHandler, IDragHandler
    {
        public void OnPointerDown(Pointer pointer) => arrows.Press(pointer, operation);

        public void OnDrag(Pointer pointer) => arrows.Move(pointer);

        public void OnPointerUp(Pointer pointer) => arrows.Release(pointer);
    }
}
