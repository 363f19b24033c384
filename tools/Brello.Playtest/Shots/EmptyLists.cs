namespace Brello.Playtest.Shots;

/// <summary>Finds lists on the screen with nothing in them and no words over them to say why, which read as a bare area.</summary>
public static class EmptyLists
{
    // Smaller lists are strips, such as a row of tabs, where a blank reads as a gap rather than an empty screen.
    const float LeastSide = 300;

    public static List<string> Problems(Node root)
    {
        var words = root.FindAll<Text>()
            .Where(text => text.Value != "" && text.Node is RectNode { IsActive: true })
            .Select(text => (Panel: text.Node.GetInParents<UIPanel>()?.Node, ((RectNode)text.Node).ScreenRect.Center))
            .ToList();
        List<string> problems = [];
        foreach (var list in root.FindAll<ScrollView>())
        {
            if (list.Node is not RectNode { IsActive: true } view || view.ScreenRect.Size is { X: < LeastSide } or { Y: < LeastSide })
                continue;
            if (list.Content.Children.OfType<RectNode>().Any(item => item.ActiveSelf))
                continue;
            // Only the list's own panel can say why: the tutorial's words over it say something else.
            var panel = view.GetInParents<UIPanel>()?.Node;
            if (!words.Any(word => word.Panel == panel && view.ScreenRect.Contains(word.Center)))
                problems.Add($"the list {view.Path} is empty and says nothing of why");
        }
        return problems;
    }
}
