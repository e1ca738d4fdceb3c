/*
 * Builds the tree that holds the room, with the light, surfaces and items as children and the
 * controllers on the root. One RoomGenerator and one PointLight are shared: the preparer gets the
 * same instances that are put in the tree. Surface and BaseboardPiece are handed over as methods,
 * and each call of them makes a new object.
 */
namespace Korvela.Content;

/// <summary>
/// The editor scene's room: empty until <see cref="RoomGenerator.Generate"/>. It comes after the selection manager.
/// </summary>
public static class RoomObjects
{
    public static SceneObject Build()
    {
        var generator = new RoomGenerator();
        var light = new PointLight();
        var baseboards = new BaseBoardController
        {
            my_mesh = BaseboardModel.Piece(),
            baseBoard = BaseboardPiece,
            cornerBoard = BaseboardModel.Corner(),
            plugLeft = BaseboardModel.LeftPlug(),
            plugRight = BaseboardModel.RightPlug(),
            curPlugMaterialat = Shaders.LitColor(Color.White, 0.3f),
        };
        return new SceneObject(nameof(RoomGenerator),
                new SceneObject("Light").With(light),
                new SceneObject("Surfaces")
                    .With(new RoomPreparer { m_Generator = generator, m_SurfacePrefab = Surface, m_PointLight = light }),
                new SceneObject("Items")
                    .With(new RoomFiller { m_RoomItems = [WallItemTemplates.Door, .. WallItemTemplates.Windows] }))
            .With(generator, baseboards, new RoomMaterialsController(),
                new RoomItemChangeController(), new ObjectPlaceController());
    }

    static RoomSurfaceObject Surface() => Selectable("Surface").With(new SurfaceInfo()).Add(new RoomSurfaceObject());

    /// <summary>
    /// This linkedInfo is filled in, not assigned, so a RoomItem must come with one already made.
    /// </summary>
    static RoomItem BaseboardPiece() => Selectable("Baseboard").With(new BoxCollider())
        .Add(new RoomItem { m_Type = RoomItemType.Baseboard, linkedInfo = { type = RoomItemType.Baseboard } });

    /// <summary>
    /// The mesh view is in place before the outline is added to the object.
    /// </summary>
    static SceneObject Selectable(string name) => SelectionHighlightOutline.AddTo(new SceneObject(name).With(new MeshView())).GO;
}
