namespace Korvela;

/// <summary>
/// The back key runs the top of a stack of actions. The bottom one, the active screen's own, is never taken off.
/// </summary>
public sealed class BackKeyController : MonoSingleton<BackKeyController>
{
    static readonly List<Action> m_ActionsStack = [];

    static BackKeyController() => Engine.OnRestart(m_ActionsStack.Clear);

    public static Action OnBackKeyDown { get; set; } = () => { };

    public static Action? CurrentBackAction => m_ActionsStack.LastOrDefault();

    public static void SetBackAction(Action action)
    {
        m_ActionsStack.Clear();
        AddToStack(action);
    }

    public static void AddToStack(Action action) => m_ActionsStack.Add(action);

    /// <summary>An overlay that opens puts its closing action on top, unless it is there already.</summary>
    public static void AddOverlay(Action close)
    {
        if (CurrentBackAction != close)
            AddToStack(close);
    }

    /// <summary>
    /// An overlay that closes, by the back key or by a button of its own, takes its action off, with any left above it,
    /// so that the next press does what the screen beneath it asks.
    /// </summary>
    public static void RemoveOverlay(Action close) => RemoveActionAndAbove(close);

    public static void RemoveLastStack(int count)
    {
        count = Math.Clamp(count, 0, m_ActionsStack.Count);
        m_ActionsStack.RemoveRange(m_ActionsStack.Count - count, count);
    }

    public static void RemoveActionAndAbove(Action action)
    {
        if (m_ActionsStack.LastIndexOf(action) is >= 0 and int index)
            RemoveLastStack(m_ActionsStack.Count - index);
    }

    protected override void OnUpdate()
    {
        // During a switch the stack still holds the action of a screen that is gone, or is about to go.
        if (Input.WasPressed(Key.Back) && SceneLoadingManager.I?.IsSwitching != true)
            ResolveLastAndRemove();
    }

    static void ResolveLastAndRemove()
    {
        var action = CurrentBackAction ?? (() => Log.Info("Illegal back call"));
        if (m_ActionsStack.Count > 1)
            RemoveLastStack(1);
        action();
    }
}
