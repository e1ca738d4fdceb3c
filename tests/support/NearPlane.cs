namespace Korvela.Tests;

/// <summary>What the camera cuts off in front of its eye. Drawn with any part of it outside the room, the view shows what
/// lies behind the room's shell.</summary>
static class NearPlane
{
    public static IEnumerable<Vector3> Corners(SceneCamera camera)
    {
        var (eye, near) = (camera.Transform, camera.Near);
        float up = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        float aside = up * Engine.Host.ScreenSize.X / Engine.Host.ScreenSize.Y;
        return new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) }
            .Select(corner => eye.Position + eye.Rotation.Turn(new Vector3(corner.Item1 * aside, corner.Item2 * up, 1) * near));
    }

    /// <param name="room">The room's length, height and width; it stands on the floor around the origin.</param>
    public static void AssertInside(SceneCamera camera, Vector3 room, string when)
    {
        var (least, most) = (new Vector3(-room.X / 2, 0, -room.Z / 2), new Vector3(room.X / 2, room.Y, room.Z / 2));
        foreach (var corner in Corners(camera))
        {
            Assert.True(Vector3.Min(corner - least, most - corner) is { X: > 0, Y: > 0, Z: > 0 },
                $"{when} at {Engine.Host.ScreenSize}: a corner of the near plane at {corner} lies outside the room {room}.");
        }
    }
}
