/*
 * Draws the predicted arc of a throw as a line, with a decal at the first hit. StartTracing sets
 * the start and enables the unit; each OnUpdate then runs Trace, which refills m_Points and
 * HitInfo, and moves the line and the decal. OnProcess comes last, so its handlers see this
 * frame's result. OnUpdate ends the tracing itself once the start point is gone.
 */
using MyTools.Pooling;

namespace MyTools;

/// <summary>Shows, each frame, the path of something thrown forward from a point, as far as its first hit.</summary>
public sealed class TracerUnit : ImprovedBehaviour, IPooledComponent
{
    const float DecalLift = 0.1f;

    public int m_DrawSteps = 9;
    public float m_DrawTimeStep = 0.25f;

    /// <summary>The path is tested for a hit once in this many steps.</summary>
    public int m_CastSteps = 3;
    public float m_StartVelocity = 10;
    public Transform? m_DecalTr;
    public Polyline? m_Line;
    public LayerMask m_LayerMask = LayerMask.All;

    readonly List<Vector3> m_Points = new(100);
    List<MeshView> m_Renderers = [];
    Transform? m_StartPoint;

    /// <summary>
    /// A handler here takes over the ending: StopTracing calls it instead of destroying the object.
    /// </summary>
    public event Action? Deactive;

    /// <summary>Raised after each frame's path.</summary>
    public event Action<TracerUnit>? OnProcess;

    public RayHit? HitInfo { get; private set; }

    public bool IsHitting => HitInfo is not null;

    public TracerUnit StartTracing(Transform startPoint, float startVelocity, LayerMask layerMask)
    {
        (m_StartPoint, m_StartVelocity, m_LayerMask, Enabled) = (startPoint, startVelocity, layerMask, true);
        return this;
    }

    /// <summary>Goes back to its pool, or without one destroys its object.</summary>
    public void StopTracing() => (Deactive ?? GO.Destroy)();

    public void GetRenderers() => m_Renderers = GO.FindAllBelow<MeshView>();

    /// <summary>Colours the views that <see cref="GetRenderers"/> has gathered.</summary>
    public void SetColor(Color color) => m_Renderers.ForEach(view => view.OwnMaterial?.Color = color);

    public void OnActivation() { }

    public void OnDeactivation() => OnProcess = null;

    /// <summary>
    /// Raises too small a step count once, at creation; later changes to either field are not
    /// checked.
    /// </summary>
    protected override void OnCreate() => m_DrawSteps = Math.Max(m_DrawSteps, m_CastSteps);

    protected override void OnUpdate()
    {
        if (m_StartPoint is not { Object.IsDestroyed: false })
        {
            StopTracing();
            return;
        }
        var hit = Trace(m_StartPoint.Position, m_StartPoint.Forward * m_StartVelocity);
        m_Line?.SetPoints(m_Points);
        m_DecalTr?.Object.SetActive(hit is not null);
        if (hit is (_, var point, var normal, _) && m_DecalTr is not null)
            (m_DecalTr.Position, m_DecalTr.Rotation) = (point + normal * DecalLift, Rotations.Look(-normal, Vector3.UnitY));
        OnProcess?.Invoke(this);
    }

    RayHit? Trace(Vector3 position, Vector3 velocity)
    {
        m_Points.Clear();
        m_Points.Add(position);
        for (int step = 1, castFrom = 0; step < m_DrawSteps; step++)
        {
            // Gravity is added before the move, so even the first segment bends.
            velocity += PhysicsBody.Gravity * m_DrawTimeStep;
            m_Points.Add(position += velocity * m_DrawTimeStep);
            // The last step casts whatever is left over: with 9 and 3 the casts run from point 0
            // to 3, 3 to 6 and 6 to 8.
            if (step - castFrom < m_CastSteps && step < m_DrawSteps - 1)
                continue;
            if ((HitInfo = Colliders.CastLine(m_Points[castFrom], position, m_LayerMask)) is { } hit)
            {
                // The hit replaces the points after the start of the cast: one found between 3 and
                // 6 drops 4, 5 and 6, leaving 0, 1, 2, 3 and the hit.
                m_Points.RemoveRange(castFrom + 1, step - castFrom);
                m_Points.Add(hit.Point);
                return hit;
            }
            castFrom = step;
        }
        return null;
    }
}
