using System.Text.Json.Serialization;

namespace Korvela;

/// <summary>The banner of the estimate screen.</summary>
public sealed class BannerDataObject
{
    public bool enabled;

    /// <summary>The picture's address.</summary>
    public string url = "";

    /// <summary>What a tap opens.</summary>
    public string href = "";

    /// <summary>The picture, once the screen has downloaded it.</summary>
    [JsonIgnore] public Texture? tex;
}

/// <summary>The links to video instructions, by social network.</summary>
public sealed class RawSocialInstructionPack
{
    public RawSocialInstructionObj instagram = new();
    public RawSocialInstructionObj facebook = new();
    public RawSocialInstructionObj youtube = new();
    public RawSocialInstructionObj vk = new();
    public RawSocialInstructionObj telegram = new();
}

public sealed class RawSocialInstructionObj
{
    public RawSocialInstruction instruction = new();
}

public sealed class RawSocialInstruction
{
    public bool enabled;
    public string url = "";
}
