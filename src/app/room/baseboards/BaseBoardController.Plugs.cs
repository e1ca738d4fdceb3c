/*
 * Places a pair of plugs where the baseboard stops at each floor-bound item of a wall.
 * SetPlugPosByWall makes an item's pair the first time it meets the item, and on later calls only
 * refits it. It relies on the board's current height, so SetMaterial sets that before calling it.
 */
namespace Korvela;

/// <summary>Where an item's two plugs stand, in the item's own space.</summary>
public readonly record struct HoleDataPosition(Vector3 Left, Vector3 Right);

public sealed partial class BaseBoardController
{
    readonly Dictionary<RoomItem, SceneObject[]> plugsObjects = [];

    /// <summary>Each item's left and right plug. They are its children, and go with it.</summary>
    public Dictionary<RoomItem, SceneObject[]> PlugsObjects
    {
        // Reading drops the entries of doomed items first, then hands out the live dictionary, not
        // a copy.
        get
        {
            foreach (var item in plugsObjects.Keys.Where(item => item.GO.IsDoomed).ToList())
                plugsObjects.Remove(item);
            return plugsObjects;
        }
    }

    public void SetPlugPosByWall(RoomSurfaceObject surf)
    {
        foreach (var item in FloorBoundOn(surf))
        {
            if (!PlugsObjects.TryGetValue(item, out var plugs))
                plugs = plugsObjects[item] = [CreatePlugObject(item, "Left"), CreatePlugObject(item, "Right")];
            var (left, right) = CalculatePlugPos(surf, item);
            Fit(plugs[0], plugLeft, left);
            Fit(plugs[1], plugRight, right);
        }
    }

    public IEnumerator SetPlugPosByWallDelayed(RoomSurfaceObject surf)
    {
        // The surface may vanish during the wait, hence the check afterwards.
        yield return null;
        if (surf.IsPresent())
            SetPlugPosByWall(surf);
    }

    static HoleDataPosition CalculatePlugPos(RoomSurfaceObject wall, RoomItem item)
    {
        // Left takes the gap's far end along the wall, right the near one: a gap from 1.6 to 2.4 m
        // puts left at 2.4 and right at 1.6.
        var (from, to) = GapOf(wall, item);
        return new(Local(to), Local(from));

        Vector3 Local(float along) =>
            item.TR.InverseTransformPoint(ObjectPlaceController.GetWorldPoint(wall.RoomObject, new(along, 0)));
    }

    SceneObject CreatePlugObject(RoomItem item, string name) =>
        item.GO.AddChild(new SceneObject(name).With(new MeshView { Material = curPlugMaterialat }));

    /// <summary>
    /// Plugs hang on the item, not on Parent, so their visibility has to be copied from it here.
    /// The inverse scale cancels the item's: at 2, the plug gets 0.5. The lower bound of 0.001
    /// prevents a division by zero.
    /// </summary>
    void Fit(SceneObject plug, Mesh template, Vector3 place)
    {
        plug.SetActive(Parent.IsActive).Get<MeshView>()!.Mesh = Cap(template);
        // A plug keeps its size on a scaled item.
        var scale = Vector3.Max(plug.Parent!.Transform.LocalScale, new Vector3(1e-3f));
        (plug.Transform.LocalPosition, plug.Transform.LocalScale) = (place, Vector3.One / scale);
    }
}
