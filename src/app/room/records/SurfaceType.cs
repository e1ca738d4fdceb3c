/*
 * Names an item's surface; a new RoomItemInfo starts at Wall, the zero value.
 */
namespace Korvela;

public enum SurfaceType { Unknown = -1, Wall, Floor, Roof }
