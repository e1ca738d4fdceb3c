namespace Korvela.Content;

static class SampleRoomMenuScene
{
    public static IEnumerable<SceneObject> Build() =>
    [
    ];
}
