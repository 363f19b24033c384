/*
 * Builds the costume studio popup and wires it to PanelCraft. Three offer cards stand above a
 * bench that holds three alternative contents: the material pickers with their bar, a notice for
 * used-up offers and one for a day without crafts left. The rules page, the reveal and an input
 * block lie over the popup in that order. OfferCard serves both the offers and the card shown in
 * the reveal, and SplitLayout borrows IconOf.
 */
namespace Brello.Content.Panels.Crafting;

public static class CraftLayout
{
    const float Width = 920;

    /// <summary>
    /// The offer period and daily limit are read from OutfitMaterialManager, but the 100 points and
    /// the tenth craft are plain text, to be edited by hand if those rules change.
    /// </summary>
    static readonly (string Icon, string Text)[] Rules =
    [
        ("material-rare", "Customers leave materials behind, and splitting an outfit gives more."),
        ("scissors", "Fill the bar with exactly 100 points to craft one of the three outfits on offer."),
        ("star", "Every tenth craft is sure to be the rarest of the three."),
        ("clock", $"New offers come every {OutfitMaterialManager.OfferPeriod.TotalMinutes} minutes, "
            + $"and you can craft {OutfitMaterialManager.timeCreatePerDay} times a day."),
    ];

    [Resource("UI/PanelCraftOutfit")]
    public static PanelCraft Build()
    {
        var popup = new Popup("PanelCraft", "Costume Studio", 1000, 1620, Theme.Pink);
        var window = popup.Body.Well(Width, 520, Theme.Pink.Lighter(0.68f)).Named("Offers").At(0, 456);
        // Range takes a start and a count, so the places are -1, 0 and 1 and the cards stand at
        // -296, 0 and 296. Being 270 wide, they leave gaps of 26.
        var offers = Enumerable.Range(-1, 3).Select(place => OfferCard(window).At(place * 296, 60)).ToList();
        var timer = window.Heading("", 600, 60, 38).Aligned(TextAlign.Left).Dock(Pin.BottomLeft, 32, 42);

        var bench = popup.Body.Well(Width, 770).Named("Bench").At(0, -206);
        var crafting = bench.Box("Craft mode");
        var cells = crafting.Row(Width, 400, 20).At(0, 160);
        var bar = crafting.Bar(840, 76, Theme.Yellow).At(0, -118);

        var crafted = Notice(bench, "Crafted mode", "check", "These offers are used up.");
        var dayOver = Notice(bench, "Out of crafts", "hud-moon", "That's all the sewing for today.");

        var rules = popup.Root.Sheet(Theme.Dim).Named("Rules");
        var page = rules.Card(880, 1000).With(Motion.PopIn());
        // The ribbon's parent is what has to be moved to the top of the page, as the returned
        // element is nested inside it.
        page.Ribbon("How crafting works", 660, Theme.Blue).Node.Parent?.At(Pin.Top, 0, 0);
        var steps = page.Column(800, 700, 14).At(0, 52);
        foreach (var (icon, text) in Rules)
        {
            var step = steps.Tile(800, 164);
            step.Well(124, 124, Theme.Pink.Lighter(0.68f)).Dock(Pin.Left, 18, 3).Icon(icon, 96);
            step.Label(text, 610, 140).Aligned(TextAlign.Left).Dock(Pin.Left, 166, 3);
        }

        var reveal = popup.Root.Box("Reveal").Fill();
        // The dim sheet lets taps through to what lies beneath; blocking input is left to the
        // separate block panel.
        reveal.Sheet(Theme.Dim.Alpha(0.88f)).BlocksInput = false;
        reveal.Rays(1300);
        reveal.ConfettiBurst(onShow: true);
        var copy = OfferCard(reveal);

        // Entries that add nodes take their place in the stack as they run. The block panel is the
        // last child added to the popup's root, so it covers the rules and the reveal too; keep it
        // after them.
        return popup.Root.Add(new PanelCraft
        {
            openAndCloseAnim = popup.Anim,
            btnExit = popup.Close,
            uICraftSlots = offers,
            txtTimeChange = timer,
            btnChangeOutfitRandom = window.PriceButton("advert", "Change", Theme.Blue, 260, 100).Button.Named("Change offers")
                .Dock(Pin.BottomRight, 20, 18),
            craftMode = crafting,
            materialSlots = [Picker(cells, MaterialType.m_Common), Picker(cells, MaterialType.m_Rare), Picker(cells, MaterialType.m_Epic)],
            sliderProgressMaterial = bar,
            txtProgressMaterial = bar.Caption("", 400, 60, 46),
            btnAutoAdd = crafting.Button("Auto add", Theme.Green, 380, 140).At(-220, -276),
            btnCraft = crafting.Button("Craft", Theme.Orange, 420, 140).At(200, -276),
            craftedMode = crafted,
            btnSkipWaitingNextRandomByAds = crafted.PriceButton("advert", "New offers", Theme.Blue, 480, 140).Button.Named("New offers").At(0, -220),
            outOfDayTimeCraft = dayOver,
            txtTimeEnd = dayOver.Heading("", 800, 70, 46).Tinted(Theme.Faded).At(0, -190),
            btnInfor = popup.Body.RoundButton("info", Theme.Cream).Named("Rules").At(-404, -696),
            txtTimeCountRemain = popup.Body.Heading("", 470, 60, 40).At(-96, -696),
            btnOpenSplitOutfit = popup.Body.PriceButton("scissors", "Split", Theme.Orange, 290).Button.Named("Split").At(315, -696),
            objInfor = rules.Hidden().Node,
            btnTurnOffInfor = page.Button("Got it", Theme.Orange).At(0, -390),
            panelEffect = reveal.Hidden(),
            uICraftSlotEffect = copy.Node.Add(new UICraftSlotMove { trsMove = copy.Node, uICraftSlot = copy }),
            blockPanel = popup.Root.Sheet(Color.Clear).Named("Block").Hidden().Node,
            roundCount = Tuning.All.Crafting.SpinRounds,
            timeNextSlot = Tuning.All.Crafting.FirstStepSeconds,
        });
    }

    /// <summary>
    /// Drops the two-character prefix and lowers the rest, so m_Rare gives material-rare. A new
    /// grade needs the same form of name and a sprite to match.
    /// </summary>
    public static string IconOf(MaterialType grade) => $"material-{grade.ToString()[2..].ToLowerInvariant()}";

    static UICraftSlot OfferCard(IHasNode parent)
    {
        var root = parent.Box("Offer", 270, 340);
        // The negative inset makes the light 16 larger than the card on each side. It is added
        // first, so the card's ground covers all but the rim and the glow.
        var light = root.Picture(Frames.Rounded(54)).Fill(-16).Tinted(Theme.Orange).Named("Light");
        light.Icon("glow", 720).Tinted(Theme.Yellow);
        // Left without a sprite here; the slot receives the normal and the epic ground to choose
        // from.
        var ground = root.Picture(null).Fill();
        var face = root.OutfitCard(216).At(0, 34);
        var mergeable = root.Pill(84, 84, Theme.Orange).Named("Mergeable").At(Pin.TopRight, -24, -14).With(Motion.Pulse());
        mergeable.Icon("merge", 58).At(0, 3);
        // The light starts hidden but the merge badge does not. The canvas group keeps the card
        // from taking taps.
        return root.Add(new UICraftSlot
        {
            mySlot = face,
            txtName = root.Heading("", 240, 70, 36).At(0, -114),
            imgMOC = ground,
            sprNormal = Frames.Card(Theme.Cream, 40),
            sprEpic = Frames.Card(Theme.Yellow, 40),
            objLight = light.Hidden().Node,
            objCombinable = mergeable.Node,
            canvasGroup = root.Add(new CanvasGroup { BlocksInput = false }),
        });
    }

    static MaterialSlot Picker(RectNode row, MaterialType grade)
    {
        var tile = row.Tile(276, 400).Named(grade.ToString());
        // The worth is found by scoring a single material of this grade through CraftPoints, so
        // the label follows the scoring rules without a second table.
        int worth = default(CraftPoints).With(grade, 1).Total;
        tile.Label(worth == 1 ? "1 point" : $"{worth} points", 240, 44, 34).Tinted(Theme.Faded).At(0, 160);
        // The icon and the amount start empty; the grade stored here is what links the slot and
        // its two buttons to a material.
        return tile.Node.Add(new MaterialSlot
        {
            materialType = grade,
            icon = tile.Icon(null, 140).At(0, 60),
            txtAmount = tile.Heading("", 240, 60, 52).At(0, -44),
            btnMinus = tile.RoundButton("minus", Theme.Red, 100).At(-62, -128),
            btnAdd = tile.RoundButton("plus", Theme.Green, 100).At(62, -128),
        });
    }

    /// <summary>
    /// Returned hidden, with room below the heading for the caller to add its button or countdown.
    /// </summary>
    static RectNode Notice(Image bench, string name, string icon, string text)
    {
        var notice = bench.Box(name);
        // As with the ribbon, the showpiece is moved by its parent, so that all of it shifts
        // together.
        notice.Showpiece(icon, 240).Node.Parent?.At(0, 150);
        notice.Heading(text, 840, 80, 50).At(0, -70);
        return notice.Hidden();
    }
}
