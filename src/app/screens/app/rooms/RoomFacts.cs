/*
 * Formats a room's sizes in metres to two decimals, and its door and window counts, into labels
 * that RoomListsLayout must bind before Show is called.
 */
namespace CustomAssets.Scripts.SampleRoom;

/// <summary>The five lines in which a list's cell describes its room.</summary>
public sealed class RoomFacts
{
    public UiLabel m_Length = null!, m_Width = null!, m_Height = null!, m_Doors = null!, m_Windows = null!;

    public void Show(float length, float width, float height, int doors, int windows)
    {
        m_Length.RichText = Numbers.Text($"Длина: <b>{length:F2}</b> м");
        m_Width.RichText = Numbers.Text($"Ширина: <b>{width:F2}</b> м");
        m_Height.RichText = Numbers.Text($"Высота: <b>{height:F2}</b> м");
        m_Doors.RichText = $"Двери: <b>{doors}</b> шт";
        m_Windows.RichText = $"Окна: <b>{windows}</b> шт";
    }
}
