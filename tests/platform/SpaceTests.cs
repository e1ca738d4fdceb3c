/*
 * Pins down the conventions of rotations and the geometry of collider queries with cases that can
 * be worked out by hand. The query tests spawn boxes, some under turned or scaled parents, and
 * then ask Colliders to sweep, cast, overlap or pick. Near compares vectors by distance, because
 * turned values carry rounding errors.
 */
using CsCheck;

namespace Korvela.Tests;

public class SpaceTests : EngineTest
{
    [Fact]
    public void EulerAnglesApplyZThenXThenYInALeftHandedSpace()
    {
        Near(Vector3.UnitX, Rotations.Euler(0, 90, 0).Turn(Vector3.UnitZ));
        Near(-Vector3.UnitY, Rotations.Euler(90, 0, 0).Turn(Vector3.UnitZ));
        // Z turns X to Y, X turns Y to Z, and Y turns Z back to X. In the opposite order the
        // result would be -X, so this case fixes the order.
        Near(Vector3.UnitX, Rotations.Euler(90, 90, 90).Turn(Vector3.UnitX));
        var angle = Gen.Float[-360, 360];
        Gen.Select(angle, angle, angle).Sample((x, y, z) =>
        {
            var (rotation, probe) = (Rotations.Euler(x, y, z), new Vector3(1, 2, 3));
            // The turned probe is compared and not the angles, since different angles can give the
            // same rotation.
            Near(rotation.Turn(probe), Rotations.Euler(rotation.ToEuler()).Turn(probe), 0.05f);
            Near(rotation.Turn(probe), Rotations.Look(rotation.Turn(Vector3.UnitZ), rotation.Turn(Vector3.UnitY)).Turn(probe));
        });
    }

    [Fact]
    public void ASweptBallKeepsItsRadiusClearOfABoxThatItPassesOrStartsAgainst()
    {
        new SceneObject().With(new BoxCollider { Size = new(2, 2, 2) }).Spawn();
        // The box reaches to x = -1 and the ball's radius is 0.5, so its centre stops at -1.5,
        // which is 3.5 from the start. At y = 1.4 the distance is the same, as the box is grown
        // with square corners; a round ball would meet the edge only after 3.7. At 1.6 it is past
        // 1 + 0.5 and misses.
        Assert.Equal(3.5f, Colliders.Sweep(new Ray(new(-5, 0, 0), Vector3.UnitX), 0.5f)!.Value.Distance, 4);
        Assert.Equal(3.5f, Colliders.Sweep(new Ray(new(-5, 1.4f, 0), Vector3.UnitX), 0.5f)!.Value.Distance, 4);
        Assert.Null(Colliders.Sweep(new Ray(new(-5, 1.6f, 0), Vector3.UnitX), 0.5f));
        Assert.Null(Colliders.Sweep(new Ray(new(-5, 0, 0), -Vector3.UnitX), 0.5f));
        // The start at 1.3 is already within 1.5, so the sweep stops at 0 even though it heads
        // away.
        Assert.Equal(0, Colliders.Sweep(new Ray(new(0, 1.3f, 0), Vector3.UnitY), 0.5f)!.Value.Distance);
    }

    [Fact]
    public void QueriesSeeATurnedAndScaledBoxThroughItsParent()
    {
        var parent = new SceneObject().Spawn();
        var box = parent.AddChild(new SceneObject { Layer = Layer.Furniture }).Add(new BoxCollider { Size = new(1, 1, 0.5f) });
        (box.Transform.LocalPosition, box.Transform.LocalScale) = (new(0, 0, 5), new(2, 1, 1));
        parent.Transform.Rotation = Rotations.Euler(0, 90, 0);

        var hit = Colliders.Cast(new Ray(new(0, 0, 0.9f), Vector3.UnitX))!.Value;
        // The parent's turn takes local Z to world X, so the box lies at x = 5 with its near face
        // at 5 - 0.25 = 4.75. Its width, scaled to 2, runs along world Z from -1 to 1; unscaled,
        // the ray at 0.9 would miss.
        Near(new(4.75f, 0, 0.9f), hit.Point);
        Near(-Vector3.UnitX, hit.Normal);
        Assert.Null(Colliders.CastLine(Vector3.Zero, new(4.7f, 0, 0)));
        Assert.Null(Colliders.CastLine(Vector3.Zero, new(9, 0, 0), Layer.Walls));

        var touching = new OrientedBox(new(4.25f, 0, 0), new(0.5f), Quaternion.Identity);
        // The half size of 0.5 ends exactly at 4.75, and contact alone is no overlap. Turned by 45
        // degrees, the corner reaches 4.25 + 0.707 = 4.957.
        Assert.Empty(Colliders.Overlapping(touching));
        Assert.Single(Colliders.Overlapping(touching with { Rotation = Rotations.Euler(0, 45, 0) }));
    }

    [Theory]
    [InlineData(-0.5f, true, 2)]
    [InlineData(-0.9f, true, 2)]
    [InlineData(0.5f, true, 4.9f)]
    [InlineData(-0.5f, false, 4.9f)]
    public void APointerPicksAShapedBoxOnlyWhereItsShapeIsDrawn(float x, bool shown, float picked)
    {
        var wall = new SceneObject().Spawn().Add(new BoxCollider { Size = new(10, 10, 0.2f) });
        wall.Transform.Position = new(0, 0, 5);
        // A box of 2 m a side with a quad drawn over the left half of its middle, through a scaled and turned part.
        var piece = new SceneObject().Spawn();
        piece.Transform.Position = new(0, 0, 2);
        var part = piece.AddChild(new SceneObject());
        (part.Transform.LocalScale, part.Transform.LocalRotation) = (new(2, 1, 1), Rotations.Euler(0, 180, 0));
        // The vertices run from x = 0 to 0.5; the scale makes that 0 to 1 and the half turn -1 to
        // 0.
        var quad = new Mesh
        {
            Vertices = [new(0, -1, 0), new(0, 1, 0), new(0.5f, 1, 0), new(0.5f, -1, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        var view = part.Add(new MeshView { Mesh = quad });
        var box = piece.Add(new BoxCollider { Size = new(2), Shape = [view] });
        part.SetActive(shown);

        var ray = new Ray(new(x, 0, -1), Vector3.UnitZ);
        var hit = Colliders.Pick(ray)!.Value;
        Assert.Same(picked == 2 ? box : wall, hit.Collider);
        // The ray starts at z = -1, so the quad at 2 is 3 away and the wall's face at 4.9 is 5.9
        // away. A reach of 3.5 therefore finds the quad but not the wall.
        Assert.Equal(picked + 1, hit.Distance, 0.001f);
        Near(new(x, 0, picked), hit.Point);
        Assert.Equal(picked == 2, Colliders.Pick(ray, reach: 3.5f) is not null);
        // Collisions and drags still meet the whole box.
        Assert.Same(box, Colliders.Cast(ray)!.Value.Collider);
    }

    static void Near(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"{actual} is not {expected}");
}
