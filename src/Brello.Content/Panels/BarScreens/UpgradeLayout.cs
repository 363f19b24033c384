/*
 * Builds the upgrades screen and the slot that shows one upgrade, which comes in two sizes: Row
 * for the list and Hint for the HUD. Both place a frame, a name, an effect and a buy button to
 * suit their own width, then call Slot, which adds the price, discount, lock and the UIUpgradeSlot
 * component. A change in Slot therefore reaches both. Build makes no slots; it passes Row as a
 * function to the controller of the list. Above the list stands the kitten bank, which is also
 * where the gem effect flies to.
 */
namespace Brello.Content.Panels.BarScreens;

public static class UpgradeLayout
{
    const float RowWidth = 868;

    [Resource("UI/PanelUpgrade")]
    public static PanelUpgrade Build()
    {
        var popup = new Popup("PanelUpgrade", "Upgrades", 980, 1360, Theme.Green);
        // Has room for the bank and one large well: 170 + 18 + 1040 = 1228 of 1230. The list and
        // the "All bought" well therefore have to take turns.
        var column = popup.Body.Column(900, 1230, 18).At(0, -24);

        var bank = column.Tile(900, 170, Theme.Pink.Lighter(0.6f)).Named("Bank");
        // Used twice below: the panel gets it as its animated figure, and the list's controller
        // gets its node as the target of the gems.
        var figure = KittenBank.Rig(bank, 190);
        figure.Node.At(Pin.Left, 110, 16);
        bank.Label("Every upgrade saves up 10 gems", 620, 50).At(90, 42);
        var savings = bank.Bar(620, 60, Theme.Purple).At(90, -28);

        var well = column.Well(900, 1040);
        var list = well.List(900, 1024);
        // As large as the list's well, so that nothing shifts when it takes over. It starts
        // hidden.
        var done = column.Well(900, 1040).Named("All bought");
        done.Rays(700).At(0, 90);
        done.Picture(Sprites.Portrait("proud cat", ProudCat, 8, 190), 460, 460).At(0, 90);
        done.Heading("All upgrades bought!", 800, 80).At(0, -260);

        return popup.Root.Add(new PanelUpgrade
        {
            openAndCloseAnim = popup.Anim,
            btnExit = popup.Close,
            scroll = list,
            upgradeListObject = well.Node,
            blankObject = done.Hidden().Node,
            bankObj = bank.Node,
            meoAnim = figure,
            slider = savings,
            txtGemCount = savings.Amount("gem", "0", 300, 38).Text,
            mainContentController = list.Node.Add(new UpgradeMainContentController
            {
                slotPref = Row,
                myScroll = list,
                slotParent = list.Content,
                targetGemEffectMove = figure.Node,
            }),
        });
    }

    /// <summary>The next upgrade that the player can afford. It is narrow enough for the HUD, so its name runs on above the button.</summary>
    public static UIUpgradeSlot Hint(IHasNode parent)
    {
        // The parts fit closely. The effect ends at 146 + 310 = 456 and the button starts at 672 -
        // 14 - 200 = 458; the name ends 68 from the top and the button begins at 71.
        var row = parent.Box("Upgrade hint", 672, 180);
        row.Picture(Frames.Outlined(Theme.Cream, 36)).Fill().Solid();
        return Slot(
            row,
            frame: row.Well(116, 116, Theme.Yellow.Lighter(0.6f)).Dock(Pin.Left, 18, 0),
            name: row.Heading("", 512, 46, Theme.BodySize).Dock(Pin.TopLeft, 146, 22),
            effect: row.Label("", 310, 84, Theme.SmallSize).Dock(Pin.TopLeft, 146, 74),
            buy: row.Button(null, Theme.Green, 200, 96).Dock(Pin.BottomRight, 14, 13));
    }

    /// <summary>
    /// The texts end at 174 + 420 = 594 and the button starts at 868 - 18 - 250 = 600, so wider
    /// texts would run under it.
    /// </summary>
    static UIUpgradeSlot Row()
    {
        // Tall enough for a long name to wrap rather than shrink below what reads.
        var row = Kit.Loose("Upgrade", RowWidth, 190);
        row.Picture(Frames.Tile(Theme.Paper)).Fill().Solid();
        var name = row.Heading("", 420, 84, 40).Dock(Pin.TopLeft, 174, 12);
        name.MinFontSize = Theme.SmallSize;
        return Slot(
            row,
            frame: row.Well(138, 138, Theme.Yellow.Lighter(0.6f)).Dock(Pin.Left, 16, 3),
            name: name,
            effect: row.Label("", 420, 76, Theme.SmallSize).Dock(Pin.TopLeft, 174, 100),
            buy: row.Button(null, Theme.Green, 250, 116).Dock(Pin.Right, 18, 2));
    }

    /// <summary>Completes a row whose four main parts have been placed.</summary>
    static UIUpgradeSlot Slot(RectNode row, Image frame, Text name, Text effect, Button buy)
    {
        // The tag is kept as well as the price and coin, because the slot uses it as its
        // pointStart.
        var (tag, price, coin) = buy.PriceTag(UIUpgradeSlot.CoinStep, 38);
        var discount = buy.Pill(96, 52, Theme.Red).At(Pin.TopRight, -40, 0).Tilted(-8);

        // Added after the four main parts, so that it lies over them while the floor is missing.
        var waiting = row.Veil(0.6f).Named("Needs floor").Solid();
        // The width is nearly used up: margins of 14 on both sides, a lock of 64 and a text of 160
        // make 252 of 254.
        var note = waiting.Picture(Frames.Tile(Theme.Sand, 34), 254, 120).Dock(Pin.Right, 16, 2);
        note.Icon("lock", 64).Dock(Pin.Left, 14, 4);
        note.Heading("Needs the new floor", 160, 84, 34).Dock(Pin.Right, 14, 4);

        // The icon follows its frame, less 22: 116 in a list row and 94 in the hint. The frame's
        // veil is created after the icon and the badge, so it covers both, while the rest of the
        // row stays clear.
        return row.Add(new UIUpgradeSlot
        {
            icon = frame.Icon(null, frame.Rect.Size.X - 22),
            imgTypeBoot = frame.Icon(null, 62).At(Pin.BottomRight, -18, 20),
            txtName = name.Aligned(TextAlign.Left),
            txtDes = effect.Aligned(TextAlign.Left, TextVerticalAlign.Top).Tinted(Theme.Faded),
            btnChooseSlot = buy.Named("Buy"),
            txtPrice = price,
            priceRect = price.Rect,
            coinRect = coin,
            pointStart = tag,
            discountObj = discount.Node,
            discountTxt = discount.Caption("", 84, 42, Theme.SmallSize),
            deactiveObj = frame.Veil(0.4f).Node,
            condition = waiting.Node,
        });
    }

    static Node ProudCat() => new CatRig(shadow: false).Strike(CatPoses.Cheer(0.55f), CatEyes.Smiling, CatMouth.Open).Node;
}
