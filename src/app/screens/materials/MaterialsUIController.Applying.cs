/*
 * Turns an accepted product into a material on the selected object, in two linked routines.
 * SetMode stores both: the detail card runs UI.ConfirmMaterial, which prepares the product and
 * registers it in the catalogue, and that routine then runs OnSelectMaterial, the room's part. A
 * mode has to be set before the card's button is used, since the card runs whatever pair is stored
 * at that moment.
 */
namespace Korvela.Menu;

// What happens to a product that the detail card has accepted.
public sealed partial class MaterialsUIController
{
    /// <summary>The room's routine that takes the chosen material.</summary>
    public Coroutaction<MaterialInfo> OnSelectMaterial { get; set; } = new();

    public void SetModeSetMaterial(bool shouldSnap)
    {
        SetMode(RoomMaterialsController.I.SetMaterialCoroutine, ApplyMaterialEnum);
        // A snap that is already pending survives a false here; Present clears the flag once it
        // has a worn product to scroll to.
        isShouldSnap |= shouldSnap;
    }

    public void SetModePaintMaterial() => SetMode(RoomMaterialsController.I.SetPaintCoroutine, ApplyPaint);

    /// <summary>Null for a record of no known kind.</summary>
    static MaterialInfo? MaterialOf(LoadedMaterialData product)
    {
        // Registering comes first, because the lookup by id finds the record that this step makes.
        Catalogue.GenerateMatInfoAndRegister(product);
        return Catalogue.GetMatInfoByID(product.Id);
    }

    void SetMode(Func<MaterialInfo, IEnumerator> putOn, Func<LoadedMaterialData, IEnumerator> prepare)
    {
        // Both start from a new Coroutaction, so the routines of the former mode are dropped and
        // do not run beside the new ones.
        OnSelectMaterial = new Coroutaction<MaterialInfo>() + putOn;
        UI.ConfirmMaterial = new Coroutaction<LoadedMaterialData>() + prepare;
    }

    IEnumerator ApplyMaterialEnum(LoadedMaterialData product)
    {
        // An empty picture path stands for the bare surface: a floor gets DefaultFloorMat, and an
        // object without a RoomSurfaceObject is left as it is. Leaving here also keeps the choice
        // out of the recent materials.
        if (!product.IsPaint && product.OtherData.tex.tex_diffuse == "")
        {
            if (m_SelectedObject?.Get<RoomSurfaceObject>() is { } surface)
                yield return OnSelectMaterial.Routine(BareMaterialOf(surface));
            yield break;
        }
        if (!product.IsPaint && product.Diffuse is null)
        {
            string? failure = null;
            // The callback fills the local that the wait condition reads, so the wait can end on
            // an error as well as on a picture.
            var download = Catalogue.LoadMaterialTextures(product, error => failure = error);
            yield return WaitScreenUIController.I.WaitForSomething(
                product, entry => entry.Diffuse is null && failure is null, download);
            if (failure is not null)
            {
                ProcessLoadingFailure(failure);
                yield break;
            }
        }
        if (MaterialOf(product) is not { } material)
        {
            ProcessLoadingFailure("");
            yield break;
        }
        RecentlySelectedMaterialsController.AddAndSave(material.Type, product.Id);
        yield return OnSelectMaterial.Routine(material);

        static MaterialInfo BareMaterialOf(RoomSurfaceObject surface) => surface.Type switch
        {
            SurfaceType.Floor => RoomMaterialsController.DefaultFloorMat,
            SurfaceType.Roof => RoomMaterialsController.DefaultRoofMat,
            _ => RoomMaterialsController.DefaultWallMat,
        };
    }

    IEnumerator ApplyPaint(LoadedMaterialData product)
    {
        // A product that is not a paint, or has no material, is passed over without a message.
        if (product.IsPaint && MaterialOf(product) is { } paint)
            yield return OnSelectMaterial.Routine(paint);
    }
}
