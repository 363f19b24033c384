/*
 * Tests crafting from the sum that picks materials up to the studio screen. A craft spends stock
 * worth 100 points and gives one of the three outfits on offer, after which a wait and a daily
 * limit apply. Craft taps through the studio, and the tests compare the player's record with what
 * the cards, counters and buttons show. Some set the record's counters directly, before opening
 * the screen, to reach the tenth or the fifth craft without playing up to it.
 */
using Brello.Playtest.Play;

namespace Brello.Tests.Outfits.Crafting;

public sealed class CraftPointsTests
{
    /// <summary>
    /// A common counts 1, a rare 5 and an epic 10. With 98 commons one rare passes 100; with 40
    /// commons and 4 rares, 60 points, four epics fill the gap. The last case is worth only 50, so
    /// everything is taken.
    /// </summary>
    [Theory]
    [InlineData(130, 9, 9, 100, 0, 0)]
    [InlineData(98, 3, 1, 98, 1, 0)]
    [InlineData(40, 4, 10, 40, 4, 4)]
    [InlineData(10, 2, 3, 10, 2, 3)]
    public void ACraftTakesTheCheapestGradesFirst(int common, int rare, int epic, int commonTaken, int rareTaken, int epicTaken) =>
        Assert.Equal(new CraftPoints(commonTaken, rareTaken, epicTaken), new CraftPoints(common, rare, epic).ForOneCraft());
}

public sealed class CraftingTests : IDisposable
{
    readonly GameDriver game = new();

    OutfitMaterialManager Record => game.Player.outfitMaterialManager;

    List<OwnedOutfit> Owned => game.Player.outfitSave.ownedOutfitLists;

    public void Dispose() => game.Dispose();

    PanelCraft Open() => game.Open<PanelCraft>(game.Hud.btnCraftOutfit);

    static (OutfitType, int, Rarity) Kind(OwnedOutfit? outfit) => (outfit!.outfitType, outfit.outfitID, outfit.rarity);

    /// <summary>
    /// The stock is spent and the outfit owned when this returns; the spin and the reveal only
    /// follow.
    /// </summary>
    void Craft(PanelCraft studio)
    {
        game.Tap(studio.btnAutoAdd);
        game.Tap(studio.btnCraft);
    }

    [Fact]
    public void OffersAndTheDayRunOnWhileTheGameIsClosed()
    {
        Assert.Equal((new CraftPoints(100, 0, 0), true), (Record.Stock, game.Hud.objCraftNotice.ActiveSelf));
        Craft(Open());
        var offers = Record.outfitRandoms.ConvertAll(Kind);

        game.Restart(TimeSpan.FromMinutes(15), crash: true);
        Assert.Equal(offers, Record.outfitRandoms.ConvertAll(Kind));
        Assert.Contains(Kind(Owned.Single()), offers);
        Assert.Equal((default, false, 1), (Record.Stock, Record.canCraft, Record.timeCreatedToday));
        // Fifteen minutes after the craft just under 300 seconds of waiting are left, so the next
        // ten minutes end it.
        Assert.InRange(Record.timeRemaining, 280, 300);

        game.Restart(TimeSpan.FromMinutes(10));
        Assert.Equal((true, 1), (Record.canCraft, Record.timeCreatedToday));
        game.Restart(TimeSpan.FromHours(36));
        // A new day clears the day's count but not the count towards the tenth craft.
        Assert.Equal((0, 1), (Record.timeCreatedToday, Record.craftTimeCount));
    }

    [Fact]
    public void ServedCustomersLeaveMaterialsOnlyWhileCraftsAreLeftToday()
    {
        game.Wallet.SetReachedLevel(3);
        game.Grow().FrameTime = 0.1f;
        // With the day's crafts used up, ten minutes of customers must leave the stock at its
        // first 100.
        Record.timeCreatedToday = OutfitMaterialManager.timeCreatePerDay;
        game.Run(600);
        Assert.Equal(100, Record.Stock.Total);

        Record.ResetTime();
        game.RunUntil(() => Record.Stock.Total > 100, timeout: 600);
        var stock = Record.Stock;
        game.Restart(crash: true);
        Assert.Equal(stock, Record.Stock);
    }

    [Fact]
    public void PicksStayWithinTheStockAndOnlyExactlyAHundredCrafts()
    {
        (Record.commonMaterial, Record.rareMaterial, Record.epicMaterial) = (0, 1, 10);
        var studio = Open();
        for (int tap = 0; tap < 12; tap++)
        {
            studio.MinusMaterial(MaterialType.m_Common);
            studio.AddMaterial(MaterialType.m_Rare);
            game.Tap(studio.materialSlots[2].btnAdd!);
        }
        // Twelve rounds of taps stop at the stock: one rare and ten epics make 105. Going over
        // blocks the craft just as falling short does.
        Assert.Equal(("105/100", false), (studio.txtProgressMaterial.Value, studio.btnCraft.Interactable));

        // Taking the rare back leaves exactly 100, so the craft goes through and the rare stays in
        // stock.
        game.Tap(studio.materialSlots[1].btnMinus!);
        game.Tap(studio.btnCraft);
        Assert.Equal((new CraftPoints(0, 1, 0), 1, "Remaining Times: 4/5"), (Record.Stock, Owned.Count, studio.txtTimeCountRemain.Value));
    }

    [Fact]
    public void TheTenthCraftGivesTheBestOfferAndTheFifthEndsTheDay()
    {
        (Record.craftTimeCount, Record.timeCreatedToday) = (9, 4);
        Rarity[] rarities = [Rarity.Rare, Rarity.Epic, Rarity.Epic];
        Record.outfitRandoms = [.. rarities.Select((rarity, id) => new OwnedOutfit { outfitID = id, rarity = rarity, level = 1 })];
        var studio = Open();
        Craft(studio);
        // Two offers are epic and the earlier one, number 1, is given. The tenth craft also sets
        // its counter back to 0.
        Assert.Equal(((OutfitType.Hat, 1, Rarity.Epic), 0), (Kind(Owned.Single()), Record.craftTimeCount));

        game.RunUntil(() => studio.panelEffect.ActiveSelf);
        Assert.Equal([false, true, false], studio.uICraftSlots.Select(card => card.objLight.ActiveSelf));
        Assert.InRange(game.RunUntil(() => !studio.panelEffect.ActiveSelf), 3.7f, 4);
        // Ends the wait, so that only the daily limit, reached with this fifth craft, can still
        // hide the button.
        Record.SetTimeEnd();
        Assert.Equal((true, false), (studio.outOfDayTimeCraft.ActiveSelf, studio.btnCraft.Node.IsActive));
    }

    [Fact]
    public void OffersRenewedInMidSpinDoNotChangeTheReveal()
    {
        var studio = Open();
        var offers = Record.outfitRandoms;
        Craft(studio);
        game.Run(0.5f);
        // Renews the offers while the cards still spin; the reveal must come from the list
        // captured before the craft.
        Record.SetTimeEnd();
        game.RunUntil(() => studio.panelEffect.ActiveSelf);
        var revealed = studio.uICraftSlotEffect.uICraftSlot.GetOwnedOutfit();
        Assert.Contains(revealed, offers);
        Assert.Equal(Kind(Owned.Single()), Kind(revealed));

        game.Run(1);
        Assert.Equal(Record.outfitRandoms, studio.uICraftSlots.Select(card => card.GetOwnedOutfit()));
    }

    [Fact]
    public void HiddenInMidSpinTheScreenComesBackUnblockedWithTheOutfitKept()
    {
        var studio = Open();
        Craft(studio);
        // Nothing can reach the exit button during the spin, so a block left standing would lock
        // the player in.
        Assert.Null(Driver.PointOn(studio.btnExit));

        game.Tap(Open().btnExit);
        Assert.Equal((false, 1), (studio.Node.IsActive, Owned.Count));
    }

    [Fact]
    public void SplittingPaysOnceAndAReopeningForgetsTheChoice()
    {
        var (rare, kept) = (game.Give(OutfitType.Tool, 0, Rarity.Rare, 4), game.Give(OutfitType.Hat));
        var rarity = game.Config.outfitDataConfig.GetRarityInfo(Rarity.Rare)!;
        var (studio, gems) = (Open(), game.Wallet.gem);
        game.TapAndWait(studio.btnOpenSplitOutfit);
        var split = game.Panel<PanelOutfitSplit>();
        game.Tap(split.mainOutfitSplitController.CardOf(rare));
        Assert.Equal([MaterialType.m_Rare, MaterialType.m_Common],
            split.materialSlots.Where(cell => cell.Node.ActiveSelf).Select(cell => cell.materialType));
        game.Tap(split.btnSplit);
        // The second tap finds the outfit already gone and must not pay again.
        game.Tap(split.btnSplit);

        game.Tap(split.mainOutfitSplitController.CardOf(kept));
        game.Tap(split.btnExit);
        Assert.Equal($"{rarity.splitRecipes[1].amount}", studio.materialSlots[1].txtAmount.Value);
        game.Player.outfitSave.OnEquipOutfit(OutfitType.Hat, kept.saveID, isCheff: true);
        game.TapAndWait(studio.btnOpenSplitOutfit);
        // The hat was chosen before leaving, so a remembered choice would now destroy an outfit
        // that is being worn.
        game.Tap(split.btnSplit);
        Assert.True(split.objEmptyOutfit.ActiveSelf);

        game.Restart(crash: true);
        // Gems and materials are checked against a single payment, after a restart, so the save
        // must agree.
        Assert.Equal((OutfitType.Hat, gems + 6 * rarity.priceUpgrade), (Owned.Single().outfitType, game.Wallet.gem));
        Assert.Equal(new CraftPoints(100 + rarity.splitRecipes[0].amount, rarity.splitRecipes[1].amount, 0), Record.Stock);
    }
}
