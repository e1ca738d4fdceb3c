/*
 * Turns a sample record or a saved room into a RoomData and writes its picture, sizes, counts and
 * estimate into widgets that the layout has bound beforehand. Both InitCell overloads end in Fill,
 * which keeps the room for the opening button and draws the table and the total from one list of
 * lines.
 */
namespace CustomAssets.Scripts.SampleRoom;

/// <summary>The body of a room's card: its picture, its sizes and its estimate.</summary>
public sealed class DetailSampleRoom : LoadedDataCellUI
{
    public UiImage m_Preview = null!;
    public UiLabel m_Length = null!, m_Height = null!, m_Width = null!, m_DoorCount = null!, m_WindowCount = null!;
    public UiLabel m_Cost = null!;
    public SceneObject m_Lines = null!;
    public Func<CalculatorUICell> m_CalculatorLine = null!;
    public UiLabel[] m_HeadColumns = [];
    public readonly List<CalculatorUICell> m_CheckCels = [];

    /// <summary>The room that was built for the card, and that its button opens.</summary>
    public RoomData RoomMatInfo { get; private set; } = null!;

    /// <summary>
    /// Judged by the table's cells, not by the room, so it has a meaning only after InitCell has
    /// succeeded.
    /// </summary>
    public bool IsMatListEmpty => m_CheckCels is [];

    public override void InitCell(LoadedData data)
    {
        if (data is not LoadedSampleRoomData { OtherData: var record } sample)
            return;
        // Convert throws for an unusable record. It runs before any widget is touched, so the card
        // then keeps its former content.
        var room = RoomOpening.Convert(sample);
        room.SetSaveName(record.name);
        Fill(room, record.door_count, record.window_count, sample.Diffuse ?? sample.Icon);
    }

    public void InitCell(SaveRoomObject save) =>
        Fill(SaveController.GenerateRoomData(save), save.DoorsCount(), save.WindowsCount(), null);

    void Fill(RoomData room, int doors, int windows, Texture? picture)
    {
        // Computed before RoomMatInfo is replaced: if the estimate throws, the kept room and the
        // texts still belong together.
        var lines = MaterialCalculatorController.GetMaterialCheckSumList(room);
        RoomMatInfo = room;
        m_Preview.Texture = picture;
        // A saved room comes with a null picture, and its image is hidden rather than left blank.
        m_Preview.Object.SetActive(picture is not null);
        m_Length.Text = Numbers.Text($"Длина: {room.Length:F2} м");
        m_Width.Text = Numbers.Text($"Ширина: {room.Width:F2} м");
        m_Height.Text = Numbers.Text($"Высота: {room.Height:F2} м");
        m_DoorCount.Text = $"Двери: {doors} ";
        m_WindowCount.Text = $"Окна: {windows}";
        CalculatorUICell.Fill(m_CheckCels, m_Lines, m_CalculatorLine, m_HeadColumns, lines);
        m_Cost.Text = CalculatorUIController.CalculateSum(lines);
    }
}
