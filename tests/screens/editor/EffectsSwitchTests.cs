/*
 * Checks how PostProcessingUIController decides whether the device can afford effects, and how
 * that verdict is kept under Key. The constructor spawns the camera, its rig and the controller,
 * and the tests then step frames of a chosen length to play a fast or slow device.
 */
using Korvela.Menu;
using Korvela.Menu.Visual;

namespace Korvela.Tests;

public sealed class EffectsSwitchTests : EngineTest
{
    const string Key = "PostEffectsEnabled";

    readonly PostProcessingUIController effects = new();

    public EffectsSwitchTests()
    {
        MainCamera.Build().Spawn();
        CameraRig.Build().Spawn();
        effects.Pair(new PostProcessingUI { m_VgnBtn = new(), m_LnsBtn = new() }, new SceneObject()).Spawn();
    }

    static bool[] DefaultSet =>
    [
        PostProcessProfile.Current![PostEffect.Vignette], PostProcessProfile.Current[PostEffect.AmbientOcclusion],
        MainCamera.I.PostProcessLayerComponent.AntiAliasing == AntiAliasing.Temporal,
    ];

    [Theory]
    [InlineData(30, 60, 0, 2)]
    [InlineData(60, 23, 0, 4)]
    [InlineData(60, 25, 1, 4)]
    public void TheFirstRunIsJudgedByFramesThatAreDrawn(int fpsWithout, int fpsWith, int verdict, int seconds)
    {
        // Each measurement takes about 2 s. At 30 frames per second without effects the verdict
        // falls at once; at 60 the effects are turned on and measured too, which makes 4 s. The
        // cap of 1000 ends the loop if no verdict comes.
        int frames = 0;
        for (; !KeyValueStore.Has(Key) && frames < 1000; frames++)
            Step(1, 1f / (effects.FxEnabled ? fpsWith : fpsWithout));
        Assert.Equal(verdict, KeyValueStore.GetInt(Key, -1));
        Assert.InRange(Clock.RealTime, seconds, seconds + 0.3);
        Assert.InRange(Host.FramesDrawn, frames - 1, frames);
        Assert.All(DefaultSet, on => Assert.Equal(verdict == 1, on));
    }

    [Fact]
    public void AStoredVerdictHoldsAtOnceAndTheUsersChoiceOutlastsAMeasurement()
    {
        KeyValueStore.SetInt(Key, 7);
        Step();
        Assert.All(DefaultSet, Assert.True);

        effects.UI.SwitchLensDistortion();
        effects.SwitchFx();
        Assert.All(DefaultSet, Assert.False);
        Assert.Equal((0, true), (KeyValueStore.GetInt(Key), effects.IsActivePostProcessing(PostEffect.LensDistortion)));
        Assert.Equal(
            (false, true), (effects.UI.m_VgnBtn!.IsOn, effects.UI.m_LnsBtn!.IsOn));

        // The reset stores -1 and measures again. Switching off while that runs must win, even 300
        // frames later.
        effects.ResetFx();
        Assert.Equal(-1, KeyValueStore.GetInt(Key));
        StepUntil(() => effects.FxEnabled, seconds: 3);
        effects.SwitchFx();
        Step(300);
        Assert.Equal((0, false), (KeyValueStore.GetInt(Key), effects.FxEnabled));
    }

    [Fact]
    public void ALaterCheckTurnsSlowEffectsOffButKeepsTheVerdict()
    {
        KeyValueStore.SetInt(Key, 1);
        Step();
        effects.InitiateFPSCheck();
        // 45 frames of 0.05 s make 2.25 s, enough for one measurement to end.
        Step(45, 1 / 20f);
        Assert.Equal((1, false), (KeyValueStore.GetInt(Key), effects.FxEnabled));
    }
}
