/*
 * Builds the HUD of the house on a given canvas and returns its PanelTotalHome. What fades
 * together sits in Content under one CanvasGroup: the two floating menus, then the top bar, then
 * the main buttons. The cover and the block hang on the root instead, so fading Content leaves
 * them alone. FloatingMenu makes the button rows that belong to a piece of furniture, and Stars
 * the rating card. GameTables must be loaded first, as Stars reads it.
 */
namespace Brello.Content.Panels.House;

/// <summary>The house's HUD: build points and stars at the top, the ways out along the bottom, and offers down the left.</summary>
public static class HomeHudLayout
{
    const float Margin = 22;

    /// <summary>A corner button's side.</summary>
    const float Large = 176;

    public static PanelTotalHome Build(IHasNode canvas)
    {
        var root = canvas.Box("House HUD").Fill();
        var content = root.Box("Content").Fill();
        // Made before Top and Main, so the menus lie beneath the fixed buttons where they meet.
        var (buildMenu, building) = FloatingMenu(content, "Build menu", 380, lift: 150);
        var (useMenu, use) = FloatingMenu(content, "Use menu", 130, lift: 150);
        (buildMenu.buildFnc, useMenu.selectFnc) = (building, use);
        var top = content.Box("Top").Fill();
        var main = content.Box("Main").Fill();
        var offers = main.Column(HudButtons.SideSize, 600, 26, Pin.Top).Named("Offers").Dock(Pin.TopLeft, Margin + 6, 140);
        var free = offers.SideButton("build-point", "Free", Theme.Blue.Lighter(0.5f));
        free.Icon("advert", 52).At(Pin.TopRight, -8, -8).With(Motion.Pulse());
        var dock = main.Row(400, 160, 16, Pin.Right).Named("Dock").Dock(Pin.BottomRight, Margin, Margin);

        // "Bar" and "Home" share the bottom left corner, so the panel has to show one at a time.
        // The food gauge's x of 22 + 88 = 110 centres it above them. The cover's two colours
        // differ in alpha alone, so a fade between them keeps its hue. The block is created last,
        // to lie over everything.
        return root.Add(new PanelTotalHome
        {
            topRect = top,
            canvasGroup = content.Add(new CanvasGroup()),
            mainFunctionWrap = main,
            buildPoint = top.Counter(ValueType.BuildPoint, 300).Dock(Pin.TopLeft, Margin, 32),
            uiHomeEmotion = Stars(top),
            settingBtn = main.RoundButton("gear", Theme.Cream).Named("Settings").Dock(Pin.TopRight, Margin + 12, Margin),
            freeBPointBtn = free,
            saleBtns = OfferLayouts.SaleButtons(offers),
            uIFoodStatus = FoodLayouts.Gauge(main).At(Pin.BottomLeft, Margin + Large / 2, 310),
            returnToGameBtn = main.DockButton("house-bar", "Bar", Theme.Teal, Large, 160).Dock(Pin.BottomLeft, Margin, Margin),
            shopReturnBtn = main.DockButton("hud-home", "Home", Theme.Pink.Lighter(0.25f), Large, 160).Dock(Pin.BottomLeft, Margin, Margin),
            shopBtn = dock.DockButton("house-store", "Store", Theme.Yellow.Lighter(0.25f), Large, 160),
            buildBtn = dock.DockButton("house-build", "Build", Theme.Orange, Large, 160),
            renewBtn = dock.DockButton("advert", "Renew", Theme.Blue, Large, 160),
            btnShowPanelFurnitureShop = dock.DockButton("house-catalogue", "Catalogue", Theme.Orange, 200, 160),
            uIFurnitureBuild = buildMenu,
            discardBtn = building.RoundButton("house-discard", Theme.Red, 112).Named("Discard"),
            rotateBtn = building.RoundButton("swap", Theme.Teal, 112).Named("Turn"),
            confirmBtn = building.RoundButton("house-confirm", Theme.Green, 112).Named("Confirm"),
            uIFurnitureInteract = useMenu,
            interactBtn = use.RoundButton("paw", Theme.Yellow, 124).Named("Use"),
            coverImg = root.Sheet(Theme.Cream.Alpha(0)).Named("Cover").Hidden(),
            hideColor = Theme.Cream,
            showColor = Theme.Cream.Alpha(0),
            panelBlock = root.Sheet(Color.Clear).Named("Block").Hidden().Node,
        });
    }

    /// <param name="lift">How far the buttons stand above the point followed, to leave the piece in sight.</param>
    static (UIFurnitureFunction Menu, RectNode Buttons) FloatingMenu(RectNode parent, string name, float width, float lift)
    {
        // The row stands to one side of the followed point, but the border is a size around that
        // point, hence the doubling. With a lift of 150 the row's top is at 215, and half of 2 *
        // (150 + 70) is 220, so 5 are to spare. The build menu's three buttons of 112 with gaps of
        // 14 take 364 of its 380.
        var root = parent.Box(name);
        var buttons = root.Row(width, 130, 14).At(0, lift).With(Motion.PopIn(0.18f)).Hidden();
        return (root.Add(new UIFurnitureFunction { wrap = buttons, border = new Vector2(width + 20, 2 * (lift + 70)) }), buttons);
    }

    static UIHomeEmotion Stars(RectNode top)
    {
        // The stars and the bar share this card; the panel class sits on it, and not on the top
        // bar.
        var card = top.Picture(Frames.Card(Theme.Cream, 40), 400, 140).Named("Stars").Dock(Pin.Top, 60, 20);
        var row = card.Row(380, 64, 6).At(0, 28);
        var fill = card.Gauge(340, 40, Theme.Yellow);
        // One star is made for each entry of starInfos, so the table sets the count. Five take 5 *
        // 62 + 4 * 6 = 334 of the row's 380, and a sixth would need 402. The bar is placed through
        // its trough, the fill's parent, which also carries the points.
        return card.Node.Add(new UIHomeEmotion
        {
            starList = [.. GameTables.All.furnitureDataConfig.starInfos.Select(_ => row.Icon("star", 62))],
            goldStar = Sprites.Get("star"),
            blackStar = Sprites.Get("star-empty"),
            fillBar = fill,
            currentPointTxt = fill.Node.Parent!.At(0, -26).Caption("", 220, 46, 34),
        });
    }
}
