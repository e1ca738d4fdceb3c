using System.Globalization;
using Korvela.Mat;

namespace Korvela;

/// <summary>
/// Goods that describe the impossible are refused where the catalogue reads them, so that no price, amount or size made
/// from them is ever negative, not a number or astronomical. A product is refused whole, and named once a run in the log.
/// Any thread may ask.
/// </summary>
public static class Plausible
{
    /// <summary>Beyond any shop's price for one unit.</summary>
    public const float MostRoubles = 1_000_000;

    /// <summary>Beyond any room, roll or piece.</summary>
    public const float MostMetres = 100;

    // What a sample room names where it has nothing.
    const string None = "none";

    // A room's whole cost is far above a unit's, but still finite.
    const float MostRoomRoubles = 1_000_000_000;
    const float MostCentimetres = MostMetres * 100;
    const float MostMillimetres = MostMetres * 1000;
    const float MostSquareMetres = MostMetres * MostMetres;

    static readonly HashSet<string> told = [];

    // The products refused in this run, by kind, so that a count of the backend's can leave them out.
    static readonly Dictionary<string, HashSet<string>> refusedByKind = [];

    static Plausible() => Engine.OnRestart(() =>
    {
        lock (told)
        {
            told.Clear();
            refusedByKind.Clear();
        }
    });

    /// <summary>How many of the backend's products of the kind were refused so far.</summary>
    public static int RefusedOf(string kind)
    {
        lock (told)
            return refusedByKind.GetValueOrDefault(kind)?.Count ?? 0;
    }

    /// <summary>What makes the product impossible, or null when it can be.</summary>
    public static string? Flaw(RawMaterialDataObject product)
    {
        var (kind, p) = (product.type, product.custom_properties);
        // A door's sizes are in centimetres: width, thickness and height, none of them empty.
        bool door = kind == Consts.nameMaterialDoor;
        float side = door ? MostCentimetres : MostMetres;
        // A calculator divides by these, so for its kind none may be nothing.
        bool boards = kind is Consts.nameMaterialLaminate or Consts.nameMaterialPvc;
        bool rolls = kind is Consts.nameMaterialWallpaper or Consts.nameMaterialWFP;
        bool baseboard = kind == Consts.nameMaterialBaseboard;
        // A paint has no maps to lay.
        bool mapped = kind != Consts.nameMaterialPaint;
        return Unread(product)
            ?? Price("cost", product.cost)
            ?? Size("texture_dimensions.x", product.texture_dimensions.X, side, mayBeNone: !mapped)
            ?? Size("texture_dimensions.y", product.texture_dimensions.Y, side, mayBeNone: !mapped)
            ?? Size("texture_dimensions.z", product.texture_dimensions.Z, side, mayBeNone: !door)
            ?? Size("pack_area", product.pack_area, MostSquareMetres, mayBeNone: !boards)
            ?? Size("pack_dimensions.x", product.pack_dimensions.X, MostMetres, mayBeNone: !rolls)
            ?? Size("pack_dimensions.y", product.pack_dimensions.Y, MostMetres, mayBeNone: !rolls)
            ?? product.width_list.Select(width => Size("width_list", width, MostMetres, mayBeNone: false)).FirstOrDefault(flaw => flaw is not null)
            ?? Size("custom_properties.length", p.length, MostCentimetres, mayBeNone: !baseboard)
            ?? Size("custom_properties.height", p.height, MostCentimetres, mayBeNone: !baseboard)
            ?? Price("custom_properties.tinting_price", p.tinting_price)
            ?? Price("custom_properties.corner_in_price", p.corner_in_price)
            ?? Price("custom_properties.corner_out_price", p.corner_out_price)
            ?? Price("custom_properties.plug_left_price", p.plug_left_price)
            ?? Price("custom_properties.plug_right_price", p.plug_right_price)
            ?? Price("custom_properties.connector_price", p.connector_price);
    }

    /// <summary>What makes the room itself impossible, or null. Its products are judged apart.</summary>
    public static string? Flaw(RawSampleRoomData room) =>
        Unread(room)
        ?? Size("length", room.length, MostMetres, mayBeNone: false)
        ?? Size("width", room.width, MostMetres, mayBeNone: false)
        ?? Size("height", room.height, MostMetres, mayBeNone: false)
        ?? Size("estimate", room.estimate, MostRoomRoubles, mayBeNone: true)
        ?? (room.door_count < 0 ? $"door_count is {room.door_count}" : null)
        ?? (room.window_count < 0 ? $"window_count is {room.window_count}" : null);

    /// <summary>
    /// What makes a material unfit to be priced, or null. It judges what a saved room brings back, so a size that its
    /// kind's calculator already passes over as too small may be nothing; the rest is judged as a product's.
    /// </summary>
    public static string? Flaw(MaterialInfo mat) => Price("cost", mat.Cost) ?? mat switch
    {
        BoardMaterialInfo boards => Size("pack_area", boards.PackArea, MostSquareMetres, mayBeNone: true),
        WallpaperMaterialInfo { PackDimensions: var roll } =>
            Size("pack_dimensions.x", roll.X, MostMetres, mayBeNone: true) ?? Size("pack_dimensions.y", roll.Y, MostMetres, mayBeNone: true),
        LinoleumMaterialInfo linoleum =>
            linoleum.WidthList.Select(width => Size("width_list", width, MostMetres, mayBeNone: true)).FirstOrDefault(flaw => flaw is not null),
        PaintMaterialInfo paint => Price("tinting_price", paint.tinting_cost),
        BaseboardMaterialInfo board => Size("length", board.length, MostCentimetres, mayBeNone: true)
            ?? Price("corner_in_price", board.corner_in_price) ?? Price("connector_price", board.connector_price)
            ?? Price("plug_left_price", board.plug_left_price) ?? Price("plug_right_price", board.plug_right_price),
        DoorMaterialInfo { TexDimensions: var leaf } => Size("width", leaf.X, MostCentimetres, mayBeNone: true)
            ?? Size("thickness", leaf.Y, MostCentimetres, mayBeNone: true) ?? Size("height", leaf.Z, MostCentimetres, mayBeNone: true),
        _ => null,
    };

    /// <summary>False, and a line in the log the first time, for a material that cannot be priced.</summary>
    public static bool Prices(MaterialInfo mat)
    {
        if (Flaw(mat) is not { } flaw)
            return true;
        Tell($"material {mat.ID} \"{mat.MatName}\" of the estimate", flaw);
        return false;
    }

    /// <summary>False, and a line in the log the first time, for a product that cannot be.</summary>
    public static bool Admits(RawMaterialDataObject product)
    {
        if (Flaw(product) is not { } flaw)
            return true;
        lock (told)
        {
            if (!refusedByKind.TryGetValue(product.type, out var ids))
                refusedByKind[product.type] = ids = [];
            ids.Add(product._id);
        }
        Tell($"product {product._id} \"{product.Name}\"", flaw);
        return false;
    }

    /// <summary>
    /// False for a room that cannot be. A room that uses a product that cannot be keeps its surface bare, and its door
    /// without the product, so that it still has the doors that it says it has.
    /// </summary>
    public static bool Admits(RawSampleRoomData room)
    {
        if (Flaw(room) is { } flaw)
        {
            Tell($"sample room {room._id} \"{room.name}\"", flaw);
            return false;
        }
        if (IsUsed(room.floor.material.type) && !Admits(room.floor.material))
            room.floor = new() { material_type = None };
        foreach (var wall in room.walls)
        {
            if (IsUsed(wall.material_type) && !Admits(wall.material))
                wall.material_type = None;
            if (IsUsed(wall.door.name) && !Admits(wall.door))
                wall.door = new() { name = wall.door.name };
        }
        if (room.plinth is { name: not None, _id.Length: > 0 } && !Admits(room.plinth))
            room.plinth = new() { name = None };
        return true;
    }

    /// <summary>False, and a line in the log the first time, for a shop whose numbers cannot be read.</summary>
    public static bool Admits(RawShopDataObject shop)
    {
        if (Unread(shop) is not { } flaw)
            return true;
        Tell($"shop {shop._id} \"{shop.name}\"", flaw);
        return false;
    }

    /// <summary>
    /// The range of a filter's field held to the bounds of the goods: nothing below 0, nothing beyond the most that its
    /// unit allows. A bound beyond what its field holds is held too; one that is no number leaves no range (null).
    /// Ends that were sent the wrong way round are put in order.
    /// </summary>
    public static (float Min, float Max)? Range(FilterDataObject filter, RawFilterLimit range)
    {
        float most = filter.Unit switch
        {
            "₽" => MostRoubles,
            "м" => MostMetres,
            "см" => MostCentimetres,
            "мм" => MostMillimetres,
            _ => float.MaxValue,
        };
        if (Bound(range.min, "min") is not { } min || Bound(range.max, "max") is not { } max)
        {
            Log.Warning($"The range of {filter.QueryPart} is refused: its {Unread(range)}.");
            return null;
        }
        // Ends that come the wrong way round still tell where the goods lie.
        var (low, high) = (Math.Clamp(Math.Min(min, max), 0, most), Math.Clamp(Math.Max(min, max), 0, most));
        if ((low, high) != (min, max))
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"The range of {filter.QueryPart}, {min} to {max}, is held to {low} to {high}."));
        return ((float)low, (float)high);

        // A bound that a float could not hold is taken at its full size, so that the clamp holds it.
        double? Bound(float read, string key) => range.SentFor(key) switch
        {
            null => read,
            var sent when double.TryParse(sent, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) => number,
            _ => null,
        };
    }

    /// <summary>Leaves out the products that cannot be and returns how many.</summary>
    public static int Admit(List<RawMaterialDataObject> products) => products.RemoveAll(product => !Admits(product));

    static bool IsUsed(string? text) => text is not (null or "" or None);

    static void Tell(string what, string flaw)
    {
        lock (told)
        {
            if (!told.Add(what))
                return;
        }
        Log.Warning($"The {what} is left out: its {flaw}.");
    }

    static string? Unread(RawRecord record) => record.Unreadable is { } flaw ? $"{flaw}, which cannot be read" : null;

    static string? Price(string field, float roubles) => Size(field, roubles, MostRoubles, mayBeNone: true);

    /// <param name="mayBeNone">Zero stands for a price not given, or for a size that the product's kind does not use.</param>
    static string? Size(string field, float value, float most, bool mayBeNone) =>
        float.IsFinite(value) && value <= most && (value > 0 || (mayBeNone && value == 0))
            ? null
            : $"{field} is {value.ToString(CultureInfo.InvariantCulture)}";
}
