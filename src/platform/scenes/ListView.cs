using System.Collections;

namespace Korvela.Platform;

/// <summary>
/// A list that only its owner changes, as others see it. A foreach over it takes the list's own enumerator, so walking
/// the tree or the running components every frame makes no garbage.
/// </summary>
public readonly struct ListView<T>(List<T> list) : IReadOnlyList<T>
{
    public int Count => list.Count;

    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
