namespace Brello.Playtest.Play;

/// <summary>Finding things in the shop and taking them, by pointer.</summary>
public static class Shopping
{
    /// <summary>Long enough for a pop-up to swing in or away.</summary>
    public const float Settle = 0.6f;

    /// <summary>Opens the shop as a HUD button does, and waits until it is built and has come to rest.</summary>
    public static PanelShop OpenShop(this GameDriver game, ValueType wanted = ValueType.None)
    {
        game.UI.ShowPanelShop(wanted, closePopup: true);
        var shop = game.Panel<PanelShop>();
        game.RunUntil(() => shop.shopBuilt && !shop.shopBlocker.ActiveSelf);
        return shop;
    }

    public static UIShopOffer Card(this PanelShop shop, string title) => shop.Node.FindAll<UIShopOffer>().Single(card => card.offer.title == title);

    /// <summary>Scrolls the shop until something in it is in the middle of the screen.</summary>
    public static void Reach(this GameDriver game, IHasNode item)
    {
        var scroll = game.Panel<PanelShop>().myScroll;
        float max = scroll.MaxOffset;
        scroll.Offset = Math.Clamp(scroll.Offset + Screen.Center.Y - Driver.Middle(item).Y, 0, max);
        game.Step();
    }

    /// <summary>Taps a buy button in the shop, and confirms if asked.</summary>
    public static void Buy(this GameDriver game, Button button)
    {
        game.Reach(button);
        game.Tap(button);
        if (!game.UI.IsOpen(UIPanelType.PanelConfirm))
            return;

        game.Run(Settle);
        game.Tap(game.Panel<PanelConfirm>().price.Button);
        game.Run(0.3f);
    }

    /// <summary>Waits until the outfit has risen from its suitcase.</summary>
    public static PanelOpenOutfit AwaitOutfit(this GameDriver game)
    {
        var result = game.Panel<PanelOpenOutfit>();
        game.RunUntil(() => result.buttonGroup.ActiveSelf, 3);
        game.Run(0.3f);
        return result;
    }

    /// <summary>Taps one of the lottery's buttons and waits until the cat has landed.</summary>
    public static void RevealCat(this GameDriver game, Button button)
    {
        game.Tap(button);
        game.RunUntil(() => !game.Panel<PanelGacha>().blocker.ActiveSelf, 3);
        game.Run(0.3f);
    }
}
