namespace Brello.Playtest.Shots;

/// <summary>
/// Finds labels in the world, such as order bubbles, left in full sight across a HUD button or its caption: the button is
/// drawn over the label, and neither can be read. A label that found no room fades instead, and is left alone.
/// </summary>
public static class LabelsUnderHud
{
    public const float FullyShown = 0.5f;

    // Canvas units of overlap that the air around a bubble and a caption's letters may share.
    const float Touch = 4;

    public static List<string> Problems()
    {
        var buttons = Stage.Current.All<LabelKeepOut>().Where(button => button.Node.IsActive && Opacity(button.Node) >= FullyShown).ToList();
        List<string> problems = [];
        foreach (var label in Stage.Current.All<Standoff>().Where(label => label.Node.IsActive))
        {
            foreach (var shown in label.Node.Children.OfType<RectNode>().Where(rect => rect.IsActive && Standoff.ShowsAnything(rect) && Opacity(rect) >= FullyShown))
            {
                var area = Standoff.Painted(shown);
                if (buttons.Find(button => Meets(button.OnScreen, area)) is { } under)
                    problems.Add($"the label {shown.Path} lies under the HUD's {under.Node.Name}");
            }
        }
        return problems;
    }

    public static bool Meets(Rect a, Rect b) => a.Intersect(b).Size is { X: > Touch, Y: > Touch };

    /// <summary>How opaque a node is drawn, through the groups it lies in.</summary>
    public static float Opacity(Node node)
    {
        float alpha = 1;
        for (Node? at = node; at != null; at = at.Parent)
            alpha *= at.Get<CanvasGroup>()?.Alpha ?? 1;
        return alpha;
    }
}
