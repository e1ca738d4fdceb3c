/*
 * Holds the names, storage keys, sizes and unit texts that the application shares, and translates
 * between them. A kind of material has three forms: its MaterialType, the backend's key and the
 * Russian name for the screen. The private table of kinds joins them, and each lookup method
 * searches it by one form and returns another. A lookup that finds nothing falls back to wallpaper
 * or to a general word for material instead of throwing. The backend addresses all derive from the
 * current settings and are read anew at each use.
 */
using System.Diagnostics.CodeAnalysis;

namespace Korvela;

/// <summary>What several subsystems must agree on. Keys and names are compared exactly, case included.</summary>
public static class Consts
{
    public const string pdfSuffix = "/api/pdfs";
    public const string queryPrefix = "?query=";

    // Metres.
    public const float lengthDefault = 6;
    public const float widthDefault = 5;
    public const float heightDefault = 2.5f;
    public const float surfaceThickness = 0.4f;

    /// <summary>Litres of paint for a square metre.</summary>
    public const float coefMeterToLiter = 0.25f;

    /// <summary>Seconds before an unreachable backend is asked again.</summary>
    public const float retryConnectDelay = 15;

    public const string nameMaterialLaminate = "laminate";
    public const string nameMaterialLinoleum = "linoleum";
    public const string nameMaterialWallpaper = "wallpaper";
    public const string nameMaterialRoof = "roof";
    public const string nameMaterialDoor = "door";
    public const string nameMaterialPvc = "pvc";
    public const string nameMaterialBaseboard = "baseboard";
    public const string nameMaterialPaint = "paint";
    public const string nameMaterialWFP = "wallpaper_for_painting";

    public const string nameMaterialShowableWallpaper = "Обои";
    public const string nameMaterialShowableLaminate = "Ламинат";
    public const string nameMaterialShowableLinoleum = "Линолеум";
    public const string nameMaterialShowableRoof = "Потолок";
    public const string nameMaterialShowableDoor = "Дверь";
    public const string nameMaterialShowablePvc = "ПВХ";
    public const string nameMaterialShowableBaseboard = "Плинтус";
    public const string nameMaterialShowablePaint = "Краска";
    public const string nameMaterialShowableWFP = "Обои под покраску";
    /// <summary>
    /// Has no row in the table of kinds, so ShowableToMatType turns it into Wallpaper.
    /// </summary>
    public const string nameMaterialShowableCol = "Колeровка";

    public const string costRubM2 = "rub_m2";
    public const string costRubRoll = "rub_roll";
    public const string costRubAPiece = "rub_apiece";
    public const string costRubLiter = "rub_liter";

    /// <summary>
    /// Carries markup for the raised 2, so it needs a text control that reads such tags.
    /// </summary>
    public const string costRubM2Formated = "₽/м<sup>2</sup>";
    public const string costRubRollFormated = "₽/рул.";
    /// <summary>
    /// No case of UnitsToShowable picks this text or the plain rouble sign; code that wants them
    /// must name them itself.
    /// </summary>
    public const string costRubPackFormatted = "₽/упак.";
    public const string costRubAPieceFormatted = "₽/шт.";
    public const string costRubLiterFormatted = "₽/л.";
    public const string costRubFormatted = "₽";

    /// <summary>The older layout, which kept the whole room under one key.</summary>
    public const string saveKey = "roomSave";
    /// <summary>
    /// Saved data is found by the text of these keys, not by the constants' names, so changing a
    /// value leaves earlier saves unread.
    /// </summary>
    public const string saveKeyGraph = "GraphSave";
    public const string saveKeyBaseBoard = "baseBoardSave";
    public const string saveKeyWalls = "wallsSave";
    public const string saveKeyWallPaint = "wallSavePaint";
    public const string saveKeyWallItem = "wallItemSave";
    public const string saveKeyFloor = "floorSave";
    public const string saveKeyRoof = "roofSave";
    public const string saveKeyFurninture = "placedFurniture";
    public const string saveKeySaveSlot = "currentSaveSlot";
    public const string saveKeySaveName = "currentSaveName";
    public const string saveKeyCost = "currentSaveCost";
    public const string recentlySaveKey = "recentlySave";
    public const string searchHistorySaveKey = "searchHistorySave";

    public const int loadMaterialsPackSize = 100;
    public const int showedMaterialsPackSize = 50;

    public const string namePhotoMaterial = "PhotoMaterial";
    public const string nameImageMaterial = "ImageMaterial";

    /// <summary>A surface that wears this counts as bare.</summary>
    public const string nameDefaultMaterial = "Голый бетон";

    /// <summary>A room with this counts as having no baseboard.</summary>
    public const string nameDefaultBaseboard = "DeafaultBaseBoardMat";

    /// <summary>
    /// The name given when a lookup by key or by type finds no kind to show.
    /// </summary>
    const string AnyMaterial = "Материал";

    /// <summary>
    /// Find returns the first match, so a type, key or shown name must not occur in two rows. A new
    /// MaterialType needs a row here: without one its key comes out as "wallpaper" and its shown
    /// name as "Материал".
    /// </summary>
    static readonly Kind[] kinds =
    [
        new(MaterialType.Laminate, nameMaterialLaminate, nameMaterialShowableLaminate),
        new(MaterialType.Linoleum, nameMaterialLinoleum, nameMaterialShowableLinoleum),
        new(MaterialType.Wallpaper, nameMaterialWallpaper, nameMaterialShowableWallpaper),
        new(MaterialType.Roof, nameMaterialRoof, nameMaterialShowableRoof),
        new(MaterialType.Door, nameMaterialDoor, nameMaterialShowableDoor),
        new(MaterialType.Pvc, nameMaterialPvc, nameMaterialShowablePvc),
        new(MaterialType.Baseboard, nameMaterialBaseboard, nameMaterialShowableBaseboard),
        new(MaterialType.Paint, nameMaterialPaint, nameMaterialShowablePaint),
        new(MaterialType.WFP, nameMaterialWFP, nameMaterialShowableWFP),
    ];

    /// <summary>The backend's scheme and host, without a trailing slash.</summary>
    public static string prodUri => Settings.Current.BackendUrl;

    /// <summary>A development backend is chosen by the same setting.</summary>
    public static string devUri => prodUri;

    public static string serverUri => prodUri;

    /// <summary>
    /// The suffix begins with a slash, so a backend URL that ended in one would put two in a row
    /// here.
    /// </summary>
    public static string PdfGeneratorUri => serverUri + pdfSuffix;

    /// <summary>
    /// A unit with no case comes back unchanged, and null comes back only for null, which the
    /// attribute tells the compiler. So "rub_roll" becomes "₽/рул.", while "rub_box" stays
    /// "rub_box".
    /// </summary>
    [return: NotNullIfNotNull(nameof(units))]
    public static string? UnitsToShowable(string? units) => units switch
    {
        costRubAPiece => costRubAPieceFormatted,
        costRubM2 => costRubM2Formated,
        costRubRoll => costRubRollFormated,
        costRubLiter => costRubLiterFormatted,
        _ => units,
    };

    /// <summary>Names the kinds of products; a ceiling finish is not one.</summary>
    public static string MatNameToShowable(string? key) =>
        kinds.Find(kind => kind.Key == key && key != nameMaterialRoof)?.Showable ?? AnyMaterial;

    /// <summary>
    /// A null or unknown key gives Wallpaper, so the result alone does not tell an unknown kind
    /// from a real wallpaper. Unlike MatNameToShowable, this accepts the ceiling's key: "roof"
    /// gives Roof.
    /// </summary>
    public static MaterialType MatNameToMatType(string? key) =>
        kinds.Find(kind => kind.Key == key)?.Type ?? MaterialType.Wallpaper;

    /// <summary>The backend's key of a kind.</summary>
    public static string MatTypeToMatName(MaterialType type) =>
        kinds.Find(kind => kind.Type == type)?.Key ?? nameMaterialWallpaper;

    /// <summary>
    /// Names the ceiling too: Roof gives "Потолок" here, while its key "roof" gives "Материал" in
    /// MatNameToShowable.
    /// </summary>
    public static string MatTypeToShowable(MaterialType type) => kinds.Find(kind => kind.Type == type)?.Showable ?? AnyMaterial;

    /// <summary>
    /// Takes the exact shown name, case included: "Дверь" gives Door, but "дверь" matches no row
    /// and gives Wallpaper, as null does.
    /// </summary>
    public static MaterialType ShowableToMatType(string? name) =>
        kinds.Find(kind => kind.Showable == name)?.Type ?? MaterialType.Wallpaper;

    sealed record Kind(MaterialType Type, string Key, string Showable);
}
