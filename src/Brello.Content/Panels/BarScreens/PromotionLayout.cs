/*
 * Builds the promotion screen: a popup with a short explanation and a list, a sheet that asks
 * before a promotion is stopped, and the row for one dish. Build makes no rows; it passes Row to
 * the panel as a function, along with the list's content node as their parent. In a row, the
 * promote button, the waiting box and the stop button occupy the same right-hand end, and
 * ProductToSell receives a node for each state so that it can show the one that applies.
 */
namespace Brello.Content.Panels.BarScreens;

public static class PromotionLayout
{
    /// <summary>
    /// Leaves 32 of the list's 900 units free at the sides.
    /// </summary>
    const float RowWidth = 868;

    [Resource("UI/PanelMarketing")]
    public static PanelMarketing Build()
    {
        var popup = new Popup("PanelMarketing", "Promotion", 980, 1360, Theme.Pink);
        var blurb = popup.Body.Tile(900, 170, Theme.Pink.Lighter(0.6f)).At(0, 506);
        blurb.Icon("hud-promote", 140).At(Pin.Left, 100, 6).With(Motion.Sway(6));
        blurb.Label("Promote a dish, and guests order it more often for 5 minutes.", 660, 130, 38).At(90, 4);
        var list = popup.Body.Well(900, 1040).At(0, -118).List(900, 1024);

        // Hangs from the popup's root rather than its body, so that it dims the popup as well. It
        // is hidden when it is handed to the panel.
        var confirm = popup.Root.Sheet(Theme.Dim).Named("Confirm stop");
        var question = confirm.Card(820, 480).With(Motion.PopIn());
        question.Heading("Stop this promotion?", 740, 80, 54).At(0, 150);
        question.Label("The next one still has to wait for its turn.", 700, 110).Tinted(Theme.Faded).At(0, 40);

        return popup.Root.Add(new PanelMarketing
        {
            openAndCloseAnim = popup.Anim,
            btnExit = popup.Close,
            productToSellPref = Row,
            productParent = list.Content,
            objConfirmSuppendPanel = confirm.Hidden().Node,
            btnCloseConfirmSuppendPanel = question.Button("Keep", Theme.Orange).At(-185, -130),
            btnConfirmSuppend = question.Button("Stop", Theme.Red).At(185, -130),
        });
    }

    static ProductToSell Row()
    {
        var row = Kit.Loose("Dish", RowWidth, 180);
        row.Tile(0, 0).Fill();
        // Lies over the plain tile but under the icon and the texts, which are added later. The
        // stop button is its child, so one switch turns on both the highlight and the button.
        var running = row.Tile(0, 0, Theme.Yellow.Lighter(0.55f)).Fill().Named("Running");
        var frame = row.Well(146, 146, Theme.Yellow.Lighter(0.6f)).Dock(Pin.Left, 16, 3);
        var icon = frame.Icon(null, 136);
        var title = row.Heading("", 390, 56, 42).Aligned(TextAlign.Left).At(-54, 40);
        // The figure is what a promotion is expected to bring in, so it says so.
        var stat = row.Row(390, 50, 9, Pin.Left).At(-54, -26);
        stat.Label("Earns", 96, 50, Theme.SmallSize).Tinted(Theme.Faded);
        stat.Icon("coin", 47);
        // What is left of the row's 390 units after the word (96), the coin (47) and two gaps of
        // 9: 229.
        var profit = stat.Heading("", 0, 50, 36).Hugging(390 - 96 - 47 - 18);

        var promote = row.Button("Promote", Theme.Orange, 250, 116).Dock(Pin.Right, 18, 2);
        promote.Text().FontSize = 42;
        var waiting = row.Well(250, 116).Named("Waiting").Dock(Pin.Right, 18, 2);
        waiting.Label("Next in", 220, 42, Theme.SmallSize).Tinted(Theme.Faded).At(0, 24);
        // Created without a text of its own, because it carries two captions: "Stop" above and the
        // remaining time below.
        var stop = running.Button(null, Theme.Red, 250, 140).Named("Stop").Dock(Pin.Right, 18, 2);
        stop.Caption("Stop", 220, 50, 44).At(0, 26);

        // Has to come after the row's other parts to lie over them. The lock's tile is 254 by 120,
        // so it covers the 250 by 116 button beneath with 2 to spare on each side.
        var locked = row.Veil(0.62f).Named("Locked").Solid();
        locked.Tile(254, 120, Theme.Sand).Dock(Pin.Right, 16, 2).Icon("lock", 80);

        return row.Add(new ProductToSell
        {
            imgIcon = icon,
            txtTitle = title,
            txtProfitExpect = profit,
            objPromotion = promote.Node,
            btnPromo = promote,
            objSuppend = running.Node,
            btnSuppend = stop,
            txtTimePromo = stop.Caption("", 220, 44, 36).Tinted(Theme.Yellow).At(0, -22),
            objWait = waiting.Node,
            txtTimeNextPromo = waiting.Heading("", 230, 48, 40).At(0, -22),
            objLock = locked.Node,
        });
    }
}
