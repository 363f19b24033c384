/*
 * Builds the confirm, reward and quick-offer panels and the shortcut buttons. Each panel method
 * lays out empty widgets and hands them to a panel component on the root, to be filled later. The
 * two offer tables drive both the shortcuts and the pages of QuickOffer, so a new entry in a table
 * yields a button and a matching page, tied by OfferID.
 */
namespace Brello.Content.Panels.Shop;

/// <summary>The pop-ups around a purchase, and the shop's widgets on the bar HUD.</summary>
public static class OfferLayouts
{
    /// <summary>The packs that have a shortcut on the HUD, with the picture and the word on it.</summary>
    static readonly (OfferID Offer, string Icon, string Caption)[] QuickOffers =
        [(OfferID.NoAds, "no-ads", "No Ads"), (OfferID.Vip1Pack, "pack-starter", "Starter")];

    /// <summary>The same, on the house's HUD.</summary>
    static readonly (OfferID Offer, string Icon, string Caption)[] SaleOffers =
        [(OfferID.SalePack1, "pack-pate", "Pate Sale"), (OfferID.SalePack2, "pack-beef", "Beef Sale")];

    [Resource("UI/PanelConfirm")]
    public static PanelConfirm Confirm()
    {
        var popup = new Popup("PanelConfirm", "", 860, 860);
        var icon = popup.Body.Showpiece(null, 340, Theme.Yellow);
        // Showpiece returns the picture, so its parent is moved to take the rays along.
        icon.Node.Parent?.At(0, 130);
        var price = popup.Body.BuyButton(420, 132);
        price.Button.At(Pin.Bottom, 0, 120);
        return popup.Root.Add(new PanelConfirm
        {
            openAndCloseAnim = popup.Anim,
            offerTitle = popup.Title,
            icon = icon,
            value = popup.Body.Heading("", 740, 110).At(0, -150),
            price = price,
            payIcons = ShopKit.PayIcons,
            cancelBtn = popup.Close,
            bgBtn = popup.Backdrop,
        });
    }

    [Resource("UI/PanelReward")]
    public static PanelReward Reward()
    {
        var root = Kit.FullScreen("PanelReward");
        // The Button is added to this sheet further down, so the press area is the whole screen
        // and not just the caption.
        var backdrop = root.Sheet(Theme.Dim.Alpha(0.88f)).Named("Backdrop");
        backdrop.Rays(1300, Theme.Yellow.Alpha(0.4f));
        backdrop.Box("Title").At(0, 330).With(Motion.PopIn()).Ribbon("You got", 560);
        backdrop.Caption("Tap to continue", 600, 70, 46).At(0, -380).With(Motion.Pulse(0.04f));
        var row = backdrop.Row(Screen.Width, 340, 24);
        backdrop.ConfettiBurst(onShow: true);
        // RewardEntry is passed as a method and not called here, so the panel can make as many
        // entries as there are rewards.
        return root.Add(new PanelReward { bg = backdrop.Node.Add(new Button()), container = row, uiPrefab = RewardEntry });
    }

    [Resource("UI/PanelPopupPack")]
    public static PanelPopupIAP QuickOffer()
    {
        var popup = new Popup("PanelPopupPack", "Special Offer", 900, 1160, Theme.Red);
        // The pages of all four offers fill the same body and start hidden, so showing two at once
        // would overlap them.
        return popup.Root.Add(new PanelPopupIAP
        {
            openAndCloseAnim = popup.Anim,
            btnExit = popup.Close,
            popupPacks = [.. QuickOffers.Concat(SaleOffers).Select(quick => QuickPack(popup.Body, quick.Offer))],
        });
    }

    /// <summary>Adds the HUD's shortcuts to a row or a column.</summary>
    public static List<QuickIAPButton> QuickButtons(IHasNode parent) => Shortcuts(parent, QuickOffers);

    // The house's column has room beside it for the longer names of the sales.
    public static List<Node> SaleButtons(IHasNode parent) => Shortcuts(parent, SaleOffers, captionWidth: 180).ConvertAll(button => button.Node);

    /// <summary>
    /// Builds one hidden button per table entry, in table order. The spread into a list runs the
    /// query at once, so the buttons join the parent during this call.
    /// </summary>
    static List<QuickIAPButton> Shortcuts(IHasNode parent, (OfferID Offer, string Icon, string Caption)[] offers, float captionWidth = HudButtons.SideSize + 40) =>
        [.. offers.Select(quick =>
    {
        var button = parent.SideButton(quick.Icon, quick.Caption, Theme.Yellow.Lighter(0.35f), captionWidth).Hidden();
        return button.Node.Add(new QuickIAPButton { offerId = quick.Offer, btn = button });
    })];

    static UIItemReward RewardEntry()
    {
        // The component sits on the root and the pop-in on the card inside it, so the animation
        // leaves the root, which a row places, alone.
        var root = Kit.Loose("Entry", 240, 310);
        var card = root.Picture(Frames.Card(Theme.Cream)).Fill().With(Motion.PopIn());
        return root.Add(new UIItemReward { icon = card.Icon(null, 190).At(0, 42), desc = card.Heading("", 210, 64, 50).At(0, -96) });
    }

    static IAPPack QuickPack(RectNode body, OfferID offer)
    {
        var page = body.Box($"{offer}").Fill().Hidden();
        var picture = page.Showpiece(null, 400, Theme.Yellow);
        picture.Node.Parent?.At(0, 190);
        var title = page.Heading("", 760, 76, 60).At(Pin.Top, 0, -130);
        var contents = page.Well(780, 290).At(0, -200).Row(760, 250, 24);
        // The label starts blank; PackContents takes its text through buy.Text() and stores it as
        // the price.
        var buy = page.Button("", Theme.Green, 440, 132).At(Pin.Bottom, 0, 124).Named("Buy");
        return page.Add(new IAPPack { offerId = offer, face = contents.PackContents(title, picture, buy, 200) });
    }
}
