/*
 * Builds the sections of the shop's scrolling list. Each section method adds its nodes to the list
 * and returns the component that runs them, which Shop stores in PanelShop. Section supplies the
 * column and its sign, while WideCard, Pack and OfferCard supply the cards inside. Prices start
 * empty and are left for those components to fill. Widgets that share a place, such as the claim
 * button and its locked look, rely on the later one being drawn on top.
 */
namespace Brello.Content.Panels.Shop;

public static partial class ShopLayout
{
    const float CardWidth = 1010, Gap = 24, SignHeight = 120, PackHeight = 460, WideHeight = 380;

    /// <summary>
    /// Three columns and two gaps of 19 make 3 * 324 + 38 = 1010, the same as CardWidth, so the
    /// shelves line up with the wide cards.
    /// </summary>
    static readonly Vector2 OfferSize = new(324, 500);

    /// <summary>A section as tall as what shows in it, under a sign if it has a title.</summary>
    static RectNode Section(RectNode list, string name, Color? sign = null)
    {
        var section = list.Box(name, Screen.Width).With(new StackLayout(horizontal: false) { FitsContent = true });
        if (sign is { } color)
        {
            var strip = section.Box("Sign", Screen.Width, SignHeight);
            strip.Picture(Frames.Rounded(4), CardWidth - 20, 8).Tinted(color.Darker(0.15f)).At(0, -14);
            strip.Pill(440, 84, color).At(0, -14).Caption(name, 400, 64, 48);
        }
        return section;
    }

    /// <summary>A card across the shop, with its picture on the left and its title on the right.</summary>
    static (RectNode Slot, Image Card, Image Picture, Text Title) WideCard(RectNode section, string name, string? picture, Color color, float height)
    {
        // The list is built with spacing 0, so the slot's extra Gap is what keeps neighbouring
        // cards apart. Hiding the slot, and not just the card, gives up that space as well.
        var slot = section.Box(name, Screen.Width, height + Gap);
        var card = slot.Card(CardWidth, height, color.Lighter(0.45f));
        // Leaves 90 of the height free, up to a cap: 290 in a card of 380, but 330 in one of 460.
        var art = card.Showpiece(picture, MathF.Min(330, height - 90));
        art.Node.Parent?.At(Pin.Left, 220, 4);
        return (slot, card, art, card.Caption(name, 560, 70, 54).At(Pin.Top, 190, -64));
    }

    /// <param name="currency">The icon of what the shelf sells by the amount, if it does.</param>
    static ProductCargo Shelf(RectNode list, string title, Color color, string? currency = null, int rows = 1)
    {
        var section = Section(list, title, color);
        // One row needs 519 + 5 = 524 and two need 1043. The three columns are fixed, so a shelf
        // with more than three offers needs a larger row count.
        var grid = section.Grid(Screen.Width, rows * (OfferSize.Y + 19) + 5, 3, OfferSize.X, OfferSize.Y, 19);
        // The card maker is passed as a function, because the offers are not known here; it
        // carries the shelf's colour and currency with it.
        return section.Add(new ProductCargo { productContainer = grid, product = offer => OfferCard(offer, color, currency) });
    }

    static UIShopOffer OfferCard(OfferData offer, Color color, string? currency)
    {
        var root = Kit.Loose(offer.title.Trim(), OfferSize.X, OfferSize.Y);
        var card = root.Card(OfferSize.X, OfferSize.Y);
        var well = card.Well(288, 216, color.Lighter(0.6f)).At(0, 70);
        well.Icon("glow", 230).Tinted(Color.White.Alpha(0.9f));
        var contents = card.Row(296, 80, 8).At(0, -82);
        // The amount must follow its icon, so the icon goes into the row first; desTxt joins the
        // same row further down. Without a currency the description gets the row's full 296.
        if (currency != null)
            contents.Icon(currency, 56);
        var price = card.BuyButton(280, 104);
        price.Button.At(Pin.Bottom, 0, 76);
        return root.Add(new UIShopOffer
        {
            offer = offer,
            price = price,
            payIcons = ShopKit.PayIcons,
            titleTxt = card.Heading("", 290, 50, 36).At(Pin.Top, 0, -42),
            icon = well.Icon(null, 204),
            desTxt = currency != null ? contents.Heading("", 0, 70, 56).Hugging(220) : contents.Label("", 296, 76, 34),
            buyBtnImg = price.Button.Node.Require<Image>(),
            gemBuySpr = Frames.Button(Theme.Green),
            // Green is to buy, whether the price is in gems or in dollars.
            iapSpr = Frames.Button(Theme.Green),
            adsSpr = Frames.Button(Theme.Blue),
            notifyObj = card.Badge(60).Hidden().Node,
        });
    }

    static UIShopRewardPack FirstPurchase(RectNode list)
    {
        // No picture is passed and the empty one is ignored, as the cats in their box take its
        // place.
        var (slot, card, _, _) = WideCard(list, "First Purchase Gift", null, Theme.Yellow, WideHeight);
        // The spacing of -50 makes the 210-wide cats overlap, 160 from one to the next. The box
        // front is added after this row, so the cats, though created later, stay behind it.
        var cats = card.Row(400, 210, -50).At(Pin.Left, 220, 56);
        card.Picture(Sprites.Get("kitten-box-front"), 300, 152).At(Pin.Left, 220, -76);
        card.Label("Take any offer priced in $, and these cats move in with you.", 540, 96).At(190, 22);
        // Locked until the first purchase: the grey of a button that cannot be pressed yet.
        card.Picture(Frames.Button(Theme.Grey), 380, 112).Named("Locked claim").At(Pin.Bottom, 190, 92)
            .Amount("lock", "Claim", 320).Row.At(0, Frames.Lip / 2);
        // The green button has the size and place of the locked picture and comes after it, so
        // showing it is enough to cover the lock.
        return slot.Add(new UIShopRewardPack
        {
            catIcons = [.. GameTables.All.skinDataConfig.firstPurchaseRewards.Select(_ => cats.Icon(null, 210))],
            claimBtn = card.Button("Claim", Theme.Green, 380, 112).At(Pin.Bottom, 190, 92).Hidden(),
        });
    }

    static SpecialCargo RemoveAds(RectNode list)
    {
        var section = Section(list, "Remove ads");
        var pack = Pack(section, Theme.Red);
        return section.Add(new SpecialCargo { packContainer = pack.Node, uISpecialOffers = [pack] });
    }

    static UISpecialOffer Pack(RectNode parent, Color color)
    {
        var (slot, card, picture, title) = WideCard(parent, "Pack", null, color, PackHeight);
        var buy = card.Button("", Theme.Green, 380, 108).At(Pin.Bottom, 190, 84).Named("Buy");
        return slot.Add(new UISpecialOffer { face = card.Row(560, 200, 18).At(190, 20).PackContents(title, picture, buy, 164) });
    }

    static UISpecialOffer2 Adoption(RectNode list)
    {
        var section = Section(list, "Cats", Theme.Pink);
        var (_, card, _, title) = WideCard(section, "Adoption", "pack-adopt", Theme.Pink, WideHeight);
        card.Label("Who is in the box? A new cat for your bar and your house.", 540, 96).At(190, 22);
        var price = card.PriceButton("fish-gold", "", Theme.Green, 380, 112);
        var badge = price.Button.At(Pin.Bottom, 190, 92).Named("Adopt").Badge();
        return section.Add(new UISpecialOffer2 { buyOfferBtn = price.Button, priceTxt = price.Text, titleTxt = title, notifyObj = badge.Node });
    }

    static SpecialCargo Specials(RectNode list)
    {
        // Each colour yields one pack and one dot, so the array's length sets the number of both
        // and keeps them paired by index.
        Color[] colors = [Theme.Blue, Theme.Teal, Theme.Purple, Theme.Yellow, Theme.Orange];
        var section = Section(list, "Special Packs", Theme.Red);
        var view = section.Box("Carousel", Screen.Width, PackHeight + Gap + 60).With(new Image { BlocksInput = true });
        // Starts with no width and grows with its packs, each in a slot as wide as the screen, so
        // five colours give five screens side by side.
        var strip = view.Box("Strip", 0, PackHeight + Gap).Dock(Pin.TopLeft).With(new StackLayout(horizontal: true) { FitsContent = true });
        var dots = view.Row(Screen.Width, 96, 0).At(Pin.Bottom, 0, 36);

        var (slot, card, _, title) = WideCard(section, "Revenue", "pack-revenue", Theme.Green, WideHeight);
        card.Label("Every bar earns twice as much, for ever.", 520, 96, 38).At(190, 22);
        var buy = card.Button("", Theme.Green, 380, 112).At(Pin.Bottom, 190, 92).Named("Buy");
        return section.Add(new SpecialCargo
        {
            packContainer = view,
            uISpecialOffers = [.. colors.Select(color => Pack(strip, color))],
            carousel = view.Add(new PackCarousel
            {
                strip = strip,
                navItemBtn = [.. colors.Select(_ => Dot(dots))],
                navActiveColor = Theme.Red,
                navDeactiveColor = Theme.Faded.Alpha(0.4f),
            }),
            revenuePack = slot.Add(new UISpecialOffer2 { buyOfferBtn = buy, priceTxt = buy.Text(), titleTxt = title }),
        });
    }

    static Button Dot(RectNode row)
    {
        // A 96-wide area takes the press for a dot of 30, which would be hard to hit by itself.
        var area = row.Picture(null, 96, 96).Named("Dot");
        area.Picture(Frames.Rounded(15), 30, 30);
        return area.Pressable();
    }

    static DepositCargo Bank(RectNode list)
    {
        var section = Section(list, "Kitten Bank", Theme.Teal);
        var card = section.Box("Bank", Screen.Width, 470 + Gap).Card(CardWidth, 470, Theme.Teal.Lighter(0.55f));
        card.Rays(430, Color.White.Alpha(0.75f)).At(Pin.Left, 210, 14);
        KittenBank.Rig(card, 290).At(Pin.Left, 200, 50);
        var held = card.Pill(230, 76, Theme.Paper).At(Pin.BottomLeft, 200, 84).Amount("gem", "", 210, 44);

        var bar = card.Bar(500, 52, Theme.Blue).At(190, 40);
        // A child of the bar, with its own number as a child in turn, so moving the mark along the
        // bar carries the number with it.
        var mark = bar.Picture(Frames.Outlined(Theme.Yellow, 11), 22, 76);
        // The buy button is put on the same spot afterwards and is larger, so it covers this hint
        // whenever it shows.
        card.Heading("Fill it to the mark to open it", 340, 84, 34).At(Pin.Bottom, 190, 90).Tinted(Theme.Teal.Darker(0.55f));
        var buy = card.Button("", Theme.Green, 380, 112).At(Pin.Bottom, 190, 90).Named("Buy");
        var pack = card.Node.Add(new UIDepositPack
        {
            titleTxt = card.Heading("", 540, 104, 42).At(Pin.Top, 190, -84),
            currentValueTxt = held.Text,
            slider = bar,
            wdValue = mark.Rect,
            wdValueTxt = mark.Heading("", 120, 46, 38).At(0, -66),
            maxValueTxt = bar.Heading("", 120, 46, 38).At(Pin.Right, -30, -66),
            buyOfferBtn = buy,
            priceTxt = buy.Text(),
        });
        return section.Add(new DepositCargo { depositPack = pack });
    }
}
