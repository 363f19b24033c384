/*
 * Builds the popup for splitting outfits into materials. The bench shows the chosen outfit and
 * what it yields, a tile counts the materials in stock, and a scrolling grid lists the owned
 * outfits, with cards that its controller makes through OutfitCards.SplitCard. All of it is handed
 * to PanelOutfitSplit.
 */
namespace Brello.Content.Panels.Crafting;

public static class SplitLayout
{
    const float Width = OutfitCards.ListWidth;

    [Resource("UI/PanelSplit")]
    public static PanelOutfitSplit Build()
    {
        var popup = new Popup("PanelOutfitSplit", "Split", 1000, 1620, Theme.Purple);
        var bench = popup.Body.Well(Width, 310, Theme.Purple.Lighter(0.7f)).Named("Bench").At(0, 560);
        var hollow = OutfitCards.Hollow(bench, "No choice", "scissors", 230).At(-310, 0);
        // Lies exactly over the hollow, so the two stand for the chosen and the empty state of one
        // slot.
        var chosen = bench.Node.Adopt(OutfitCards.Card(230)).At(-310, 0);
        bench.Icon("arrow-up", 80).Tilted(-90).At(-136, 0);
        var yield = bench.Row(520, 200, 12).At(180, 0);

        var stock = popup.Body.Tile(Width, 100).Named("Stock").At(0, 340);
        stock.Label("You have", 200, 50).Tinted(Theme.Faded).At(-336, 3);
        var shelf = popup.Body.Well(Width, 880).At(0, -166);
        var list = shelf.CardGrid(864);

        return popup.Root.Add(new PanelOutfitSplit
        {
            openAndCloseAnim = popup.Anim,
            btnExit = popup.Close,
            myOutfitSplit = chosen,
            objOutfitSplitSlot = chosen.Node,
            objOutfitSplitSlotEmpty = hollow,
            materialSlots = [YieldCell(yield), YieldCell(yield), YieldCell(yield)],
            txtCommonAmount = Count(MaterialType.m_Common),
            txtRareAmount = Count(MaterialType.m_Rare),
            txtEpicAmount = Count(MaterialType.m_Epic),
            mainOutfitSplitController = list.Node.Add(new MainContentController<OwnedOutfit>
            {
                slotPref = OutfitCards.SplitCard,
                myScroll = list,
                slotParent = list.Content,
            }),
            objEmptyOutfit = shelf.EmptyHint("No spare outfits. What your cats are wearing cannot be split."),
            btnSplit = popup.Body.PriceButton("scissors", "Split", Theme.Orange, 460, 136).Button.Named("Split").At(0, -700),
        });

        // The place comes from the grade's number: 1 lands at 220 - 110 = 110, and neighbours
        // stand 220 apart for stats 210 wide. Renumbering MaterialType would move them.
        Text Count(MaterialType grade) => stock.Stat(CraftLayout.IconOf(grade), 210, 44).HolderAt((int)grade * 220 - 110, 3);
    }

    /// <summary>
    /// Unlike the pickers in CraftLayout, these cells have no grade and no buttons: they are
    /// interchangeable and display what they are given.
    /// </summary>
    static MaterialSlot YieldCell(RectNode row)
    {
        var tile = row.Tile(160, 200).Named("Yield");
        return tile.Node.Add(new MaterialSlot { icon = tile.Icon(null, 110).At(0, 32), txtAmount = tile.Heading("", 144, 56, 46).At(0, -54) });
    }
}
