namespace Brello.Content.Scenes.House;

/// <summary>A sign in the scene fades as the house's HUD comes over it, rather than showing in pieces between its buttons.</summary>
public static class ClearOfHud
{
    public static RectNode FadesUnderHud(this RectNode sign)
    {
        var group = sign.Add(new CanvasGroup());
        List<RectNode>? controls = null;
        sign.Box("Clearance").With(new Motion((_, _) =>
        {
            var hud = UIManager.instance?.panelTotalHome;
            if (hud == null || !hud.Node.IsActive)
            {
                group.Alpha = 1;
                return;
            }

            controls ??= [.. hud.mainFunctionWrap.FindAll<Button>(includeInactive: true).Select(button => button.Node).OfType<RectNode>(),
                .. hud.uIFoodStatus.Node is RectNode gauge ? [gauge] : Array.Empty<RectNode>()];
            var area = sign.ScreenRect;
            float covered = 0;
            foreach (var control in controls.Where(control => control.IsActive))
            {
                var overlap = area.Intersect(control.ScreenRect);
                if (overlap.Width > 0 && overlap.Height > 0)
                    covered = MathF.Max(covered, overlap.Width * overlap.Height / (area.Width * area.Height));
            }
            group.Alpha = Maths.Clamp01(1 - 8 * covered);
        }));
        return sign;
    }
}
