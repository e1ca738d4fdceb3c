/*
 * Supplies the walkthrough's single root, built anew at each call.
 */
namespace Korvela.Content;

static class WalkthroughScene
{
    public static IEnumerable<SceneObject> Build() =>
    [
        WalkthroughLayout.Build(),
    ];
}
