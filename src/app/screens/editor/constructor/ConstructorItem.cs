namespace Korvela;

/// <summary>One marker on a wall of the plan: a door, a window, a free slot, or a slot that is too short.</summary>
public sealed class ConstructorItem : ImprovedBehaviour
{
    public Action OnClick = () => { };
    public int WallIndex = -1;
    public SceneObject m_Marker = null!, m_Disable = null!, m_Door = null!, m_Window = null!;

    /// <summary>The record that the marker stands for.</summary>
    public RoomItemInfo Entry = null!;

    /// <summary>What is shown. A disabled slot's record is an empty one like any other.</summary>
    public RoomItemType Type { get; private set; }

    public UiRect RTR => GO.Rect!;

    public void Switch(RoomItemType type)
    {
        Type = type;
        m_Marker.SetActive(type == RoomItemType.None);
        m_Disable.SetActive(type == RoomItemType.Disable);
        m_Door.SetActive(type == RoomItemType.Door);
        m_Window.SetActive(type == RoomItemType.Window);
    }
}
