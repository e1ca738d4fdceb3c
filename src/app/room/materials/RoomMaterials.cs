/*
 * Groups finishes as plain data; both arrays are indexed by wall number and start with null in
 * each slot.
 */
namespace Korvela;

/// <summary>Every finish of a room.</summary>
public sealed class RoomMaterials
{
    public MaterialInfo? floorMat, roofMat, baseboardMat;
    public MaterialInfo?[] wallMats = new MaterialInfo?[RoomData.WallCount];
    public MaterialInfo?[] wallPaintMats = new MaterialInfo?[RoomData.WallCount];
    public Dictionary<RoomItemInfo, MaterialInfo> wallItemsMats = [];
}
