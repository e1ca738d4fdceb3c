/*
 * Builds the camera page: a header, the preview with a waiting note over it, and a round shutter
 * button. The widgets are bound into PhotoUI, which passes taps on to PhotoController.
 */
using static Korvela.Content.Widgets;

namespace CustomAssets.Scripts.Photo;

static class PhotoLayout
{
    const float ShutterSize = 72;

    public static SceneObject Build()
    {
        var view = new PhotoUI();
        var starting = Column(Spacing.Medium, Spinner().AlignSelf(Align.Center), Label("Включаем камеру…", TextStyle.Muted));
        var shutter = Stack(Icon(Icons.Camera, size: Sizes.LargeIcon)).Size(ShutterSize, ShutterSize).Named("Снять")
            .Tappable(ButtonStyle.Primary, view.OnClickPhoto, Sizes.Round, tintsContent: true).Bind(out view.m_Shutter);
        // The preview and the note share one area, so the note lies over the preview until Show
        // hides it at the first frame.
        var page = Page(Depth.Sheet,
            Header("Картинка с камеры", view.Hide).MaxWidth(Sizes.Grid),
            Area(Picture(corner: Sizes.Corner).Fill(Spacing.Normal).Bind(out view.m_Preview),
                starting.Pin(Pins.Center).Bind(out view.m_Starting))
                .Grow().MaxWidth(Sizes.Grid),
            Column(Spacing.Medium, shutter, Label("Снимок ляжет на выбранную стену", TextStyle.Caption))
                .Align(Align.Center).Pad(Spacing.Normal, 0, Spacing.Normal, Spacing.Large));
        (view.m_Preview.Fit, view.m_Preview.Color) = (ImageFit.Contain, Color.Clear);
        // The picker of picture files has no page of its own and is attached to this one.
        return new PhotoController().Pair(view, page).With(new GetImageFromLibraryTestControler());
    }
}
