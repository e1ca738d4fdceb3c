namespace Korvela;

public sealed class LoadedCeilingData(RawCeilingDataObject record)
{
    /// <summary>White when the record's text is no colour.</summary>
    public Color color = Color.TryParse(record.color, out var parsed) ? parsed : Color.White;
    public RawCeilingDataObject otherData = record;
}
