/*
 * Builds the boost panel and the round HUD button. Panel makes two cards with Offer, one for
 * profit and one for speed, then fills in their buttons itself, because the profit boost can also
 * be free. Offer returns the parts that a caller may still need, and PanelBoost receives those
 * that change. The boosts bought for gems have their timers in a separate tray, made by Bought.
 * HudButton stands apart from the panel and wires its nodes to an AdsBoostBtn.
 */
namespace Brello.Content.Panels.Boosts;

/// <summary>The boost panel, and the HUD button that opens it.</summary>
public static class BoostLayouts
{
    [Resource("UI/PanelBoost")]
    public static PanelBoost Panel()
    {
        var popup = new Popup("PanelBoost", "Boosts", 940, 1030, Theme.Blue);
        popup.Body.Label("Boosts add up, and Bonuses make them better.", 860, 50).Tinted(Theme.Faded).At(Pin.Top, 0, -122);

        // Factor and duration are left blank because the panel sets them. For speed they come from
        // constants, so those two texts are not handed over.
        var profit = Offer(popup.Body, -222, "Profit", Theme.Yellow, "bonus-boost", "", "");
        var advert = profit.Button.Amount("advert", "Boost", 300, 48).Row.At(0, 5);
        // Sits on the same spot as the advert label above, so the panel has to show one and hide
        // the other. It also gets a green and a blue face for the two cases.
        var free = profit.Button.Caption("Free!", 300, 70, 52).At(0, 5);
        var speed = Offer(popup.Body, 222, "Speed", Theme.Teal, "boost-speed",
            $"X{ConstantValue.SPEED_BOOST}", $"+{ConstantValue.SPEED_BOOST_TIME}min");
        speed.Button.Amount("advert", "Boost", 300, 48).Row.At(0, 5);

        // A tray of its own under the card, so that the card has no gap while neither boost runs.
        var bought = popup.Body.Card(800, 170).Named("Bought boosts").At(Pin.Bottom, 0, -104);
        var row = bought.Row(760, 130, 40).At(0, 4);
        // A group contains a single text, its timer, which is why Text() on the group is enough to
        // find it below.
        var (x2, x5) = (Bought(row, "boost-x2"), Bought(row, "boost-x5"));

        return popup.Root.Add(new PanelBoost
        {
            openAndCloseAnim = popup.Anim,
            exitBtn = popup.Close,
            bgBtn = popup.Backdrop,
            adsBoostBtn = profit.Button,
            AdsBoostValue = profit.Factor,
            AdsBoostDuration = profit.Duration,
            AdsBoostRemain = profit.Timer.Text(),
            timeAdsObj = profit.Timer,
            objFree = free.Node,
            objNormal = advert,
            freeSpr = Frames.Button(Theme.Green),
            adsSpr = Frames.Button(Theme.Blue),
            adsBoostSpeedBtn = speed.Button,
            AdsBoostSpeedRemain = speed.Timer.Text(),
            gemBoostObj = bought.Node,
            timeX2Obj = x2,
            x2BoostRemain = x2.Text(),
            timeX5Obj = x5,
            x5BoostRemain = x5.Text(),
        });
    }

    public static Button HudButton(IHasNode parent)
    {
        var area = parent.Picture(null, 168, 168).Named("Boost");
        // Added before the discs, so that it shines from behind them; at 280 it reaches well past
        // their 168.
        var rays = area.Rays(280);
        var border = area.Picture(Circle(Theme.Brown), 168, 168);
        // Leaves a brown edge of 5 around it, and the blue face of 128 leaves 15 of it in view.
        // The radial fill makes that band a gauge, which AdsBoostBtn receives as fillImg.
        var ring = area.Picture(Circle(Theme.Yellow), 158, 158);
        ring.Fill = ImageFill.Radial;
        area.Picture(Frames.Button(Theme.Blue, 54), 128, 128);
        area.Icon("hud-boost", 92).At(0, 8);
        area.Caption("Boost", 168, 44, 34).At(Pin.Bottom, 0, 10);
        return area.Pressable().With(new AdsBoostBtn { rotateObj = rays.Node, borderObj = border.Node, fillObj = ring.Node, fillImg = ring });
    }

    static (Button Button, Text Factor, Text Duration, Node Timer) Offer(
        RectNode body, float x, string name, Color color, string icon, string factor, string duration)
    {
        var tile = body.Tile(420, 810).Named(name).At(Pin.Top, x, -572);
        tile.Heading(name, 360, 60, 54).At(Pin.Top, 0, -52);

        // Counted from the top of the tile, the stage spans 96 to 436, the duration 454 to 514,
        // the clocks 538 to 618 and the button 647 to 777. Making one of them taller means moving
        // those below it.
        var stage = tile.Well(376, 340, color.Lighter(0.55f)).At(Pin.Top, 0, -266);
        stage.Rays(330, Theme.Paper);
        stage.Icon(icon, 200).At(0, 48).With(Motion.Sway(5, 0.4f, x));
        var factorText = stage.Caption(factor, 340, 110, 96).At(Pin.Bottom, 0, 56);

        var durationText = tile.Heading(duration, 360, 60, 50).At(Pin.Top, 0, -484);
        var button = tile.Button(null, Theme.Blue, 360, 130).Named($"{name} boost").At(Pin.Bottom, 0, 98);

        // The stopped clock shows through while the running one is hidden.
        Clock("Stopped");
        return (button, factorText, durationText, Clock("Timer"));

        // Both calls use the same place, so the clock made second lies on top. That has to be the
        // running one, which is also the one returned; the stopped one keeps its 00:00.
        Node Clock(string state)
        {
            var well = tile.Well(320, 80).Named(state).At(Pin.Top, 0, -578);
            well.Icon("clock", 58).At(Pin.Left, 46, -2);
            well.Heading("00:00", 220, 60, 44).At(26, -2);
            return well.Node;
        }
    }

    /// <summary>
    /// The icon overlaps the well by 290 + 120 - 340 = 70, so it has to be added after it to stay
    /// whole.
    /// </summary>
    static RectNode Bought(RectNode row, string icon)
    {
        var group = row.Box(icon, 340, 120);
        group.Well(290, 80).Dock(Pin.Right).Heading("", 210, 60, 44).At(30, -2);
        group.Icon(icon, 120).Dock(Pin.Left);
        return group;
    }

    /// <summary>
    /// The colour is part of the name, so that the brown and the yellow disc are different
    /// drawings. The circle touches the edges of its 100 by 100 box, so a picture's size is also
    /// the disc's diameter.
    /// </summary>
    static Sprite Circle(Color fill) => Sprites.Drawn($"circle {fill.Hex}", 100, 100, $"""<circle cx="50" cy="50" r="50" fill="{fill.Hex}"/>""");
}
