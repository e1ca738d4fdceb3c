/*
 * Dresses a sample room in the materials that a link names, for a preview. Dress converts the
 * sample, turns the link's parameters into materials according to the load mode, then applies them
 * to the room. FindProducts gets them from catalogue queries, while FromPictures makes them from
 * the link's own map references without a query. In any other mode the room keeps the materials it
 * came with.
 */
using System.Net;

namespace CustomAssets.Scripts.SampleRoom;

using CustomAssets.Scripts.GlobalSettings;

static class LinkPreview
{
    /// <summary>The sample room in the link's materials, with no slot. Of two for one place, the later is kept.</summary>
    /// <param name="within">What the products' queries and maps are asked within.</param>
    public static async Task<RoomData> Dress(LoadedSampleRoomData sample, DownloadBatch within)
    {
        var room = RoomOpening.Convert(sample);
        room.SetSaveSlot(-1);
        List<MaterialParms> references = [.. ProcessDeepLink.MaterialParameters.OfType<MaterialParms>()];
        var materials = GlobalSettings.LoadMode switch
        {
            LoadMode.PreloadMat => await FindProducts(references, within),
            LoadMode.PreloadTex => references.ConvertAll(FromPictures),
            _ => [],
        };
        // Applied one after another and not in parallel, because the list's order decides which of
        // two materials for one place stays.
        foreach (var material in materials)
            await RoomMaterialsController.ApplyAnyMaterial(material, room);
        return room;
    }

    /// <summary>A product that the catalogue does not know is skipped, but a preview of none of them would mislead.</summary>
    static async Task<List<MaterialInfo>> FindProducts(List<MaterialParms> references, DownloadBatch within)
    {
        List<MaterialInfo> found = [];
        foreach (var reference in references)
        {
            // Products are asked for singly, so that a 404 costs just the one. Any other failure
            // ends the search and reaches the caller.
            try
            {
                found.AddRange((await DataController.I.GetMaterialsByMatParams([reference], within)).OfType<MaterialInfo>());
            }
            catch (RequestException failure) when (failure.StatusCode == (int)HttpStatusCode.NotFound)
            {
                Log.Warning("The catalogue does not have one of the link's products.");
            }
        }
        // With no references at all neither check fires, and the room is previewed as it is.
        if (found is [] && references is not [])
            throw new RoomUnavailableException("Материалов из ссылки нет в каталоге");
        // Of 3 references with 2 products found, the toast appears and the preview goes on with
        // the 2.
        if (found.Count < references.Count)
            RoomOpening.Tell("Некоторых материалов из ссылки нет в каталоге");
        return found;
    }

    static MaterialInfo FromPictures(MaterialParms reference)
    {
        var (diffuse, normal, roughness) = (reference.Diffuse ?? "", reference.Normal ?? "", reference.Roughness ?? "");
        var material = MaterialInfo.CreateMaterialInstance(Consts.MatNameToMatType(reference.Category ?? ""));
        material.Init(new LoadedMaterialData(new RawMaterialDataObject
        {
            tex = new() { tex_diffuse = diffuse, tex_normal = normal, tex_roughness = roughness },
        }));
        // RoomOpening reads MapsParams to tell whether a diffuse picture was expected but did not
        // arrive, so the references are set here as well as in the raw data.
        material.MapsParams = new() { isUrlTexture = true, mapDiffuse = diffuse, mapNormal = normal, mapRoughness = roughness };
        material.SetName(Consts.namePhotoMaterial);
        return material;
    }
}
