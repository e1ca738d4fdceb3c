/*
 * Walks the editor's side menu by taps, typing and key presses on a Journey, and checks what comes
 * out: links opened, requests posted, statistics, clipboard text and the scene shown. The first
 * test is one long session whose later steps lean on earlier ones, such as the name kept between
 * the two forms. The others cover a backend that drops or fails requests, the ways out of the
 * menu, and which links may be opened at all.
 */
using Korvela.DemoServer;

namespace Korvela.Tests;

public class SideMenuJourney
{
    [Fact]
    public void TheMenuChoosesACityOpensItsLinksAndSendsBothForms()
    {
        using var app = new Journey(inWindow: true);
        app.OpenEditor(app.SampleRoom(0));
        app.Tap("Меню");
        app.Tour("side-menu");
        app.Tap("Город: Москва");
        app.Tour("city-chooser");
        // The comparison takes in the whole selection, so it also fails when a second line is
        // marked.
        Assert.Equal(["Москва"], CityChooseScreenUI.I.listButtons.Where(line => line.IsSelected).Select(line => line.Text));
        app.Tap("Казань");
        Assert.True(app.Shows("Город: Казань"));

        app.Tap("Оценить приложение");
        app.Tap("Telegram");
        app.Tap("Видеоинструкции");
        app.Tour("video-instructions");
        Assert.False(app.Shows("Смотреть в Instagram"));
        app.Tap("Смотреть в YouTube");
        app.Back();
        var links = Settings.Current.Links;
        Assert.Equal([links.Store, links.Telegram, "https://video.example.org/youtube"],
            app.Devices.Opened.Select(link => $"{link}"));

        app.Tap("Обратная связь");
        app.Tap("Отправить");
        app.Tour("feedback-incomplete");
        Assert.Empty(app.Posted("/api/feedback"));
        app.Tap("Напиши нам");
        // The form is filled by keyboard alone: each tab goes to the next field, from the message
        // to the name to the address. The lone small «х» arrives as a capital in the posted
        // «Хочу».
        foreach (string typed in new[] { "х", "очу обои & плитку + 100%", "\t", "Аня", "\t", "anya@example.org" })
            app.Send(typed == "\t" ? new InputEvent.KeyPress(Key.Tab) : new InputEvent.Text(typed));
        app.Tap("Отправить");
        app.WaitForText("Спасибо! Сообщение отправлено");

        app.Tap("Стать партнером");
        Assert.True(app.Shows("Назваине организации"));
        app.Fill("Напиши нам", "Продаём краску");
        var fields = FeedbackUI.I.Fields;
        // Each round breaks one field: the first has a bad address with a phone of «+7 1», the
        // second a good address with words for a phone. The single post seen is the earlier
        // feedback, so neither round has sent anything.
        foreach (var (email, phone, complaint) in new[]
                 {
                     ("anya@example", "+7 1", "Проверь адрес почты"), ("anya@example.org", "позвони мне", "Проверь номер телефона"),
                 })
        {
            app.Fill("name@example.org", email);
            app.Fill("+7 900 000-00-00", phone);
            app.Tap("Отправить");
            Assert.True(app.Shows(complaint) && !app.Shows("Заполни поля, отмеченные красным"));
            Assert.Equal((email == "anya@example", phone != "+7 1"), (fields.Email.input.IsInvalid, fields.Phone.input.IsInvalid));
            Assert.Single(app.Posted("/api/feedback"));
        }
        app.Tour("partner-bad-phone");
        app.Fill("+7 900 000-00-00", "+7 1");
        app.Press(Key.Tab, KeyModifiers.Shift);
        Assert.False(fields.Phone.input.IsInvalid);
        app.Tour("partner-form");
        app.Tap("Отправить");
        // Each line reads name, address, phone, message, subject. The phone is empty in the first,
        // and the second has a name though none was typed into the partner form, so it was carried
        // over.
        Assert.Equal(
        [
            "Аня|anya@example.org||Хочу обои & плитку + 100%|Обратная связь",
            "Аня|anya@example.org|+7 1|Продаём краску|Форма обратной связи для партнеров",
        ], app.Posted("/api/feedback").Select(post => string.Join('|', post["query"]!.AsObject().Select(field => field.Value))));
        // Five taps on «Отправить» leave two entries, as the three refused ones are not counted.
        Assert.Equal(["anya@example.org", "anya@example.org"], app.Statistics(StatisticID.SendFeedBack));
        Assert.All([StatisticID.RateApp, StatisticID.Telegram, StatisticID.HowStart],
            action => Assert.Single(app.Statistics(action)));

        app.Tap("Рассказать друзьям");
        Assert.Equal("Приложение Кварен - " + links.Store, Engine.Host.Clipboard);
        app.Back();
        Assert.True(!ShareScreenUIController.I.IsActive && RedactorUIController.I.Enabled);

        app.Restart();
        Assert.Equal("Казань", CityChooseScreenUIController.CurrCity);
        Assert.Equal([Device.Id, Device.Id], app.Posted("/api/devices/add").Select(post => (string)post["body"]!["deviceId"]!));
    }

    [Fact]
    public void WithTheBackendAwayTheMenuWorksAndAFormKeepsWhatWasTyped()
    {
        using var app = new Journey(prepare: journey => journey.Backend.Faults = _ => DemoFault.Drop);
        app.OpenEditor();
        app.Tap("OK");
        app.Tap("Меню");
        app.Tap("Город: Москва");
        Assert.Equal(["Все города"], CityChooseScreenUI.I.listButtons.Select(line => line.Text));
        app.Tap("Все города");
        Assert.True(app.Shows("Выбрать город"));
        app.Tap("Видеоинструкции");
        Assert.True(app.Shows("сейчас недоступны") && !app.Shows("Смотреть в"));
        app.Back();

        app.Tap("Обратная связь");
        app.Fill("Напиши нам", "Привет");
        app.Fill("Имя или название", "Аня");
        app.Fill("name@example.org", "a@example.org");
        // The slip replaces «Аня», and Ctrl+Z must bring it back; the name in the posted request
        // below shows that it did.
        app.Fill("Имя или название", "опечатка");
        app.Press(Key.Z, KeyModifiers.Control);
        app.Tap("Отправить");
        app.WaitForText("Не удалось отправить. Проверь соединение");
        // Nothing is typed between the attempts, so each depends on the form keeping its text
        // through a failure and, further down, through being closed and opened.
        app.Backend.Faults = _ => DemoFault.Fail;
        app.Tap("Отправить");
        app.WaitForText("Не удалось отправить. Сервер ответил ошибкой\u00A0500. Попробуй ещё раз позже");
        app.Back();

        app.Backend.Faults = _ => DemoFault.None;
        Settings.Current = Settings.Current with { IsDemo = true };
        app.Tap("Обратная связь");
        app.Tap("Отправить");
        app.WaitForText("только сохранено на этом компьютере");
        // Only the last attempt is found here, so requests that were dropped or failed do not
        // count as posted.
        var sent = Assert.Single(app.Posted("/api/feedback"))["query"]!;
        Assert.Equal(("Привет", "Аня"), ((string)sent["message"]!, (string)sent["name"]!));
        Assert.Equal("", FeedbackUI.I.Fields.Message.Text);
    }

    [Fact]
    public void TheMenuLeadsToTheEffectsTheWizardAndTheStartMenu()
    {
        using var app = new Journey();
        app.OpenEditor(app.SampleRoom(0));
        app.Tap("Меню");
        app.Tap("Эффекты");
        Assert.Equal((true, false), (PostProcessingUIController.I.IsActive, ShareScreenUIController.I.IsActive));
        app.Back();
        app.Tap("Меню");
        app.Tap("Начать комнату заново");
        app.WaitForScene(SceneKind.Constructor);

        app.OpenEditor();
        app.Tap("Меню");
        var menu = ShareScreenUIController.I;
        app.Tap("В главное меню");
        app.WaitForScene(SceneKind.StartMenu);
        // A back action or a tour may still hold the menu's way out when the editor has gone.
        menu.Hide();
        app.Step(2);
        Assert.True(Journey.IsIn(SceneKind.StartMenu));
    }

    [Fact]
    public void OnlyWebPagesAndPhoneNumbersAreOpened()
    {
        using var app = new Journey();
        string?[] refused =
            [null, "", "file:///etc/passwd", "/bin/sh", "javascript:alert(1)", "--help", "smb://host/a", "example.org"];
        Array.ForEach([.. refused, "HTTPS://example.org/a b?c=\"d\"", "tel:+70005550101"], Device.OpenLink);
        // The eight refused strings must leave no trace in the list. The accepted address comes
        // out normalised: scheme in small letters, the space as %20, the quotes as %22.
        Assert.Equal(["https://example.org/a%20b?c=%22d%22", "tel:+70005550101"],
            app.Devices.Opened.Select(link => link.AbsoluteUri));

        // With no program to open it, the address goes to the clipboard and the user is told so.
        app.Devices.HasPrograms = false;
        Device.OpenLink("http://example.org/");
        Assert.True(app.Shows("скопирована") && Engine.Host.Clipboard == "http://example.org/");
    }
}
