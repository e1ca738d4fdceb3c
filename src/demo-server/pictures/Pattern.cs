/*
 * Names the designs that painters choose by: Papers.Textured and StoneFloors.Painter switch on it,
 * and a value they do not list falls to their default arm.
 */
namespace Korvela.DemoServer.Pictures;

enum Pattern
{
    // Wallpapers.
    Damask, Willow, Peonies, Meadow, Palms, Ginkgo, Stripes, Ticking, Tartan, Fans, Trellis, Cubes, Arches, Stars, Dots,
    Linen, Grasscloth, Plaster, Brick, Slats,

    // Embossed papers for painting.
    Weave, Stucco, Twill, Rain, Diamonds, Woodchip,

    // Floors.
    Planks, RusticPlanks, NarrowPlanks, Herringbone, Chevron, Basket, Marble, Checker, Concrete, Terrazzo, CementTile,

    // Doors.
    TwoPanelDoor, SixPanelDoor, ShakerDoor, GlazedDoor, FlushDoor,

    Baseboard,
}
