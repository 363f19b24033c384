namespace Brello.Content.Scenes.House;

/// <summary>
/// A sign in the scene fades as the house's HUD comes over it, or as it nears the screen's edge, rather than showing in
/// pieces between the buttons or cut off at the side.
/// </summary>
public static class ClearOfHud
{
    /// <summary>How near the edge, in canvas units, a sign begins to fade; at the edge it is gone, so no pan shows it cut.</summary>
    const float EdgeFade = 40;

    public static RectNode FadesWhenCut(this RectNode sign)
    {
        var group = sign.Add(new CanvasGroup());
        List<RectNode>? controls = null;
        sign.Box("Clearance").With(new Motion((_, _) =>
        {
            var area = sign.ScreenRect;
            float inside = MathF.Min(MathF.Min(area.Min.X, area.Min.Y), MathF.Min(Screen.Width - area.Max.X, Screen.Height - area.Max.Y));
            float atEdge = Maths.Clamp01(inside / EdgeFade);
            var hud = UIManager.instance?.panelTotalHome;
            if (hud == null || !hud.Node.IsActive)
            {
                group.Alpha = atEdge;
                return;
            }

            controls ??= [.. hud.mainFunctionWrap.FindAll<Button>(includeInactive: true).Select(button => button.Node).OfType<RectNode>(),
                .. hud.uIFoodStatus.Node is RectNode gauge ? [gauge] : Array.Empty<RectNode>()];
            float covered = 0;
            foreach (var control in controls.Where(control => control.IsActive))
            {
                var overlap = area.Intersect(control.ScreenRect);
                if (overlap.Width > 0 && overlap.Height > 0)
                    covered = MathF.Max(covered, overlap.Width * overlap.Height / (area.Width * area.Height));
            }
            group.Alpha = MathF.Min(atEdge, Maths.Clamp01(1 - 8 * covered));
        }));
        return sign;
    }
}
