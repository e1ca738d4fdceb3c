namespace Korvela.Content;

/// <summary>The editor. Objects are created in this order, so a manager stands before whatever registers with it.</summary>
static class RedactorScene
{
    public static IEnumerable<SceneObject> Build() =>
    [
        // Managers
        new SceneObject("Editing").With(new SelectionManager(), new UndoController()),
        CameraRig.Build(),

        // The room
        RoomObjects.Build(),

        // The main screen

        // Panels
        PostProcessingLayout.Build(),

        // Messages
        OfferToChooseLayout.Build(),
    ];
}
