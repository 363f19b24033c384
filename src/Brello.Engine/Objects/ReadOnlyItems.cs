using System.Collections;

namespace Brello.Engine.Objects;

/// <summary>
/// A list seen read-only. A foreach over it takes the list's own enumerator, where one over an interface boxes it: the walks
/// of the tree that run every frame made some hundreds of those a frame.
/// </summary>
public readonly struct ReadOnlyItems<T>(List<T> items) : IReadOnlyList<T>
{
    public int Count => items.Count;
    public T this[int index] => items[index];
    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
