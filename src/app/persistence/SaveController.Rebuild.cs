using System.Diagnostics.CodeAnalysis;

namespace Korvela.SaveSystem;

public static partial class SaveController
{
    /// <summary>
    /// Rebuilds a room from its record and its map files, without the backend. A bare surface is left without a material,
    /// for the editor to give it the default one.
    /// </summary>
    [return: NotNullIfNotNull(nameof(record))]
    public static RoomData? GenerateRoomData(SaveRoomObject? record)
    {
        if (record is null)
            return null;
        var size = record.roomSize;
        var room = new RoomData(size.X, size.Z, size.Y, record.wallItemInfos);
        room.SetSquare(record.isRoomSquare && size.X == size.Z);
        room.SetSaveSlot(record.saveSlot);
        room.SetSaveName(record.saveName);
        room.SetCostTotal(record.costTotal);
        if (record.furniture is not null)
            room.SetFurnitureData(record.furniture);
        if (DataController.Exists && record.NeededMatIdsList() is [_, ..] ids)
            CorouWaiter.Start(DataController.I.LoadMaterialsByID(ids, null, false));
        Dress(room, record);
        return room;
    }

    /// <summary>
    /// What the room's estimate comes to, to the kopeck, from the record's copies of its products alone: the cost
    /// that a record keeps is a float, which holds no kopecks above some hundred and seventy thousand roubles.
    /// </summary>
    public static decimal CostOf(SaveRoomObject record)
    {
        var size = record.roomSize;
        var items = new ListOfClass<RoomItemInfo>([.. record.wallItemInfos.values.Select(item => item?.Copy()!)]);
        var room = new RoomData(size.X, size.Z, size.Y, items);
        Dress(room, record, withMaps: false);
        return MaterialCalculatorController.Total(MaterialCalculatorController.GetMaterialCheckSumList(room));
    }

    /// <param name="withMaps">
    /// False to price the room only: its products then lack their maps and stay out of the catalogue.
    /// </param>
    static void Dress(RoomData room, SaveRoomObject record, bool withMaps = true)
    {
        readingRoom = record.saveName;
        try
        {
            DressSurfaces(room, record, withMaps);
        }
        finally
        {
            readingRoom = null;
        }
    }

    static void DressSurfaces(RoomData room, SaveRoomObject record, bool withMaps)
    {
        Dictionary<string, MaterialInfo> products = [];
        if (IsFinish(record.floorMat))
        {
            room.SetFloor(Shared(record.floorMat, FloorPosition));
            room.SetFloorAngle(record.floorMatTurn);
        }
        for (int i = 0; i < SaveRoomObject.WallCount; i++)
        {
            if (record.wallMats.ElementAtOrDefault(i) is var wall && IsFinish(wall))
                room.SetWall(i, Shared(wall, WallPosition(i)));
            if (record.wallPaintMats.ElementAtOrDefault(i) is { type: (int)MaterialType.Paint } paint && IsFinish(paint))
                room.SetWallPaint(i, Shared(paint, $"wallPaint_{i}"));
        }
        foreach (var (i, item) in room.ListRoomItemInfo.Index())
        {
            // A product whose picture is lost is still to be bought.
            if (record.wallItemMats.values.ElementAtOrDefault(i) is { } copy)
                item?.SetMaterialInfo(copy.hasDiffuse || copy.id != "" ? Shared(copy, ItemPosition(i)) : null);
        }
        if (IsFinish(record.roofMat))
            room.SetRoof(Restored(record.roofMat, RoofPosition));
        if (record.baseboardMat is { matName: not ("" or "baseboard") })
        {
            room.SetBaseBoard(Restored(record.baseboardMat, BaseboardPosition));
            room.SetBaseBoardInfo(record.baseboardInfo);
        }

        MaterialInfo Restored(SaveMaterialObject copy, string position)
        {
            var mat = MaterialInfo.CreateMaterialInstance(copy.type);
            if (withMaps)
                LoadMatInfo(mat, copy, GetSavePrefix(record.saveSlot) + position);
            else
                mat.InitBySave(copy, null, null, null);
            return mat;
        }

        // A product is one material throughout the room, and the catalogue takes it unless it has its own.
        MaterialInfo Shared(SaveMaterialObject copy, string position)
        {
            if (products.TryGetValue(copy.id, out var known))
                return known;
            var mat = Restored(copy, position);
            if (copy.id != "")
            {
                products[copy.id] = mat;
                if (withMaps)
                    DataController.I?.MatInfosById.TryAdd(copy.id, mat);
            }
            return mat;
        }
    }

    /// <summary>An absent copy is read back as one with neither name nor id.</summary>
    static bool IsFinish([NotNullWhen(true)] SaveMaterialObject? copy) =>
        copy is not (null or { matName: Consts.nameDefaultMaterial } or { matName: "", id: "" });
}
