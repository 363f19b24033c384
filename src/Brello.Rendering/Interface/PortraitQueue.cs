using Brello.Rendering.Pictures;

namespace Brello.Rendering.Interface;

/// <summary>Portraits waiting to be painted ahead, the largest first, each once however many screens show it.</summary>
sealed class PortraitQueue
{
    // By size, the largest first; in the order noted within a size.
    readonly SortedDictionary<int, Queue<(Node Node, ModelSprite Sprite, float Pixels)>> bySize = new(Comparer<int>.Create((a, b) => b.CompareTo(a)));
    readonly HashSet<(ModelSprite, int)> queued = [];

    public int Count => queued.Count;

    public void Add(Node node, ModelSprite sprite, float pixels)
    {
        int size = ModelPictures.SizeFor(pixels);
        if (!queued.Add((sprite, size)))
            return;
        if (!bySize.TryGetValue(size, out var waiting))
            bySize[size] = waiting = new();
        waiting.Enqueue((node, sprite, pixels));
    }

    /// <summary>Takes the largest portrait that would take less than the time to spare, if any: a large one that a frame has no
    /// room for leaves the smaller ones behind it to be painted meanwhile, rather than holding them all up.</summary>
    /// <param name="portrait">Null if the screen that showed it has gone. Either way it is forgotten, so that it is noted again
    /// where it shows next: one whose screen went with its scene before it was painted, as a bar's do when the bar is loaded anew,
    /// was otherwise never painted ahead again.</param>
    public bool TryTake(TimeSpan spare, Func<float, TimeSpan> cost, out (ModelSprite Sprite, float Pixels)? portrait)
    {
        foreach (var (size, waiting) in bySize)
        {
            if (!waiting.TryPeek(out var next) || cost(next.Pixels) >= spare)
                continue;
            waiting.Dequeue();
            queued.Remove((next.Sprite, size));
            portrait = next.Node.IsAlive ? (next.Sprite, next.Pixels) : null;
            return true;
        }
        portrait = null;
        return false;
    }
}
