namespace Brello.Rendering.Interface;

/// <summary>
/// Walks the whole stage, hidden screens too, a slice at a time, and notes the portraits that each would show at rest the moment
/// it opened: those placed on the screen and inside their list's clip, so that rows scrolled out of sight are left for then. A
/// portrait in a part that a screen keeps hidden, open or not, such as another tab or what shows only once a list is empty, is
/// noted as tucked away.
/// </summary>
sealed class Lookout
{
    readonly Stack<(Node Node, Matrix3x2 Matrix, Rect Clip, bool InClip, bool Placed, bool Hidden, bool Tucked)> walk = new();

    public bool IsWalking => walk.Count > 0;

    public void Begin(Node root) => walk.Push((root, Matrix3x2.Identity, Screen.Bounds, false, false, false, false));

    /// <summary>Visits up to <paramref name="nodes"/> more nodes, handing on each portrait in sight with its size in pixels and
    /// whether it is tucked away.</summary>
    public void Next(int nodes, float pixelsPerUnit, Action<Node, ModelSprite, float, bool> seen)
    {
        for (int i = 0; i < nodes && walk.TryPop(out var at); i++)
        {
            var (node, matrix, clip, inClip, placed, hidden, tucked) = at;
            // A hidden node that fades as a whole is a screen; any other is a part that its screen shows only at times, and so is
            // one within a hidden screen.
            tucked |= !node.ActiveSelf && (hidden || node.Get<CanvasGroup>() == null);
            hidden |= !node.ActiveSelf;
            // A label over the world stands wherever its thing is, so all of it counts as in sight.
            if (node.Get<Canvas>() is { } canvas)
                (matrix, placed) = (canvas.InWorld ? matrix : canvas.RootMatrix, !canvas.InWorld);
            if (node is RectNode { Rect: var rect })
            {
                // As the painter skips them: a row out of its list's sight, and an image off the screen.
                var onScreen = rect.Transform(matrix);
                if (placed && inClip && rect.Width > 0 && rect.Height > 0 && !onScreen.Grow(CanvasPainter.Overhang).Overlaps(clip))
                    continue;
                if (!placed || onScreen.Overlaps(clip))
                    Note(node, rect, placed ? CanvasPainter.Scale(pixelsPerUnit, 1, matrix) : pixelsPerUnit, tucked, seen);
                if (placed && node.Get<Clip>() != null)
                    (clip, inClip) = (clip.Intersect(onScreen), true);
            }
            for (int child = node.Children.Count - 1; child >= 0; child--)
            {
                var next = node.Children[child];
                walk.Push((next, placed ? Canvas.Flatten(next) * matrix : matrix, clip, inClip, placed, hidden, tucked));
            }
        }
    }

    /// <param name="scale">Pixels to a unit, as the painter works it out, so that a portrait enlarged in its place is painted at
    /// the size it is shown.</param>
    static void Note(Node node, Rect rect, float scale, bool tucked, Action<Node, ModelSprite, float, bool> seen)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Image { Sprite: ModelSprite model } image && CanvasPainter.Fit(image, model, rect) is > 0 and var fit)
                seen(node, model, model.Size.X * scale * fit, tucked);
        }
    }
}
