using System.Collections;

namespace Brello.Engine.Graphics;

/// <summary>
/// A mesh's corner numbers, three a triangle. Where the mesh has few enough corners for 16 bits, as nearly every one has, they are
/// kept in 16 bits: the meshes of a grown bar keep about a million of them for as long as it stands.
/// </summary>
public readonly struct IndexList : IReadOnlyList<int>
{
    /// <summary>The most corners a mesh may have for its numbers to be kept in 16 bits.</summary>
    public const int MostNarrowCorners = ushort.MaxValue + 1;

    readonly ushort[]? narrow;
    readonly int[]? wide;

    /// <param name="cornerCount">How many corners the numbers may name.</param>
    public IndexList(int[] indices, int cornerCount)
    {
        if (cornerCount > MostNarrowCorners)
            wide = indices;
        else
        {
            narrow = new ushort[indices.Length];
            // A number past the corners would have failed when read; as 16 bits it would name another corner instead.
            for (int i = 0; i < indices.Length; i++)
                narrow[i] = checked((ushort)indices[i]);
        }
    }

    /// <summary>Numbers already in 16 bits, kept as they are.</summary>
    public IndexList(ushort[] indices) => narrow = indices;

    public int Length => narrow?.Length ?? wide?.Length ?? 0;

    public int this[int index] => narrow != null ? narrow[index] : wide![index];

    /// <summary>Whether the numbers are kept in 16 bits; so they are for any mesh of at most <see cref="MostNarrowCorners"/> corners.</summary>
    public bool IsNarrow => wide == null;

    /// <summary>The numbers in 16 bits, for a mesh that has them so.</summary>
    public ReadOnlySpan<ushort> Narrow => IsNarrow ? narrow : throw new InvalidOperationException("The mesh has too many corners for 16-bit numbers.");

    /// <summary>A copy of a stretch of the numbers; <c>indices[start..end]</c> calls it.</summary>
    public int[] Slice(int start, int length)
    {
        var copy = new int[length];
        for (int i = 0; i < length; i++)
            copy[i] = this[start + i];
        return copy;
    }

    int IReadOnlyCollection<int>.Count => Length;

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<int> IEnumerable<int>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(IndexList list) : IEnumerator<int>
    {
        int at = -1;

        public readonly int Current => list[at];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++at < list.Length;

        public void Reset() => at = -1;

        public readonly void Dispose()
        {
        }
    }
}
