/*
 * Pairs a sample room's record with its large picture, held apart from the icon in the base;
 * SetTextures stores the picture before it tells the listeners.
 */
namespace Korvela;

public sealed class LoadedSampleRoomData : LoadedData
{
    /// <summary>The room's large picture.</summary>
    public Texture? diffuse;

    public event Action<Texture>? OnDiffuseGot;

    public RawSampleRoomData OtherData
    {
        // The cast throws if the base field holds another kind of record.
        get => (RawSampleRoomData)otherData!;
        set => otherData = value;
    }

    public Texture? Diffuse
    {
        get => diffuse;
        // Raises no event, unlike SetTextures.
        set => diffuse = value;
    }

    /// <summary>No picture leaves the earlier one in place.</summary>
    public void SetTextures(Texture? picture)
    {
        if (picture is null)
            return;
        diffuse = picture;
        OnDiffuseGot?.Invoke(picture);
    }
}
