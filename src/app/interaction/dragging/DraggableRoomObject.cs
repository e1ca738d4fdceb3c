namespace Korvela;

/// <summary>Passes on the drags of a door, a window or a piece of furniture. It is on only during a drag session.</summary>
public sealed class DraggableRoomObject : MonoValidate, IDragHandler
{
    RoomItem? m_RoomItem;
    TrInfo m_TrInfoTmp;

    public DraggableRoomObject() => Enabled = false;

    public event Action<DraggableRoomObject, Pointer>? OnBeginDrag, OnDrag, OnEndDrag;

    /// <summary>The item has noticeably moved, turned or changed its size.</summary>
    public event Action<DraggableRoomObject>? OnMove;

    public RoomItem RoomItem => m_RoomItem!;

    public void StartDrag() => (Enabled, m_TrInfoTmp) = (true, TrInfo.Of(TR));

    public void StopDrag() => Enabled = false;

    void IDragHandler.OnDragStart(Pointer pointer) => OnBeginDrag?.Invoke(this, pointer);

    void IDragHandler.OnDrag(Pointer pointer) => OnDrag?.Invoke(this, pointer);

    void IDragHandler.OnDragEnd(Pointer pointer) => OnEndDrag?.Invoke(this, pointer);

    protected override void OnCreate() => OnValidate();

    protected override void OnValidate() => ValidateGetComponent(ref m_RoomItem);

    protected override void OnUpdate()
    {
        if (TrInfo.Of(TR).IsNear(m_TrInfoTmp))
            return;
        m_TrInfoTmp = TrInfo.Of(TR);
        OnMove?.Invoke(this);
    }

    readonly record struct TrInfo(Vector3 pos, Quaternion rot, Vector3 scale)
    {
        public static TrInfo Of(Transform tr) => new(tr.Position, tr.Rotation, tr.WorldScale);

        public bool IsNear(TrInfo other) =>
            Vector3.Distance(pos, other.pos) <= 0.01f && Vector3.Distance(scale, other.scale) <= 0.01f &&
            float.RadiansToDegrees(2 * MathF.Acos(Math.Min(1, Math.Abs(Quaternion.Dot(rot, other.rot))))) <= 0.5f;
    }
}
