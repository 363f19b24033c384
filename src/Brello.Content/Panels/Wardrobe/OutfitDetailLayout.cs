/*
 * Builds the outfit detail panel as a node tree and returns the PanelOutfitDetail component that
 * holds references into it. Build stacks the title, outfit box, tier rows, note and buttons in a
 * card, then adds the component to the root with those references. Texts created empty are handed
 * over for the panel to fill. TierRow makes one bonus row per tier, each with its own
 * GroupShowRarityBoot.
 */
namespace Brello.Content.Panels.Wardrobe;

public static class OutfitDetailLayout
{
    /// <summary>
    /// The card's width less its padding on both sides: 940 - 2 * 40 = 860. Change these together.
    /// </summary>
    const float Inner = 860;

    [Resource("UI/PanelDetailOutfit")]
    public static PanelOutfitDetail Build()
    {
        var root = Kit.FullScreen("PanelDetailOutfit");
        root.Sheet(Theme.Dim);

        // The card is as tall as what it holds, since an outfit that is only shown has no buttons.
        var card = root.Card(940, 0).With(new StackLayout(horizontal: false) { FitsContent = true, Spacing = 14, Padding = 40 })
            .With(Motion.PopIn(0.2f));
        var title = card.Picture(Frames.Rounded(36), Inner, 110).Named("Title");
        var close = title.CloseButton().At(Pin.TopRight, 8, 12);

        var top = card.Box("Outfit", Inner, 320);
        var face = top.OutfitCard(290).At(-280, 0);
        var profit = top.Tile(520, 190).At(170, -46);
        profit.Label("Profit from every dish", 480, 46).Tinted(Theme.Faded).At(0, 52);
        // The row follows the order of adding: the current figure, the arrow, then the next
        // figure, which is added only in the initializer below.
        var figures = profit.Row(490, 80, 14).At(0, -22);
        var now = figures.Heading("", 0, 76, 60).Hugging(210);
        var arrow = figures.Icon("arrow-up", 50).Tilted(-90);

        // ToList makes the rows at once, so they stack above the note that follows. The
        // initializer takes them by index, so Tiers must hold at least four entries, in the order
        // rare, epic, legend, mystic.
        var tiers = OutfitTables.Tiers.Select(tier => TierRow(card, tier)).ToList();
        var waiterNote = card.Label("A waiter earns half the profit, and the bonuses work for cooks only.", Inner, 90, 34).Tinted(Theme.Faded);

        // The three buttons and two gaps take 120 + 320 + 380 + 2 * 16 = 852 of the 860 across.
        var actions = card.Row(Inner, 140, 16).Named("Actions");
        var revert = actions.RoundButton("revert", Theme.Red, 120).Named("Revert");
        var equip = actions.Button("Equip", Theme.Orange, 320, 136);
        var upgrade = actions.Button(null, Theme.Green, 380, 136).Named("Upgrade");
        upgrade.Caption("Upgrade", 340, 44, 36).At(0, 30);
        var price = upgrade.Amount("gem", "", 340, 42);
        price.Row.At(0, -18);

        return root.Add(new PanelOutfitDetail
        {
            btnExit = close,
            titleNameWrap = title,
            txtName = title.Caption("", 700, 84, Theme.TitleSize),
            face = face,
            txtRarity = top.Heading("", 520, 70, 54).At(170, 104),
            txtCurrentBoot = now,
            imgNextBoot = arrow.Node,
            txtNextBootAdd = figures.Heading("", 0, 76, 60).Hugging(210).Tinted(Theme.Green.Darker(0.25f)),
            bootRare = tiers[0],
            bootEpic = tiers[1],
            bootLegend = tiers[2],
            bootMystic = tiers[3],
            chefBlock = waiterNote.Node,
            actionsObj = actions,
            btnRevert = revert,
            btnEquip = equip,
            buttonImg = equip.Node.Require<Image>(),
            buttonTxt = equip.Text(),
            btnOn = Frames.Button(Theme.Orange),
            btnOff = Frames.Button(Theme.Teal),
            btnUpgrade = upgrade,
            imgGemPrice = price.Icon.Node,
            txtPriceUpgrade = price.Text,
        });
    }

    static GroupShowRarityBoot TierRow(Image card, Rarity tier)
    {
        var row = card.Tile(Inner, 100).Named($"{tier} bonus");
        // Starts 16 past the pill, which ends at 18 + 176 = 194, and ends at 780, just short of
        // the padlock at 860 - 78 = 782.
        var text = row.Label("", 570, 84).Aligned(TextAlign.Left).Dock(Pin.Left, 210, 3);
        // Added after the text but before the pill and padlock, so it dims the text and leaves
        // those two clear.
        var veil = row.Veil(0.5f);
        // A tier that has no rarity info gets a grey pill instead of failing.
        var color = GameTables.All.outfitDataConfig.GetRarityInfo(tier)?.colorRarity ?? Theme.Grey;
        row.Pill(176, 60, color).Dock(Pin.Left, 18, 3).Caption(tier.ToString(), 156, 46, 34);
        var padlock = row.Icon("lock", 60).Dock(Pin.Right, 18, 3);
        return row.Node.Add(new GroupShowRarityBoot
        {
            txtBoot = text,
            lockObject = veil.Node,
            lockIcon = padlock.Node,
            revenueTint = Theme.Green.Darker(0.25f),
            bonusTint = Theme.Faded,
        });
    }
}
