using MyTools.Tween.Internal;

namespace MyTools.Tween;

public enum TweenStyle { Once, Loop, PingPong }

public enum UpdateType { Update, LateUpdate, FixedUpdate }

public enum SideType { From, To }

public readonly record struct TweenInfo(float duration, TweenStyle style, UpdateType updateType, bool unscaledDeltaTime);

/// <summary>
/// Moves one property between two ends. It plays exactly while it is enabled, so one that is to wait for
/// <see cref="PlayTween(SideType, Action)"/> is authored with <c>Enabled = false</c>.
/// </summary>
public abstract class MyTween : MonoValidate
{
    public float m_Duration = 1;
    public TweenStyle m_Style;
    public UpdateType m_UpdateType;
    public bool m_UnscaledDeltaTime;

    /// <summary>
    /// How many times a second the property changes while the tween is between its ends; 0 is every frame. A slow motion
    /// that is costly to show, such as a colour on the room, looks as smooth with far fewer.
    /// </summary>
    public float m_StepsPerSecond;

    // Always grows: from 0 to 1 when playing forward, from -1 to 0 when playing backward.
    float m_Factor;
    Pacer m_Pacer = new();
    Action? m_OnFinishCallback;

    public event Action<SideType>? OnPlay, OnFinish, OnPinPong, OnReset;

    public event Action? OnLoop, OnStop;

    /// <summary>True when heading for the To end.</summary>
    public bool Direction { get; private set; } = true;

    public static SideType StartSideByDirection(bool direction) => direction ? SideType.From : SideType.To;

    public void PlayTween(SideType start, Action? onFinish = null) => PlayTween((float)start, start, onFinish);

    /// <param name="onFinish">Runs once: when the tween finishes, or is stopped, reset or played again before that.</param>
    public void PlayTween(float position, SideType start, Action? onFinish = null)
    {
        Aim(position, start);
        Enabled = true;
        OnPlay?.Invoke(start);
        FireCallback();
        m_OnFinishCallback = onFinish;
    }

    public void ResetTween(SideType side) => ResetTween((float)side, side);

    public void ResetTween(float position, SideType side)
    {
        Aim(position, side);
        Enabled = false;
        Apply();
        OnReset?.Invoke(side);
        FireCallback();
    }

    /// <summary>Jumps to the end that the tween is heading for.</summary>
    public void StopTween()
    {
        m_Factor = Direction ? 1 : 0;
        Apply();
        Enabled = false;
        OnStop?.Invoke();
        FireCallback();
    }

    public void PauseTween() => Enabled = false;

    public void ResumeTween() => Enabled = true;

    public void SetDuration(float duration) => m_Duration = Math.Abs(duration);

    public void SetTweenInfo(TweenInfo info) => (m_Duration, m_Style, m_UpdateType, m_UnscaledDeltaTime) = info;

    /// <param name="factor">0 at the From end, 1 at the To end.</param>
    protected virtual void UpdateTween(float factor) { }

    protected override void OnEnable()
    {
        if (m_UpdateType == UpdateType.Update)
            MyTweenController.OnUpdate += Tick;
        else if (m_UpdateType == UpdateType.LateUpdate)
            MyTweenController.OnLateUpdate += Tick;
        else
            MyTweenController.OnFixedUpdate += Tick;
    }

    protected override void OnDisable()
    {
        MyTweenController.OnUpdate -= Tick;
        MyTweenController.OnLateUpdate -= Tick;
        MyTweenController.OnFixedUpdate -= Tick;
    }

    void Tick(float deltaTime, float unscaledDeltaTime)
    {
        float end = Direction ? 1 : 0;
        var reached = (SideType)end;
        m_Factor += (m_UnscaledDeltaTime ? unscaledDeltaTime : deltaTime) / m_Duration;
        if (m_Factor <= end)
        {
            if (m_Pacer.IsDue(m_StepsPerSecond))
                Apply();
        }
        else if (m_Style == TweenStyle.Loop)
        {
            m_Factor = end - 1;
            Apply();
            OnLoop?.Invoke();
        }
        else if (m_Style == TweenStyle.PingPong)
        {
            Aim(end, reached);
            Apply();
            OnPinPong?.Invoke(reached);
        }
        else
        {
            m_Factor = end;
            Apply();
            OnFinish?.Invoke(reached);
            FireCallback();
            StopTween();
        }
    }

    void Aim(float position, SideType start)
    {
        Direction = start == SideType.From;
        m_Factor = Math.Clamp(position, 0, 1) * (Direction ? 1 : -1);
    }

    void Apply()
    {
        m_Pacer.Stepped(m_StepsPerSecond);
        UpdateTween(Math.Abs(m_Factor));
    }

    void FireCallback() => Interlocked.Exchange(ref m_OnFinishCallback, null)?.Invoke();
}
