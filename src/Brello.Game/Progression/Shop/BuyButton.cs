namespace Brello.Game.Progression.Shop;

/// <summary>A buy button with its price and the icon of what it is paid in.</summary>
public sealed record BuyButton(Button Button, Image Icon, Text Text)
{
    public void Show(Sprite? icon, string price, bool payable = true)
    {
        Icon.Sprite = icon;
        Icon.SetActive(icon != null);
        Text.Value = price;
        Button.Interactable = payable;
    }
}
