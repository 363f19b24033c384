namespace Brello.Content.Panels.Wardrobe;

public static class MergeLayout
{
    const float Width = OutfitCards.ListWidth;

    [Resource("UI/PanelMerge")]
    public static PanelMerge Build()
    {
        var popup = new Popup("PanelMerge", "Merge", 1000, 1660, Theme.Orange);
        var bench = popup.Body.Well(Width, 560, Theme.Orange.Lighter(0.75f)).Named("Bench").At(0, 456);
        OutfitCards.Hollow(bench, "No result", "merge", 250).At(0, 124);

        var result = bench.Box("Result").At(0, 124);
        result.Rays(460, Color.White);
        var preview = OutfitCards.Cell(result, "Preview", null, 250);
        var step = result.Tile(270, 150).At(300, 0);
        step.Label("Profit per level", 250, 42, Theme.SmallSize).Tinted(Theme.Faded).At(0, 34);

        var inputs = bench.Row(Width, 190, 24).At(0, -156);
        var first = OutfitCards.MergeCard(inputs, 190);
        var plus = inputs.Icon("plus", 70);

        var shelf = popup.Body.Well(Width, 780).At(0, -230);
        var list = shelf.CardGrid(764);

        return popup.Root.Add(new PanelMerge
        {
            openAndCloseAnim = popup.Anim,
            btnExit = popup.Close,
            mergeMainContentController = list.Node.Add(new MergeMainContentController
            {
                slotPref = () => OutfitCards.MergeCard(),
                myScroll = list,
                slotParent = list.Content,
                newInfoObj = result,
                newItem = preview,
                c_outfitName = result.Heading("", 290, 150, 46).At(-300, 0),
                c_outfitBuff = step.Heading("", 250, 60, 44).Tinted(Theme.Green.Darker(0.25f)).At(0, -18),
                mergeSlots = [first, OutfitCards.MergeCard(inputs, 190), OutfitCards.MergeCard(inputs, 190)],
                plusSymbol = plus.Node,
                combineBtn = popup.Body.PriceButton("merge", "Merge", Theme.Green, 460, 136).Button.Named("Combine").At(0, -718),
                combineHintObj = popup.Body.Label("Pick outfits of one kind and rarity to merge them into a rarer one.", 800, 110)
                    .Tinted(Theme.Faded).At(0, -716).Node,
            }),
        });
    }
}
