/*
 * Assembles the door from flat sheets, extruded mouldings and metal fittings, grouped by material
 * in one ModelBuilder. Build works inwards from Size: casing, seal, stiles and rails, then a
 * RaisedPanel in each opening, and the handle and hinges last. The origin is the middle of the
 * foot. Depths and widths come from shared constants, so neighbouring parts meet only while they
 * use the same ones.
 */
using static Korvela.Joinery;

namespace Korvela;

/// <summary>The door without a material: white, with two raised panels.</summary>
static class DoorModel
{
    /// <summary>With its casing.</summary>
    public static readonly Vector3 Size = new(RoomItem.defaultDoorWidth, 2, 0.05f);

    // The leaf stands further from the wall than a baseboard does, and so hides it.
    const float Face = 0.032f, Recess = 0.012f;
    const float Gap = 0.007f, Stile = 0.105f;

    static readonly (float Bottom, float Top)[] panels = [(0.2f, 0.8f), (0.96f, 1.82f)];

    public static SceneObject Build()
    {
        var model = new ModelBuilder();
        // With a height of 2, top is 2 - 0.06 - 0.007 = 1.933. The seal below fills the 0.007
        // between leaf and casing.
        float edge = Size.X / 2 - CasingWidth - Gap, top = Size.Y - CasingWidth - Gap, inner = edge - Stile;
        model.Casing(Around(new(-Size.X / 2, 0), new(Size.X / 2, Size.Y)));
        model[Seal].Extrude([new(0, Face), new(Gap, Face)], Around(new(-edge - Gap, 0), new(edge + Gap, top + Gap)), true);

        foreach (float left in new[] { -edge, inner })
            model[Enamel].Sheet(new(left, Gap), new(left + Stile, top), Face);
        // The panels' edges split the height into pairs: 0.007 to 0.2, 0.8 to 0.96 and 1.82 to
        // 1.933. The panels must stay sorted and apart, or the pairs no longer match the rails.
        float[] rails = [Gap, .. panels.SelectMany(panel => new[] { panel.Bottom, panel.Top }), top];
        // The rails reach under the stiles, so that no crack opens between them.
        foreach (var rail in rails.Chunk(2))
            model[Enamel].Sheet(new(-inner - Gap, rail[0]), new(inner + Gap, rail[1]), Face);
        foreach (var panel in panels)
            RaisedPanel(model, new(-inner, panel.Bottom), new(inner, panel.Top));

        // On the viewer's left, as in the catalogue's pictures.
        var spindle = new Vector3(edge - Stile / 2, 0.98f, Face);
        Rose(spindle, 0.026f);
        Rose(spindle - new Vector3(0, 0.08f, 0), 0.022f);
        model[Steel].Lever(spindle, new(-0.105f, 0, 0));
        model[ShadedEnamel].Box(spindle + new Vector3(0, -0.08f, 0.008f), new(0.005f, 0.018f, 0.002f));
        // The hinges sit at the edge opposite the lever.
        foreach (float height in new[] { 0.22f, 1.64f })
            model[Steel].Cylinder(new(-edge, height, Face + 0.004f), new(-edge, height + 0.1f, Face + 0.004f), 0.006f, sides: 8);
        return model.Build(nameof(DoorModel));

        void Rose(Vector3 centre, float radius) => model[Steel].Lathe(
            centre, Vector3.UnitZ, [new(radius, 0), new(radius, 0.005f), new(radius - 0.003f, 0.008f), new(0, 0.008f)]);
    }

    static void RaisedPanel(ModelBuilder model, Vector2 min, Vector2 max)
    {
        const float field = 0.06f, raised = Face - 0.006f;
        var outline = Around(min, max);
        Vector2 foot = new(0.026f, Recess);
        // Both mouldings use foot, so the rise to the field starts just where the slope into the
        // recess ends.
        model[ShadedEnamel].Extrude([new(-0.001f, Face), new(0.007f, Face - 0.004f), new(0.018f, Recess), foot], outline, true);
        model[Enamel].Extrude([foot, new(field, raised)], outline, true)
            .Sheet(min + new Vector2(field), max - new Vector2(field), raised);
    }
}
