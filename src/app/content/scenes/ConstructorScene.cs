/*
 * Supplies the constructor scene's single root, built anew at each call.
 */
namespace Korvela.Content;

static class ConstructorScene
{
    public static IEnumerable<SceneObject> Build() =>
    [
        ConstructorLayout.Build(),
    ];
}
