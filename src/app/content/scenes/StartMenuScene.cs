/*
 * Supplies the start menu's single root, built anew at each call.
 */
namespace Korvela.Content;

static class StartMenuScene
{
    public static IEnumerable<SceneObject> Build() =>
    [
        StartMenuLayout.Build(),
    ];
}
