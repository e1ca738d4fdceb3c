/*
 * Describes pieces of furniture as lists of shapes. Each property is created once and holds a
 * size, a shadow strength and a drawing action, which runs only when FurnitureModel.Build hands it
 * a new ModelBuilder that gathers the shapes by material. Build takes the shadow from Size and
 * does not scale the shapes to it, so Size and the numbers in the action have to be changed
 * together. Many parts sink a few millimetres into their neighbours, which hides gaps and keeps
 * faces out of a shared plane.
 */
using static Korvela.FurnitureFinishes;

namespace Korvela;

/// <summary>
/// The furniture, at real size. A model faces -z. It stands on the origin by the middle of its footprint,
/// or hangs there by the middle of its back. Its size leaves out the small things that lie on it.
/// </summary>
static class FurnitureModels
{
    const int RodSides = 8;

    static readonly int[] sides = [-1, 1];
    /// <summary>
    /// Signs that mirror one leg into four: the action multiplies its x and z offsets by them.
    /// </summary>
    static readonly (int X, int Z)[] corners = [(-1, -1), (1, -1), (-1, 1), (1, 1)];

    public static FurnitureModel Couch { get; } = new(new(2.1f, 0.86f, 0.92f), Shade: 0.55f, model =>
    {
        // The legs spread towards the floor. Their tops, at 0.16, end 1 cm inside the base, whose
        // underside is at 0.225 - 0.15 / 2 = 0.15.
        foreach (var (x, z) in corners)
            model[Walnut].Cylinder(new(x * 0.97f, 0, z * 0.38f), new(x * 0.94f, 0.16f, z * 0.35f), 0.014f, 0.026f, RodSides);
        model[Slate].Box(new(0, 0.225f, 0), new(1.86f, 0.15f, 0.88f), 0.02f);
        model[Slate].Box(new(0, 0.46f, 0.385f), new(1.9f, 0.62f, 0.15f), 0.05f);
        foreach (int side in sides)
        {
            model[Slate].Box(new(side * 0.965f, 0.385f, 0), new(0.17f, 0.48f, 0.92f), 0.06f);
            // Each cushion spans 0.0025 to 0.8775 from the middle, which leaves a 5 mm seam
            // between the two and 2.5 mm before the arm at 0.88.
            model[Denim].Box(new(side * 0.44f, 0.375f, -0.085f), new(0.875f, 0.16f, 0.75f), 0.055f);
            model[Denim].Box(new(side * 0.44f, 0.65f, 0.25f), new(0.87f, 0.43f, 0.19f), 0.08f, turn: Tilt(12));
        }
        model[Ochre].Pillow(new(-0.66f, 0.63f, 0.04f), new(0.43f, 0.43f, 0.16f), turn: Tilt(22, -24, 3));
        model[Linen].Pillow(new(0.66f, 0.63f, 0.04f), new(0.43f, 0.43f, 0.16f), turn: Tilt(22, 22, -4));
        model[Clay].Pillow(new(0.43f, 0.58f, -0.03f), new(0.42f, 0.29f, 0.13f), turn: Tilt(28, 6, 0));
    });

    public static FurnitureModel Bed { get; } = new(new(1.72f, 1.05f, 2.14f), Shade: 0.55f, model =>
    {
        foreach (var (x, z) in corners)
            model[Oak].Cylinder(new(x * 0.77f, 0, z * 0.98f), new(x * 0.75f, 0.16f, z * 0.96f), 0.02f, 0.032f, RodSides);
        model[Oak].Box(new(0, 0.23f, -0.02f), new(1.72f, 0.16f, 2.1f), 0.015f);
        // The head of the bed is at +z. The board's back, at 1.045 + 0.025 = 1.07, is half the
        // depth in Size, and its top, at 0.6 + 0.45 = 1.05, is the height.
        model[Oak].Box(new(0, 0.6f, 1.045f), new(1.72f, 0.9f, 0.05f), 0.015f);
        // The offsets -1.5, -0.5, 0.5 and 1.5 centre four panels. Steps of 0.405 with a width of
        // 0.4 leave 5 mm seams.
        for (int i = 0; i < 4; i++)
            model[Oatmeal].Box(new((i - 1.5f) * 0.405f, 0.72f, 1), new(0.4f, 0.56f, 0.08f), 0.035f);
        model[Linen].Box(new(0, 0.41f, -0.03f), new(1.6f, 0.22f, 2), 0.06f);
        // The bedding is layered by size. The cover is 1.67 wide over a mattress of 1.6, and the
        // fold and the throw are 1.69 and 1.71. Their tops lie at 0.585 and 0.5775, above the
        // cover's 0.565, so they show on it without flickering.
        model[Sage].Box(new(0, 0.43f, -0.34f), new(1.67f, 0.27f, 1.43f), 0.08f);
        model[Linen].Box(new(0, 0.45f, 0.29f), new(1.69f, 0.27f, 0.3f), 0.08f);
        model[Oatmeal].Box(new(0, 0.43f, -0.68f), new(1.71f, 0.295f, 0.46f), 0.07f);
        foreach (int side in sides)
            model[Linen].Pillow(new(side * 0.39f, 0.65f, 0.76f), new(0.7f, 0.48f, 0.2f), turn: Tilt(54));
        model[Clay].Pillow(new(-0.2f, 0.68f, 0.55f), new(0.38f, 0.36f, 0.13f), turn: Tilt(38, -8, 0));
        model[Sage].Pillow(new(0.2f, 0.68f, 0.54f), new(0.38f, 0.36f, 0.13f), turn: Tilt(40, 9, 0));
    });

    public static FurnitureModel Wardrobe { get; } = new(new(1.5f, 2, 0.6f), Shade: 0.6f, model =>
    {
        foreach (var (x, z) in corners)
            model[Oak].Cylinder(new(x * 0.68f, 0, z * 0.22f), new(x * 0.67f, 0.11f, z * 0.21f), 0.018f, 0.028f, RodSides);
        model[Oak].Box(new(0, 1.05f, 0.02f), new(1.5f, 1.9f, 0.56f), 0.008f);
        // Stands 2 mm proud of the carcass and shows through the 7 mm gaps between the doors,
        // which are 0.475 wide and 0.482 apart.
        model[Oatmeal].Box(new(0, 1.05f, -0.258f), new(1.445f, 1.845f, 0.008f));
        for (int i = -1; i <= 1; i++)
        {
            float x = i * 0.482f;
            model[Enamel].Box(new(x, 1.215f, -0.268f), new(0.475f, 1.51f, 0.02f));
            model[Oak].Box(new(x, 0.29f, -0.268f), new(0.475f, 0.325f, 0.02f));
            model[Sage].Box(new(x, 1.215f, -0.277f), new(0.345f, 1.36f, 0.006f), 0.003f);
            // The left door has its handle on the right and the other two on the left, at x =
            // -0.277, -0.205 and 0.277. The handles reach from 2 mm inside the door to z = -0.3,
            // the front of Size.
            model[Brass].Box(new(x + (i < 0 ? 0.205f : -0.205f), 1.1f, -0.288f), new(0.014f, 0.24f, 0.024f));
            model[Brass].Box(new(x, 0.37f, -0.288f), new(0.16f, 0.014f, 0.024f));
        }
    });

    public static FurnitureModel Table { get; } = new(new(1.4f, 0.75f, 0.85f), Shade: 0.3f, model =>
    {
        foreach (var (x, z) in corners)
            model[Oak].Cylinder(new(x * 0.64f, 0, z * 0.365f), new(x * 0.585f, 0.72f, z * 0.315f), 0.017f, 0.032f, RodSides);
        model[Oak].Box(new(0, 0.68f, 0), new(1.18f, 0.075f, 0.64f));
        model[Oak].Box(new(0, 0.733f, 0), new(1.4f, 0.034f, 0.85f), 0.012f);
        model[Linen].Box(new(0, 0.751f, 0), new(1.16f, 0.005f, 0.32f));
        model[Slate].Lathe(new(-0.14f, 0.753f, 0), Vector3.UnitY,
            [new(0.05f, 0), new(0.105f, 0.025f), new(0.135f, 0.07f), new(0.128f, 0.07f), new(0.095f, 0.03f), new(0, 0.015f)]);
        // Rounding a cube of 0.08 by half its side leaves no flat face, so these are balls.
        foreach (var (x, y, z) in ((float, float, float)[])[(-0.19f, 0, 0.02f), (-0.11f, 0, 0.04f), (-0.13f, 0.008f, -0.04f)])
            model[Ochre].Box(new(x, 0.815f + y, z), new(0.08f), 0.04f);
        // The outline turns in at the rim, 0.21, and closes on the axis at 0.19, so the neck looks
        // hollow for 2 cm.
        model[Clay].Lathe(new(0.2f, 0.753f, 0.02f), Vector3.UnitY,
            [new(0.035f, 0), new(0.06f, 0.05f), new(0.055f, 0.11f), new(0.022f, 0.17f), new(0.026f, 0.21f), new(0, 0.19f)]);
    });

    public static FurnitureModel Chair { get; } = new(new(0.46f, 0.84f, 0.5f), Shade: 0.3f, model =>
    {
        foreach (var (x, z) in corners)
            model[Oak].Cylinder(new(x * 0.21f, 0, z * 0.225f), new(x * 0.175f, 0.42f, z * 0.17f), 0.012f, 0.019f, RodSides);
        foreach (int side in sides)
        {
            // The rail has to meet the slanted legs. At height 0.19 a leg has done 45% of its
            // rise, which puts its axis at x = 0.194 and z = 0.2. Moving the legs means working
            // this out again.
            model[Oak].Cylinder(new(side * 0.195f, 0.19f, -0.2f), new(side * 0.195f, 0.19f, 0.2f), 0.009f, 0.009f, RodSides);
            // The posts lean back 0.048 over 0.33, about 8 degrees, which matches the tilt of the
            // top rail that hides their ends.
            model[Oak].Cylinder(new(side * 0.18f, 0.43f, 0.18f), new(side * 0.195f, 0.76f, 0.228f), 0.015f, 0.011f, RodSides);
        }
        for (int i = -1; i <= 1; i++)
            model[Oak].Cylinder(new(i * 0.085f, 0.43f, 0.19f), new(i * 0.095f, 0.76f, 0.228f), 0.008f, 0.007f, RodSides);
        model[Oak].Box(new(0, 0.425f, -0.01f), new(0.44f, 0.03f, 0.44f), 0.012f);
        model[Oak].Box(new(0, 0.79f, 0.23f), new(0.45f, 0.1f, 0.024f), 0.011f, turn: Tilt(8));
        model[Sage].Box(new(0, 0.455f, -0.03f), new(0.4f, 0.045f, 0.38f), 0.022f);
    });

    public static FurnitureModel Worktable { get; } = new(new(1.3f, 0.75f, 0.65f), Shade: 0.33f, model =>
    {
        foreach (var (x, z) in corners)
            model[Graphite].Cylinder(new(x * 0.61f, 0, z * 0.285f), new(x * 0.59f, 0.72f, z * 0.265f), 0.011f, 0.017f, RodSides);
        // At 0.18, a quarter of the way up, the legs stand at x = 0.605 and z = 0.28, so a bar
        // 0.56 long joins their axes.
        foreach (int side in sides)
            model[Graphite].Box(new(side * 0.605f, 0.18f, 0), new(0.014f, 0.014f, 0.56f));
        model[Walnut].Box(new(0, 0.735f, 0), new(1.3f, 0.03f, 0.65f), 0.008f);
        model[Walnut].Box(new(0.36f, 0.575f, 0.005f), new(0.42f, 0.29f, 0.56f));
        foreach (float y in (float[])[0.51f, 0.645f])
        {
            model[Enamel].Box(new(0.36f, y, -0.28f), new(0.39f, 0.125f, 0.016f));
            model[Brass].Box(new(0.36f, y + 0.02f, -0.295f), new(0.11f, 0.012f, 0.018f));
        }

        // A laptop, two books and a lamp.
        model[Graphite].Box(new(-0.05f, 0.757f, -0.06f), new(0.33f, 0.014f, 0.22f));
        // Leaning back by 15 degrees puts the lid's lower edge at about y = 0.759 and z = 0.05,
        // the rear edge of the base.
        model[Graphite].Box(new(-0.05f, 0.863f, 0.078f), new(0.33f, 0.215f, 0.008f), turn: Tilt(15));
        // Its upward edge is turned by the lid's own tilt to stay parallel. The centre is 5.6 mm
        // in front of the lid's middle, clear of its 4 mm half thickness; change both lines
        // together.
        model[Screen].Quad(new(-0.05f, 0.866f, 0.073f), new(0.31f, 0, 0), Tilt(15).Turn(new(0, 0.185f, 0)));
        model[Clay].Box(new(0.43f, 0.764f, 0.05f), new(0.17f, 0.028f, 0.24f), turn: Tilt(0, 8, 0));
        model[Enamel].Box(new(0.43f, 0.788f, 0.05f), new(0.15f, 0.02f, 0.21f), turn: Tilt(0, -7, 0));
        model[Brass].Lathe(new(-0.48f, 0.75f, 0.15f), Vector3.UnitY,
            [new(0.06f, 0), new(0.058f, 0.012f), new(0.008f, 0.02f), new(0.007f, 0.04f), new(0.007f, 0.3f)]);
        // The shade spans 0.98 to 1.085, so the stem, which ends at 0.75 + 0.3 = 1.05, disappears
        // inside it.
        model[Enamel].Lathe(new(-0.48f, 0.98f, 0.15f), Vector3.UnitY,
            [new(0, 0.02f), new(0.11f, 0), new(0.108f, 0.02f), new(0.088f, 0.065f), new(0.05f, 0.095f), new(0, 0.105f)]);
    });

    public static FurnitureModel Television { get; } = new(new(1.24f, 0.72f, 0.07f), Shade: 0.4f, model =>
    {
        // The wall is at z = 0 and everything lies on its -z side: the mount up to -0.044, the
        // case up to -0.068 and the picture 2 mm before that.
        model[Graphite].Box(new(0, 0, -0.022f), new(0.7f, 0.42f, 0.044f));
        model[Graphite].Box(new(0, 0, -0.054f), new(1.24f, 0.72f, 0.028f), 0.006f);
        model[Screen].Quad(new(0, 0.004f, -0.07f), new(1.212f, 0, 0), new(0, 0.682f, 0));
    }, IsWalled: true, HangHeight: 1.2f);

    /// <summary>
    /// A positive angle back moves the top of a shape towards +z, away from the side the model
    /// faces. The angles are in degrees.
    /// </summary>
    static Quaternion Tilt(float back, float aside = 0, float roll = 0) => Rotations.Euler(back, aside, roll);
}
