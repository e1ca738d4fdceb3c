namespace Korvela.Platform;

/// <summary>
/// A record that is told of each value that it was sent and that a number's field of it, or of a record within it that
/// is not one of these itself, cannot hold: a number beyond the field's type, a fraction for a whole number, a text that
/// is no number, a list or a record. What is missing or null is not told: the field keeps its default then.
/// </summary>
public interface IReadChecked
{
    /// <param name="path">The keys from this record down to the field, joined by dots, as "pack_dimensions.x".</param>
    /// <param name="sent">The value as it was written.</param>
    void Unfit(string path, string sent);
}
