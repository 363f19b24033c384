namespace Brello.Game.Progression.BarScreens;

static class PriceTag
{
    /// <summary>Writes a price with its coin just behind it. A decimal point is narrow, so a price without one needs half a step more.</summary>
    public static void Show(Text text, RectNode priceRect, RectNode coinRect, string price, float textX, float step)
    {
        text.Value = price;
        priceRect.AnchoredPosition = new Vector2(textX, 0);
        coinRect.AnchoredPosition = new Vector2(step * (price.Length + (price.Contains('.') ? 0 : 0.5f)), 0);
    }
}
