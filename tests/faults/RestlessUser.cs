/*
 * Makes one random action per call of Act: a tap, drag, key, text, change of window size, change
 * of backend faults and so on. Act draws the action, notes its name in the trail, lets a random
 * number of frames pass and usually waits until the wait screen has gone. Taps, and some of the
 * drags and two-finger touches, aim at a control that Control picks from those in reach, with a
 * bias towards going deeper into the application. The choices come from the Random passed in, so
 * the caller's seed settles them.
 */
using Korvela.DemoServer;

namespace Korvela.Tests;

/// <summary>Does anything that hands can do, without waiting for the application, while the backend comes and goes.</summary>
sealed class RestlessUser(Journey app, Random random)
{
    static readonly string[] texts =
        ["дуб", "Ивовый сад", "3", "4,5", "-1", "1e99", "0", " ", "a@b.ru", "\"}]&%$\\", "<b>", "../..", "🙂", new('я', 300)];

    // Even chances would keep the user in the wizard and the menus, while most of the application lies in the editor's panels.
    static readonly string[] onward =
        ["Далее", "Готово", "Начать", "Создать", "Открыть комнату", "Материал", "Модель", "Мебель", "Выбрать"];

    static readonly string[] away =
        ["Размеры", "Меню", "Смета", "В меню", "Назад", "Закрыть", "Начать комнату заново", "Пропустить", "Пропустить обучение"];

    readonly Queue<string> trail = [];

    /// <summary>The last things done, for a failure's report.</summary>
    public string Trail => string.Join(" → ", trail);

    /// <summary>
    /// The size is read each time, because the "reshape" action changes it between calls.
    /// </summary>
    Vector2 Anywhere => new Vector2(random.NextSingle(), random.NextSingle()) * Engine.Host.ScreenSize;

    /// <summary>
    /// Each read picks anew, so two reads can give two different controls. With none in reach it is
    /// any point on the screen.
    /// </summary>
    Vector2 OnControl => Control()?.Rect!.ScreenRect.Center ?? Anywhere;

    public void Act()
    {
        // The first arm that fits wins, so a bound less the one before it is a weight out of 200:
        // 124 for a tap, 138 - 124 = 14 for a tap anywhere. A 198 goes on to the pause two times
        // in three, which leaves a link 1 chance in 600.
        string done = random.Next(200) switch
        {
            < 124 => Tap(),
            < 138 => Do("tap anywhere", () => app.TapAt(Anywhere)),
            < 146 => TouchItem(),
            < 162 => Do("drag", () => Drag(random.OneIn(2) ? Anywhere : OnControl)),
            < 168 => Do("wheel", () => app.Wheel(Anywhere, random.Next(-20, 21))),
            < 172 => Do("back", app.Back),
            < 179 => Do("key", () => app.Press(random.Any(Enum.GetValues<Key>()[1..]), (KeyModifiers)random.Next(4))),
            < 189 => Do("type", () => app.Type(random.Any(texts))),
            < 192 => Do("two fingers", TwoFingers),
            < 195 => Do("reshape", () => app.Headless.ScreenSize = new(random.Next(450, 2000), random.Next(600, 1400))),
            < 196 => Do("focus", () => Array.ForEach([false, true], focused => app.Send(new InputEvent.Focus(focused)))),
            < 198 => ChangeBackend(),
            < 199 when random.OneIn(3) => Do("link", () => Engine.PostLink(ProcessDeepLink.deeplinkURL)),
            _ => Do("pause", () => app.Pause(2)),
        };
        // An action joins the trail once it has returned. If one throws, the trail ends with the
        // action before it.
        trail.Enqueue(done);
        if (trail.Count > 30)
            trail.Dequeue();
        app.Step(random.Any(0, 0, 1, 3, 10, 25));
        // Mostly the wait is sat out, or few taps would land on anything else.
        for (int i = 0; i < 120 && app.IsWaiting && !random.OneIn(60); i++)
            app.Step();
    }

    static string Do(string name, Action action)
    {
        action();
        return name;
    }

    static string NameOf(SceneObject control) => control.FindBelow<UiLabel>()?.Text ?? control.Name;

    /// <summary>
    /// The centre must be on the screen, and the nearest press handler at or above the widget found
    /// there must be the control's own. This leaves out a control that is covered by another, or
    /// whose centre belongs to a button inside it.
    /// </summary>
    static bool IsReachable(SceneObject control) =>
        control.Rect!.ScreenRect.Center is var middle && new Rect(Vector2.Zero, Engine.Host.ScreenSize).Contains(middle) &&
        Ui.WidgetAt(middle)?.FindAbove<IPressHandler>() is Component hit && hit.Object == control;

    /// <summary>A group of siblings is chosen first, so that a long list does not crowd out the buttons around it.</summary>
    SceneObject? Control()
    {
        var controls = app.Widgets
            .Where(widget => widget.Get<IPressHandler>() is not (null or UiControl { Interactable: false }))
            .Where(IsReachable)
            .ToList();
        if (random.OneIn(3) && controls.FindAll(control => onward.Contains(NameOf(control))) is [_, ..] next)
            return random.Any<SceneObject>(next);
        // Three times in four the controls that lead back or out are left out; the fourth time
        // they compete like the others.
        if (!random.OneIn(4))
            controls.RemoveAll(control => away.Contains(NameOf(control)));
        // A group is listed once per member, but at most four times. Beside a single button, a
        // list of 40 is drawn 4 times in 5, so the button gets 1 in 5 instead of 1 in 41.
        var groups = controls
            .GroupBy(widget => widget.Parent)
            .SelectMany(group => Enumerable.Repeat(group.ToList(), Math.Min(4, group.Count())))
            .ToList();
        return groups.Count == 0 ? null : random.Any<SceneObject>(random.Any<List<SceneObject>>(groups));
    }

    string Tap()
    {
        if (Control() is not { } control)
            return Do("tap anywhere", () => app.TapAt(Anywhere));
        // Name and place are taken before the first tap, which may change or remove the control. A
        // second tap lands on whatever is there by then.
        var (name, place) = ($"{control.GetPath().Split('/')[0]}: {NameOf(control)}", control.Rect!.ScreenRect.Center);
        int taps = random.OneIn(10) ? 2 : 1;
        for (int i = 0; i < taps; i++)
            app.TapAt(place);
        return taps == 1 ? $"«{name}»" : $"«{name}» twice";
    }

    string TouchItem()
    {
        var surfaces = RoomGenerator.I?.RoomObj?.surfaces;
        if (surfaces?.walls.Append(surfaces.floor).SelectMany(surface => surface.Items).ToList() is not [_, ..] items)
            return "no item";
        var item = random.Any<RoomItem>(items);
        var place = app.LookAt(item.DimensionCollider.WorldBox.Center);
        app.Hold(place, random.Any(0, 1.2f));
        if (random.OneIn(2))
            Drag(place);
        return $"touch {item.Type}";
    }

    void Drag(Vector2 from)
    {
        // The end lies up to a tenth of the screen beyond its edges: from -100 to 1100 on a width
        // of 1000.
        var to = Anywhere * 1.2f - Engine.Host.ScreenSize * 0.1f;
        app.Send(new InputEvent.Down(from));
        for (int i = 1; i <= 4; i++)
            app.Send(new InputEvent.Move(Vector2.Lerp(from, to, i / 4f)));
        if (random.OneIn(10))
            app.Back();
        app.Send(new InputEvent.Up(to));
    }

    /// <summary>Either a pinch, or two controls let go in successive frames.</summary>
    void TwoFingers()
    {
        Vector2[] places = random.OneIn(3) ? [Anywhere, Anywhere] : [OnControl, OnControl];
        app.Send(new InputEvent.Down(places[0], 1));
        app.Send(new InputEvent.Down(places[1], 2));
        // The new place is also stored in the array, so that the second finger is lifted where it
        // moved to.
        if (random.OneIn(2))
            app.Send(new InputEvent.Move(places[1] = Anywhere, 2));
        app.Send(new InputEvent.Up(places[0], 1));
        app.Send(new InputEvent.Up(places[1], 2));
    }

    string ChangeBackend()
    {
        // Two times in three the backend works. The choice holds for all requests until the next
        // change.
        var fault = random.OneIn(3)
            ? random.Any(DemoFault.Drop, DemoFault.Fail, DemoFault.CutOff, DemoFault.Garbage)
            : DemoFault.None;
        app.Backend.Faults = _ => fault;
        return $"backend {fault}";
    }
}
