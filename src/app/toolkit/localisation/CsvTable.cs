using CsvHelper;

namespace MyTools;

/// <summary>Comma-separated records under a header. Unquoted fields are trimmed; empty lines and "#" lines are skipped.</summary>
public sealed record CsvTable(string[] Headers, IReadOnlyList<string[]> Rows)
{
    /// <exception cref="FormatException">A quote is misplaced, or a record has more or fewer fields than the header.</exception>
    public static CsvTable Parse(string text)
    {
        using var reader = CsvReader.FromText(text, new CsvReaderOptions
        {
            Separator = ',',
            CommentPrefix = '#',
            TrimWhitespace = true,
            MalformedData = CsvMalformedDataHandling.Throw,
            FieldCountMismatch = CsvFieldCountHandling.Throw,
        });
        try
        {
            List<string[]> rows = [];
            while (reader.Read())
                rows.Add(reader.Current.ToArray());
            return new CsvTable([.. reader.Headers], rows);
        }
        catch (CsvFormatException exception)
        {
            throw new FormatException(exception.Message, exception);
        }
    }
}
