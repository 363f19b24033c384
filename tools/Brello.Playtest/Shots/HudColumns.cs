namespace Brello.Playtest.Shots;

/// <summary>
/// How far the bar HUD's side columns reach in from the screen's edges, as shares of its width. The columns are what the
/// HUD draws between its top bar and its bottom rows without crossing the middle: whatever stands there hides the bar.
/// </summary>
public static class HudColumns
{
    /// <summary>The most of the width that either column may take.</summary>
    public const float MostShare = 1 / 6f;

    /// <param name="Widest">The path of what reaches furthest in, on the wider side.</param>
    public readonly record struct Share(float Left, float Right, string Furthest = "")
    {
        public float Widest => MathF.Max(Left, Right);
    }

    /// <summary>The columns of the HUD as it was last laid out; null while no bar HUD is shown.</summary>
    public static Share? Measure()
    {
        if (Instances.Find<UIManager>()?.panelTotal is not { Node.IsActive: true } hud || hud.canvasGroup.Alpha < 0.5f)
            return null;

        var (texts, _, covers) = LayoutCheck.Look();
        var pieces = covers.Where(cover => cover.Picture.Solid != null).Select(cover => (cover.Node, Area: cover.Picture.Solid!.Value))
            .Concat(texts.Where(seen => seen.Opacity >= 0.5f).Select(seen => (seen.Text.Node, seen.Area)));
        // The rows' own badges and labels may stand out of them, into the band; they are still the rows.
        Node[] rows = [.. TopBar(hud), .. BottomRows(hud)];
        return Of(pieces.Where(piece => AtASide(piece.Node, hud.m_PanelContent) && !rows.Any(piece.Node.IsWithin)).Select(piece => (piece.Node.Path, piece.Area)),
            Shown(BottomRows(hud)).Select(area => area.Max.Y).DefaultIfEmpty(0).Max(), Shown(TopBar(hud)).Select(area => area.Min.Y).DefaultIfEmpty(Screen.Height).Min());
    }

    /// <summary>The columns' shares, from what is drawn and the band between the bottom rows and the top bar.</summary>
    public static Share Of(IEnumerable<(string Name, Rect Area)> drawn, float bandBottom, float bandTop)
    {
        float middle = Screen.Width / 2, left = 0, right = 0;
        string leftmost = "", rightmost = "";
        foreach (var (name, area) in drawn.Where(piece => piece.Area.Max.Y > bandBottom + 0.5f && piece.Area.Min.Y < bandTop - 0.5f))
        {
            if (area.Max.X <= middle && area.Max.X > left)
                (left, leftmost) = (area.Max.X, name);
            else if (area.Min.X >= middle && Screen.Width - area.Min.X > right)
                (right, rightmost) = (Screen.Width - area.Min.X, name);
        }
        return new Share(left / Screen.Width, right / Screen.Width, left >= right ? leftmost : rightmost);
    }

    static Node[] TopBar(PanelTotal hud) =>
        [hud.gemShow.Node, hud.gachaPointShow.Node, hud.buildPointShow.Node, hud.coinShow.Node, hud.process.Node, hud.btnSetting.Node, .. Some(hud.btnGameEvent)];

    // Early on only some of the bottom rows are shown, and the corner buttons then stand alone.
    static Node[] BottomRows(PanelTotal hud) =>
    [
        hud.btnExpand.Node, hud.btnShop.Node, hud.btnSkin.Node, hud.btnMerchandise.Node, hud.btnAssign.Node, hud.btnUpgrade.Node,
        hud.btnAdsBoost.Node, hud.uIFoodStatus.Node, .. Some(hud.btnHome), .. Some(hud.btnGameEventProcess),
        .. hud.quickIAPButtons.Select(button => button.Node),
    ];

    static Node[] Some(Component? component) => component is { } some ? [some.Node] : [];

    static IEnumerable<Rect> Shown(IEnumerable<Node> nodes) =>
        nodes.Where(node => node.IsActive).OfType<RectNode>().Select(node => node.Rect.Transform(Canvas.ToScreen(node)));

    /// <summary>
    /// Whether a node is drawn by the HUD, in a widget that keeps to one side: a card across the middle, such as a hint,
    /// has parts on both sides that belong to no column. The boxes that fill the screen to hold the widgets do not count.
    /// </summary>
    static bool AtASide(Node node, Node content)
    {
        bool crosses = false;
        for (var at = node; at != null; at = at.Parent)
        {
            if (at == content)
                return !crosses;
            if (at is RectNode rect && rect.Rect.Transform(Canvas.ToScreen(rect)) is var area && area.Width < 0.9f * Screen.Width)
                crosses |= area.Min.X < Screen.Width / 2 && area.Max.X > Screen.Width / 2;
        }
        return false;
    }
}
