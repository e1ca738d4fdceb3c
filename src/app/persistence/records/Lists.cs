namespace Korvela.SaveSystem;

/// <summary>A list in the shape of a record, which is how lists are stored.</summary>
public class ListOfClass<T>(List<T> values)
{
    public List<T> values = values;

    public ListOfClass() : this([])
    {
    }

    public T this[int index]
    {
        get => values[index];
        set => values[index] = value;
    }

    public static implicit operator List<T>(ListOfClass<T> list) => list.values;
}

public class ListOfStrings
{
    public List<string> values = [];
}
