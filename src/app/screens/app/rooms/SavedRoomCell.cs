/*
 * Fills one row of the saved rooms' list, shows the room's card on a click and deletes the save
 * once the user confirms.
 */
namespace CustomAssets.Scripts.SampleRoom;

public sealed class SavedRoomCell : BasicCellUI<SaveRoomObject>
{
    public readonly RoomFacts m_Facts = new();
    public UiImage m_Background = null!;
    public UiLabel m_Title = null!, m_Cost = null!;
    public SceneObject m_DeleteButton = null!;

    public SaveRoomObject Data { get; private set; } = null!;

    public string Title => m_Title.Text;

    public override void InitCell(SaveRoomObject saveObj)
    {
        var size = (Data = saveObj).roomSize;
        // A nameless room is titled by its slot: slot 3 gives "Комната 3", slot 0 or below the
        // bare word.
        m_Title.Text = saveObj.saveName != "" ? saveObj.saveName
            : saveObj.saveSlot > 0 ? $"Комната {saveObj.saveSlot}" : "Комната";
        // Y is the height, so Z is passed second, as the width.
        m_Facts.Show(size.X, size.Z, size.Y, saveObj.DoorsCount(), saveObj.WindowsCount());
        m_Cost.Text = Numbers.Roubles(SaveController.CostOf(saveObj));
        // Handlers add up, so call InitCell once per cell.
        OnClick += () => DetailUIController.I.Show(saveObj);
    }

    public void OnClickDelete() => OptionPickerController.I.ShowPicker(
        "Вы уверены, что хотите удалить сохранение?",
        new("Да", _ => SaveSlotsController.I.DeleteSave(Data), Theme.Danger), new("Нет"));
}
