/*
 * Builds the page that lists shops and ties its widgets to ShopsUI and ShopsUICell. Build makes
 * the page and its header, while Cell goes to the view as a factory, so a card is made only when
 * GenerateNewCell asks for one. The Bind calls fill fields that the view and the cells declare as
 * null!, so a field left unbound here is still null when ShopsUI or Init uses it. Clicks go to
 * methods of the view and of the cell.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class ShopsLayout
{
    /// <summary>
    /// Each card gets this many phone buttons in advance, and SetPhone hides those it has no number
    /// for. A fourth number in a shop's record is not shown.
    /// </summary>
    const int MostPhones = 3;
    const float LinkHeight = 40, CityWidth = 220;

    public static SceneObject Build()
    {
        var view = new ShopsUI { m_prototypeCell = Cell, m_prototypeSeparator = () => Area().Height(Spacing.Normal) };
        var city = Row(Spacing.Small,
                Icon(Icons.Pin), Label("", TextStyle.Strong).Lines(1).MaxWidth(CityWidth).Bind(out view.m_CityName),
                Icon(Icons.ChevronDown, size: Sizes.SmallIcon))
            .Pad(Spacing.Medium, 0).Height(Sizes.Control).Named("Сменить город")
            .Tappable(ButtonStyle.Outline, view.ShowCityChooser, tintsContent: true);
        var list = Column(Spacing.None,
            Column(Spacing.None).Bind(out view.m_rootCell),
            EmptyNote(Icons.Shop, "Здесь магазинов с твоими товарами не нашлось. Попробуй выбрать другой город")
                .Bind(out view.m_EmptyNote));
        return new ShopsUIController().Pair(view, Page(Depth.Sheet,
            Header("Где купить", view.Hide, city)
                .Pad(Spacing.Small, Spacing.Medium, Spacing.Normal, Spacing.Small).MaxWidth(Sizes.Column),
            Scroll(Column(Spacing.None,
                list.Pad(Spacing.Normal, Spacing.Tight, Spacing.Normal, Spacing.Large).MaxWidth(Sizes.Column)))
                .Grow().Bind(out view.m_Scroll)));
    }

    static ShopsUICell Cell()
    {
        var cell = new ShopsUICell();
        // The description label is bound twice, as the text and as its own container, so hiding
        // the container hides the label itself.
        return Card(
            Row(Spacing.Medium, Badge(Icons.Shop), Column(Spacing.Tight / 2,
                Label("Магазин", TextStyle.Heading).Bind(out cell.m_ShopName),
                Label("", TextStyle.Caption).Bind(out cell.m_Address)).Grow()),
            Label("", TextStyle.Muted).Bind(out cell.m_Description).Bind(out cell.m_DescriptionContainer),
            Row(Spacing.Small, Icon(Icons.Check, Theme.Success), Label("", TextStyle.Strong).Grow().Bind(out cell.m_Has))
                .Pad(Spacing.Medium, Spacing.Small).Background(Theme.Success.WithAlpha(0.1f), Sizes.SmallCorner),
            Column(Spacing.None,
                Flow(Spacing.None, Enumerable.Range(0, MostPhones).Select(i => Phone(cell, i))).Bind(out cell.m_PhoneContainer),
                Flow(Spacing.None, Link(Icons.Globe, cell.ClickOnCite, LinkText().Bind(out cell.m_Site)))
                    .Bind(out cell.m_SiteContainer)),
            Row(Spacing.Small,
                Button("На карте", ButtonStyle.Secondary, cell.ShowShopOnMap, Icons.Pin),
                Button("Отправить расчет", ButtonStyle.Primary, cell.SendPrice, Icons.Send).Grow().Bind(out cell.m_PriceButton)))
            .Add(cell);
    }

    static SceneObject Phone(ShopsUICell cell, int index)
    {
        // The plus is a label of its own because SetPhone cuts the numbers at their plus signs;
        // Dial puts it back.
        var number = Row(Spacing.None, Label("+", TextStyle.Link), LinkText().Bind(out UiLabel label));
        var link = Link(Icons.Phone, () => cell.Dial(index), number).Bind(out UiButton button);
        // Dial, m_Phone and m_PhoneButton share one index, so label and button are added together,
        // and the sequence in Cell must be run through once and in order.
        cell.m_Phone.Add(label);
        cell.m_PhoneButton.Add(button);
        return link;
    }

    static SceneObject LinkText() => Label("", TextStyle.Link).Lines(1);

    static SceneObject Link(VectorIcon icon, Action onClick, SceneObject text) =>
        Row(Spacing.Small, Icon(icon, Theme.AccentStrong), text)
            .Pad(Spacing.Medium, 0).Height(LinkHeight).Tappable(ButtonStyle.Quiet, onClick, Sizes.SmallCorner);
}
