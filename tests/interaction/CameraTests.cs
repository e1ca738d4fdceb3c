/*
 * Checks how the editor's camera frames a room, turns, coasts, moves back and forth, and gives up
 * and regains control. The constructor spawns the main camera and calls Enter, which builds six
 * boxes around an empty room, adds a new camera rig and announces the room. Tests then post input
 * or set the rig's fields and call Step, since the effects show only after frames have passed.
 * Expected values rest on the room of 6 x 2.5 x 5 m, centred on the origin in x and z, unless a
 * test enters another.
 */
using CsCheck;

namespace Korvela.Tests;

public sealed class CameraTests : EngineTest
{
    /// <summary>
    /// The centre of a window of 1280 x 800.
    /// </summary>
    static readonly Vector2 middle = new(640, 400);

    readonly List<SceneObject> room = [];

    public CameraTests()
    {
        MainCamera.Build().Spawn();
        Enter(new Vector3(6, 2.5f, 5));
    }

    /// <summary>
    /// Looked up at each use, because Enter replaces the rig.
    /// </summary>
    static CameraController Rig => CameraController.I;

    static SceneCamera Camera => MainCamera.I.Camera;

    /// <summary>Opens the editor's camera anew in a room of that size, walled by boxes as the room builder walls it.</summary>
    void Enter(Vector3 size)
    {
        room.ForEach(built => built.Destroy());
        Step();
        var centre = new Vector3(0, size.Y / 2, 0);
        room.Clear();
        foreach (var side in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ }.SelectMany(axis => new[] { axis, -axis }))
        {
            // Each box is as large as the room and shifted by one whole room size, so its inner
            // face lies on the room's boundary. In a room 6 m long, the box centred at x = 6
            // begins at x = 3.
            var wall = Boxes.Spawn(centre + side * size, size, Shaders.LitColor(Color.White));
            wall.Layer = Layer.Walls;
            room.Add(wall);
        }
        room.Add(CameraRig.Build().Spawn());
        // Sent once the walls and the rig are in place, so that the new rig is there to receive
        // it.
        EventManager.SendEvent(new RoomGenerated());
        Step();
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(540, 960)]
    public void TheFirstViewHoldsACornerFromFloorToCeiling(int width, int height)
    {
        Host.ScreenSize = new Vector2(width, height);
        Step();
        foreach (float y in new[] { 0, 2.5f })
        {
            var seen = Camera.WorldToScreen(new Vector3(3, y, 2.5f));
            Assert.InRange(seen.X, width * 0.3f, width * 0.7f);
            Assert.InRange(seen.Y, height * 0.1f, height * 0.9f);
        }
    }

    /// <summary>
    /// The rotation and distance are set after Enter, which brings a new rig. The cases share one
    /// engine and one room list, so they must run on a single thread.
    /// </summary>
    [Fact]
    public void TheNearPlaneStaysInsideTheRoomAtEveryPitchAndDistanceInEveryRoomAndWindow()
    {
        // From the wizard's smallest room to its largest, and past the pitches of a drag to those of the tour's turns.
        var side = Gen.Float[2, 40];
        var size = Gen.Select(side, Gen.Float[2.2f, 10], side).Select((length, height, width) => new Vector3(length, height, width));
        Gen.Select(size, Gen.Float[-89, 89], Gen.Float[-180, 180], Gen.Float[-1, 1], Gen.Bool).Sample(
            (size, pitch, yaw, wanted, isPortrait) =>
            {
                Host.ScreenSize = isPortrait ? new(450, 800) : new(1280, 800);
                Enter(size);
                (Rig.m_Rot, Rig.m_WantedDist) = (new Vector3(pitch, yaw, 0), wanted * Rig.distLimitAbs);
                Step();
                NearPlane.AssertInside(Camera, size, $"At a pitch of {pitch}° and {Rig.m_WantedDist} m back");
            }, iter: 400, threads: 1);
    }

    /// <summary>
    /// Drag adds its values as degrees: 170 + 200 = 370 becomes a yaw of 10, and -170 - 20 = -190
    /// becomes 170. Pitch stops at 60 either way.
    /// </summary>
    [Theory]
    [InlineData(170, 200, 0, 10, 0)]
    [InlineData(-170, -20, 100, 170, 60)]
    [InlineData(0, 0, -75, 0, -60)]
    public void YawWrapsAndPitchIsLimited(float yaw, float turn, float tilt, float newYaw, float newPitch)
    {
        Rig.m_Rot = new Vector3(0, yaw, 0);
        Rig.Drag(new Vector2(turn, tilt));
        Assert.Equal(new Vector3(newPitch, newYaw, 0), Rig.m_Rot);
    }

    /// <summary>
    /// Half a second of dragging covers 300 x 50 pixels at each frame rate, which at 0.1° a pixel
    /// gives a yaw of -30 and a pitch of 5. The finger is lifted where the last move ended, so the
    /// further 7.57° come from coasting alone. Once at rest, ten more steps must draw no frame.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(240)]
    public void ASwipeTurnsAndCoastsAlikeAtAnyFrameRateAndComesToRest(int fps)
    {
        Rig.m_Rot = Vector3.Zero;
        Input.Post(new InputEvent.Down(middle));
        for (int i = 1; i <= fps / 2; i++)
        {
            Input.Post(new InputEvent.Move(middle + new Vector2(600, 100) * i / fps));
            Step(1, 1f / fps);
        }
        Assert.Equal(-30, Rig.m_Rot.Y, 0.01);
        Assert.Equal(5, Rig.m_Rot.X, 0.01);

        Input.Post(new InputEvent.Up(middle + new Vector2(300, 50)));
        Step(2 * fps, 1f / fps);
        Assert.Equal(-37.57, Rig.m_Rot.Y, 0.05);
        int drawn = Host.FramesDrawn;
        Step(10);
        Assert.Equal(drawn, Host.FramesDrawn);
    }

    /// <summary>
    /// The wall stands at z = 2.5 and holds the camera at 2.2, while the wanted distance goes on to
    /// -4.183. The pinch then starts again from 0 and halves the gap between the fingers from 200
    /// to 100 pixels, which moves the camera 0.5 m the other way.
    /// </summary>
    [Fact]
    public void TheWheelAndAPinchMoveTheCameraAsFarAsTheWalls()
    {
        (Rig.m_Rot, Rig.m_WantedDist) = (Vector3.Zero, 0);
        Input.Post(new InputEvent.Wheel(middle, new Vector2(0, 50)));
        Step(60);
        Assert.Equal(2.2, Camera.Transform.Position.Z, 0.001);
        Assert.Equal(-4.183, Rig.m_WantedDist, 0.001);

        Rig.m_WantedDist = 0;
        Input.Post(new InputEvent.Down(middle - new Vector2(100, 0), 1));
        Input.Post(new InputEvent.Down(middle + new Vector2(100, 0), 2));
        Step();
        Input.Post(new InputEvent.Move(middle - new Vector2(50, 0), 1));
        Input.Post(new InputEvent.Move(middle + new Vector2(50, 0), 2));
        Step(2);
        Assert.Equal(-0.5, Camera.Transform.Position.Z, 0.001);
    }

    /// <summary>
    /// Where the press began decides: the panel is gone before the finger moves, yet the move must
    /// not turn the camera.
    /// </summary>
    [Fact]
    public void ADragThatStartsOnTheUiTurnsNothing()
    {
        var before = Rig.m_Rot;
        var panel = new SceneObject().With(new UiRect(), new UiCanvas(0), new UiImage()).Spawn();
        Step();
        Input.Post(new InputEvent.Down(middle));
        Step();
        panel.Destroy();
        Step();
        Input.Post(new InputEvent.Move(middle / 2));
        Step(2);
        Assert.Equal(before, Rig.m_Rot);
    }

    /// <summary>
    /// Finger 1 goes down before control is lost and finger 2 while it is lost. Neither may turn
    /// the camera after control returns; that would take a new press.
    /// </summary>
    [Fact]
    public void AFingerThatOutlastsALossOfControlTurnsNothing()
    {
        var before = Rig.m_Rot;
        Input.Post(new InputEvent.Down(middle, 1));
        Step();
        Rig.SetControllable(false);
        Input.Post(new InputEvent.Down(middle, 2));
        Input.Post(new InputEvent.Move(Vector2.Zero, 1));
        Step();
        Rig.SetControllable(true);
        Input.Post(new InputEvent.Move(Vector2.One * 100, 1));
        Input.Post(new InputEvent.Move(Vector2.One * 50, 2));
        Step(2);
        Assert.Equal(before, Rig.m_Rot);
    }

    /// <summary>
    /// The second turn starts while the first still holds the control, so it must give back the
    /// value from before the first, not the false it finds. At 60 steps a second the turns would
    /// end at steps 90 and 120: at step 110 the first one's end must not have freed the camera, and
    /// at 122 the old value must be back.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OverlappingTurnsEndOnTheLastTargetAndGiveTheControlBack(bool controlled)
    {
        Vector3 target = new(-3, 0.5f, -1);
        Rig.CanControl = controlled;
        Rig.TurnToPoint(new Vector3(3, 2, 0), 1.5f);
        Step(30);
        Rig.TurnToPoint(target, 1.5f);
        Step(80);
        Assert.False(Rig.CanControl);
        Step(12);
        Assert.Equal(controlled, Rig.CanControl);
        Assert.InRange(Vector2.Distance(middle, Camera.WorldToScreen(target).AsVector2()), 0, 0.5f);
    }
}
