/*
 * Builds the dialog in which one piece is bought and the catalogue that lists the pieces by kind.
 * Dialog lays the offer and its celebration in one popup, with the celebration hidden at first.
 * Catalogue joins a row of tabs and a scrolling grid under one FurnitureSheetController, with Tab
 * making the tabs at once and Slot serving as the factory for the cells. Both take their names
 * from HouseTables. PricePlate is an extension that the food popup uses as well.
 */
namespace Brello.Content.Panels.House;

/// <summary>The purchase dialog and the furniture catalogue.</summary>
public static class PurchaseLayouts
{
    /// <summary>Architecture pieces cannot be kept in the inventory, so the catalogue stops short of their tab.</summary>
    const int KindsOnSale = (int)FurnitureType.Architecture;

    /// <summary>Room for the picture, a name of two lines and the price.</summary>
    const float SlotHeight = 400;

    [Resource("UI/PanelBuyFurniture")]
    public static PanelBuyFurniture Dialog()
    {
        var popup = new Popup("PanelBuyFurniture", "", 860, 920, Theme.Green);
        // Showpiece returns the picture, so the stand around it is moved through the parent.
        var picture = popup.Body.Showpiece(null, 380, Theme.Yellow);
        picture.Node.Parent?.At(0, 130);
        var line = popup.Body.Row(780, 84, 14).At(0, -192);
        var price = popup.Body.PriceButton("build-point", "", Theme.Green, 420, 132);

        // It fills the card, as the price steps aside until it is over.
        var reward = popup.Body.Box("Reward", 780, 760).At(0, 10);
        reward.Well(780, 760, Theme.Green.Lighter(0.62f));
        // The clip keeps the turning rays inside the card. They share their centre, (0, 110), with
        // the prize, so the two must move together.
        var light = reward.Box("Light", 770, 750).With(new Clip()).Rays(480, Color.White).At(0, 110);
        var prize = reward.Icon(null, 190).At(0, 110);
        // This burst starts when the reward is shown, so nothing has to call Play.
        reward.ConfettiBurst(onShow: true);
        reward.Caption("It's yours!", 600, 90, 68).At(Pin.Bottom, 0, 90).With(Motion.PopIn());
        // Over the reward too, so that what was bought is named when it is celebrated.
        var name = popup.Body.Heading("", 760, 70, 52).At(0, -105);

        // The icon is added to the row before the size, which puts it first. The size text hugs
        // its content up to 680, and 84 + 14 + 680 = 778 stays within the row's 780.
        return popup.Root.Add(new PanelBuyFurniture
        {
            openAndCloseAnim = popup.Anim,
            titleTxt = popup.Title,
            cancelBtn = popup.Close.Named("Cancel"),
            furnitureIcon = picture,
            typeIcon = line.Icon(null, 84),
            sizeTxt = line.Heading("", 0, 84).Hugging(680),
            confirmBtn = price.Button.Named("Confirm").At(Pin.Bottom, 0, 130),
            payIcon = price.Icon,
            priceTxt = price.Text,
            buildPointSpr = Sprites.Get("build-point"),
            objRewardShow = reward.Hidden(),
            imgLight = light,
            iconRewardGet = prize,
            furnitureNames = HouseTables.FurnitureNames(),
            nameTxt = name,
        });
    }

    [Resource("UI/PanelFurnitureShop")]
    public static PanelFurnitureShop Catalogue()
    {
        var popup = new Popup("PanelFurnitureShop", "Catalogue", 980, 1400);
        // One set of names is made here and shared by the slots, through the factory below.
        var names = HouseTables.FurnitureNames();
        var tabs = popup.Body.Box("Tabs", 900, 130).Dock(Pin.Top, 0, 100);
        var list = popup.Body.Well(900, 1130).Dock(Pin.Bottom, 0, 44).GridList(900, 1120, 3, 280, SlotHeight);
        // The inner controllers are built and added while the outer initialiser runs, so the sheet
        // controller has both by the time it is added itself.
        return popup.Root.Add(new PanelFurnitureShop
        {
            openAndCloseAnim = popup.Anim,
            btnExit = popup.Close,
            furnitureSheet = popup.Body.Add(new FurnitureSheetController
            {
                tabControllerBase = tabs.Add(
                    new FurnitureTabController { tabBases = [.. Enumerable.Range(0, KindsOnSale).Select(i => Tab(tabs, i))] }),
                mainContentController = list.Node.Add(
                    new FurnitureMainContentController { slotPref = () => Slot(names), myScroll = list, slotParent = list.Content }),
            }),
        });
    }

    /// <summary>A price in build points at the foot of a card that is itself the button.</summary>
    public static Text PricePlate(this IHasNode card, float width, float height, float margin) =>
        card.Picture(Frames.Button(Theme.Green, 28), width, height).Named("Price").Dock(Pin.Bottom, 0, margin)
            .Box("Face").At(0, Frames.Lip / 2).Amount("build-point", "", width - 24, height * 0.44f).Text;

    static FurnitureTab Tab(RectNode bar, int index)
    {
        // Tabs are spaced by 172 around the middle of the bar: four would stand at -258, -86, 86
        // and 258. The 2f matters, because whole division would shift an even number of tabs off
        // centre. Five take 848 of the bar's 900; a sixth would not fit.
        var face = bar.Picture(null, 160, 136).Named($"{(FurnitureType)index} tab").Solid()
            .Dock(Pin.Bottom, (index - (KindsOnSale - 1) / 2f) * 172, -26);
        // The backgrounds are told apart by position in the array, so their order must stay.
        // Orange and sand are also the drawer's selected and unselected colours.
        return face.Node.Add(new FurnitureTab
        {
            imgBG = face,
            sprBG = [Frames.Button(Theme.Orange, 28), Frames.Button(Theme.Sand, 28)],
            imgIcon = face.Icon(null, 92).At(0, 14),
            tabAnimation = face.Node.Add(new UITabAnimation { overshoot = new(15, 30), growth = new(10, 25) }),
        });
    }

    static FurnitureSlot Slot(FurnitureNames names)
    {
        // The card's halves are 200 high. The icon fills 7 to 193 of the upper one; the name runs
        // from -4 to -88, just where the price plate begins (20 + 92 above the foot), so neither
        // can grow without moving the other.
        var root = Kit.Loose("Piece", 280, SlotHeight);
        var card = root.Tile(280, SlotHeight);
        return root.Add(new FurnitureSlot
        {
            btnChooseSlot = card.Pressable(),
            icon = card.Icon(null, 186).At(0, 100),
            txtName = card.Label("", 256, 84, Theme.BodySize).At(0, -46),
            txtPrice = card.PricePlate(236, 92, 20),
            furnitureNames = names,
        });
    }
}
