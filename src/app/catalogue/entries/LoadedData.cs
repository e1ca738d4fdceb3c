namespace Korvela;

/// <summary>A backend record with what has been downloaded for it. Events are raised after the fields have changed.</summary>
public abstract class LoadedData
{
    public RawData? otherData;
    public Texture? icon;

    public event Action<Texture>? OnIconGot;

    public event Action? OnIconFreed;

    public bool HasRecord => otherData is not null;

    public Texture? Icon => icon;

    public bool HasIcon => icon is not null;

    /// <summary>No picture clears the icon.</summary>
    public void SetIcon(Texture? picture)
    {
        icon = picture;
        if (picture is null)
            OnIconFreed?.Invoke();
        else
            OnIconGot?.Invoke(picture);
    }

    public void ClearIcon() => SetIcon(null);
}
