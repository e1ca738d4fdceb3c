/*
 * Builds materials and rooms in memory for tests. Each product method sets what is peculiar to its
 * type and hands the object to Product, which fills in the shared fields and draws three maps from
 * the id. The room methods change the room they are given and return it, so that calls can be
 * chained, and Dressed joins them all into one full room. The same arguments give equal values and
 * equal pixels, but new objects, on each call.
 */
namespace Korvela.Tests;

/// <summary>Products with round prices and tiny maps of their own, and rooms dressed in them, without a backend.</summary>
public static class Goods
{
    public static LaminateMaterialInfo Laminate(string id = "oak") =>
        Product(new LaminateMaterialInfo { m_PackArea = 2.131f }, id, 1000, Consts.costRubM2);

    public static PvcMaterialInfo Pvc(string id = "vinyl") =>
        Product(new PvcMaterialInfo { m_PackArea = 2 }, id, 3000, Consts.costRubAPiece);

    /// <summary>
    /// The widths are copied into a list of their own; with no arguments the list is empty.
    /// </summary>
    public static LinoleumMaterialInfo Linoleum(params float[] widths) =>
        Product(new LinoleumMaterialInfo { m_WidthList = [.. widths] }, "lino", 500, Consts.costRubM2);

    public static WallpaperMaterialInfo Wallpaper(string id = "willow", float width = 0.53f, float length = 10.05f) =>
        Product(new WallpaperMaterialInfo { m_PackDimensions = new(width, length) }, id, 1200, Consts.costRubRoll);

    public static WFPMaterialInfo Paintable() =>
        Product(new WFPMaterialInfo { m_PackDimensions = new(1.06f, 25) }, "linen", 2000, Consts.costRubRoll);

    public static PaintMaterialInfo Paint(string id = "mint")
    {
        // Product comes first because it sets maps and a white colour, which the next line
        // replaces: a paint has a colour of its own and no maps.
        var paint = Product(new PaintMaterialInfo { tinting_cost = 50 }, id, 400, Consts.costRubLiter);
        (paint.m_Tex, paint.m_Nor, paint.m_Roug, paint.m_Color) = (null, null, null, new Color(0.5f, 0.9f, 0.7f));
        return paint;
    }

    public static BaseboardMaterialInfo Baseboard(string material = "pvc") => Product(new BaseboardMaterialInfo
    {
        material = material,
        length = 250,
        height = 6,
        vendor_code = "7211",
        corner_in_price = 30,
        connector_price = 20,
        plug_left_price = 11,
        plug_right_price = 12,
    }, "skirting", 150, Consts.costRubAPiece);

    public static DoorMaterialInfo Door(string id = "classic")
    {
        var door = Product(new DoorMaterialInfo(), id, 9000, Consts.costRubAPiece);
        // Set after Product, which would overwrite it with (1, 1, 0).
        door.m_TexDimensions = new(80, 4, 200);
        return door;
    }

    public static RoomData Room(float length = 6, float width = 5, float height = 2.5f) => new(length, width, height, null);

    /// <summary>
    /// Materials go to the walls by index from 0. Walls beyond the last argument are not touched,
    /// and a null is passed on to SetWall like any other value.
    /// </summary>
    public static RoomData Walls(this RoomData room, params MaterialInfo?[] mats)
    {
        for (int i = 0; i < mats.Length; i++)
            room.SetWall(i, mats[i]);
        return room;
    }

    public static RoomData Item(this RoomData room, RoomItemType type, int wall, MaterialInfo? mat = null)
    {
        // Every item gets the same position, so two items put on one wall coincide.
        var item = new RoomItemInfo { type = type, subtype = type.ToString(), position = new(1.25f, 0) };
        item.SetSurfaceInfo(SurfaceType.Wall, wall);
        item.SetMaterialInfo(mat);
        room.AddWallItem(item);
        return room;
    }

    public static RoomData Furnished(this RoomData room, params (string Name, float X, float Y, float Angle)[] onFloor)
    {
        // Adds to the furniture already there, in the order given.
        room.FurnitureData.AddRange(onFloor.Select(piece =>
            new SaveFurnitureObject { name = piece.Name, surfPosition = new(piece.X, piece.Y), rotation = piece.Angle }));
        return room;
    }

    /// <summary>Every kind of material, a diagonal floor, painted wallpaper, a window, a door and a sofa.</summary>
    public static RoomData Dressed(string name)
    {
        // One wallpaper object serves walls 0 and 2. Its id, like those of the door and the floor,
        // starts with the room's name, so rooms with different names differ in these products and
        // their maps, while the other materials keep the same ids.
        var paper = Wallpaper($"{name} paper");
        var room = Room().Walls(paper, Paintable(), paper, Paint("sand"))
            .Item(RoomItemType.Window, 2)
            .Item(RoomItemType.Door, 0, Door($"{name} door"));
        room.SetSaveName(name);
        // Wall 1 wears the paintable wallpaper and so gets a paint on top; wall 3 has paint as its
        // material instead.
        room.SetWallPaint(1, Paint());
        room.SetFloor(Laminate($"{name} floor"));
        room.SetFloorAngle(MathF.PI / 4);
        // Built without Product, so it gets no price, units or maps here.
        room.SetRoof(new RoofMaterialInfo { m_id = "sky", m_MatName = "Небо", m_RoofType = RoofMaterialType.Spec });
        room.SetBaseBoard(Baseboard());
        // These counts are plain test data, not worked out from the room's size or its door.
        room.SetBaseBoardInfo(new BaseBoardInfo { BaseboardCount = 9, CornerInCount = 4, ConnectorCount = 1, PlugCount = 4 });
        room.FurnitureData.Add(new SaveFurnitureObject { name = "couch", surfPosition = new(1, 2), rotation = 90 });
        return room;
    }

    /// <summary>
    /// Overwrites the name, cost, units, maker, collection, dimensions, colour and maps, so an
    /// initialiser passed in may only set other fields. Anything that must differ is set on the
    /// result.
    /// </summary>
    static T Product<T>(T mat, string id, float cost, string units) where T : MaterialInfo
    {
        (mat.m_id, mat.m_MatName, mat.m_Cost, mat.m_Units) = (id, id, cost, units);
        (mat.manufacturer_company, mat.collection, mat.m_TexDimensions, mat.m_Color) =
            ("Завод", "Серия", new(1, 1, 0), Color.White);
        (mat.m_Tex, mat.m_Nor, mat.m_Roug) = (Map(id + "d"), Map(id + "n"), Map(id + "r"));
        return mat;
    }

    static Texture Map(string seed)
    {
        var pixels = new byte[8 * 8 * 4];
        // The seed is computed from the letters because string.GetHashCode differs from one
        // process to the next. For "ab" it is 97 * 31 + 98 = 3105. The suffixes d, n and r give
        // one product three different maps.
        new Random(seed.Aggregate(0, (hash, letter) => hash * 31 + letter)).NextBytes(pixels);
        // Each pixel takes four bytes with alpha last, so bytes 3, 7, 11 and so on are made
        // opaque.
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return Texture.FromRgba(8, 8, pixels);
    }
}
