namespace Brello.Content.Models;

public sealed partial class MeshBuilder
{
    // The lists of builders that have built, for the next ones on this thread while a batch of models is made.
    [ThreadStatic]
    static Stack<Scratch>? spares;

    readonly Scratch scratch;
    readonly Stack<Scratch>? lender;

    public MeshBuilder()
    {
        lender = spares;
        scratch = lender?.TryPop(out var spare) == true ? spare : new();
        (vertices, indices) = (scratch.Vertices, scratch.Indices);
    }

    /// <summary>
    /// Until disposed, each builder on this thread draws into the lists of one that has built, rather than growing its own:
    /// grown anew for each model, they were most of what making a scene's models allocated, and over twice what the models keep.
    /// A builder that borrowed them builds only once. They are let go with the scope, so none is held once the batch is made.
    /// </summary>
    public static Reuse Reusing()
    {
        var outer = spares;
        spares = new();
        return new Reuse(outer);
    }

    /// <summary>Gives the lists back once the mesh is made from them; the builder draws no more.</summary>
    T Spent<T>(T made)
    {
        if (lender == null)
            return made;
        scratch.Vertices.Clear();
        scratch.Indices.Clear();
        lender.Push(scratch);
        (vertices, indices) = (null!, null!);
        return made;
    }

    public readonly struct Reuse : IDisposable
    {
        readonly Stack<Scratch>? outer;

        internal Reuse(Stack<Scratch>? outer) => this.outer = outer;

        public void Dispose() => spares = outer;
    }

    /// <summary>What a builder draws into, and the tables that welding its corners needs.</summary>
    internal sealed class Scratch
    {
        internal readonly List<Vertex> Vertices = [];
        internal readonly List<int> Indices = [];
        int[] table = [];
        int[] firsts = [];

        /// <summary>A cleared table of this many slots, a power of two.</summary>
        internal Span<int> Table(int slots)
        {
            if (table.Length < slots)
                table = new int[slots];
            var span = table.AsSpan(0, slots);
            span.Clear();
            return span;
        }

        internal Span<int> Firsts(int count)
        {
            if (firsts.Length < count)
                firsts = new int[count];
            return firsts.AsSpan(0, count);
        }
    }
}
