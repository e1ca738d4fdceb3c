namespace Korvela.Platform;

public enum PostEffect { Vignette, ChromaticAberration, LensDistortion, AmbientOcclusion }

public enum AntiAliasing { None, Temporal }

/// <summary>On a camera's object: how the edges in its picture are smoothed.</summary>
public sealed class PostProcessLayer : WorldPart<PostProcessLayer>
{
    public AntiAliasing AntiAliasing { get; set => Change(ref field, value); }
}

/// <summary>The effects on the 3D picture while this component runs. The UI is drawn after them.</summary>
public sealed class PostProcessProfile : WorldPart<PostProcessProfile>
{
    int switchedOn;

    public static PostProcessProfile? Current => Running.Count > 0 ? Running[0] : null;

    public bool this[PostEffect effect]
    {
        get => (switchedOn & Bit(effect)) != 0;
        set => Change(ref switchedOn, value ? switchedOn | Bit(effect) : switchedOn & ~Bit(effect));
    }

    static int Bit(PostEffect effect) => 1 << (int)effect;
}
