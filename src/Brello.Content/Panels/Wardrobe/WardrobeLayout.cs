/*
 * Builds the wardrobe popup: a stage with the cat's preview on top, and a tabbed card list below.
 * Build makes the nodes, then hands them to PanelOutfit and to the OutFitSheetController it holds,
 * which get the references they need to fill and switch them. The outfit controls and the look
 * controls lie over the same stage, and the popup starts in the outfit state, with outfit heights
 * and the look controls hidden. The outfit and look content controllers share one scrolling list
 * and differ in the card template they are given.
 */
namespace Brello.Content.Panels.Wardrobe;

public static class WardrobeLayout
{
    const float Width = OutfitCards.ListWidth, Height = 1540, TabHeight = 96, SwitchHeight = 104;

    // The cat's stage and the list below it: the looks tab gives the cat more room, to judge a look by.
    static readonly (float Slot, float View) OutfitHeights = (Height * 0.35f - 40, Height * 0.65f - 15);
    /// <summary>
    /// Both pairs add up to Height - 55, so the gap between stage and list stays the same when the
    /// heights change: 499 + 986 for outfits, 730 + 755 for looks. The two shares of Height must
    /// add up to 1 in each pair.
    /// </summary>
    static readonly (float Slot, float View) LookHeights = (Height * 0.5f - 40, Height * 0.5f - 15);

    [Resource("UI/PanelSkin")]
    public static PanelOutfit Build()
    {
        var popup = new Popup("PanelSkin", "Wardrobe", 1000, 1660, Theme.Purple);
        var main = popup.Body.Box("Main", Width, Height).At(0, -24);

        var stage = main.Well(Width, OutfitHeights.Slot, Theme.Purple.Lighter(0.7f)).Named("Stage").Dock(Pin.Top);
        stage.Icon("glow", 0).Fill(-10);
        // Has no picture yet; the sheet controller gets it as myRawImage, and the drag area is put
        // on this same node. It is added before the switch and the controls, so that they lie over
        // it.
        var preview = stage.Picture(null).Named("Preview").Fill(0, -6, 0, -14).Solid();

        // The whole pill switches sides, not only its round icon.
        var side = stage.Box("Side switch", 280, SwitchHeight).Dock(Pin.TopRight, 30, 26);
        // Both pills fill the same place in the box, one over the other. The name is added after
        // them, so it is drawn over either one.
        var (toCooks, toWaiters) = (SidePill(side, "Chef"), SidePill(side, "Waiter"));
        var sideName = side.Heading("", 160, 60, 42).At(-42, 0);

        // Groups what belongs to outfits under one node, so that a single switch shows or hides it
        // all. The merge button joins it in the initializer below.
        var dressing = stage.Box("Outfit controls").Fill();
        // Three cells of 150 with two gaps of 8 need 466 of the 470. They are added in the
        // initializer, in the order hat, clothes, tool, which is their order down the column.
        var cells = dressing.Column(150, 470, 8).Dock(Pin.Left, 20);
        var total = dressing.Tile(250, 140).Dock(Pin.Right, 20, 14);
        total.Label("Profit", 220, 42, Theme.SmallSize).Tinted(Theme.Faded).At(0, 34);

        var looks = stage.Box("Look controls").Fill();
        // This button and the advert one below are docked to the same corner with the same
        // offsets, so they cover each other when both are active.
        var byGem = looks.PriceButton("gem", "", Theme.Green, 260).Button.Named("Buy with gems").Dock(Pin.BottomRight, 20, 20);
        var byAdvert = looks.PriceButton("advert", "", Theme.Blue, 260).Button.Named("Watch for look").Dock(Pin.BottomRight, 20, 20);

        var view = main.Box("View", Width, OutfitHeights.View).Dock(Pin.Bottom);
        var tabs = view.Box("Tabs", Width, TabHeight).Dock(Pin.Top);
        // Starts 10 above the lower edge of the tab bar and is added after it, so the shelf
        // overlaps the feet of the tabs and they seem to grow out of it.
        var shelf = view.Well(0, 0).Fill(0, TabHeight - 10, 0, 0);
        // Both content controllers sit on this node and use its Content as the parent of their
        // cards, so they fill the same space.
        var list = shelf.CardGrid(0).Fill(0, 10, 0, 8);

        // The initializers also add nodes, and run in the order written. The block sheet goes onto
        // the root after the popup's own content, so it covers the popup once it is shown.
        return popup.Root.Add(new PanelOutfit
        {
            openAndCloseAnim = popup.Anim,
            btnClose = popup.Close,
            mainRect = main,
            slotRect = stage.Rect,
            viewRect = view,
            outfitHeights = OutfitHeights,
            lookHeights = LookHeights,
            scroll = list,
            txtCurrentCharactor = sideName,
            btnCheff = toCooks,
            btnWaiter = toWaiters,
            objChangeOutfit = dressing,
            txtTotalBootOfOutfit = total.Heading("", 226, 60, 50).Tinted(Theme.Green.Darker(0.25f)).At(0, -16),
            btnOpenMergePanel = dressing.PriceButton("merge", "Merge", Theme.Orange, 250, 110).Button.Named("Merge").Dock(Pin.BottomRight, 20, 20),
            objChangeSkin = looks.Hidden(),
            btnBuyByGem = byGem,
            txtBuyByGem = byGem.Text(),
            btnBuyByWatch = byAdvert,
            txtWatchCount = byAdvert.Text(),
            objBlock = popup.Root.Sheet(Color.Clear).Named("Block").Hidden().Node,
            outFitSheetController = main.Add(new OutFitSheetController
            {
                tabControllerBase = tabs.Add(
                    new OutfitTabController { tabBases = [.. Enum.GetValues<OutfitType>().Select(type => Tab(tabs, type))] }),
                mainContentController = list.Node.Add(
                    new OutfitMaincontentController { slotPref = OutfitCards.WardrobeCard, myScroll = list, slotParent = list.Content }),
                skinContentController = list.Node.Add(
                    new OutfitMainSkinContentController { slotPref = LookCard, myScroll = list, slotParent = list.Content }),
                hatSlot = OutfitCards.Cell(cells, "Hat", "slot-hat", 150),
                clothesSlot = OutfitCards.Cell(cells, "Clothes", "slot-clothes", 150),
                toolSlot = OutfitCards.Cell(cells, "Tool", "slot-tool", 150),
                myRawImage = preview,
                previewDrag = preview.Node.Add(new DragArea()),
                speedRotage = 30,
                objSkinEmpty = shelf.EmptyHint("Nothing here yet. Suitcases from the shop are full of outfits."),
                objAllWorn = shelf.EmptyHint("Everything here is being worn. Suitcases from the shop hold more."),
            }),
        });
    }

    static Button SidePill(RectNode parent, string side)
    {
        var pill = parent.Pill(280, SwitchHeight, Theme.Cream).Named(side);
        pill.Picture(Frames.Outlined(Theme.Orange, 42), 84, 84).At(Pin.Right, -52, 0).Icon("swap", 50);
        return pill.Pressable();
    }

    static OutfitTab Tab(RectNode bar, OutfitType type)
    {
        // Tabs are centred on the bar in steps of 214: values 0 to 3 of the type give -321, -107,
        // 107 and 321. The spacing relies on the enum's numbers, so a fifth value would put the
        // row off centre. Each tab is 30 taller than the bar and hangs 30 below it, behind the
        // shelf.
        const float TabWidth = 200;
        var face = bar.Picture(null, TabWidth, TabHeight + 30).Named($"{type} tab").Solid()
            .Dock(Pin.Bottom, ((int)type - 1.5f) * (TabWidth + 14), -30);
        return face.Node.Add(new OutfitTab
        {
            imgBG = face,
            sprBG = [Frames.Button(Theme.Orange, 28), Frames.Button(Theme.Sand, 28)],
            imgIcon = face.Icon(null, 70).At(0, 18),
            tabAnimation = face.Node.Add(new UITabAnimation { overshoot = new(15, 30), growth = new(10, 25) }),
        });
    }

    /// <summary>
    /// Handed over as a method rather than called in Build, so a card is made when the template is
    /// used. The picture and icon start empty, to be set for each look.
    /// </summary>
    static SkinSlotBase LookCard()
    {
        var root = Kit.Loose("Look", OutfitCards.Size, OutfitCards.Size);
        var face = root.Picture(null, OutfitCards.Size, OutfitCards.Size);
        return root.Add(new SkinSlotBase
        {
            imgBG = face,
            btnChooseSlot = face.Pressable(),
            icon = face.Icon(null, 136).At(0, 5),
            sprActive = Frames.Card(Theme.Yellow.Lighter(0.45f), 30),
            sprNormal = Frames.Tile(Theme.Cream),
            cActive = Color.White,
            cNormal = ((Color)0xD8CFCB).Alpha(0.8f),
            objGem = face.Icon("gem", 56).At(Pin.BottomRight, -28, 34).Node,
            objAds = face.Icon("advert", 56).At(Pin.BottomLeft, 32, 36).Node,
            objWorn = Worn(face),
        });
    }

    /// <summary>
    /// The tick is a child of the badge, so switching the returned node shows or hides both. It
    /// starts hidden.
    /// </summary>
    static Node Worn(Image card)
    {
        var badge = card.Picture(Frames.Outlined(Theme.Green, 30), 60, 60).Named("Worn").At(Pin.TopRight, -26, -26);
        badge.Icon("check", 38);
        return badge.Hidden().Node;
    }
}
