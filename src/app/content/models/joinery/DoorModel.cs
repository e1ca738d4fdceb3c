using static Korvela.Joinery;

namespace Korvela;

/// <summary>The door without a material: white, with two raised panels.</summary>
static class DoorModel
{
    /// <summary>With its casing.</summary>
    public static readonly Vector3 Size = new(RoomItem.defaultDoorWidth, 2, 0.05f);

    // The leaf stands further from the wall than a baseboard does, and so hides it.
    const float Face = 0.032f, Recess = 0.012f;
    const float Gap = 0.003f, Stile = 0.105f;

    static readonly (float Bottom, float Top)[] panels = [(0.2f, 0.8f), (0.96f, 1.82f)];

    public static SceneObject Build()
    {
        var model = new ModelBuilder();
        float edge = Size.X / 2 - CasingWidth - Gap, top = Size.Y - CasingWidth - Gap, inner = edge - Stile;
        model.Casing(Around(new(-Size.X / 2, 0), new(Size.X / 2, Size.Y)));
        model[Seal].Extrude(Bar(Gap, Face - 0.004f, 0), Around(new(-edge - Gap, 0), new(edge + Gap, top + Gap)))
            .BoxBetween(new(-edge, 0, 0), new(edge, 0.008f, Face - 0.004f), 0);

        foreach (float side in new[] { -1f, 1f })
            model[Enamel].BoxBetween(new(side * edge, 0.008f, 0), new(side * inner, top, Face), 0.001f);
        float[] rails = [0.008f, .. panels.SelectMany(panel => new[] { panel.Bottom, panel.Top }), top];
        foreach (var rail in rails.Chunk(2))
            model[Enamel].BoxBetween(new(-inner, rail[0], 0), new(inner, rail[1], Face), 0.001f);
        foreach (var panel in panels)
            RaisedPanel(model, new(-inner, panel.Bottom), new(inner, panel.Top));

        // On the viewer's left, as in the catalogue's pictures.
        var spindle = new Vector3(edge - Stile / 2, 0.98f, Face);
        Rose(spindle, 0.026f);
        Rose(spindle - new Vector3(0, 0.08f, 0), 0.022f);
        model[Steel].Lever(spindle, new(-0.105f, 0, 0));
        model[Seal].Box(spindle + new Vector3(0, -0.08f, 0.008f), new(0.005f, 0.018f, 0.002f));
        foreach (float height in new[] { 0.22f, 1.64f })
            model[Steel].Cylinder(new(-edge, height, Face + 0.004f), new(-edge, height + 0.1f, Face + 0.004f), 0.006f, sides: 8);
        return model.Build(nameof(DoorModel));

        void Rose(Vector3 centre, float radius) =>
            model[Steel].Lathe(centre, Vector3.UnitZ, [new(radius, 0), new(radius, 0.005f), new(radius - 0.003f, 0.008f), new(0, 0.008f)]);
    }

    static void RaisedPanel(ModelBuilder model, Vector2 min, Vector2 max)
    {
        const float field = 0.06f, raised = Face - 0.006f;
        model[ShadedEnamel].Extrude([new(0, Face), new(0.007f, Face - 0.004f), new(0.018f, Recess), new(0.026f, Recess)], Around(min, max), true);
        model[Enamel].Extrude([new(0.026f, Recess), new(field - 0.003f, raised - 0.004f)], Around(min, max), true)
            .Sheet(min + new Vector2(field), max - new Vector2(field), raised);
        model[ShadedEnamel].Extrude([new(field - 0.003f, raised - 0.004f), new(field, raised)], Around(min, max), true);
    }
}
