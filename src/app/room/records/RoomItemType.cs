/*
 * Sorts room items; None is zero, so a new RoomItemInfo starts as None.
 */
namespace Korvela;

public enum RoomItemType { Disable = -1, None, Door, Window, Furniture, Baseboard }
