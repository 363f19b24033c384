using System.Diagnostics;
using Brello.Rendering.Pictures;

namespace Brello.Rendering.Interface;

/// <summary>
/// Walks the whole stage, hidden screens too, a slice a frame, so that their large portraits are painted in frames that have
/// time to spare, such as the loading bar's, before the screens first open. Reading their SVG ahead too raised memory for no quicker opening.
/// </summary>
sealed class Foresight(ModelPictures models)
{
    const int NodesPerFrame = 1000;
    const int FramesBetweenWalks = 30;

    // Only a frame this quick, such as the loading bar's, keeps within a sixtieth of a second with a portrait more, even one
    // slower than its guess; in play the world alone takes longer, and a portrait there would slow what the player sees.
    static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(10);

    // Only a portrait this large takes longer than an opening frame can spare. Smaller ones are painted as their screen opens,
    // several a frame, and painting all of them ahead kept every one of their models in memory for no quicker opening.
    const int LargePortrait = 256;

    readonly Stack<Node> walk = new();
    readonly Queue<(ModelSprite Sprite, float Pixels)> portraits = new();
    readonly HashSet<(ModelSprite, int)> queued = [];
    int framesToNextWalk;

    /// <summary>Notes the portraits that the next slice of hidden nodes will need, and paints one if the frame has room for it.</summary>
    /// <param name="lastFrame">What the last frame took, drawing the world and the canvases.</param>
    /// <param name="since">When this frame began.</param>
    public void Look(float pixelsPerUnit, TimeSpan lastFrame, long since)
    {
        if (walk.Count == 0 && --framesToNextWalk <= 0)
        {
            walk.Push(Stage.Current.Root);
            framesToNextWalk = FramesBetweenWalks;
        }
        for (int i = 0; i < NodesPerFrame && walk.TryPop(out var node); i++)
        {
            Note(node, pixelsPerUnit);
            for (int child = node.Children.Count - 1; child >= 0; child--)
                walk.Push(node.Children[child]);
        }

        // Not in a frame that has painted one already: that frame's screen is opening, and its own portraits come first.
        if (models.PaintedThisFrame)
            return;
        while (portraits.TryPeek(out var next) && lastFrame + Stopwatch.GetElapsedTime(since) + models.CostAt(next.Pixels) < FrameBudget)
        {
            portraits.Dequeue();
            models.Get(next.Sprite, next.Pixels, mayPaint: true);
        }
    }

    void Note(Node node, float pixelsPerUnit)
    {
        if (node is not RectNode { Rect: var rect })
            return;

        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Image { Sprite: ModelSprite model } image)
                continue;

            // As the painter sizes it, at rest and unscaled.
            float pixels = model.Size.X * pixelsPerUnit * CanvasPainter.Fit(image, model, rect);
            if (ModelPictures.SizeFor(pixels) >= LargePortrait && queued.Add((model, ModelPictures.SizeFor(pixels))) && !models.Has(model, pixels))
                portraits.Enqueue((model, pixels));
        }
    }
}
