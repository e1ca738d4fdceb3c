namespace Korvela;

/// <summary>A dimension line in the room, with its length as text.</summary>
public sealed class MeasureArrow
{
    /// <summary>Measures the item itself, not a distance from it.</summary>
    public bool IsSize { get; init; }

    public bool IsShown { get; set; }

    public Vector3 From { get; private set; }

    public Vector3 To { get; private set; }

    public Vector3 LabelAt { get; private set; }

    /// <summary>Of length 1, also when the line has no length.</summary>
    public Vector3 Direction { get; private set; }

    public string Text { get; private set; } = "";

    /// <param name="lead">How far before the label the line starts.</param>
    public void Lay(Vector3 labelAt, Vector3 direction, float lead, float length)
    {
        (LabelAt, Direction, From) = (labelAt, direction, labelAt - direction * lead);
        To = From + direction * length;
        // A rounding error must not read as "-0,00".
        Text = Numbers.Text($"{(Math.Abs(length) < 0.005f ? 0 : length):N2} м");
    }
}
