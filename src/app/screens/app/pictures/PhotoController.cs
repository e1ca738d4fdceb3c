/*
 * Runs the camera screen from opening the feed to dressing the wall with the shot. A null camera
 * means that it is off: TakePhoto opens it, OnUpdate passes its frames to the view, and Hide
 * disposes of it. OnClickPhoto takes the frame on show, closes the screen and starts the work on
 * the wall.
 */
namespace CustomAssets.Scripts.Photo;

/// <summary>Shows what the camera sees, and puts the shot on the selected wall. The camera is on only meanwhile.</summary>
public sealed class PhotoController : MenuUIController<PhotoController, PhotoUI>
{
    ICameraFeed? camera;
    SelectableObject? wall;

    public void TakePhoto()
    {
        if (camera is not null)
            return;
        if ((camera = Engine.Host.Devices.OpenCamera()) is null)
        {
            MessageBoxUIController.I.ShowMessage(3, "Камера не найдена. Выбери картинку из галереи");
            return;
        }
        // Remembered at opening, so the photo goes on this wall whatever is selected later.
        wall = PictureWallpaper.Target;
        PictureWallpaper.Announce(" фото");
        UI.Show(null);
        SetActive(true, true);
        BackKeyController.AddOverlay(Hide);
    }

    /// <summary>The shutter: the photo is the picture on screen. With the camera off, it switches the camera on.</summary>
    public void OnClickPhoto()
    {
        if (camera is null)
            TakePhoto();
        else if (UI.m_Preview.Texture is { } photo)
        {
            // Hide clears the preview, so the texture has to be taken from it first, as the
            // condition above does.
            Hide();
            StartRoutine(GenerateMaterial(photo));
        }
    }

    public void Hide()
    {
        SwitchCameraOff();
        UI.Show(null);
        SetActive(false, true);
        BackKeyController.RemoveOverlay(Hide);
    }

    protected override void OnStart() => Hide();

    protected override void OnUpdate()
    {
        // A refused permission closes the screen. When there is no new frame, the last one stays
        // in the preview.
        if (camera?.IsDenied == true)
            Hide();
        else if (camera?.NextFrame() is { } frame)
            UI.Show(frame);
    }

    protected override void OnDestroy()
    {
        SwitchCameraOff();
        base.OnDestroy();
    }

    IEnumerator GenerateMaterial(Texture photo)
    {
        // A photo of 4000 x 3000 has an excess of 3.90625 and becomes 1024 x 768; one within
        // LongestSide is used as it is. Side gives at least 1, since a very narrow photo could
        // round to 0.
        float excess = Math.Max(photo.Width, photo.Height) / (float)PictureWallpaper.LongestSide;
        var fitted = excess > 1 ? TextureLoader.Resize(photo, Side(photo.Width), Side(photo.Height)) : photo;
        // There is no yield here, so the resizing is done during the call, and the coroutine is
        // the one that PutOn returns.
        return PictureWallpaper.PutOn(wall, fitted, Consts.namePhotoMaterial);

        int Side(int length) => Math.Max(1, (int)MathF.Round(length / excess));
    }

    void SwitchCameraOff()
    {
        camera?.Dispose();
        camera = null;
    }
}
