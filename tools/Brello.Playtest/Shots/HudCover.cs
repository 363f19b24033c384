namespace Brello.Playtest.Shots;

/// <summary>
/// Finds HUD buttons that a panel or the banner leaves partly in sight while they still take taps: a button wholly under a
/// panel is out of the way, and one wholly in sight can be read, but half of one is neither. Under a pop-up that shuts
/// the HUD out, its buttons lie dimmed and idle, and are left alone.
/// </summary>
public static class HudCover
{
    // Of a button, what may be hidden or shown before it counts as half covered: a panel's corner may touch one.
    const float Slightly = 0.15f;
    const int Cells = 6;

    public static List<string> Problems()
    {
        if (Instances.Find<UIManager>()?.panelTotal is not { Node.IsActive: true } hud || hud.canvasGroup.Alpha < 0.5f)
            return [];

        var (_, targets, covers) = LayoutCheck.Look();
        List<string> problems = [];
        foreach (var face in covers.Where(cover => cover.Node.IsWithin(hud.m_PanelContent) && targets.Any(target => target.Node == cover.Node)))
        {
            var over = covers.Where(cover => cover.Order > face.Order && !cover.Node.IsWithin(hud.Node)).ToList();
            var area = face.Picture.Area;
            var cell = area.Size / Cells;
            int hidden = 0;
            string? by = null;
            for (int x = 0; x < Cells; x++)
            {
                for (int y = 0; y < Cells; y++)
                {
                    var part = new Rect(area.Min + cell * new Vector2(x, y), area.Min + cell * new Vector2(x + 1, y + 1));
                    if (over.Find(cover => cover.Picture.Hides(part)) is { Node: { } hider })
                        (hidden, by) = (hidden + 1, hider.Path);
                }
            }
            float share = hidden / (float)(Cells * Cells);
            if (share is > Slightly and < 1 - Slightly)
                problems.Add($"the HUD's {face.Node.Name} is {share:P0} covered by {by}");
        }
        return problems;
    }
}
