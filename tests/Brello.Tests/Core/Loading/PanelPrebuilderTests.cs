/*
 * Checks that what the loading bar prepares is in place before a panel is first opened, and that
 * the opening uses it. The panel tests read a panel's rows, cells or cards straight after
 * GameDriver has started; those that go on to open it run the game for a moment and compare the
 * same lists with copies taken earlier. The remaining tests cover what goes with loading:
 * compiling components ahead, the curtain's final opacity and the log line that reports a playable
 * game.
 */
namespace Brello.Tests.Core.Loading;

public class PanelPrebuilderTests
{
    [Fact]
    public void TheLoadingBarBuildsThePanelsAndLeavesThemClosed()
    {
        using var game = new GameDriver();
        var ui = game.UI;
        // The null test comes first, so IsHavePanel is asked only about types that have a template
        // to build from.
        var built = Enum.GetValues<UIPanelType>().Where(type => type.TemplatePath() != null && ui.IsHavePanel(type)).ToList();

        // Subset takes the larger set first: these four must be among the built panels, and
        // further ones may be built too.
        Assert.Subset(built.ToHashSet(), new HashSet<UIPanelType> { UIPanelType.PanelShop, UIPanelType.PanelSkin, UIPanelType.PanelCatFood, UIPanelType.PanelQuest });
        Assert.DoesNotContain(UIPanelType.PanelCheat, built);
        // The loading screen is exempt, since it may still count as open at this point.
        Assert.All(built.Where(type => type != UIPanelType.PanelLoadScene), type => Assert.False(ui.IsOpen(type), $"{type} is open"));
    }

    [Fact]
    public void TheUpgradeRowsAreBuiltAheadAndReusedByTheFirstOpening()
    {
        using var game = new GameDriver();
        var list = game.UI.GetPanel<PanelUpgrade>(UIPanelType.PanelUpgrade).mainContentController;
        int upgrades = game.Config.GetUpgradeDataByLevel().upgradeDatas.Count;
        // The copy matters: compared with the live list itself, the check after the opening would
        // pass whatever had changed.
        var built = list.slots.ToList();
        Assert.Equal(upgrades, built.Count);
        Assert.All(built, row => Assert.False(row.Node.ActiveSelf));

        game.UI.ShowPanelUpgrade();
        game.Run(1);

        // Order counts here as well, so a row added, dropped or moved by the opening breaks the
        // match.
        Assert.Equal(built, list.slots);
        Assert.Equal(upgrades, list.currentSlotActive);
        Assert.Equal(game.Config.GetUpgradeDataByLevel().upgradeDatas, list.ActiveSlots.Select(row => row.slotData));
    }

    [Fact]
    public void ThePromotionCellsAndStaffCardsAreBuiltAheadAndReusedByTheFirstOpening()
    {
        using var game = new GameDriver();
        var promotion = game.UI.GetPanel<PanelMarketing>(UIPanelType.PanelMarketing);
        var staff = game.UI.GetPanel<PanelAssignStaff>(UIPanelType.PanelAssignStaff);
        var cells = promotion.productToSells.ToList();
        // Both ToList calls are needed. The inner one copies a wrap's cards, and the outer one
        // runs the query now; left lazy, it would read the cards only after the opening and
        // compare them with themselves.
        var cards = new[] { staff.notAssignWrap, staff.chefWrap, staff.waiterWrap }.Select(wrap => wrap.assignCatInfos.ToList()).ToList();
        Assert.Equal(game.Bar().kitchenManager.foodControllers.Count, cells.Count);
        // Three empty wraps would also compare equal at the end, so at least one card has to exist
        // before the panels open.
        Assert.NotEmpty(cards.SelectMany(list => list));

        game.UI.ShowPanelMarketing();
        game.Run(1);
        game.UI.CloseAllPopUp();
        game.UI.ShowPanelAssignStaff();
        game.Run(1);

        Assert.Equal(cells, promotion.productToSells);
        Assert.All(cells, cell => Assert.True(cell.Node.ActiveSelf));
        // Lists inside lists are compared element by element, so a card that moved from one wrap
        // to another fails here.
        Assert.Equal(cards, new[] { staff.notAssignWrap, staff.chefWrap, staff.waiterWrap }.Select(wrap => wrap.assignCatInfos.ToList()));
    }

    [Fact]
    public void TheStaffCardsShowEveryCatWhileTheScreenIsHidden()
    {
        using var game = new GameDriver();
        var staff = game.UI.GetPanel<PanelAssignStaff>(UIPanelType.PanelAssignStaff);
        var skins = game.Player.skinSave;
        var looks = game.Config.skinDataConfig;

        // The cards are read without opening the panel, so whatever they show was set while it was
        // hidden.
        Assert.False(staff.Node.ActiveSelf);
        // Their portraits can only be painted ahead once the cards show them.
        Assert.Equal(
            skins.ownedSkins.Select(cat => looks.GetSkinIcon(skins.GetSkinIdByCatId(cat.catId))),
            staff.notAssignWrap.assignCatInfos.Where(card => card.Node.ActiveSelf).Select(card => card.skinIcon.Sprite));
        // Two missing sprites would count as equal above, so the first card must really have one.
        Assert.NotNull(staff.notAssignWrap.assignCatInfos[0].skinIcon.Sprite);
    }

    [Fact]
    public void TheInviteCardsAreDressedAheadAndTheFirstOpeningShowsThem()
    {
        using var game = new GameDriver(level: 2);
        var panel = game.UI.GetPanel<PanelInvite>(UIPanelType.PanelInvite);
        var helper = InviteHelperManager.Instance;
        var hats = helper.hatOutfitRandom.Select(hat => hat.outfitID).ToList();
        Assert.False(game.UI.IsOpen(UIPanelType.PanelInvite));
        // A slot without an outfit reads as -1, which shows up as a mismatch instead of a null
        // reference.
        Assert.Equal(hats, panel.uIInviteSlots.Select(card => card.hatSlot.outfitData?.outfitID ?? -1));
        // Dressed a piece a frame, each card to its last piece and its coat.
        Assert.Equal(helper.toolOutfitRandom.Select(tool => tool.outfitID), panel.uIInviteSlots.Select(card => card.toolSlot.outfitData?.outfitID ?? -1));
        // Index pairs a card with its position, so card 2 takes its expected coat from entry 2 of
        // the hat, clothes and tool lists together.
        var coats = panel.uIInviteSlots.Index().Select(card => InviteSave.SkinFor(
            helper.hatOutfitRandom[card.Index].outfitID, helper.clothesOutfitRandom[card.Index].outfitID, helper.toolOutfitRandom[card.Index].outfitID));
        // The picture is looked up by the card's place among its siblings, not by its place in the
        // list, so the two orders have to agree.
        Assert.Equal(coats, panel.uIInviteSlots.Select(card => RawImageManager.Instance.GetMyRaw(RawType.RawInvite, card.Node.SiblingIndex).equipOutfit.SkinId));

        game.UI.ShowPanelIntive();
        game.Run(1);
        Assert.True(game.UI.IsOpen(UIPanelType.PanelInvite));
        // The hat ids were copied before the opening, so choosing new hats while opening would
        // fail here.
        Assert.Equal(hats, panel.uIInviteSlots.Select(card => card.hatSlot.outfitData?.outfitID ?? -1));
    }

    [Fact]
    public void EveryComponentOfTheGameCanBeCompiledAhead()
    {
        // A failure would be lost on the warming thread, and leave that panel's first opening slow.
        var game = typeof(UIPanel).Assembly;
        // Open generic types are left out because their methods cannot be compiled until the type
        // arguments are known. Their closed forms come in below as base types.
        var components = game.GetTypes().Where(type => type.IsSubclassOf(typeof(Component)) && !type.ContainsGenericParameters).ToList();
        // Their bases too, as the warmer meets them: a list's row type makes a closed generic base of its own.
        var bases = components.SelectMany(type => Bases(type).Where(based => based.Assembly == game)).Distinct().ToList();
        // These two guard the scan itself: if it found too little, the loop below would pass with
        // hardly anything compiled.
        Assert.Contains(typeof(PanelUpgrade), components);
        Assert.Contains(typeof(MainContentController<UpgradeData>), bases);
        // Runs on the test's own thread, so an exception from Compile fails the test.
        bases.ForEach(CodeWarmer.Compile);

        // Starts with the type itself, so the components are part of the result, and ends after
        // object, whose base is null. The caller filters out bases from other assemblies.
        static IEnumerable<Type> Bases(Type type)
        {
            for (var based = type; based != null; based = based.BaseType)
                yield return based;
        }
    }

    [Fact]
    public void TheCurtainIsOpaqueAgainOnceTheSceneIsPlayable()
    {
        using var game = new GameDriver();
        game.GoToHouse();

        // Not quite opaque, it would let the world be drawn beneath every later loading screen.
        var sheets = PanelLoadScene.Instance.Node.FindAll<Image>(includeInactive: true).Where(image => image.IsPlain).ToList();
        Assert.NotEmpty(sheets);
        Assert.Contains(sheets, image => image.Color.A == 1);
        // A sheet at 0.995 fails, while one at exactly 1 or at 0.5 passes: only a fade that
        // stopped just short is ruled out.
        Assert.DoesNotContain(sheets, image => image.Color.A is > 0.99f and < 1);
    }

    [Fact]
    public void TheLaunchSaysOnceWhenItIsPlayable()
    {
        using var game = new GameDriver();
        game.GoToHouse();
        // Single fails on none as well as on two, so moving on to the house must not report it
        // again.
        Assert.Single(game.LogLines, line => line.EndsWith("Playable", StringComparison.Ordinal));
    }
}
