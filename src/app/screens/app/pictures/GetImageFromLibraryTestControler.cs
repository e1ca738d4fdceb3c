/*
 * Lets the user pick a picture file and puts it on a wall. SetImage starts one coroutine that
 * waits for the dialog, loads the file in the background and hands the texture to
 * PictureWallpaper. The wall is fixed when SetImage is called, so a selection changed in the
 * meantime does not redirect the picture.
 */
namespace Korvela;

/// <summary>Puts a picture file on the selected wall. Picking it in the system's dialog is all the permission it takes.</summary>
public sealed class GetImageFromLibraryTestControler : MonoSingleton<GetImageFromLibraryTestControler>
{
    /// <summary>
    /// 64 &lt;&lt; 20 is 67,108,864 bytes, or 64 MiB; a file of exactly that size is still
    /// accepted.
    /// </summary>
    const long LargestFile = 64 << 20;

    public int maxImageSize = PictureWallpaper.LongestSide;

    bool isPicking;

    public void SetImage()
    {
        if (!isPicking)
            StartRoutine(GoPickImage(PictureWallpaper.Target));
    }

    /// <summary>
    /// Gives null for an empty file, one over the limit or one that cannot be read, and the caller
    /// turns that into a message.
    /// </summary>
    static Texture? Load(string path, int longestSide)
    {
        try
        {
            // A device or a pipe has no length, and reading it might never end.
            long length = new FileInfo(path).Length;
            return length is > 0 and <= LargestFile ? Texture.Decode(File.ReadAllBytes(path), longestSide) : null;
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            return null;
        }
    }

    IEnumerator GoPickImage(SelectableObject? wall)
    {
        isPicking = true;
        var picked = Engine.Host.Devices.PickPicture();
        PictureWallpaper.Announce(" картинка");
        yield return picked;
        // Lowered as soon as the dialog is done, so another pick may start while this picture is
        // still loading.
        isPicking = false;
        // A dialog that failed to open is reported. One that gave no path matches neither branch,
        // and the coroutine ends without a word.
        if (picked.Exception?.InnerException is { } failure)
        {
            Log.Warning("The file dialog did not open: " + failure.Message);
            OfferToChooseUIController.I.ShowMessage("Ошибка", "Не удалось открыть окно выбора файла.");
        }
        else if (picked.Outcome() is { } path)
        {
            var picture = Background.Run(() => Load(path, maxImageSize));
            yield return picture;
            if (picture.Outcome() is { } texture)
                yield return ApplyTexture(wall, texture);
            else
                MessageBoxUIController.I.ShowMessage(3, "Этот файл не картинка или он слишком большой");
        }
    }

    /// <summary>
    /// If the wall has gone by now, or is not a wall surface, PutOn ends without changing anything.
    /// </summary>
    static IEnumerator ApplyTexture(SelectableObject? wall, Texture texture)
    {
        Log.Info("Starting application to the surface...");
        yield return PictureWallpaper.PutOn(wall, texture, Consts.nameImageMaterial);
        Log.Info("Application complete");
    }
}
