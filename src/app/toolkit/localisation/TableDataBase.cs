namespace MyTools.Singleton;

/// <summary>Reads a table resource on first use, after a subclass's field initialisers and before its constructor.</summary>
public abstract class TableDataBase<TMe> : Singleton<TMe> where TMe : TableDataBase<TMe>, new()
{
    protected TableDataBase()
    {
        if (!TextResources.All.TryGetValue(Path, out string? text))
            return;
        var table = CsvTable.Parse(text);
        ReadHeaders(table.Headers);
        foreach (string[] row in table.Rows)
            ReadRow(row);
    }

    protected abstract string Path { get; }

    protected virtual void ReadHeaders(IReadOnlyList<string> fields) { }

    protected virtual void ReadRow(IReadOnlyList<string> fields) { }
}
