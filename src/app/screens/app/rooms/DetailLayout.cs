/*
 * Builds the page that shows one room's card and pairs its view with a new controller. The card
 * and the view are created first, because the widget calls then write labels, image and button
 * into their fields through out arguments and take the view's methods as click handlers. Nothing
 * can be shown in the card until Build has bound those fields.
 */
using static CustomAssets.Scripts.SampleRoom.RoomListsLayout;
using static Korvela.Content.Widgets;
using static Korvela.Menu.Visual.EstimateTable;

namespace CustomAssets.Scripts.SampleRoom;

static class DetailLayout
{
    public static SceneObject Build()
    {
        var card = new DetailSampleRoom { m_CalculatorLine = () => Cell(removable: false) };
        var view = new DetailUI { DetailSampleRoom = card };
        var picture = Picture(corner: Sizes.Corner).Aspect(PictureAspect).Bind(out card.m_Preview);
        var table = Card(
            Flow(Spacing.Small,
                Fact(out card.m_Length), Fact(out card.m_Width), Fact(out card.m_Height),
                Fact(out card.m_DoorCount), Fact(out card.m_WindowCount)),
            Column(Spacing.None, Head(removable: false, out card.m_HeadColumns), Column(Spacing.None).Bind(out card.m_Lines)));
        // In landscape the picture and the table stand side by side and share the spare width 2 to
        // 3. In portrait they are stacked, stretched to the full width, and a grow of 0 leaves
        // them their own height.
        var body = Column(Spacing.Normal, picture, table).With(card).ByOrientation((both, landscape) =>
        {
            both.Align(landscape ? Align.Start : Align.Stretch).Get<LineLayout>()!.IsRow = landscape;
            picture.Grow(landscape ? 2 : 0);
            table.Grow(landscape ? 3 : 0);
        });
        var heading = Heading(Label("", TextStyle.Title).Bind(out view.title), view.OnClickBack, Sizes.Grid);
        var scroll = Body(Sizes.Grid, body).Bind(out view.contentParent);
        var bar = Bar(Sizes.Grid,
            Column(Spacing.None, Label("Итого:", TextStyle.Caption), Label("", TextStyle.Total).Bind(out card.m_Cost)).Grow(),
            Button("Открыть комнату", ButtonStyle.Primary, view.OnClickOpen, Icons.Room).Bind(out view.confirmButton));
        return new DetailUIController().Pair(view, Page(Depth.Panel, heading, scroll, bar));
    }
}
