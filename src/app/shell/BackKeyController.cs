namespace Korvela;

/// <summary>
/// The back key runs the top of a stack of actions. The bottom one, the active screen's own, is never taken off.
/// </summary>
public sealed class BackKeyController : MonoSingleton<BackKeyController>
{
    public const string QuitQuestion = "Выйти из приложения?";

    static readonly List<Action> m_ActionsStack = [];

    // The waits that the back key must not reach into, each for as long as it says.
    static readonly List<Func<bool>> holds = [];

    static BackKeyController() => Engine.OnRestart(() =>
    {
        m_ActionsStack.Clear();
        holds.Clear();
    });

    public static Action OnBackKeyDown { get; set; } = () => { };

    public static Action? CurrentBackAction => m_ActionsStack.LastOrDefault();

    /// <summary>
    /// Whether a press is dropped now: during a switch the stack still holds the action of a screen that is gone, or is
    /// about to go, and a held wait is changing what the screen beneath shows.
    /// </summary>
    public static bool IsHeld
    {
        get
        {
            holds.RemoveAll(holding => !holding());
            return SceneLoadingManager.I?.IsSwitching == true || holds.Count > 0;
        }
    }

    /// <summary>Drops the back key for as long as the condition holds, as for a switch.</summary>
    public static void HoldWhile(Func<bool> holding) => holds.Add(holding);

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

    /// <summary>
    /// The back action of a screen at the application's root. On a desktop a stray press must not end the program,
    /// so the key asks first; the key again, or «Отмена», closes the question.
    /// </summary>
    public static void AskToQuit() =>
        OptionPickerController.I.ShowPicker(QuitQuestion, new OptionToPickData("Выйти", _ => Engine.Host.Quit()),
            new OptionToPickData("Отмена"));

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
        if (Input.WasPressed(Key.Back) && !IsHeld)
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
