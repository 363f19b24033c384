using Brello.Rendering.Pictures;

namespace Brello.Rendering.Interface;

/// <summary>Portraits waiting to be painted ahead, the largest first, each once however many screens show it.</summary>
sealed class PortraitQueue
{
    readonly PriorityQueue<(Node Node, ModelSprite Sprite, float Pixels), (int, int)> portraits = new();
    readonly HashSet<(ModelSprite, int)> queued = [];
    int noted;

    public int Count => portraits.Count;

    public void Add(Node node, ModelSprite sprite, float pixels)
    {
        int size = ModelPictures.SizeFor(pixels);
        if (queued.Add((sprite, size)))
            portraits.Enqueue((node, sprite, pixels), (-size, noted++));
    }

    public bool TryPeek(out (Node Node, ModelSprite Sprite, float Pixels) next) => portraits.TryPeek(out next, out _);

    /// <summary>The next portrait, if the screen that showed it is still there. Either way it is forgotten, so that it is noted again
    /// where it shows next: one whose screen went with its scene before it was painted, as a bar's do when the bar is loaded anew,
    /// was otherwise never painted ahead again.</summary>
    public (ModelSprite Sprite, float Pixels)? Take()
    {
        var (node, sprite, pixels) = portraits.Dequeue();
        queued.Remove((sprite, ModelPictures.SizeFor(pixels)));
        return node.IsAlive ? (sprite, pixels) : null;
    }
}
