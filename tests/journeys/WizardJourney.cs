namespace Korvela.Tests;

public class WizardJourney
{
    [Fact]
    public void ANewRoomGoesThroughTheFivePagesIntoTheEditorAndIsStored()
    {
        using var app = new Journey(inWindow: true);
        app.OpenStartMenu();
        app.Tour("start-menu");
        app.StartWizard("Кухня");
        foreach (var (field, metres, picture) in new[] { ("Длина", 4, "length"), ("Ширина", 3, "width"), ("Высота", 2.7f, "height") })
        {
            app.Fill(field, metres.ToString());
            app.Press(Key.Enter);
            app.Tour("wizard-" + picture);
            app.Tap("Далее");
        }
        app.TapSlot(wall: 0);
        app.Tour("wizard-doors");
        app.Tap("Далее");
        app.TapSlot(wall: 1);
        app.Tour("wizard-windows");
        app.FinishWizard();

        app.Restart(kill: true);
        var stored = Assert.Single(SaveController.GetAllSaves());
        Assert.Equal(("Кухня", new Vector3(4, 2.7f, 3)), (stored.saveName, stored.roomSize));
        Assert.Equal([(0, RoomItemType.Door), (1, RoomItemType.Window)], ItemsOf(SaveController.GenerateRoomData(stored)));
    }

    static IEnumerable<(int, RoomItemType)> ItemsOf(RoomData room) =>
        room.ListRoomItemInfo.Where(item => item.Type > RoomItemType.None).Select(item => (item.SurfaceIndex, item.Type)).Order();
}
