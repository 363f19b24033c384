namespace Brello.Playtest.Shots;

/// <summary>
/// How far the bar HUD's side columns reach in from the screen's edges, as shares of its width. The columns are what the
/// HUD draws between its top bar and its bottom rows without crossing the middle: whatever stands there hides the bar.
/// </summary>
public static class HudColumns
{
    /// <summary>The most of the width that either column may take.</summary>
    public const float MostShare = 1 / 6f;

    public readonly record struct Share(float Left, float Right)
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
        return Of(pieces.Where(piece => AtASide(piece.Node, hud.m_PanelContent)).Select(piece => piece.Area), TopOfBottomRows(hud), BottomOfTopBar(hud));
    }

    /// <summary>The columns' shares, from what is drawn and the band between the bottom rows and the top bar.</summary>
    public static Share Of(IEnumerable<Rect> drawn, float bandBottom, float bandTop)
    {
        float middle = Screen.Width / 2, left = 0, right = 0;
        foreach (var area in drawn.Where(area => area.Max.Y > bandBottom + 0.5f && area.Min.Y < bandTop - 0.5f))
        {
            if (area.Max.X <= middle)
                left = MathF.Max(left, area.Max.X);
            else if (area.Min.X >= middle)
                right = MathF.Max(right, Screen.Width - area.Min.X);
        }
        return new Share(left / Screen.Width, right / Screen.Width);
    }

    static float BottomOfTopBar(PanelTotal hud) =>
        Shown([hud.gemShow.Node, hud.gachaPointShow.Node, hud.buildPointShow.Node, hud.coinShow.Node, hud.process.Node, hud.btnSetting.Node])
            .Select(area => area.Min.Y).DefaultIfEmpty(Screen.Height).Min();

    static float TopOfBottomRows(PanelTotal hud) =>
        Shown([hud.btnShop.Node, hud.btnUpgrade.Node, hud.btnAdsBoost.Node, hud.uIFoodStatus.Node, .. hud.btnHome is { } home ? [home.Node] : Array.Empty<Node>()])
            .Select(area => area.Max.Y).DefaultIfEmpty(0).Max();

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
