namespace Korvela.Mat;

/// <summary>Changes the material of a door, and with it the door's model and size, or that of the baseboard.</summary>
public sealed class RoomItemChangeController : MonoSingleton<RoomItemChangeController>
{
    /// <summary>Metres; half of it stands proud of the wall.</summary>
    public float defaultDoorDepth = 0.1f;

    /// <summary>Runs after every change.</summary>
    public Action OnItemChangeEnd = () =>
    {
        SaveController.SaveWallItemData(RoomGenerator.I.RoomObj.data);
        SelectionManager.TryDeselect();
        Assets.ReleaseUnused();
    };

    public static RenderMaterial GenerateDoorMaterial(Texture fTex) =>
        new RenderMaterial("Tulvar/CustomPBS").SetTexture(RenderMaterial.MainTexture, fTex);

    /// <summary>No material takes the present one off.</summary>
    public IEnumerator ChangeItemMaterial(RoomItem? itemToChange, MaterialInfo? mat)
    {
        if (!itemToChange.IsPresent())
        {
            Log.Error("Error: can't change material of null");
        }
        else if (mat is null)
        {
            yield return ClearItemMaterial(itemToChange);
        }
        else
        {
            if (itemToChange.Type == RoomItemType.Baseboard)
                BaseBoardController.I.SetMaterial(mat);
            else if (itemToChange.Type == RoomItemType.Door)
                ChangeDoor(itemToChange, mat);
            OnItemChangeEnd();
        }
    }

    /// <summary>A baseboard keeps its material.</summary>
    public IEnumerator ClearItemMaterial(RoomItem? itemToClear)
    {
        if (itemToClear.OrNull()?.Type == RoomItemType.Door)
            ClearDoor(itemToClear);
        else if (itemToClear.IsPresent())
            OnItemChangeEnd();
        yield break;
    }

    public void ChangeDoor(RoomItem door, MaterialInfo? mat)
    {
        if (!IsDoor(door))
            return;
        if (mat is null)
        {
            ClearDoor(door);
            return;
        }
        var size = LeafSize(mat) ?? DefaultSize(door);
        door.MatInfo = mat;
        ShowGenerated(door, new Vector3(size, defaultDoorDepth), mat.GetMaterial(size, true));
    }

    /// <summary>Shows a picture as a door of a size in metres. The record keeps its material.</summary>
    public void ChangeDoor(RoomItem door, Vector3 size, Texture tex)
    {
        if (IsDoor(door))
            ShowGenerated(door, size, GenerateDoorMaterial(tex));
    }

    public void ClearDoor(RoomItem? door)
    {
        if (!door.IsPresent())
        {
            Log.Error("Error: can't clear null door");
            return;
        }
        door.MatInfo = null;
        Show(door, null, DefaultSize(door));
        OnItemChangeEnd();
    }

    public void ChangeBaseboardMaterial(MaterialInfo mat) => RoomMaterialsController.I.SetBaseboardMat(mat);

    /// <summary>
    /// The width and height in metres of a door made from a door material. A product without a size is shown at the
    /// default door's, or it could be neither seen nor tapped: null.
    /// </summary>
    public static Vector2? LeafSize(MaterialInfo mat) =>
        mat.TexDimensions is { X: > 0, Z: > 0 } centimetres ? centimetres.ToV2_xz() / 100 : null;

    static bool IsDoor(RoomItem item)
    {
        if (item.Type != RoomItemType.Door)
            Log.Error($"Tried to change {item.Type} into a door!");
        return item.Type == RoomItemType.Door;
    }

    static Vector2 DefaultSize(RoomItem door) => door.DefaultModel!.FindBelow<BoxCollider>()!.Size.ToV2_xy();

    static void ShowGenerated(RoomItem door, Vector3 size, RenderMaterial material)
    {
        var model = MeshController.GenerateDoorByWHD(size.X, size.Y, size.Z);
        model.Name = FormattableString.Invariant($"[Instance][Door ({size.X:0.0#}, {size.Y:0.0#}, {size.Z:0.0#})]");
        model.Get<MeshView>()!.Material = material;
        Show(door, door.GO.AddChild(model), size.ToV2_xy());
    }

    /// <param name="generated">Null for the default model.</param>
    static void Show(RoomItem door, SceneObject? generated, Vector2 size)
    {
        door.generatedModel?.SetActive(false).Destroy();
        door.generatedModel = generated;
        door.DefaultModel!.SetActive(generated is null);
        var model = generated ?? door.DefaultModel;
        door.SetDimensionCollider(model.FindBelow<BoxCollider>());
        door.SetDimensions(size);
        if (door.CarveObject?.Transform is { } opening)
            (opening.LocalScale, opening.LocalPosition) = (new(opening.LocalScale.X, size.Y, size.X), new(0, size.Y / 2, 0));
        var views = model.FindAllBelow<MeshView>().FindAll(view => view.Material?.Shader != Shaders.Transparent);
        door.GO.GetAll<MyTweenMaterialColorProperty>().ForEach(tween => tween.SetRenderers(views));
        if (RoomFiller.I.Room.FindHolder(door) is not { } wall)
            return;
        // A wider door must reach neither past the corner nor into its neighbour.
        ObjectPlaceController.I.PlaceItem(wall, door, door.WallPosition, true);
        ObjectPlaceController.I.RefreshWallMesh(wall);
    }
}
