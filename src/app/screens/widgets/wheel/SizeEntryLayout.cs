/*
 * Builds the card that edits a SizeEntry: a row of minus button, text field and plus button, with
 * the wheel beneath. Bind fills the references of the entry, the arrows and the visual while the
 * tree is put together. The buttons reach the entry through the events of WheelSliderArrows, the
 * wheel through its counter.
 */
using static Korvela.Content.Widgets;

namespace Korvela;

static class SizeEntryLayout
{
    const float ArrowSize = 64, WheelHeight = 52;

    /// <summary>A tick of the strip is a step however slowly it is dragged; only a flick counts for more.</summary>
    static readonly Curve gain = new(new Curve.Key(1.5f, 1), new Curve.Key(5, 2.5f));

    /// <param name="name">Of the field, for journeys.</param>
    public static SceneObject Build(string name, SizeEntry entry)
    {
        var arrows = new WheelSliderArrows();
        arrows.OnIncrease += entry.Increase;
        arrows.OnDecrease += entry.Decrease;
        var field = Field("", style: TextStyle.Display).Named(name).Pad(Spacing.Tight).Height(ArrowSize).Bind(out entry.m_Field);
        (entry.m_Field.IsCentred, entry.m_Field.SelectsOnFocus, entry.m_Field.Limit) = (true, true, 6);
        return Card(
            Row(Spacing.Medium,
                Arrow(Icons.Minus, "Меньше").Bind(out arrows.m_DereaseArea),
                field.Grow(),
                Arrow(Icons.Plus, "Больше").Bind(out arrows.m_IncreaseArea)).With(arrows),
            Wheel().Bind(out entry.m_Slider)).With(entry);
    }

    static SceneObject Arrow(VectorIcon icon, string name) =>
        IconButton(icon, name, null, ButtonStyle.Secondary).Size(ArrowSize, ArrowSize);

    static SceneObject Wheel()
    {
        var slider = new WheelSlider { m_Touchpad = new() };
        // A step is 1/30 of the wheel, the gap between two drawn ticks. At a gain of 1, dragging a
        // 300-pixel wheel by 25 pixels gives 2 steps and carries 5 pixels over.
        var counter =
            new WheelSliderCounter { m_Slider = slider, m_WheelResolution = WheelSliderVisual.Ticks, m_FactorBySpeed = gain };
        var visual = new WheelSliderVisual { m_Slider = slider };
        // The slider measures the object it sits on, so this Area's size sets the length that
        // movement is divided by.
        return Area(Drawing(visual.Draw).Bind(out visual.m_WheelImage))
            .Named("Колесо").Background(Theme.Well).Height(WheelHeight).With(slider.m_Touchpad, slider, counter, visual);
    }
}
