/*
 * Holds the interface's pictograms as SVG path data, one shared VectorIcon for each. In these
 * strings a capital letter takes absolute coordinates and a small one steps from the last point,
 * with y growing downwards. Each M lifts the pen and starts a new stroke, so one string can hold
 * several separate lines. A shape that starts with a capital M can be moved by that M alone only
 * if the rest of it is relative.
 */
namespace Korvela.Content;

/// <summary>Line drawings on a square of 24, all of one stroke weight.</summary>
public static class Icons
{
    // Getting around
    public static readonly VectorIcon Back = new("M19 12H5M11 6l-6 6 6 6");
    /// <summary>
    /// Back mirrored about x = 12: a point at 11 moves to 13, and steps to the left turn to the
    /// right.
    /// </summary>
    public static readonly VectorIcon Forward = new("M5 12h14M13 6l6 6-6 6");
    public static readonly VectorIcon ChevronRight = new("M9.5 6l6 6-6 6");
    public static readonly VectorIcon ChevronDown = new("M6 9.5l6 6 6-6");
    public static readonly VectorIcon Close = new("M6 6l12 12M18 6L6 18");
    public static readonly VectorIcon Menu = new("M4 7h16M4 12h16M4 17h16");
    public static readonly VectorIcon Home = new("M3.5 11L12 4l8.5 7M6 9.5V20h4v-5.5h4V20h4V9.5");
    public static readonly VectorIcon Exit = new("M10 4H5v16h5M10 12h10M16 8l4 4-4 4");

    // Actions
    public static readonly VectorIcon Check = new("M5 12.5l4.5 4.5L19 7.5");
    public static readonly VectorIcon Plus = new("M12 5v14M5 12h14");
    public static readonly VectorIcon Minus = new("M5 12h14");
    /// <summary>
    /// Two half arcs make the circle, as one arc cannot end where it starts. The step of 13 is
    /// twice the radius of 6.5, so the centre is (10.5, 10.5), and the handle starts just outside
    /// the rim.
    /// </summary>
    public static readonly VectorIcon Search = new("M4 10.5a6.5 6.5 0 1 0 13 0a6.5 6.5 0 1 0 -13 0M15.5 15.5L20 20");
    public static readonly VectorIcon Filter = new("M4 5h16l-6.2 7.5V18L10.2 20v-7.5z");
    public static readonly VectorIcon Sort = new("M7 5v14M4 16l3 3 3-3M13 7h7M13 12h5M13 17h3");
    public static readonly VectorIcon Trash = new("M4 7h16M9 7V4h6v3M6 7l1 13h10l1-13M10 11v5M14 11v5");
    public static readonly VectorIcon Edit = new("M4 20l1-4.5L16 4.5 19.5 8 8.5 19zM14 6.5l3.5 3.5");
    public static readonly VectorIcon Undo = new("M8 5L4 9l4 4M4 9h10a5.5 5.5 0 0 1 0 11h-4");
    /// <summary>
    /// Undo mirrored; the arc's sweep flag turns from 1 to 0 as well, or the bend would bulge the
    /// wrong way.
    /// </summary>
    public static readonly VectorIcon Redo = new("M16 5l4 4-4 4M20 9H10a5.5 5.5 0 0 0 0 11h4");
    public static readonly VectorIcon Move = new(
        "M12 3v18M3 12h18M9.5 5.5L12 3l2.5 2.5M9.5 18.5L12 21l2.5-2.5M5.5 9.5L3 12l2.5 2.5M18.5 9.5L21 12l-2.5 2.5");
    public static readonly VectorIcon Rotate = new("M20 12a8 8 0 1 1-2.8-6.1L20 8.5M20 4v4.5h-4.5");
    public static readonly VectorIcon Expand = new("M14 4h6v6M20 4l-6 6M10 20H4v-6M4 20l6-6");
    /// <summary>
    /// The diagonals are those of Expand; the corners move from their outer ends to their inner
    /// ones.
    /// </summary>
    public static readonly VectorIcon Shrink = new("M14 4v6h6M20 4l-6 6M10 20v-6H4M4 20l6-6");
    public static readonly VectorIcon Erase = new("M9 20l-5-5L14.5 4.5l6 6L11 20zM9 10l6 6M11 20h9");
    /// <summary>
    /// Circles of radius 2.5 around (6, 12), (18, 6) and (18, 18). The links end just outside them,
    /// so a circle that moves needs its links moved too.
    /// </summary>
    public static readonly VectorIcon Share = new(
        "M3.5 12a2.5 2.5 0 1 0 5 0a2.5 2.5 0 1 0 -5 0M15.5 6a2.5 2.5 0 1 0 5 0a2.5 2.5 0 1 0 -5 0" +
        "M15.5 18a2.5 2.5 0 1 0 5 0a2.5 2.5 0 1 0 -5 0M8.3 10.9l7.4-3.8M8.3 13.1l7.4 3.8");
    public static readonly VectorIcon Send = new("M20.5 3.5L3.5 10.5l7 3 3 7zM20.5 3.5l-10 10");

    // The room
    public static readonly VectorIcon Room = new("M12 3l8 4.5v9L12 21l-8-4.5v-9zM12 3v9M12 12l8 4.5M12 12l-8 4.5");
    public static readonly VectorIcon Door = new("M6 21V3h12v18M3 21h18M14.5 12v1.5");
    /// <summary>
    /// Each q takes the square corner as its control point. The straight part and two corners add
    /// up to the side: 13 + 1.5 + 1.5 = 16, from 4 to 20.
    /// </summary>
    public static readonly VectorIcon Window = new(
        "M5.5 4h13q1.5 0 1.5 1.5v13q0 1.5 -1.5 1.5h-13q-1.5 0 -1.5 -1.5v-13q0 -1.5 1.5 -1.5zM12 4v16M4 10h16");
    public static readonly VectorIcon Sofa = new(
        "M5 11V8q0-2 2-2h10q2 0 2 2v3M3 17v-4q0-2 2-2t2 2v1h10v-1q0-2 2-2t2 2v4zM6 17v2M18 17v2");
    public static readonly VectorIcon Wallpaper = new(
        "M4 18V6a2.5 2.5 0 0 1 5 0v10M9 7h11v13H6.5a2.5 2.2 0 1 1 2.5-4M14.5 10.5l2 3-2 3-2-3z");
    public static readonly VectorIcon Roller = new(
        "M5.5 4h11q1.5 0 1.5 1.5v2q0 1.5 -1.5 1.5h-11q-1.5 0 -1.5 -1.5v-2q0 -1.5 1.5 -1.5zM18 6.5h2.5V12H11v3M9.5 15h3v6h-3z");
    /// <summary>
    /// A step of h.01 has next to no length, so what shows of it is the stroke's own width and
    /// caps: a dot of paint.
    /// </summary>
    public static readonly VectorIcon Palette = new(
        "M12 3a9 9 0 0 0 0 18c2.5 0 1-3 2.5-4.5S21 17 21 12a9 9 0 0 0-9-9zM7.5 12h.01M9.5 8h.01M14.5 7.5h.01M17 11h.01");
    /// <summary>
    /// The joints at 9, 15 and 8 are staggered from row to row. The two strings join without a
    /// space because the second starts with a letter.
    /// </summary>
    public static readonly VectorIcon Floor = new(
        "M4.5 5h15q1.5 0 1.5 1.5v11q0 1.5 -1.5 1.5h-15q-1.5 0 -1.5 -1.5v-11q0 -1.5 1.5 -1.5zM3 9.7h18M3 14.3h18M9 5v4.7" +
        "M15 9.7v4.6M8 14.3V19");
    /// <summary>
    /// One tile drawn four times, 6.5 wide and 9.5 apart, which leaves gaps of 3. A change to one
    /// string belongs in all four.
    /// </summary>
    public static readonly VectorIcon Tiles = new(
        "M5 4h4.5q1 0 1 1v4.5q0 1 -1 1h-4.5q-1 0 -1 -1v-4.5q0 -1 1 -1z" +
        "M14.5 4h4.5q1 0 1 1v4.5q0 1 -1 1h-4.5q-1 0 -1 -1v-4.5q0 -1 1 -1z" +
        "M5 13.5h4.5q1 0 1 1v4.5q0 1 -1 1h-4.5q-1 0 -1 -1v-4.5q0 -1 1 -1z" +
        "M14.5 13.5h4.5q1 0 1 1v4.5q0 1 -1 1h-4.5q-1 0 -1 -1v-4.5q0 -1 1 -1z");
    public static readonly VectorIcon Ceiling = new("M3 4h18M12 4v5M6 15a6 6 0 0 1 12 0zM10 18.5q2 2 4 0");
    public static readonly VectorIcon Baseboard = new("M5 3v18h16M5 13h3q0 2.5 2.5 3v5");
    public static readonly VectorIcon Ruler = new(
        "M4 8h16q1.5 0 1.5 1.5v5q0 1.5 -1.5 1.5h-16q-1.5 0 -1.5 -1.5v-5q0 -1.5 1.5 -1.5zM7 8v3M10.3 8v2M13.7 8v3M17 8v2");
    public static readonly VectorIcon Camera = new("M3 8h4l2-3h6l2 3h4v11H3zM8.8 13a3.2 3.2 0 1 0 6.4 0a3.2 3.2 0 1 0 -6.4 0");
    public static readonly VectorIcon Picture = new(
        "M5 4.5h14q2 0 2 2v11q0 2 -2 2h-14q-2 0 -2 -2v-11q0 -2 2 -2zM7 9.5a1.5 1.5 0 1 0 3 0a1.5 1.5 0 1 0 -3 0" +
        "M4 18l5.5-4.5 3 2.5 4-5 4.5 5");

    // Buying and asking
    public static readonly VectorIcon Calculator = new(
        "M7 3h10q2 0 2 2v14q0 2 -2 2h-10q-2 0 -2 -2v-14q0 -2 2 -2zM8.5 7.5h7M8.5 12.5h.01M12 12.5h.01M15.5 12.5h.01" +
        "M8.5 16.5h.01M12 16.5h.01M15.5 16.5h.01");
    public static readonly VectorIcon Document = new("M6 3h8l5 5v13H6zM14 3v5h5M9.5 13h6M9.5 17h6");
    public static readonly VectorIcon Shop = new("M5 8h14l1 12H4zM9 11V7a3 3 0 0 1 6 0v4");
    public static readonly VectorIcon Pin = new(
        "M12 21c4.5-4.5 7-8 7-11a7 7 0 0 0-14 0c0 3 2.5 6.5 7 11zM9.5 10a2.5 2.5 0 1 0 5 0a2.5 2.5 0 1 0 -5 0");
    public static readonly VectorIcon Phone = new("M4 5.5L8 4l2.5 4.5-2 2q1.7 3.3 5 5l2-2L20 16l-1.5 4C11 20 4 13 4 5.5z");
    /// <summary>
    /// The last curve has no letter of its own: further numbers after c make another c, here from
    /// (12, 21) back to the top.
    /// </summary>
    public static readonly VectorIcon Globe = new(
        "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0M3 12h18M12 3c-5 5-5 13 0 18 5-5 5-13 0-18");
    public static readonly VectorIcon Chat = new("M4 5h16v11h-9l-4 4v-4H4z");
    public static readonly VectorIcon Folder = new("M3 19V5h6l2 3h10v11z");
    public static readonly VectorIcon History = new("M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0M12 7v5l3.5 2");
    /// <summary>
    /// In 5.9.8 the second dot starts a new number, so the step is 5.9 across and 0.8 down.
    /// </summary>
    public static readonly VectorIcon Star = new("M12 3.5l2.6 5.5 5.9.8-4.3 4.1 1.1 5.9L12 17l-5.3 2.8 1.1-5.9L3.5 9.8 9.4 9z");
    public static readonly VectorIcon Sparkles = new(
        "M10 5l1.8 5.2L17 12l-5.2 1.8L10 19l-1.8-5.2L3 12l5.2-1.8zM18.5 3v4M16.5 5h4M19 17v3M17.5 18.5h3");
    /// <summary>
    /// The triangle's corners average about 11.8 in x, so it looks centred though it spans 10 to
    /// 15.5.
    /// </summary>
    public static readonly VectorIcon Play = new("M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0M10 8.5v7l5.5-3.5z");
    public static readonly VectorIcon Help = new(
        "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0M9.5 9.5a2.5 2.5 0 1 1 3.8 2.1Q12 12.4 12 13.5M12 16.8h.01");
    public static readonly VectorIcon Info = new("M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0M12 11v5M12 7.8h.01");
    /// <summary>
    /// The bar stands above the dot, the reverse of Info.
    /// </summary>
    public static readonly VectorIcon Warning = new("M12 4l9 16H3zM12 10v4.5M12 17.3h.01");
}
