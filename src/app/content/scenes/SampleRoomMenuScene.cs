/*
 * Builds the samples list, the saves list and the details, in that order.
 */
namespace Korvela.Content;

static class SampleRoomMenuScene
{
    public static IEnumerable<SceneObject> Build() =>
    [
        RoomListsLayout.Samples(),
        RoomListsLayout.Saves(),
        DetailLayout.Build(),
    ];
}
