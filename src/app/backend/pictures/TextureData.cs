namespace Korvela;

/// <summary>Refers to a downloaded map.</summary>
public class TextureData(Texture? texture = null) : IDisposable
{
    public Texture? Texture { get; private set; } = texture;

    public void SetTexture(Texture? texture) => Texture = texture;

    /// <summary>Destroys the texture, whoever else refers to it.</summary>
    public void Dispose()
    {
        Texture?.Destroy();
        Texture = null;
    }
}

/// <summary>Refers to a downloaded icon.</summary>
public sealed class SpriteData(Texture? texture = null) : TextureData(texture)
{
    /// <summary>Widgets draw a whole texture as it is, so it is its own sprite.</summary>
    public Texture? Sprite => Texture;
}
