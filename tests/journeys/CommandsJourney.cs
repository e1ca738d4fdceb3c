/*
 * Puts each editing command through undo, redo and a killed application, comparing descriptions of
 * the room. A table maps a case's name to an optional preparation and the edit under test, and the
 * theory looks both up by that name. The helpers find their wall, floor or item anew at each call,
 * and some are the edit of one case and the preparation of another. An edit must be undone by one
 * step and must work twice in a test, the second time in a reopened room.
 */
namespace Korvela.Tests;

public class CommandsJourney
{
    /// <summary>Each starts in a room with a painted wall 1, a catalogue door on wall 0 and a plain window on wall 2.</summary>
    static readonly Dictionary<string, (Action<Journey>? Prepare, Action<Journey> Edit)> commands = new()
    {
        ["clear a painted wall"] = (null, app => app.Command(Wall(app, 1), "Очистить")),
        ["clear a turned floor"] = (null, app => app.Command(Floor(app), "Очистить")),
        ["clear the ceiling"] = (null, app => app.Command(app.Room.surfaces.roof, "Очистить")),
        ["colour the ceiling"] = (null, app => app.Command(app.Room.surfaces.roof, "Материал", "Мятный, матовый", "Готово")),
        ["turn the floor"] = (null, app => app.Command(Floor(app), "Повернуть")),
        ["lay linoleum"] = (null, app => Choose(app, Floor(app), "Материал", "Назад", "Линолеум")),
        ["paint the wallpaper"] = (null, app => Choose(app, Wall(app, 1), "Покрасить", "Синий")),
        ["stretch a picture"] = (HangPicture, app => app.Command(Wall(app, 3), "Растянуть")),
        ["add a door"] = (null, app => app.Command(Wall(app, 3), "Добавить", "Дверь")),
        ["change a door"] = (null, app => Choose(app, Item(app, 0), "Модель")),
        ["clear a door"] = (null, ClearDoor),
        ["delete a door"] = (ClearDoor, app => app.Command(Item(app, 0), "Удалить")),
        ["add a window"] = (null, app => app.Command(Wall(app, 3), "Добавить", "Окно")),
        ["change a resized window"] = (ResizeWindow, ChangeWindow),
        ["clear a window"] = (ChangeWindow, app => app.Command(Item(app, 2), "Очистить")),
        ["delete a resized window"] = (ResizeWindow, app => app.Command(Item(app, 2), "Удалить")),
        ["add a baseboard"] = (RemoveBaseboard, app => Choose(app, Floor(app), "Добавить", "Добавить плинтус")),
        ["change the baseboard"] = (null, app => Choose(app, Floor(app), "Добавить", "Изменить плинтус")),
        ["remove the baseboard"] = (null, RemoveBaseboard),
        ["hang the television"] = (null, HangTelevision),
        ["delete the television"] = (HangTelevision, app => app.Command(Item(app, 3), "Удалить")),
        ["delete a couch"] = (null, app => app.Command(Floor(app).Items[0], "Удалить")),
    };

    /// <summary>
    /// The name is the key of the table, where a repeated one would silently replace the earlier
    /// case.
    /// </summary>
    public static TheoryData<string> Commands => [.. commands.Keys];

    [Theory]
    [MemberData(nameof(Commands))]
    public void ACommandIsUndoneAndRedoneAndEachStepIsStoredAtOnce(string name)
    {
        using var app = new Journey();
        app.WaitUntil("the catalogue", () => DataController.I.IsSettled);
        var room = Goods.Dressed("Образец");
        room.ListRoomItemInfo[0].position = new Vector2(2, 1.4f);
        app.OpenEditor(room);
        commands[name].Prepare?.Invoke(app);
        // Taken after the preparation, so the single undo below has to stop here and not go back
        // to the unprepared room.
        string before = app.DescribeRoom();

        commands[name].Edit(app);
        string after = app.DescribeRoom();
        // An edit that changed nothing would leave the undo and redo below with nothing to prove.
        Assert.NotEqual(before, after);
        app.Tap("Отменить");
        Assert.Equal(before, app.DescribeRoom());
        app.Tap("Вернуть");
        Assert.Equal(after, app.DescribeRoom());
        app.Tap("Отменить");
        // The kill follows an undo, so what is stored must be the undone room and not the last
        // edit.
        Assert.Equal(before, AfterKill(app));

        commands[name].Edit(app);
        // The first argument is evaluated before the second one restarts the application, so this
        // compares the room before the kill with the room after it.
        Assert.Equal(app.DescribeRoom(), AfterKill(app));
    }

    static string AfterKill(Journey app)
    {
        app.Restart(kill: true);
        app.OpenWorkingCopy();
        return app.DescribeRoom();
    }

    static RoomSurfaceObject Wall(Journey app, int index) => app.Room.surfaces.walls[index];

    static RoomSurfaceObject Floor(Journey app) => app.Room.surfaces.floor;

    /// <summary>
    /// Fails unless the wall holds exactly one item, so a case that uses it on wall 3 must first
    /// hang something there.
    /// </summary>
    static RoomItem Item(Journey app, int wall) => Assert.Single(Wall(app, wall).Items);

    static void Choose(Journey app, Component target, params string[] buttons)
    {
        app.Command(target, buttons);
        app.ChooseProduct();
    }

    static void ClearDoor(Journey app) => app.Command(Item(app, 0), "Очистить");

    static void ChangeWindow(Journey app) => app.Command(Item(app, 2), "Модель", "Балконный блок, дверь слева");

    static void RemoveBaseboard(Journey app) => app.Command(Floor(app), "Добавить", "Убрать плинтус");

    static void HangTelevision(Journey app) => app.Command(Wall(app, 3), "Добавить", "Мебель", "Телевизор");

    static void ResizeWindow(Journey app)
    {
        var window = Item(app, 2);
        app.Command(window, "Изменить", "Размер");
        // The pointer starts 0.6 across and 0.4 up from the grip and ends at 0.36 and 0.24, which
        // draws the window in towards its middle.
        var (middle, corner) = (Journey.GripOf(window), window.TR.Right * 0.6f + Vector3.UnitY * 0.4f);
        app.DragInRoom(middle + corner, middle + corner * 0.6f);
        // Without this a drag that missed the window would let the cases of a resized window run
        // on one of full size.
        Assert.True(window.TR.LocalScale.X < 0.95f);
    }

    static void HangPicture(Journey app)
    {
        app.Devices.CameraView = Goods.Wallpaper().m_Tex;
        app.Command(Wall(app, 3), "Материал", "Назад", "Картинка с камеры", "Снять");
        app.Settle();
    }
}
