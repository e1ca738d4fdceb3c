namespace Korvela;

/// <summary>A picture of the user's own as a wallpaper without a price.</summary>
static class PictureWallpaper
{
    public const int LongestSide = 1024;

    /// <summary>The wall that a picture would go on now.</summary>
    public static SelectableObject? Target => SelectionManager.I.Selected ?? SelectionManager.I.LastSelected;

    public static void Announce(string source) =>
        EventManager.SendEvent(new EventChangeMaterial(StatisticID.ChooseWallMat, MaterialType.Wallpaper, source, 1));

    /// <summary>Dresses this one wall, whatever the all-walls switch says, and leaves it selected.</summary>
    /// <param name="name">By this name the rest of the application tells a picture from a product.</param>
    public static IEnumerator PutOn(SelectableObject? wall, Texture picture, string name)
    {
        if (!wall.IsPresent() || wall.Get<RoomSurfaceObject>() is not { Type: SurfaceType.Wall } surface)
            yield break;
        var material = new WallpaperMaterialInfo();
        material.InitByTexture(picture);
        material.m_MatName = name;
        yield return RoomMaterialsController.I.SetMatCoroutine(surface, material);
        Assets.ReleaseUnused();
        // Selecting anew brings up the buttons that only a picture has.
        wall.Deselect();
        wall.Select();
    }
}
