/*
 * Checks the generated meshes of walls, floor, roof, boxes, doors, windows and baseboard profiles
 * against numbers worked out by hand. Room surfaces are read from a room opened through the base
 * class, while the other shapes come straight from their generators. Normals are compared with the
 * winding of the triangles, and closed solids are judged by their signed volume.
 */
namespace Korvela.Tests;

public sealed class GeometryTests : RoomTest
{
    [Fact]
    public void TheSurfacesEncloseTheRoomWithTextureCoordinatesInMetres()
    {
        Open(Goods.Room(6, 5, 2.5f));
        RoomSurfaceObject[] surfaces = [.. Walls, Room.surfaces.floor, Room.surfaces.roof];
        // The room spans x from -3 to 3 and z from -2.5 to 2.5, and its surfaces are 0.4 thick,
        // which gives values such as -3.4 and 2.9. The order must match the surfaces above,
        // because Zip pairs them by position.
        Vector3[] origins =
        [
            new(-3.4f, 0, 2.5f), new(3, 0, 2.9f), new(3.4f, 0, -2.5f), new(-3, 0, -2.9f),
            new(-3, -0.4f, -2.5f), new(-3, 2.5f, -2.5f),
        ];
        foreach (var (surface, origin) in surfaces.Zip(origins))
        {
            var (shape, mesh) = (surface.RoomObject, surface.MeshFilter.Mesh!);
            AssertNear(origin, shape.TR.Position);
            AssertFacesItsNormals(mesh);
            // Of the 24 vertices only the four whose normal points along the surface's own belong
            // to the face seen from inside the room.
            var inner = Enumerable.Range(0, 24).Where(i => Vector3.Dot(mesh.Normals[i], shape.Norm) > 0.99f).ToList();
            Assert.Equal(4, inner.Count);
            foreach (int i in inner)
            {
                // Texture coordinates in metres must lead back to the vertex. On the roof u runs
                // against x, so u = 0 lies at x = 3.
                AssertNear(mesh.Vertices[i], surface.Type == SurfaceType.Roof
                    ? new(3 - mesh.Uv[i].X, 2.5f, mesh.Uv[i].Y - 2.5f)
                    : ObjectPlaceController.GetWorldPoint(shape, mesh.Uv[i]));
            }
        }
        Assert.Equal([5, 6, 5, 6], Walls.Select(wall => wall.RoomObject.Size.X));
        AssertNear(new(0, 2.25f, 0), PointLight.Running[0].Transform.Position);
        Assert.Equal(6.955f, PointLight.Running[0].Range, 0.001f);
    }

    [Fact]
    public void ABoxAndADoorCarryTheirPicturesUnmirrored()
    {
        var box = MeshController.GenerateBoxByWHD(3, 2.5f, 0.4f).Get<MeshView>()!.Mesh!;
        // Vertices 9 and 10 are opposite corners of one face. There u falls from 3 to 0 as x grows
        // from 0 to 3; the box counts in metres, the door below from 0 to 1.
        Assert.Equal([(new(0, 0, 0.4f), new(3, 0)), (new(3, 2.5f, 0.4f), new(0, 2.5f))],
            box.Vertices.Zip(box.Uv).Skip(9).Take(2));
        var door = MeshController.GenerateDoorByWHD(1, 2, 0.1f).Get<MeshView>()!.Mesh!;
        Assert.Equal([(new(-0.5f, 0, 0.05f), new(1, 0)), (new(0.5f, 2, 0.05f), new(0, 1))],
            door.Vertices.Zip(door.Uv).Skip(9).Take(2));
        Assert.False(RoomMeshGenerator.TryRecalculate(new SceneObject(), out _));
    }

    [Fact]
    public void AProfileIsStretchedToAWallAndAHeight()
    {
        Vector3[] points = [new(0, 0.05f, 0.02f), new(1, 0.05f, 0.02f), new(0, 0, 0), new(0, 0.08f, 0)];
        var profile = new Mesh { Vertices = points, Triangles = [0, 2, 1] };
        // The height is given in centimetres: 10 makes the top 0.1. The upper points are shifted
        // by 0.02 and not scaled, so 0.05 becomes 0.07 while the foot stays at 0.
        Assert.Equal([0.07f, 0.07f, 0, 0.1f],
            MeshController.ChangeHeightMesh(10, profile).Vertices.Select(v => MathF.Round(v.Y, 4)));
        var stretched =
            MeshController.ChangeLengthMesh(WallObject.GenerateWallImproved(new(new(-3, -2.5f), new(-3, 2.5f), 2.5f)), profile);
        // Length along x turns into z along the wall, and depth 0.02 points into the room, from -3
        // to -2.98. Swapping two axes mirrors the shape, so the winding is reversed to keep the
        // faces outward, and the source mesh must stay as it was.
        AssertNear(new(-2.98f, 0.05f, -2.5f), stretched.Vertices[0]);
        AssertNear(new(-2.98f, 0.05f, 2.5f), stretched.Vertices[1]);
        Assert.Equal([2, 0, 1], stretched.Triangles);
        Assert.Equal([0, 2, 1], profile.Triangles);
    }

    [Fact]
    public void BuiltSolidsAreClosedAndFaceOutwardsAlsoWhenMirrored()
    {
        // The path's legs are 3 and 4 long, but the square's middle runs half a unit inside the
        // bend, so the legs count as 2.5 and 3.5: volume 6. The 96-sided cylinder falls short of
        // two pi by about 0.005, within the tolerance.
        Vector2[] square = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        (Func<MeshBuilder, MeshBuilder> Add, float Volume)[] solids =
        [
            (mesh => mesh.Box(new(5, 5, 5), new(1, 2, 3), 0.01f), 6),
            (mesh => mesh.Cylinder(new(5, 5, 5), new(5, 7, 5), 1, sides: 96), 2 * MathF.PI),
            (mesh => mesh.Extrude([.. square, square[0]], [new(5, 0), new(5, 3), new(9, 3)]), 6),
        ];
        foreach (var ((add, volume), mirror) in solids.SelectMany(solid => new[] { (solid, 1), (solid, -1) }))
        {
            var mesh = add(new MeshBuilder { Pose = Matrix4x4.CreateScale(mirror, 1, 1) }).Build();
            // Each triangle forms a signed tetrahedron with the origin. These add up to the
            // positive volume when the mesh is closed and wound outwards; a mirrored pose would
            // turn the sign unless the winding is turned too.
            var tetrahedra = mesh.Triangles.Select(i => mesh.Vertices[i]).Chunk(3)
                .Select(t => Vector3.Dot(t[0], Vector3.Cross(t[1], t[2])) / 6);
            Assert.Equal(volume, tetrahedra.Sum(), 0.01f);
        }
    }

    [Fact]
    public void EveryDoorAndWindowIsAsLargeAsItSays()
    {
        foreach (var template in WallItemTemplates.Windows.Append(WallItemTemplates.Door))
        {
            var item = template.Build();
            var solid = item.GO.FindAllBelow<MeshView>().Where(view => view.Material!.Shader != Shaders.Transparent);
            // Vertices are taken as stored in each mesh, without the transform of its object.
            // Transparent parts are left out, and depth is ignored in the comparison.
            var drawn = Bounds.Around(solid.SelectMany(view => view.Mesh!.Vertices));
            foreach (var bounds in new[] { drawn, item.DimensionCollider.WorldBox.Bounds })
            {
                AssertNear(new(item.Dimensions, 0), bounds.Size.ToV3_xy0());
                // An item that stands on the floor has its origin at its foot, so its centre lies
                // half its height up; the others are centred on their origin.
                AssertNear(new(0, item.FloorBound ? item.HalfSize.Y : 0, 0), bounds.Center.ToV3_xy0());
            }
            Assert.NotEqual("Ошибка", item.ReadableName);
        }
    }

    static void AssertFacesItsNormals(Mesh mesh)
    {
        // The normals are recalculated on a copy, since the mesh's own are what they are compared
        // with.
        var wound = mesh.Copy();
        wound.RecalculateNormals();
        Assert.All(mesh.Normals.Zip(wound.Normals), pair => AssertNear(pair.First, pair.Second));
    }
}
