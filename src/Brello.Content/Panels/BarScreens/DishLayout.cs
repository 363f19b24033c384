/*
 * Builds the nodes of the dish pop-up and hands them to a PanelMachineInfor, which fills and
 * switches them. Build first makes the parts that are needed in more than one place, then adds the
 * component, whose initializer creates the remaining ones. The area beside the plate has two
 * versions: the "Unlocked" box with stars, gauge and figures, and a label for a dish that is not
 * on the menu yet. Name, level, icon and price start blank.
 */
namespace Brello.Content.Panels.BarScreens;

/// <summary>The pop-up of one dish. It dims nothing, so that the bar can be seen to grow while the button is held.</summary>
public static class DishLayout
{
    /// <summary>
    /// The size of the card. The wrap around it is 870 by 690, which leaves room for what sticks
    /// out, such as the ribbon centred on the card's top edge at 560 / 2 = 280.
    /// </summary>
    const float Width = 820, Height = 560;

    [Resource("UI/PanelMachineInfor")]
    public static PanelMachineInfor Build()
    {
        var root = Kit.FullScreen("PanelMachineInfor");
        var wrap = root.Box("Wrap", Width + 50, Height + 130).At(0, -250);
        var card = wrap.Card(Width, Height).Dock(Pin.Bottom);
        var name = card.Ribbon("", 560).HolderAt(0, Height / 2);

        var plate = card.Well(250, 250, Theme.Yellow.Lighter(0.6f)).At(-250, 66);
        plate.Rays(290, Color.White);
        var dish = plate.Icon(null, 230);
        var level = card.Heading("", 460, 64, 52).At(140, 168);

        var unlocked = card.Box("Unlocked");
        var stars = unlocked.Row(460, 70, 6).At(140, 96);
        // Gauge returns the filled part. Its parent is the track, which is the node to move and
        // the one that carries the slider.
        var fill = unlocked.Gauge(450, 40, Theme.Yellow);
        var track = fill.Node.Parent!.At(140, 30);
        // Sits inside the fill and does two jobs: it is the slider's handle and the point where
        // the value effect appears.
        var handle = fill.Box("Handle");

        var face = card.Picture(Frames.Button(Theme.Green), 520, 140).Named("Upgrade").At(0, -178);
        var buy = face.Pressable();
        // The step has to be the one by which the panel moves the coin, or coin and figure drift
        // apart as the price gets longer.
        var (tag, price, coin) = buy.PriceTag(PanelMachineInfor.CoinStep, 56);

        var banner = card.Box("Star reached").At(0, Height / 2 + 170).With(Motion.PopIn());
        banner.Rays(420);
        banner.Pill(520, 104, Theme.Purple).Amount("star", "x2 Revenue!", 480, 56);

        // The entries run from top to bottom and several of them create nodes, so reordering them
        // can change which sibling lies over which.
        return root.Add(new PanelMachineInfor
        {
            openAndCloseAnim = root.Add(new UIPanelAnimOpenAndClose
            {
                canvasGroup = root.Add(new CanvasGroup()),
                trsWrapPanel = wrap,
                trsButton = dish.Node,
                vectorScalePunch = new Vector3(1.18f, 1.18f, 1),
            }),
            popupRect = wrap,
            btnClose = card.CloseButton().At(Pin.TopRight, -30, -24),
            txtName = name,
            txtLevel = level,
            imgIcon = dish,
            wrapUnlock = unlocked,
            wrapLock = card.Label("Put it on the menu, and guests will order it.", 440, 170).Tinted(Theme.Faded).At(140, 40).Node,
            stars = [.. Enumerable.Range(0, StarRow.Length).Select(_ => stars.Icon("star-empty", 70))],
            blackStarColor = Sprites.Get("star-empty"),
            starOnState = [Sprites.Get("star"), Star(Theme.Blue), Star(Theme.Pink)],
            sliderUpgradeProcess = track.Add(new Slider(fill, handle)),
            pointSpawnValueEffect = handle,
            txtProfit = unlocked.Stat("coin", 260).HolderAt(45, -40),
            txtTimeMake = unlocked.Stat("clock", 190).HolderAt(275, -40),
            holdUpgrade = buy.Node.Add(new HoldHandler()),
            imgButtonUpgrade = face,
            sprButtonOnable = Frames.Button(Theme.Green),
            sprButtonDisable = Frames.Button(Theme.Grey),
            priceObjectButton = tag,
            txtPrice = price,
            priceRect = price.Rect,
            coinRect = coin,
            levelMaxObject = buy.Amount("star", ConstantValue.STR_MAX, 400, 56).Row.At(0, Frames.Lip / 2),
            upgradeStarDone = banner.Hidden(),
        });
    }

    /// <summary>
    /// Recolours the star by replacing the theme's yellow in its SVG text. This works as long as
    /// the drawing spells that colour exactly as Theme.Yellow.Hex does; otherwise Replace changes
    /// nothing and the star stays as it was. The colour is part of the name, which keeps the blue
    /// and the pink star apart.
    /// </summary>
    static Sprite Star(Color color) =>
        new VectorSprite($"star {color.Hex}", new Vector2(100), ((VectorSprite)Sprites.Get("star")).Svg.Replace(Theme.Yellow.Hex, color.Hex));
}
