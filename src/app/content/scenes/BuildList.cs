/*
 * Maps each scene kind to its path and to the method that builds its root objects.
 */
namespace Korvela.Content;

static class BuildList
{
    public static readonly SceneSource[] All =
    [
        Source(SceneKind.Initialization, InitializationScene.Build),
        Source(SceneKind.Walkthrough, WalkthroughScene.Build),
        Source(SceneKind.StartMenu, StartMenuScene.Build),
        Source(SceneKind.SampleRoomMenu, SampleRoomMenuScene.Build),
        Source(SceneKind.Constructor, ConstructorScene.Build),
        Source(SceneKind.Redactor, RedactorScene.Build),
    ];

    /// <summary>
    /// Redactor, for one, gets scenes/Redactor.scene; build is passed on as a method, not called
    /// here.
    /// </summary>
    static SceneSource Source(SceneKind kind, Func<IEnumerable<SceneObject>> build) => new($"scenes/{kind}.scene", build);
}
