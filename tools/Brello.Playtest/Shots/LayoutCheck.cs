namespace Brello.Playtest.Shots;

/// <summary>
/// Reads the laid-out interface as the painter will draw it, and finds what a player would have trouble with: text too
/// small to read, targets too small to hit, and texts that run into each other.
/// </summary>
public static class LayoutCheck
{
    public const float LeastTextSize = 34;
    public const float LeastTarget = 96;

    // Fonts leave air around their letters, so boxes that only touch are not yet text on text.
    const float Touch = 3;

    // Less room than this between two texts on one line, as a fraction of their size, and they read as one.
    const float Space = 0.2f;

    // Fractions of the text size: the air above and below a line's letters, and how far a shadow lies from its text.
    const float Leading = 0.2f, Shadow = 0.15f;

    const float FullyShown = 0.5f;

    /// <summary>A text as seen: where its letters lie on the screen, and their size in canvas units.</summary>
    /// <param name="Cut">Whether the screen's edge cuts its letters, where no list clips them first.</param>
    public readonly record struct SeenText(Text Text, Rect Area, float Size, int Order, float Opacity = 1, bool Cut = false);

    /// <summary>Something that takes taps, with the rectangle the pointer can hit.</summary>
    public readonly record struct SeenTarget(Node Node, Rect Area);

    /// <summary>A picture, with the order in which it is drawn among the texts: it hides what was drawn before it.</summary>
    public readonly record struct Cover(PictureCover Picture, int Order, Node Node);

    /// <summary>What is wrong with the current stage's interface as it was last laid out.</summary>
    public static List<string> Problems()
    {
        var (texts, targets, covers) = Look();
        List<string> problems = [];
        // A text still fading in or out, as a flying reward does, or faded to make way for a face, is not there to be read.
        foreach (var seen in texts.Where(seen => seen.Size < LeastTextSize - 0.01f && seen.Opacity >= FullyShown))
            problems.Add($"text \"{Short(seen.Text.Value)}\" is {seen.Size:0.#} units high, under {LeastTextSize}: {seen.Text.Node.Path}");
        foreach (var seen in texts.Where(seen => seen.Cut && seen.Opacity >= FullyShown))
            problems.Add($"text \"{Short(seen.Text.Value)}\" is cut by the edge of the screen: {seen.Text.Node.Path}");
        foreach (var target in targets.Where(target => MathF.Min(target.Area.Width, target.Area.Height) < LeastTarget - 0.5f))
            problems.Add($"target {target.Area.Width:0}×{target.Area.Height:0} units, under {LeastTarget}: {target.Node.Path}");
        foreach (var (label, area) in CutLabels())
            problems.Add($"the label {label.Path} is cut by the edge of the screen, {Outside(area):0} units of it beyond");
        for (int i = 0; i < texts.Count; i++)
        {
            for (int j = i + 1; j < texts.Count; j++)
            {
                var (lower, upper) = (texts[i], texts[j]);
                if (lower.Opacity >= FullyShown && upper.Opacity >= FullyShown && RunTogether(lower, upper) is { } meet && !covers.Any(cover => cover.Order > lower.Order && cover.Order < upper.Order && cover.Picture.Hides(meet)))
                    problems.Add($"text \"{Short(lower.Text.Value)}\" runs into \"{Short(upper.Text.Value)}\": {lower.Text.Node.Path} and {upper.Text.Node.Path}");
            }
        }
        return problems;
    }

    /// <summary>
    /// Every text that can be seen and every picture that hides something, in drawing order, and every target the pointer can reach.
    /// The pictures within <paramref name="seeThrough"/> are in the covers but hide no text, so that one can ask what they lie on.
    /// </summary>
    public static (List<SeenText> Texts, List<SeenTarget> Targets, List<Cover> Covers) Look(Node? seeThrough = null)
    {
        List<SeenText> texts = [];
        List<Cover> covers = [];
        List<SeenTarget> targets = [];
        List<Canvas> canvases = [];
        Canvas.InDrawOrder(canvases);
        // Labels in the world are placed frame by frame, weighing the screen's edge against the faces they would cover;
        // this looks only at the interface's own texts.
        var everywhere = Screen.Bounds.Grow(1e6f);
        foreach (var canvas in canvases)
            Visit(canvas.Node, canvas.RootMatrix, 1, Screen.Bounds, canvas.InWorld ? Screen.Bounds : everywhere);

        // A picture drawn later over the whole of a text hides it.
        texts.RemoveAll(seen => covers.Any(cover => cover.Order > seen.Order && !(seeThrough != null && cover.Node.IsWithin(seeThrough)) && cover.Picture.Hides(seen.Area)));
        return (texts, targets, covers);

        // Lists clip what scrolls out of them, and the screen what lies past its edge: only the screen's cut is a fault.
        void Visit(Node node, Matrix3x2 matrix, float alpha, Rect clip, Rect lists)
        {
            alpha *= node.Get<CanvasGroup>()?.Alpha ?? 1;
            if (alpha <= 0.004f)
                return;

            var rect = (node as RectNode)?.Rect ?? default;
            var onScreen = rect.Transform(matrix);
            foreach (var component in node.Components)
            {
                switch (component)
                {
                    case Image { Enabled: true } image when image.Color.A * alpha >= 0.9f && PictureCover.Of(image, rect, matrix, clip) is { } cover:
                        covers.Add(new Cover(cover, texts.Count + covers.Count, node));
                        break;
                    case Text { Enabled: true } text when text.Value.Trim() != "" && text.Color.A * alpha > 0.05f:
                        var letters = Letters(text).Transform(matrix);
                        var area = letters.Intersect(clip);
                        bool cut = letters.Intersect(lists) is var listed && !Inside(listed, Screen.Bounds.Grow(1));
                        if (area.Width > 0 && area.Height > 0)
                            texts.Add(new SeenText(text, area, text.Layout.FontSize * new Vector2(matrix.M21, matrix.M22).Length(), texts.Count + covers.Count, text.Color.A * alpha, cut));
                        break;
                    case Clip { Enabled: true }:
                        clip = clip.Intersect(onScreen);
                        lists = lists.Intersect(onScreen);
                        break;
                }
            }

            if (node.Components.Any(component => component is { IsRunning: true } and IClickHandler) && Reach(node, matrix, clip) is { } reach)
                targets.Add(new SeenTarget(node, reach));

            foreach (var child in node.Children)
            {
                if (child.ActiveSelf)
                    Visit(child, Canvas.Flatten(child) * matrix, alpha, clip, lists);
            }
        }
    }

    /// <summary>A label in the world, such as a sign, that the screen's edge cuts: drawn in part and off the screen in part.</summary>
    public static IEnumerable<(Node Label, Rect Area)> CutLabels()
    {
        List<Canvas> canvases = [];
        Canvas.InDrawOrder(canvases);
        foreach (var canvas in canvases.Where(canvas => canvas.InWorld))
        {
            if (Drawn(canvas.Node, canvas.RootMatrix, 1) is { } area && area.Overlaps(Screen.Bounds) && !Inside(area, Screen.Bounds.Grow(1)))
                yield return (canvas.Node, area);
        }

        // What of a label shows, as opaque as it must be to be read.
        static Rect? Drawn(Node node, Matrix3x2 matrix, float alpha)
        {
            alpha *= node.Get<CanvasGroup>()?.Alpha ?? 1;
            if (alpha < FullyShown)
                return null;
            Rect? area = null;
            if (node is RectNode rect && (node.Get<Image>() is { Enabled: true } image && (image.IsPlain || image.Sprite != null) && image.Color.A * alpha >= FullyShown
                || node.Get<Text>() is { Enabled: true, Value: not "" } text && text.Color.A * alpha >= FullyShown))
                area = rect.Rect.Transform(matrix);
            foreach (var child in node.Children.Where(child => child.ActiveSelf))
            {
                if (Drawn(child, Canvas.Flatten(child) * matrix, alpha) is { } shown)
                    area = Union(area, shown);
            }
            return area;
        }
    }

    static float Outside(Rect area)
    {
        var inside = area.Intersect(Screen.Bounds);
        return MathF.Max(area.Width - inside.Width, area.Height - inside.Height);
    }

    /// <summary>
    /// Where two texts meet: they overlap, or they share a line with less than a narrow space between them, which reads
    /// as one run of words. Null when they stand apart, and for what is drawn so on purpose: a text over its own shadow,
    /// and a word set letter by letter.
    /// </summary>
    public static Rect? RunTogether(SeenText one, SeenText other)
    {
        var (a, b) = (one.Area, other.Area);
        float size = MathF.Min(one.Size, other.Size);
        bool shadow = one.Text.Value == other.Text.Value && Vector2.Distance(a.Center, b.Center) < Shadow * size;
        bool lettering = one.Text.Layout.Characters.Length == 1 && other.Text.Layout.Characters.Length == 1;
        if (shadow || lettering)
            return null;

        float across = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y);
        float gap = MathF.Max(a.Min.X, b.Min.X) - MathF.Min(a.Max.X, b.Max.X);
        // A line's box holds room above and below its letters, so lines may share a little of it without touching.
        bool overlap = across > MathF.Max(Touch, Leading * size) && gap < -Touch;
        bool sameLine = across > 0.4f * MathF.Min(a.Height, b.Height) && gap < Space * size;
        if (!overlap && !sameLine)
            return null;

        var min = Vector2.Max(a.Min, b.Min);
        return new Rect(Vector2.Min(min, Vector2.Min(a.Max, b.Max)), Vector2.Max(min, Vector2.Min(a.Max, b.Max)));
    }

    /// <summary>The letters' rectangle inside a text's box, in its node's space, as the painter places them.</summary>
    public static Rect Letters(Text text)
    {
        var (rect, size) = (text.Rect.Rect, text.Layout.Size);
        var min = rect.Min + (rect.Size - size) * new Vector2((int)text.Align / 2f, 1 - (int)text.VerticalAlign / 2f);
        return new Rect(min, min + size);
    }

    /// <summary>
    /// The area of a target that the pointer could hit: its own graphics and those below it that pass their taps up to it.
    /// A row half scrolled out of its list keeps its whole size. Null when nothing of it can be hit now, because it is
    /// clipped away, covered or shut out by a pop-up.
    /// </summary>
    static Rect? Reach(Node target, Matrix3x2 matrix, Rect clip)
    {
        Rect? area = null, seen = null;
        Gather(target, matrix, clip);
        if (area is not { } whole || seen is not { Width: > 0, Height: > 0 } shown)
            return null;

        for (int x = 1; x <= 5; x++)
        {
            for (int y = 1; y <= 5; y++)
            {
                var point = shown.Min + shown.Size * new Vector2(x, y) / 6;
                var hit = Canvas.HitTest(point);
                while (hit != null && hit != target && !hit.Components.Any(component => component is { IsRunning: true } and IClickHandler))
                    hit = hit.Parent;
                if (hit == target)
                    return whole;
            }
        }
        return null;

        void Gather(Node node, Matrix3x2 toScreen, Rect within)
        {
            if (node != target && node.Components.Any(component => component is IClickHandler))
                return;

            var own = node is RectNode rect ? rect.Rect.Transform(toScreen) : default;
            if (node.Get<Clip>() != null)
                within = within.Intersect(own);
            if (node.Get<Graphic>() is { BlocksInput: true, Enabled: true })
            {
                area = Union(area, own);
                if (own.Intersect(within) is { Width: > 0, Height: > 0 } cut)
                    seen = Union(seen, cut);
            }
            foreach (var child in node.Children)
            {
                if (child.ActiveSelf && child.Get<CanvasGroup>() is not { BlocksInput: false })
                    Gather(child, Canvas.Flatten(child) * toScreen, within);
            }
        }
    }

    static bool Inside(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    static Rect Union(Rect? one, Rect other) =>
        one is { } so ? new Rect(Vector2.Min(so.Min, other.Min), Vector2.Max(so.Max, other.Max)) : other;

    static string Short(string text) => text.Length > 40 ? text[..40] + "…" : text.Replace('\n', ' ');
}
