namespace Korvela.Tests;

public sealed partial class Journey
{
    /// <summary>Makes a room from the start menu through the wizard, by taps and typing, and waits for the editor.</summary>
    /// <param name="doors">The walls that get one: 0 is the plan's left, then clockwise.</param>
    /// <param name="onClash">The option to pick when the name is taken.</param>
    public RoomObject CreateRoom(
        string name, float length = 6, float width = 5, float height = 2.5f,
        int[]? doors = null, int[]? windows = null, string? onClash = null)
    {
        StartWizard(name, onClash);
        EnterSize("Длина", length);
        EnterSize("Ширина", width);
        EnterSize("Высота", height);
        Array.ForEach(doors ?? [], wall => TapSlot(wall));
        Tap("Далее");
        Array.ForEach(windows ?? [], wall => TapSlot(wall));
        return FinishWizard();
    }

    public void StartWizard(string name, string? onClash = null)
    {
        if (!IsIn(SceneKind.StartMenu))
            OpenStartMenu();
        Tap("Новая комната");
        Type(name);
        Tap("Создать");
        if (onClash is not null)
            Tap(onClash);
        WaitForScene(SceneKind.Constructor);
    }

    /// <summary>Types a size and goes on to the next page.</summary>
    public void EnterSize(string field, float metres)
    {
        Fill(field, Numbers.Text(metres));
        Tap("Далее");
    }

    /// <summary>Taps a wall's marker on the doors page or the windows page.</summary>
    public void TapSlot(int wall, RoomItemType showing = RoomItemType.None)
    {
        var wizard = ConstructorUI.I;
        var slots = wizard.PageIndex == (int)ConstructorWindowKind.Dveri ? wizard.Dveri.roomItemDveri : wizard.Okna.roomItemOkna;
        Tap(slots.Walls[wall].Items.First(marker => marker.Type == showing).GO.FindBelow<UiButton>()!.Object);
    }

    public RoomObject FinishWizard()
    {
        Tap("Готово");
        WaitForScene(SceneKind.Redactor);
        return Room;
    }
}
