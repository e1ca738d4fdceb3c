namespace Korvela.Content;

/// <summary>The editor. Objects are created in this order, so a manager stands before whatever registers with it.</summary>
static class RedactorScene
{
    public static IEnumerable<SceneObject> Build() =>
    [
        // Managers
        new SceneObject("Editing").With(new SelectionManager(), new UndoController(), new ObjectDragController()),
        CameraRig.Build(),

        // The room
        RoomObjects.Build(),
        DraggableUIController.Build(),

        // The main screen
        RedactorLayout.Build(),

        // Panels
        WindowChangeLayout.Build(),
        RoofColorsLayout.Build(),
        FurnitureLayout.Build(),
        MaterialsLayout.Build(),
        FiltersLayout.Build(),
        SearchMaterialLayout.Build(),
        DetailMaterialLayout.Build(),
        CalculatorLayout.Build(),
        PostProcessingLayout.Build(),

        // Over the panels
        ShopsLayout.Build(),
        ShareScreenLayout.Build(),
        ContactFormLayout.PriceToShop(),
        ContactFormLayout.Feedback(),
        PhotoLayout.Build(),

        // Messages
        new SceneObject("Tutorial").With(new TutorialRedactor()),
        OfferToChooseLayout.Build(),
    ];
}
