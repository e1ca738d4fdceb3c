using static Korvela.Joinery;

namespace Korvela;

/// <summary>Windows and balcony blocks. Walls are solid, so all of a window stands just proud of its wall.</summary>
static class WindowModels
{
    /// <summary>How far the sill reaches into the room.</summary>
    public const float SillDepth = 0.12f;

    public const float WindowHeight = 1.4f;
    public const float SillHeight = 0.75f;
    public const float BlockHeight = SillHeight + WindowHeight;

    /// <summary>With its casing: the gap that a balcony block leaves in the baseboard.</summary>
    public const float BalconyDoorWidth = 1;

    const float SillThickness = 0.035f, SillEar = 0.03f;
    const float FrameWidth = 0.026f, FrameDepth = 0.026f;
    const float SashWidth = 0.048f, SashDepth = 0.04f;
    const float SealWidth = 0.008f, SealDepth = 0.016f;
    const float GlassDepth = 0.012f;

    /// <summary>Centred on its origin.</summary>
    /// <param name="transom">The height of a row of small lights above the sashes; 0 for none.</param>
    public static SceneObject Window(float width, int leaves, float transom = 0)
    {
        var model = new ModelBuilder();
        Vector2 min = new(SillEar - width / 2, SillThickness - WindowHeight / 2), max = new(-min.X, WindowHeight / 2);
        model.Casing(Around(min, max));
        Sill(model, -width / 2, width / 2, -WindowHeight / 2);

        (min, max) = (min + new Vector2(CasingWidth, 0), max - new Vector2(CasingWidth));
        Glaze(model, min, max, new(0, SillHeight + WindowHeight / 2));
        float pitch = (max.X - min.X) / leaves, split = max.Y - transom;
        for (int i = 0; i < leaves; i++)
        {
            var (left, right) = (min.X + i * pitch, min.X + (i + 1) * pitch);
            // The outer leaves open, and their handles are on the side of the middle.
            Leaf(model, min with { X = left }, new(right, split), handleSide: i == 0 ? 1 : i == leaves - 1 ? -1 : 0);
            if (transom > 0)
                Leaf(model, new(left, split), max with { X = right }, handleSide: 0);
        }
        return model.Build("Window");
    }

    /// <summary>A glazed door and a window beside it. Its origin is the middle of its foot.</summary>
    /// <param name="doorSide">1 for a door at +x, which is the viewer's left; -1 for the other side.</param>
    public static SceneObject BalconyBlock(float width, int doorSide)
    {
        const float top = BlockHeight - CasingWidth, ledge = SillHeight + SillThickness, panelTop = SillHeight - 0.04f;
        var model = new ModelBuilder { Pose = Matrix4x4.CreateScale(doorSide, 1, 1) };
        float far = width / 2, near = SillEar - far, jamb = far - BalconyDoorWidth, post = jamb + CasingWidth;
        model.Casing(new(near, ledge), new(near, BlockHeight), new(far, BlockHeight), new(far, 0));
        model.Casing(new(jamb, 0), new(jamb, SillHeight));
        Sill(model, -far, post, SillHeight);

        Vector2 windowMin = new(near + CasingWidth, ledge), doorMin = new(post, 0), doorMax = new(far - CasingWidth, top);
        Glaze(model, windowMin, doorMax, Vector2.Zero);
        Leaf(model, windowMin, new(post, top), handleSide: 0);
        Leaf(model, doorMin, doorMax, handleSide: -1);

        // The door's lower part is solid, and thick enough to hide the baseboard.
        float inset = FrameWidth + SashWidth - 0.004f;
        model[ShadedEnamel].Sheet(doorMin + new Vector2(FrameWidth), new(doorMax.X - FrameWidth, ledge), FrameDepth + 0.001f);
        model[Seal].Sheet(new(doorMin.X + inset, ledge), new(doorMax.X - inset, ledge + inset + SealWidth), SealDepth - 0.001f);
        model[Enamel]
            .BoxBetween(new(doorMin.X + inset, panelTop, 0), new(doorMax.X - inset, ledge + inset, SashDepth - 0.001f))
            .BoxBetween(new(doorMin.X + inset + 0.016f, inset + 0.016f, 0),
                new(doorMax.X - inset - 0.016f, panelTop - 0.012f, 0.033f));
        return model.Build("Balcony block");
    }

    static void Sill(ModelBuilder model, float from, float to, float bottom)
    {
        model[Enamel].BoxBetween(new(from, bottom, -0.02f), new(to, bottom + SillThickness, SillDepth), 0.009f);
        model.Shadow(new(to, bottom), new(from, bottom));
    }

    /// <param name="origin">Where the model's origin usually is above the floor, so that all models share one horizon.</param>
    static void Glaze(ModelBuilder model, Vector2 min, Vector2 max, Vector2 origin)
    {
        var shift = origin + new Vector2(RoomItem.defaultWindowWidth / 2, -SillHeight);
        var extent = new Vector2(RoomItem.defaultWindowWidth, WindowHeight);
        model[Daylight.Material].Sheet(min, max, GlassDepth, ((min + shift) / extent, (max + shift) / extent));
    }

    /// <summary>One cell of the frame with its sash.</summary>
    /// <param name="handleSide">-1 or 1 for the edge that has the handle, along x; 0 for a leaf that does not open.</param>
    static void Leaf(ModelBuilder model, Vector2 min, Vector2 max, int handleSide)
    {
        model[ShadedEnamel].Extrude(Bar(FrameWidth, FrameDepth, 0), Around(min, max), true);
        float sash = FrameWidth - 0.004f;
        Vector2[] profile =
        [
            new(0, 0), new(0, SashDepth - 0.004f), new(0.004f, SashDepth), new(0.034f, SashDepth),
            new(SashWidth, 0.022f), new(SashWidth, 0),
        ];
        model[Enamel].Extrude(profile, Around(min, max, sash), true);
        model[Seal].Extrude(Bar(SealWidth, SealDepth, 0), Around(min, max, sash + SashWidth), true);
        if (handleSide == 0)
            return;
        float middle = (min.X + max.X) / 2, reach = (max.X - min.X) / 2 - sash;
        var foot = new Vector3(middle + handleSide * (reach - 0.019f), (min.Y + max.Y) / 2 + 0.03f, SashDepth);
        model[Steel].Box(foot, new(0.024f, 0.065f, 0.018f), 0.007f).Lever(foot, new(0, -0.1f, 0));
        foreach (float height in new[] { min.Y + 0.07f, max.Y - 0.15f })
        {
            var hinge = new Vector3(middle - handleSide * (reach + 0.005f), height, SashDepth - 0.005f);
            model[Enamel].Cylinder(hinge, hinge + new Vector3(0, 0.08f, 0), 0.007f, sides: 6);
        }
    }
}
