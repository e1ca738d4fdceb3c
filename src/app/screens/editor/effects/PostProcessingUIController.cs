namespace Korvela.Menu;

/// <summary>Switches the picture's effects, and decides once, by the frame rate, whether this device can afford them.</summary>
public sealed class PostProcessingUIController : MenuUIController<PostProcessingUIController, PostProcessingUI>
{
    public const string VerdictKey = "PostEffectsEnabled";
    const int LeastFpsToTry = 35;
    const int LeastFpsToKeep = 25;

    /// <summary>When it is not set, the profile that runs at the start.</summary>
    public PostProcessProfile? m_CmPostPr;

    public AntiAliasing m_FXX_On = AntiAliasing.Temporal;
    public AntiAliasing m_FXX_Off = AntiAliasing.None;

    bool m_FxEnabled;
    Routine? deciding;

    /// <summary>The stored verdict; null while there is none.</summary>
    public static bool? FX
    {
        get => KeyValueStore.GetInt(VerdictKey, -1) switch { -1 => null, 0 => false, _ => true };
        set => KeyValueStore.SetInt(VerdictKey, value switch { null => -1, false => 0, true => 1 });
    }

    public bool FxEnabled => m_FxEnabled;

    /// <summary>Vignette, ambient occlusion and anti-aliasing together.</summary>
    public void SetFx(bool on)
    {
        SetActivePostProcessing(PostEffect.Vignette, on);
        SetActivePostProcessing(PostEffect.AmbientOcclusion, on);
        SetActiveAntiAliasing(on);
        UI.OnSetFx(m_FxEnabled = on);
    }

    public void SwitchFx()
    {
        // A measurement still under way would overrule the user's choice.
        deciding?.Stop();
        SetFx(!m_FxEnabled);
        FX = m_FxEnabled;
    }

    public void ResetFx()
    {
        FX = null;
        StartDeciding();
    }

    /// <returns>The effect's new state.</returns>
    public bool SwitchPostProcessing(PostEffect effect)
    {
        SetActivePostProcessing(effect, !IsActivePostProcessing(effect));
        return IsActivePostProcessing(effect);
    }

    public bool IsActivePostProcessing(PostEffect effect) => m_CmPostPr.OrNull()?[effect] == true;

    public void SetActivePostProcessing(PostEffect effect, bool on) => m_CmPostPr.OrNull()?[effect] = on;

    public bool IsActiveAntiAliasing() => MainCamera.I.PostProcessLayerComponent.AntiAliasing == m_FXX_On;

    public void SetActiveAntiAliasing(bool on) => MainCamera.I.PostProcessLayerComponent.AntiAliasing = on ? m_FXX_On : m_FXX_Off;

    /// <summary>Turns the effects off for this visit if they prove too slow now.</summary>
    public void InitiateFPSCheck()
    {
        if (m_FxEnabled)
            CorouWaiter.Start(CheckFps());
    }

    protected override void OnStart()
    {
        m_CmPostPr ??= PostProcessProfile.Current;
        SetActive(false, forced: true);
        StartDeciding();
    }

    /// <summary>Has the room drawn in every frame for two seconds: a frame with nothing new would cost nothing.</summary>
    static IEnumerator Measure(Action? eachHalfSecond = null)
    {
        for (int i = 0; i < 4; i++)
        {
            eachHalfSecond?.Invoke();
            for (double end = Clock.RealTime + 0.5; Clock.RealTime < end;)
            {
                Redraw.World();
                yield return null;
            }
        }
    }

    void StartDeciding()
    {
        deciding?.Stop();
        deciding = StartRoutine(Decide());
    }

    IEnumerator Decide()
    {
        SetFx(FX == true);
        if (FX is not null)
            yield break;
        yield return Measure();
        if (TimeManager.FPS >= LeastFpsToTry)
        {
            SetFx(true);
            yield return Measure();
            if (TimeManager.FPS < LeastFpsToKeep)
                SetFx(false);
        }
        FX = m_FxEnabled;
    }

    IEnumerator CheckFps()
    {
        Log.Info("FPS check initiated");
        yield return Measure(LogFps);
        LogFps();
        bool tooLow = TimeManager.FPS < LeastFpsToKeep;
        Log.Info(tooLow ? "FPS is too low, turning effects off" : "FPS is high enough");
        if (tooLow && !IsDestroyed)
            SetFx(false);

        static void LogFps() => Log.Info($"FPS {TimeManager.FPS}");
    }
}
