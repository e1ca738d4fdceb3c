/*
 * Exercises runtime utilities through their visible results: pools, bounded ranges, a tracer, a
 * body trigger, cached markers, a gizmo mesh and network time. Scene tests spawn objects, attach
 * or call components, then use Step to let frames pass, so the steps before an assertion are part
 * of its setup. The two ObjectPool tests share PoolOfOne, which fills a single-copy pool from
 * Template.
 */
using MyTools.Pooling;
using MyTools.Pooling.Base;

namespace Korvela.Tests;

public class UtilityTests : EngineTest
{
    [Fact]
    public void APoolKeepsItsActiveItemsByAge()
    {
        // Takes run from the end of the list and skip the null, so three of them activate a, b and
        // c in that order and leave d.
        Pool<string> pool = new(["d", "c", null, "b", "a"]);
        for (int i = 0; i < 3; i++)
            pool.TakeFromInactiveObjs();
        // Already active, so this must not create a second entry.
        pool.Add("a");
        Assert.Equal((true, false), (pool.ReturnToPool("b"), pool.ReturnToPool("b")));
        // The longest-active item is handed out and becomes the newest, turning the active order
        // a, c into c, a.
        Assert.Equal("a", pool.TakeFromActiveObjs());
        // Inactive items come first, latest return leading (b, d), then active ones from oldest to
        // newest (c, a).
        Assert.Equal("bdca", string.Concat(pool));
    }

    [Theory]
    [InlineData(PoolBehaviour.DoNothing, false, false)]
    [InlineData(PoolBehaviour.ReuseActive, true, true)]
    [InlineData(PoolBehaviour.CreateNew, true, false)]
    public void AnEmptySubPoolDoesAsConfigured(PoolBehaviour behaviour, bool gives, bool reuses)
    {
        var pool = PoolOfOne(behaviour);
        Assert.True(pool.TrySpawn("one", out var first));
        // The only copy is already out, so this request meets the configured behaviour. Tuple
        // items evaluate left to right, so second is assigned before it is compared.
        Assert.Equal((gives, reuses), (pool.TrySpawn("one", out var second), second == first));
        Assert.False(pool.TrySpawn("other", out _));
    }

    [Fact]
    public void ASecondDespawnDoesNothing()
    {
        var pool = PoolOfOne(PoolBehaviour.DoNothing);
        var parent = new SceneObject { Transform = { Position = Vector3.One } }.Spawn();
        // The position is in world space: a parent at (1, 1, 1) does not shift the copy from (0,
        // 0, 1).
        Assert.True(pool.TrySpawn("one", Vector3.UnitZ, Quaternion.Identity, parent.Transform, out var copy));
        Assert.Equal((true, parent, Vector3.UnitZ), (copy.IsActiveInHierarchy, copy.Parent, copy.Transform.Position));

        // The repeat is refused because the copy is already back, and parent because it never came
        // from this pool.
        Assert.Equal((true, false, false), (pool.Despawn(copy), pool.Despawn(copy), pool.Despawn(parent)));
        Assert.Equal((false, "POOL_CONTAINER [one]"), (copy.IsActive, copy.Parent!.Name));
        Assert.Single(Logged.Lines, line => line.StartsWith("DEACTIVATION"));
        Assert.True(pool.TrySpawn("one", out var again) && again == copy);
    }

    [Fact]
    public void ARangeKeepsItsValueWithinItsBounds()
    {
        var range = new FloatInfo(10) { Value = 8 };
        // 8 + 5 is capped at 10 and 8 - 20 is raised to 0, while a float on the left gives a
        // plain, unbounded 2 - 8 = -6. That -6 also shows that the earlier operators left range at
        // 8.
        Assert.Equal((10f, 0f, -6f), ((range + 5f).Value, (range - 20f).Value, 2f - range));
        // A maximum below the minimum of 0 settles at 0 and pulls Value down with it.
        range.Max = -1;
        Assert.Equal((0f, 0f), (range.Max, range.Value));
        Assert.Equal((-3f, 0f, 1), (new FloatInfo(-3).Min, new FloatInfo(0).Max, new IntInfo(0).Max));
        Assert.Equal(0.625f, new IntInfo(10) { Min = 2, Value = 5 }.Normalize);
    }

    [Fact]
    public void ATracerEndsAtItsFirstHitAndWithItsStartPoint()
    {
        var line = new Polyline();
        var decal = new SceneObject().Spawn();
        var factory = new TracerUnitFactory
        {
            m_UnitPrefab = () => new SceneObject().With(line, new TracerUnit { m_Line = line, m_DecalTr = decal.Transform }),
        };
        new SceneObject().With(factory, new TracerController()).Spawn();
        var start = new SceneObject().Spawn();
        var unit = TracerController.I.StartTracing(start.Transform, 10, LayerMask.All)!;
        Step();
        Assert.Equal((9, false, false), (line.Points.Count, unit.IsHitting, decal.IsActive));
        // Each stride covers 2.5 along z, a quarter second at speed 10. Gravity changes the
        // velocity before the move, so the first drop is 9.81 × 0.25².
        Assert.Equal(new Vector3(0, -9.81f / 16, 2.5f), line.Points[1]);

        // The near face is at z = 10, reached on the fourth stride, hence five points with the
        // start. By then the path has dropped about 6.1, so the wall must be tall.
        new SceneObject().Spawn().Add(new BoxCollider { Center = new(0, 0, 10.5f), Size = new(100, 100, 1) });
        Step();
        Assert.Equal((5, true, true), (line.Points.Count, unit.IsHitting, decal.IsActive));
        Assert.Equal(9.9f, decal.Transform.Position.Z, 0.001f);

        start.Destroy();
        Step(2);
        Assert.True(unit.IsDestroyed);
    }

    [Fact]
    public void ATriggerReportsABodyOnceAsItEntersAndLeaves()
    {
        List<string> seen = [];
        var trigger = new SceneObject().With(new BoxCollider { IsTrigger = true }).Spawn().Add(new RigidbodyTrigger());
        trigger.OnEnter += body => seen.Add("+" + body.Object);
        trigger.OnExit += body => seen.Add("-" + body.Object);
        new SceneObject("bodiless").With(new BoxCollider()).Spawn();
        // The collider sits on a child, yet the event must name the object that holds the body.
        var ball = new SceneObject("ball", new SceneObject().With(new BoxCollider())).With(new PhysicsBody()).Spawn();
        Step(6);
        ball.Transform.Position = new Vector3(5);
        Step(6);
        Assert.Equal(["+ball", "-ball"], seen);
    }

    [Fact]
    public void MarkersBecomePointsAndComeBack()
    {
        var marker = new SceneObject().With(new CashedPointBase<int> { info = 7 });
        marker.Transform.LocalPosition = Vector3.UnitX;
        // The marker is inactive, so caching has to find disabled children too.
        var root = new SceneObject("", marker.SetActive(false)) { Transform = { Position = Vector3.UnitY } }.Spawn();
        var points = root.Add(new GlobalCashedPointController<int, CashedPointBase<int>>());
        points.CashPoints();
        Step();
        // A repeat call after a frame must neither duplicate nor lose the stored point.
        points.CashPoints();
        Assert.Equal([new PointInfo<int>(new Vector3(1, 1, 0), Quaternion.Identity, 7)], points);

        // Restoring turns the world position (1, 1, 0) back into the local (1, 0, 0) under root
        // and empties the list.
        points.UncashPoints();
        var restored = Assert.Single(root.Children);
        Assert.Equal(("Point (0)", Vector3.UnitX), (restored.Name, restored.Transform.LocalPosition));
        Assert.Equal((7, 0), (restored.Get<CashedPointBase<int>>()!.info, points.Count));
    }

    [Fact]
    public void TheGizmosRodsFaceOutwards()
    {
        var rod = XYZGizmo.GetGizmoInst()!.Object.FindBelow<MeshView>()!.Mesh!;
        // Zeroing x leaves a vertex's offset from the rod's axis; a positive dot product means its
        // normal points away from that axis.
        Assert.All(rod.Vertices.Zip(rod.Normals).Take(8), v => Assert.True(Vector3.Dot(v.First.ToV3_0yz(), v.Second) > 0));
    }

    [Fact]
    public void InternetTimeComesFromTheDateHeader()
    {
        using var site = new CannedServer { Head = "200 OK\r\nDate: Wed, 04 Mar 2026 05:06:07 GMT" };
        Settings.Current = new Settings { TimeServerUrl = site.Url };
        Assert.Equal("2026-03-04T05:06:07.0000000Z", Run(InternetTime.GetUtcNowAsync()).ToString("o"));
        // Without a Date header the call must throw rather than return some other time.
        site.Head = "200 OK";
        Assert.Throws<FormatException>(() => Run(InternetTime.GetUtcNowAsync()));
    }

    /// <summary>
    /// A count of one makes the second spawn hit the empty-pool case.
    /// </summary>
    static ObjectPool PoolOfOne(PoolBehaviour behaviour) => new SceneObject().Spawn().Add(new ObjectPool
    {
        m_Pools = [new() { m_Key = "one", m_Count = 1, m_IfPoolEmpty = behaviour, m_Reference = Template }],
    });

    static SceneObject Template() => new SceneObject("Box").With(new PooledObjectTest());
}
