using System.Diagnostics.CodeAnalysis;

namespace Korvela;

/// <summary>
/// Puts finishes on the surfaces of the room on screen, keeping what is shown, the surface's note of it and the room's record
/// in step. None of its routines waits: each has ended when the call that starts it returns.
/// </summary>
public sealed partial class RoomMaterialsController : MonoSingleton<RoomMaterialsController>
{
    // Others compare with these by identity, also while no editor scene is loaded.

    public static MaterialInfo DefaultFloorMat => DefaultMaterials.ConcreteFloor;

    public static MaterialInfo DefaultRoofMat => DefaultMaterials.ConcreteCeiling;

    public static MaterialInfo DefaultWallMat => DefaultMaterials.Concrete;

    /// <summary>Stands for no baseboard.</summary>
    public static BaseboardMaterialInfo DefaultBaseboardMat => DefaultMaterials.DefaultBaseBoard;

    /// <summary>Stands for an unpainted wall.</summary>
    public static MaterialInfo DefaultPaintMat => DefaultMaterials.NoPaint;

    static RoomObject Room => RoomGenerator.I.RoomObj;

    static RoomData Data => Room.data;

    static RoomSurfaces Surfaces => Room.surfaces;

    /// <summary>A laminate without a pattern size is what an empty saved copy is read back as.</summary>
    public static bool IsMissing([NotNullWhen(false)] MaterialInfo? mat) =>
        mat is null || (mat.Type == MaterialType.Laminate && mat.TexDimensions.LengthSquared() < 0.01f);

    /// <summary>Dresses a record, with no scene, wherever the material's kind belongs.</summary>
    public static async Task ApplyAnyMaterial(MaterialInfo matInfo, RoomData roomData)
    {
        var walls = Enumerable.Range(0, roomData.Walls.Count).ToList();
        Action dress = matInfo.Type switch
        {
            MaterialType.Wallpaper or MaterialType.WFP => () => walls.ForEach(i => roomData.SetWall(i, matInfo)),
            MaterialType.Paint => () => walls.ForEach(i => roomData.SetWallPaint(i, matInfo)),
            MaterialType.Roof => () => roomData.SetRoof(matInfo),
            MaterialType.Baseboard => () => roomData.SetBaseBoard(matInfo),
            MaterialType.Door => () =>
                roomData.ListRoomItemInfo.FindAll(item => item?.Type == RoomItemType.Door)
                    .ForEach(door => door.SetMaterialInfo(matInfo)),
            _ => () => roomData.SetFloor(matInfo),
        };
        dress();
        await Task.CompletedTask;
    }

    public static Task<MaterialInfo> GenerateMatInfoByImage(MaterialType materialType, GetMapsParams parm) =>
        Task.FromResult(MaterialInfo.CreateMaterialInstance(materialType));

    /// <summary>Also drops the selection.</summary>
    public void SetRoofMat(MaterialInfo? mat)
    {
        Data.SetRoof(Show(Surfaces.roof, mat, DefaultRoofMat));
        SaveController.SaveRoofData(Data);
        SelectionManager.TryDeselect();
    }

    /// <summary>Shows the wall with the paint that the record holds for it.</summary>
    public void SetWallMat(MaterialInfo? mat, int index)
    {
        var wall = Surfaces.walls[index];
        Data.SetWall(index, Show(wall, mat, DefaultWallMat));
        if (Data.Walls[index] is WFPMaterialInfo)
        {
            Data.SetWallPaint(index, Data.WallPaints[index] ?? DefaultPaintMat);
            if (Data.WallPaints[index] != DefaultPaintMat)
                wall.SurfaceInfo.SetPaint(Data.WallPaints[index]);
        }
        SaveController.SaveWallData(Data);
    }

    /// <summary>Changes the record only; <see cref="BaseBoardController"/> shows and saves it.</summary>
    public void SetBaseboardMat(MaterialInfo? mat) => Data.SetBaseBoard(mat ?? DefaultBaseboardMat);

    /// <summary>Dresses any one surface and saves it. It records no undo pair.</summary>
    public IEnumerator SetMatCoroutine(RoomSurfaceObject surface, MaterialInfo? mat)
    {
        if (surface == Surfaces.floor)
            yield return SetFloorMatCoroutine(mat);
        else if (surface == Surfaces.roof)
            yield return SetRoofMatCoroutine(mat);
        else if (GetWallIndex(surface) is >= 0 and var index)
            yield return SetWallMatCoroutine(mat, index);
    }

    public IEnumerator SetRoofMatCoroutine(MaterialInfo? mat)
    {
        SetRoofMat(mat);
        yield break;
    }

    /// <summary>
    /// New wallpaper for painting starts unpainted. The wall ends deselected, with the editor's buttons refreshed.
    /// </summary>
    public IEnumerator SetWallMatCoroutine(MaterialInfo? mat, int index)
    {
        if (mat is WFPMaterialInfo)
            Data.SetWallPaint(index, DefaultPaintMat);
        SetWallMat(mat, index);
        var selectable = Surfaces.walls[index].SelectableObject;
        selectable.Select();
        selectable.Deselect();
        yield break;
    }

    public IEnumerator SetPaintMaterial(RoomSurfaceObject surface, MaterialInfo? paint)
    {
        if (GetWallIndex(surface) is >= 0 and var index)
            yield return SetColorCoroutine(paint, index);
    }

    /// <summary>
    /// Paint takes only on wallpaper for painting. The wall ends selected, with the editor's buttons refreshed.
    /// </summary>
    public IEnumerator SetColorCoroutine(MaterialInfo? paint, int index)
    {
        var wall = Surfaces.walls[index];
        if (paint is not PaintMaterialInfo)
            Log.Error("Some think going wrong");
        bool takesPaint = wall.GetMaterialInfo() is WFPMaterialInfo;
        Data.SetWallPaint(index, takesPaint ? paint : DefaultPaintMat);
        if (takesPaint)
            yield return wall.SurfaceInfo.SetPaintCoroutine(paint);
        SaveController.SaveWallData(Data);
        wall.SelectableObject.Deselect();
        wall.SelectableObject.Select();
    }

    /// <summary>Back to bare concrete.</summary>
    public IEnumerator PurifySurface(RoomSurfaceObject surface) => SetMatCoroutine(surface, null);

    public bool HasSurfaceDefaultMaterial(RoomSurfaceObject? surface) =>
        surface == Surfaces.floor ? Data.Floor == DefaultFloorMat
        : surface == Surfaces.roof ? Data.Roof == DefaultRoofMat
        : GetWallIndex(surface) is >= 0 and var index && Data.Walls[index] == DefaultWallMat;

    /// <summary>The products on the floor, the walls and the wall items, each as often as it is used.</summary>
    public List<string> GetUsedMatIds()
    {
        MaterialInfo?[] used = [Data.Floor, .. Data.Walls, .. Data.ListRoomItemInfo.Select(item => item?.MaterialInfo)];
        return [.. used.Select(mat => mat?.ID ?? "").Where(id => id != "")];
    }

    public int GetWallIndex(RoomSurfaceObject? surface) => Room.GetWallNumber(surface);

    public int GetWallIndex(SurfaceInfo info) => GetWallIndex(info.Get<RoomSurfaceObject>());

    /// <returns>What is shown: the material, or the default in place of a missing one.</returns>
    static MaterialInfo Show(RoomSurfaceObject surface, MaterialInfo? mat, MaterialInfo byDefault)
    {
        var shown = IsMissing(mat) ? byDefault : mat;
        surface.SurfaceInfo.SetMaterial(shown, surface.RoomObject.Tile);
        surface.SetMaterialInfo(shown);
        return shown;
    }
}
