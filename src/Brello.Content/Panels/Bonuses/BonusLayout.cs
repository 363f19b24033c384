/*
 * Builds the bonuses popup and the row for one bonus. Panel makes no rows; it gives the list's
 * content node and the Row function to PanelMerchandise. A row holds the parts for its different
 * states at once, laid over each other: locked, waiting for the bonus above, for sale and at its
 * maximum. UIProduct gets the parts that it has to fill or switch, so the order in which Row adds
 * them decides what hides what.
 */
namespace Brello.Content.Panels.Bonuses;

/// <summary>The list of permanent bonuses.</summary>
public static class BonusLayout
{
    [Resource("UI/PanelMerchandise")]
    public static PanelMerchandise Panel()
    {
        var popup = new Popup("PanelMerchandise", "Bonuses", 980, 1480, Theme.Purple);
        popup.Body.Label("Yours for good, in every bar.", 860, 50).Tinted(Theme.Faded).At(Pin.Top, 0, -118);
        var list = popup.Body.Well(916, 1270).Dock(Pin.Bottom, 0, 44).List(916, 1256).At(0, -2);
        return popup.Root.Add(new PanelMerchandise
        {
            openAndCloseAnim = popup.Anim,
            btnExit = popup.Close,
            bgExit = popup.Backdrop,
            myScroll = list,
            productContainer = list.Content,
            productPrefab = Row,
        });
    }

    static UIProduct Row()
    {
        var row = Kit.Loose("Bonus", 884, 204);
        row.Tile(0, 0).Fill();
        // Not handed to UIProduct, so nothing there switches it. The buy button is added later
        // over nearly the same spot, and the word comes into view when that button is hidden.
        row.Heading("Max", 220, 70, 52).Tinted(Theme.Orange).At(Pin.Right, -132, 2);

        var frame = row.Well(160, 160, Theme.Purple.Lighter(0.7f)).At(Pin.Left, 100, 3);
        var icon = frame.Icon(null, 126).At(0, -2);
        // The same size as the frame, so it hides the normal icon. It has a greyed icon of its
        // own, which means that a bonus's picture has to be set on both.
        var padlock = frame.Well(160, 160, Theme.Grey.Lighter(0.45f)).Named("Lock");
        var lockedIcon = padlock.Icon(null, 126).At(0, -2);
        lockedIcon.Greyed = true;
        padlock.Icon("lock", 64).At(Pin.BottomRight, -18, 20);

        var level = row.Heading("", 420, 52, 44).Aligned(TextAlign.Left).Dock(Pin.TopLeft, 200, 20);
        var description = row.Label("", 420, 96, 34).Aligned(TextAlign.Left, TextVerticalAlign.Top).Dock(Pin.TopLeft, 200, 78);
        // The change stands clear of the price, so that a frame drawn around the button leaves it whole.
        var change = row.Heading("", 236, 46, 34).Tinted(Theme.Green.Darker(0.3f)).At(Pin.TopRight, -132, -32);
        var buy = row.PriceButton("gem", "", Theme.Green, 224, 108);
        buy.Button.Named("Buy").At(Pin.Right, -132, -32);

        // Starts 6 to the left of the level and 3 above it, and ends beyond it on the other sides,
        // so it covers the level without that having to be switched off.
        var condition = row.Picture(Frames.Rounded(8), 430, 58).Named("Condition").Dock(Pin.TopLeft, 194, 17);
        condition.Heading("Unlock the one above", 420, 52, 38).Aligned(TextAlign.Left).Tinted(Theme.Faded).At(1, 0);

        return row.Add(new UIProduct
        {
            iconUI = icon,
            lockObject = padlock.Node,
            lockIconUI = lockedIcon,
            levelUI = level,
            desUI = description,
            increaseUI = change,
            buyBtn = buy.Button,
            gemIcon = buy.Icon,
            priceUI = buy.Text,
            conditionObj = condition.Node,
        });
    }
}
