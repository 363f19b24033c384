/*
 * Builds the merge popup: a bench with the result and three input sockets above, and a shelf of
 * outfit cards below. The controller sits on the shelf's list and receives the parts of both
 * halves, along with a function that makes loose cards for the list. The bench itself keeps the
 * result and the waiting picture from showing together.
 */
namespace Brello.Content.Panels.Wardrobe;

public static class MergeLayout
{
    const float Width = OutfitCards.ListWidth;

    [Resource("UI/PanelMerge")]
    public static PanelMerge Build()
    {
        var popup = new Popup("PanelMerge", "Merge", 1000, 1660, Theme.Orange);
        var bench = popup.Body.Well(Width, 560, Theme.Orange.Lighter(0.75f)).Named("Bench").At(0, 456);
        // The hollow lies under the result's preview, at the same place and size, so it comes into
        // view when the result is hidden.
        OutfitCards.Hollow(bench, "No result", "merge", 250).At(0, 124);

        var result = bench.Box("Result").At(0, 124);
        var waiting = Waiting(bench);
        // The controller is given only the result to switch; the waiting picture takes the
        // opposite state here. The motion sits on the bench because that is not hidden along with
        // the picture.
        bench.With(new Motion((_, _) => waiting.SetActive(!result.ActiveSelf)));
        result.Rays(460, Color.White);
        var preview = OutfitCards.Cell(result, "Preview", null, 250);
        var step = result.Tile(270, 150).At(300, 0);
        step.Label("Profit per level", 250, 42, Theme.SmallSize).Tinted(Theme.Faded).At(0, 34);

        var inputs = bench.Row(Width, 190, 24).At(0, -156);
        // The row fills in the order of the calls: this card, the plus, then the two cards made in
        // the initialiser below. Making all three together would move the plus to one end.
        var first = OutfitCards.MergeCard(inputs, 190);
        var plus = inputs.Icon("plus", 70);

        // The shelf's top edge is at -230 + 390 = 160 and the bench's foot at 456 - 280 = 176,
        // which leaves 16 between them.
        var shelf = popup.Body.Well(Width, 780).At(0, -230);
        var list = shelf.CardGrid(764);

        // The Merge button and the hint lie at almost the same height, -718 and -716, so they
        // would overlap if both were shown.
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
                combineBtn = popup.Body.PriceButton("merge", "Merge", Theme.Orange, 460, 136).Button.Named("Combine").At(0, -718),
                combineHintObj = popup.Body.Label("Pick outfits of one kind and rarity to merge them into a rarer one.", 800, 110)
                    .Tinted(Theme.Faded).At(0, -716).Node,
            }),
        });
    }

    /// <summary>What fills the bench until an outfit is picked: the tailor, and the recipe in pictures.</summary>
    static RectNode Waiting(Image bench)
    {
        var waiting = bench.Box("Waiting");
        waiting.Picture(Sprites.Portrait("tailor", Tailor, 10, 160), 340, 340).At(-290, -50).With(Motion.Sway(2, 0.5f));
        var recipe = waiting.Tile(270, 400).At(300, 0);
        // The places give offsets of -82, 0 and 82, so the wells of 76 stand 6 apart and take 240
        // of the tile's 270.
        foreach (int place in (int[])[-1, 0, 1])
            recipe.Well(76, 76, Theme.Grey.Lighter(0.3f)).At(place * 82, 130).Icon("slot-hat", 56);
        // The icon points up, so half a turn aims it from the three hats down to the better one.
        recipe.Icon("arrow-up", 70).Tilted(180).At(0, 40);
        var better = recipe.Well(150, 150, Theme.Green.Lighter(0.4f)).At(0, -90);
        better.Icon("slot-hat", 110);
        better.Icon("sparkle", 64).Tinted(Theme.Yellow).At(Pin.TopRight, -8, -8).With(Motion.Pulse(0.2f));
        return waiting;

        static Node Tailor() => new CatRig("calico", shadow: false).Strike(CatPoses.Beckon(0.55f), CatEyes.Smiling).Node;
    }
}
