namespace Brello.Game.UI.Panels;

public static class SafeArea
{
    const float TallRatio = 2.1f;
    const float Notch = 100;

    public static bool IsTall(Vector2 screen) => screen.Y / screen.X > TallRatio;

    /// <summary>Keeps a rectangle that fills its parent clear of the notch that very tall screens have.</summary>
    public static void Fit(RectNode content, Vector2 screen)
    {
        float inset = IsTall(screen) ? Notch : 0;
        content.SizeDelta = new Vector2(0, -inset);
        content.AnchoredPosition = new Vector2(0, -inset / 2);
    }
}
