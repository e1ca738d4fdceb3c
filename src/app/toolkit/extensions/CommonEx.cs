/*
 * Adds searches and per-element actions to lists. The plain forms of Find, FindAll and HasField
 * pass straight to their NoBox twins, which do the work, and FindMax and FindMin share FindExtreme
 * with opposite signs. GroupExecute and SetOne accept a null list and do nothing, whereas the
 * searches need a real one.
 */
using System.Diagnostics.CodeAnalysis;

namespace MyTools;

/// <summary>Searches over lists. The <c>NoBox</c> forms take the list as a type parameter and do the same.</summary>
public static class CommonEx
{
    [return: NotNullIfNotNull(nameof(collection))]
    public static IList<T>? GroupExecute<T>(this IList<T>? collection, Action<T>? action)
    {
        // A null list makes the comparison false, so nothing runs. Count is read on each pass, so
        // elements that the action appends are visited too.
        for (int i = 0; i < collection?.Count; i++)
            action?.Invoke(collection[i]);
        return collection;
    }

    public static void RemoveFirst<T>(this List<T> list, Predicate<T> match)
    {
        // FindIndex gives -1 when nothing matches; the pattern rejects it and the list stays as it
        // was.
        if (list.FindIndex(match) is >= 0 and int index)
            list.RemoveAt(index);
    }

    public static T? Find<T>(this IList<T> collection, Func<T, bool> match) => FindNoBox(collection, match);

    /// <summary>
    /// No match gives the default of T, so in a list of int a missing element and a found 0 look
    /// alike.
    /// </summary>
    public static T? FindNoBox<TList, T>(this TList collection, Func<T, bool> match) where TList : IList<T> =>
        collection.FirstOrDefault(match);

    public static void FindAll<T>(this IList<T> collection, Func<T, bool> match, List<T> output) =>
        FindAllNoBox(collection, match, output);

    public static void FindAllNoBox<TList, T>(this TList collection, Func<T, bool> match, List<T> output) where TList : IList<T>
    {
        ArgumentNullException.ThrowIfNull(output);
        // Cleared before the search runs, so output must not be the searched list itself, which
        // would then be empty.
        output.Clear();
        output.AddRange(collection.Where(match));
    }

    public static bool HasField<T>(this IList<T> line, T field, out int index) => HasFieldNoBox(line, field, out index);

    public static bool HasFieldNoBox<TList, T>(this TList line, T field, out int index) where TList : IList<T>
    {
        ArgumentNullException.ThrowIfNull(line);
        ArgumentNullException.ThrowIfNull(field);
        return (index = line.IndexOf(field)) >= 0;
    }

    /// <summary>The first of the greatest elements.</summary>
    public static T FindMax<T>(this IList<T> collection, out int index) where T : IComparable<T> =>
        FindExtreme(collection, 1, out index);

    /// <summary>The first of the least elements.</summary>
    public static T FindMin<T>(this IList<T> collection, out int index) where T : IComparable<T> =>
        FindExtreme(collection, -1, out index);

    /// <summary>
    /// Moves only on a strict improvement, so ties keep the earlier element: for 3, 7, 7 and sign 1
    /// the index goes from 0 to 1 and stays there. An empty list skips the loop and fails at the
    /// final indexer.
    /// </summary>
    static T FindExtreme<T>(IList<T> collection, int sign, out int index) where T : IComparable<T>
    {
        ArgumentNullException.ThrowIfNull(collection);
        index = 0;
        for (int i = 1; i < collection.Count; i++)
        {
            // CompareTo may return any magnitude, so Math.Sign reduces it to -1, 0 or 1 before the
            // comparison.
            if (Math.Sign(collection[i].CompareTo(collection[index])) == sign)
                index = i;
        }
        return collection[index];
    }

    /// <summary>
    /// Sets the element at <paramref name="index"/> to <paramref name="state"/> and all others to its opposite.
    /// </summary>
    internal static IList<T>? SetOne<T>(this IList<T>? collection, int index, bool state, Action<T, bool> set)
    {
        // The chosen element gets the opposite as well and is corrected last: for three elements,
        // index 1 and state true, set receives false three times, then true for the second.
        collection.GroupExecute(element => set(element, !state));
        // An index outside the list, such as -1, leaves every element at the opposite state.
        if (index >= 0 && index < collection?.Count)
            set(collection[index], state);
        return collection;
    }
}
