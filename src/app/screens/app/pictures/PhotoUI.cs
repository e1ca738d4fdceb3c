/*
 * Shows either the latest frame with the shutter enabled, or the waiting note with the shutter
 * off. PhotoLayout must have bound the widgets before Show is called.
 */
namespace CustomAssets.Scripts.Photo;

public sealed class PhotoUI : MenuUI<PhotoUI, PhotoController>
{
    public UiImage m_Preview = null!;
    public UiButton m_Shutter = null!;
    public SceneObject m_Starting = null!;

    /// <param name="frame">Null until the camera has given a picture.</param>
    public void Show(Texture? frame)
    {
        (m_Preview.Texture, m_Shutter.Interactable) = (frame, frame is not null);
        m_Starting.SetActive(frame is null);
    }

    public void OnClickPhoto() => Controller.OnClickPhoto();

    public void Hide() => Controller.Hide();
}
