using System.Globalization;

namespace Korvela;

/// <summary>Asks for a new room's name, and settles its clash with a saved room's.</summary>
public static class RoomNames
{
    const int LongestTyped = 25;

    public static void Ask(Action<string> create)
    {
        OptionPickerController.I.ShowInputWithPlaceholder(
            "Введи название:", "Название комнаты...", [new("Создать", create), new("Отмена")]);
        OptionPickerController.I.SetInputLimit(LongestTyped);
    }

    /// <summary>Puts the current room away and hands over the record of a new one, once its name and slot are settled.</summary>
    public static void MakeNewSave(string name, Action<SaveRoomObject> open)
    {
        var record = SaveController.MakeNewSave(name);
        SettleClash(record.saveName, record.saveSlot, (settledName, slot) =>
        {
            (record.saveName, record.saveSlot) = (settledName, slot);
            open(record);
        });
    }

    /// <summary>
    /// Hands over a free name and its slot at once; for a taken one, the user chooses to overwrite or to rename.
    /// </summary>
    /// <param name="dismissed">Runs instead when the dialog is closed without a choice.</param>
    public static void SettleClash(string name, int slot, Action<string, int> open, Action? dismissed = null)
    {
        var saves = SaveController.GetAllSaves();
        if (saves.Find(save => save.saveName == name) is not { } clash)
        {
            open(name, slot);
            return;
        }
        bool isChosen = false;
        OptionPickerController.I.ShowPickerDescription(
            $"Комната \"{name}\" уже есть в списке сохранённых комнат.\nПерезаписать её или переименовать?",
            new OptionToPickData("Перезаписать", _ => Choose(name, clash.saveSlot), Theme.Danger),
            new OptionToPickData("Переименовать", _ => Choose(GetNameIncrementRecursive(name, saves), slot)));
        CorouWaiter.WaitFor(() => !OptionPickerController.I.IsActive && !isChosen, dismissed, cancel: () => isChosen);

        void Choose(string chosenName, int chosenSlot)
        {
            isChosen = true;
            open(chosenName, chosenSlot);
        }
    }

    /// <summary>«Кухня» gives «Кухня 2», and «Кухня 2» gives «Кухня 3».</summary>
    public static string GetNameIncrement(string name)
    {
        int blank = name.LastIndexOf(' ');
        return blank >= 0 && int.TryParse(name[(blank + 1)..], NumberStyles.None, null, out int number) && number < int.MaxValue
            ? $"{name[..blank]} {number + 1}"
            : name + " 2";
    }

    /// <summary>The name itself, or the first of its increments that no room has.</summary>
    public static string GetNameIncrementRecursive(string name, List<SaveRoomObject> saves)
    {
        while (saves.Exists(save => save.saveName == name))
            name = GetNameIncrement(name);
        return name;
    }
}
