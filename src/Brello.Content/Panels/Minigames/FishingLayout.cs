using static Brello.Content.Models.Cats.CatPoses;

namespace Brello.Content.Panels.Minigames;

/// <summary>The controls around the lake, which itself stays in view, and the trade that opens over them.</summary>
public static class FishingLayout
{
    /// <summary>
    /// Pull, watch and the status text share this height and the middle of the screen, so they are
    /// meant to show one at a time.
    /// </summary>
    const float ButtonsY = 190;
    const float BarWidth = 860;

    /// <summary>The buttons that set the size of a trade: big enough for a thumb, as they are tapped over and over.</summary>
    const float StepperSize = 124;

    [Resource("UI/PanelFishing")]
    public static PanelFishing Build()
    {
        var root = Kit.FullScreen("PanelFishing");
        var exit = root.Button(null, Theme.Red, 190, 170).Named("Exit").At(Pin.BottomLeft, 135, ButtonsY - 20);
        exit.Icon("left", 80).At(0, 28);
        exit.Caption("Leave", 170, 50, 38).At(0, -38);
        var trade = root.Button(null, Theme.Green, 190, 170).Named("Trade").At(Pin.BottomRight, -135, ButtonsY - 20);
        trade.Icon("fish-gold", 96).At(0, 28);
        trade.Caption("Trade", 170, 50, 38).At(0, -38);

        // The alert scales this box and not the button in it, which leaves the button's own scale
        // alone.
        var pulse = root.Box("Pull slot", 440, 220).At(Pin.Bottom, 0, ButtonsY);
        var pull = pulse.Button(null, Theme.Orange, 440, 220).Named("Pull");
        var face = pull.Row(400, 150, 14).At(0, 6);
        var watch = root.PriceButton("advert", "+1 cast", Theme.Blue, 440, 190).Button.Named("Watch").At(Pin.Bottom, 0, ButtonsY);
        // Passed as a function because the buttons come and go after the layout is built.
        Status(root, isNeeded: () => !pull.Node.ActiveSelf && !watch.Node.ActiveSelf);

        var bar = TimingBar(root);
        var popup = new Popup("Trading", "Fish trade", 960, 1180, Theme.Teal);
        // The popup is built with a root of its own and joins the panel here, after the timing bar
        // and before the counters, so it covers the one and not the other.
        root.Adopt(popup.Root);
        // Two offers of 490 and a gap of 24 take 1004 of the 1020.
        var offers = popup.Body.Column(880, 1020, 24).At(0, -26);
        var trading = popup.Root.Hidden().Add(new PanelTrading
        {
            wood = Offer(offers, "Wood", "fish-wood", PanelTrading.WoodPerGold),
            bronze = Offer(offers, "Bronze", "fish-bronze", PanelTrading.BronzePerGold),
        });

        // Above the trade's dimming, as the stock is what the trade is about.
        var counters = root.Row(1000, 90, 40).At(Pin.Top, 0, -90);
        return root.Add(new PanelFishing
        {
            btnPull = pull,
            objIconButtonPull = face.Icon("fishing-rod", 130).Node,
            txtBtnPull = face.Caption("", 0, 130, 96).Hugging(300),
            animBtnPull = pulse.Add(new Animator())
                .Loop("Rest", _ => pulse.LocalScale = Vector3.One)
                .Loop("Alert", t => pulse.LocalScale = new Vector3(1 + 0.09f * Hop(t, 3.5f)), when: "Alert"),
            btnWatchPull = watch,
            btnExit = exit,
            btnOpenPanelTrade = trade,
            pointTrade = trade.Node,
            panelRangeOfTakeFish = bar,
            panelTrade = trading,
            btnExitPanelTrade = popup.Close.Named("Close trade"),
            woodText = counters.Counter(ValueType.WoodFish, canBuy: false),
            bronzeText = counters.Counter(ValueType.BronzeFish, canBuy: false),
            goldText = counters.Counter(ValueType.GoldFish, canBuy: false),
        });
    }

    /// <summary>Says why there is no button to press.</summary>
    static void Status(RectNode root, Func<bool> isNeeded)
    {
        var text = root.Caption("", 560, 130, 52).Named("Status").At(Pin.Bottom, 0, ButtonsY);
        text.With(new Motion((node, t) =>
        {
            var lake = HomeGameManager.Instance?.fishingLake;
            // Without a manager, a lake or a fish the comparisons with true give false, so nothing
            // fails while these are missing.
            bool waiting = lake?.onAbleToPull == true, nibbling = lake?.fishCatched?.StateMachine.isInState(FishTakeBait.Instance) == true;
            // The order decides: a visible button empties the text, and a bite wins over waiting.
            // With neither, the casts are said to be used up.
            text.Value = !isNeeded() ? "" : nibbling ? "A bite! Get ready..." : waiting ? "Wait for a bite..." : "Out of casts for now";
            text.Color = nibbling ? Theme.Yellow : Color.White;
            node.LocalScale = new Vector3(waiting ? 1 + 0.04f * Wave(t, 1) : 1);
        }));
    }

    /// <summary>
    /// Builds the hidden card with the bar on it. The initialiser makes the zones first and the
    /// cursor last, so that the cursor lies over the colours.
    /// </summary>
    static PanelRangeOfTakeFish TimingBar(RectNode root)
    {
        var card = root.Card(BarWidth + 100, 210).Named("Timing bar").At(Pin.Bottom, 0, 450).With(Motion.PopIn(0.2f)).Hidden();
        card.Heading("Pull in the green!", 700, 56, 42).At(0, -58);
        // The frame is 14 larger than the track both ways, leaving a rim of 7 around it. The track
        // itself is limitRect, so its width has to stay BarWidth without the rim.
        var track = card.Picture(Frames.Outlined(Theme.Brown, 16), BarWidth + 14, 90).At(0, 26).Box("Track", BarWidth, 76);
        return card.Node.Add(new PanelRangeOfTakeFish
        {
            limitRect = track,
            rectFail1 = Zone(Theme.Red),
            rectFail2 = Zone(Theme.Red),
            rectMedium1 = Zone(Theme.Yellow),
            rectMedium2 = Zone(Theme.Yellow),
            rectSuccess1 = Zone(Theme.Green),
            rectSuccess2 = Zone(Theme.Green),
            cursor = Cursor(),
            speed = 680,
            // With the other tables, beside the window's opening: read here, its first reading held up a frame of the loading bar by 12 ms.
            rangePersentData = GameTables.All.rangePersentData,
        });

        // The colour runs a little over, so that no seam shows between two pieces.
        RectNode Zone(Color color)
        {
            // Zones start with no width. Their sheets stretch with them, so setting the zone's
            // size is enough.
            var zone = track.Box("Zone", 0, 76);
            zone.Sheet(color).Fill(-1, 0, -1, 0);
            // A lighter stripe 14 high, which is what 76 leaves after 8 and 54.
            zone.Sheet(color.Lighter(0.35f)).Fill(-1, 8, -1, 54);
            return zone;
        }

        RectNode Cursor()
        {
            // The cursor is 40 taller than the track, so it stands out by 20 above and below.
            var cursor = track.Box("Cursor", 24, 116);
            cursor.Pill(24, 116, Theme.Paper);
            var fish = cursor.Icon(null, 104).At(0, 96);
            return cursor.With(new Motion((_, t) =>
            {
                // The component is looked up inside the motion because it does not exist yet when
                // Cursor runs: its initialiser is what calls Cursor. Asking on every tick also
                // lets the picture follow the kind of fish, with gold for anything but wood and
                // bronze.
                fish.Sprite = Sprites.Get(card.Node.Require<PanelRangeOfTakeFish>().fishMaterailType switch
                {
                    FishMaterialType.WoodFish => "fish-wood",
                    FishMaterialType.BronzeFish => "fish-bronze",
                    _ => "fish-gold",
                });
                fish.Tilted(12 * Wave(t, 4));
            }));
        }
    }

    /// <summary>
    /// Builds one trade: what is given on the left, the gold fish on the right, and the buttons
    /// below. The batch comes from PanelTrading's constants, so the heading has no number of its
    /// own to keep up to date. A batch of 10 for "Wood" would read "10 wood fish make 1 gold fish".
    /// </summary>
    static FishTrade Offer(RectNode parent, string name, string icon, int batch)
    {
        var tile = parent.Tile(880, 490).Named(name);
        tile.Heading($"{batch} {name.ToLowerInvariant()} fish make 1 gold fish", 820, 60, 42).At(Pin.Top, 0, -56);
        var give = tile.Well(330, 190).At(-235, 34);
        var get = tile.Well(330, 190, Theme.Yellow.Lighter(0.6f)).At(235, 34);
        tile.Icon("right", 90).At(0, 34);
        // Both amounts start at "0". The steppers stand 134 apart and are 124 wide, which leaves a
        // gap of 10 between the thumb's two targets.
        return tile.Node.Add(new FishTrade
        {
            txtCountTrade = give.Amount(icon, "0", 310, 84).Text,
            txtResultGold = get.Amount("fish-gold", "0", 310, 84).Text,
            btnMinus = tile.RoundButton("minus", Theme.Red, StepperSize).Named("Less").At(-370, -148),
            btnAdd = tile.RoundButton("plus", Theme.Green, StepperSize).Named("More").At(-236, -148),
            btnAddAll = tile.Button("All", Theme.Teal, 150, StepperSize).At(-78, -148),
            btnTrade = tile.Button("Trade", Theme.Orange, 330, 120).At(235, -148),
        });
    }
}
