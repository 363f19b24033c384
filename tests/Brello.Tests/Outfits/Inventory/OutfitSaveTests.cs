/*
 * Runs the saved outfit collection inside a driven game: adding, wearing, upgrading, merging,
 * unboxing and sorting outfits, and what they do to speeds and prices. Each test works on the
 * player's save through Outfits, mostly with the Add and Wear helpers, and many restart the game
 * to see what a load brings back. Tests that need known bonuses call Stock first, which gives the
 * game a catalogue of its own before changing it.
 */
using static Brello.Game.Outfits.Inventory.OutfitBootType;

namespace Brello.Tests.Outfits.Inventory;

public sealed class OutfitSaveTests : IDisposable
{
    readonly GameDriver game = new();

    /// <summary>
    /// Looked up through the driver at each use, so a test that restarts the game goes on with the
    /// player that the driver holds then. An OwnedOutfit kept from before a restart has no such
    /// link.
    /// </summary>
    OutfitSave Outfits => game.Player.outfitSave;

    public void Dispose() => game.Dispose();

    [Fact]
    public void IdsAreNeverReusedInARunAndAreRenumberedAtLoad()
    {
        for (int id = 0; id < 3; id++)
            Add(OutfitType.Hat, id);
        Outfits.RemoveOwnedOutfit(1);
        // Ids 0, 1 and 2 were given out and 1 was removed, but the next outfit gets 3 and not the
        // freed 1.
        Assert.Equal(3, Add(OutfitType.Tool, 5).saveID);

        game.Restart(crash: true);
        // Loading closes the gap: outfits 0, 2 and 5 had ids 0, 2 and 3 and now have 0, 1 and 2.
        // An id is therefore good only until the next load.
        Assert.Equal([(0, 0), (1, 2), (2, 5)], Outfits.ownedOutfitLists.Select(outfit => (outfit.saveID, outfit.outfitID)).Order());
    }

    [Fact]
    public void EachSideWearsOneOutfitOfAType()
    {
        // The second hat on the cooks' side pushes off the first, while the waiters' hat stays on
        // because each side has its own place for a type.
        OwnedOutfit first = Wear(Add(OutfitType.Hat, 0)), waiters = Wear(Add(OutfitType.Hat, 1), cook: false), second = Wear(Add(OutfitType.Hat, 2));
        Assert.Equal((false, true, true), (first.onUsing, waiters.IsWornBy(cooks: false), second.IsWornBy(cooks: true)));

        // Wearing the waiters' hat on the cooks' side moves it there and pushes off the hat worn
        // there, so one worn outfit is left.
        Wear(waiters);
        Assert.Equal([waiters], Outfits.ownedOutfitLists.Where(outfit => outfit.onUsing));
        // The hat is now the cooks', so taking off the waiters' hat must not touch it.
        Outfits.OnTakeOffOutfit(OutfitType.Hat, isCheff: false);
        Assert.True(waiters.onUsing);
    }

    [Fact]
    public void BonusesCountOnTheCooksSideFromTheirTierUp()
    {
        // Stock pairs these in order with the tiers, so a later kind needs a higher rarity before
        // it counts.
        OutfitBootType[] kinds = [MoveSpeed, ProductionSpeed, AllEmployeesProductionSpeed, UpgradeDiscount];
        Stock(OutfitType.Hat, kinds);
        Stock(OutfitType.Tool, kinds);
        Stock(OutfitType.Clothes, [PerfectDishRate, InstantDish, ExtremelyGenerousTipRate, AllPerfectDishRate]);

        // A Mystic hat on the waiters' side and an Uncommon tool on the cooks' side both leave
        // every factor at 1: the first is on the wrong side, the second below the first tier.
        Wear(Add(OutfitType.Hat, 0, Rarity.Mystic), cook: false);
        Wear(Add(OutfitType.Tool, 0, Rarity.Uncommon));
        AssertFactors(1, 1, 1, 1, mystic: 1);

        // Epic_2 reaches the first two tiers only: movement is 1.25 times as fast and the cook's
        // production time is halved, while the last two factors stay at 1.
        Wear(Add(OutfitType.Tool, 0, Rarity.Epic_2));
        AssertFactors(1.25f, 0.5f, 1, 1, mystic: 1);

        Wear(Add(OutfitType.Hat, 0, Rarity.Mystic));
        Wear(Add(OutfitType.Tool, 0, Rarity.Mystic));
        // Two outfits combine differently by kind. Movement multiplies, 1.25 * 1.25 = 1.5625, and
        // so does the price, 0.9 * 0.9 = 0.81. Production bonuses add up before they divide the
        // time: 1 / (1 + 1 + 1) for the cook and 100 / (100 + 40 + 40) for everyone.
        AssertFactors(1.5625f, 1 / 3f, 100 / 180f, 0.81f, mystic: 4);
        // No worn outfit has an instant dish bonus yet, so the chance is zero and none of 500
        // draws may succeed.
        Assert.DoesNotContain(Enumerable.Range(0, 500), _ => Outfits.MakeItInstant());

        // Legend reaches the first three tiers of the clothes but not the fourth, so the chance of
        // all dishes being perfect stays 0.
        Wear(Add(OutfitType.Clothes, 0, Rarity.Legend));
        Assert.Equal(
            (10, 25, 10, 0),
            (Outfits.GetOutfitPerfectChance(), Outfits.GetOutfitInstantChance(), Outfits.GetOutfitGTipChance(), Outfits.GetOutfitAllPerfectChance()));
        // At 25 percent, 2000 draws give 500 on average with a standard deviation of about 19, so
        // the band reaches more than three deviations to each side.
        Assert.InRange(Enumerable.Range(0, 2000).Count(_ => Outfits.MakeItInstant()), 430, 570);

        // Compares element by element with a small tolerance, since values such as 1/3 have no
        // exact float.
        void AssertFactors(float speed, float chefTime, float allTime, float price, float mystic) => Assert.Equal(
            [speed, chefTime, allTime, price, mystic],
            [Outfits.speedBoost, Outfits.chefProductTime, Outfits.allProductionTime, Outfits.upgradePriceRemain, Outfits.GetMysticBoost()],
            (float a, float b) => Math.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void WornOutfitsRaiseTheBarsPricesAlsoAfterARestart()
    {
        // The dish needs a first upgrade, so that there is a profit to divide by below.
        Dish().OnUpgradeFood(null);
        double plain = Dish().currentProfit.ToDouble();
        foreach (var outfit in new[] { Wear(Add(OutfitType.Hat, 0, Rarity.Rare)), Wear(Add(OutfitType.Tool, 0, Rarity.Rare), cook: false) })
        {
            // Ends only because each call raises the level by one; an upgrade that is refused
            // would leave it looping.
            while (outfit.level < 4)
                Outfits.OnUpgradeOutfit(outfit.outfitType, outfit.saveID);
        }
        // The sides add up: 57 percent from the cooks' hat and 28 from the waiters' tool make 1 +
        // 0.57 + 0.28 = 1.85.
        Assert.Equal(1.85, Dish().currentProfit.ToDouble() / plain, 3);
        game.Restart(crash: true);
        Assert.Equal(1.85, Dish().currentProfit.ToDouble() / plain, 3);

        // Fetched anew at each call, because the dish from before the restart does not belong to
        // the game that runs after it.
        static FoodController Dish() => GameManager.Current.kitchenManager.foodControllers[0];
    }

    [Fact]
    public void AMergeRefundsEveryUpgradeAndLeavesOneOutfit()
    {
        var all = Enumerable.Range(0, 3).Select(_ => Add(OutfitType.Hat, 4, Rarity.Rare)).ToList();
        all.ForEach(outfit => Outfits.OnUpgradeOutfit(OutfitType.Hat, outfit.saveID));
        // The id belongs to a hat, so asking for a tool must do nothing. A further level on that
        // hat would show up as a larger refund at the end.
        Outfits.OnUpgradeOutfit(OutfitType.Tool, all[0].saveID);
        // Read after the upgrades, so the difference at the end is the refund alone.
        int gems = game.Wallet.gem;
        Assert.True(Outfits.CheckCanCombinable(all[0]));

        Outfits.OnCombineOutfit(all[0].saveID);
        // The merge is finished by the caller, which removes the other two outfits itself; the
        // first one is kept and becomes the Epic.
        all[1..].ForEach(outfit => Outfits.RemoveOwnedOutfit(outfit.saveID));
        game.Player.SaveData();
        game.Restart(crash: true);

        var merged = Assert.Single(Outfits.ownedOutfitLists);
        // The merged outfit starts again at level 1, and being alone it has nothing to merge with.
        Assert.Equal((Rarity.Epic, 1, false), (merged.rarity, merged.level, Outfits.CheckCanCombinable(merged)));
        Assert.Equal(gems + 3 * game.Config.outfitDataConfig.GetGemUpgradePrice(Rarity.Rare, 1), game.Wallet.gem);
    }

    [Fact]
    public void RoyalSuitcasesForceAnEpicOnTheSixthAndThenEveryFifth()
    {
        // With only Legends in the boxes, an Epic can come from nowhere but the forced turn.
        var onlyLegends = new OutfitBox { rateByRarities = [new(Rarity.Legend, 100)] };
        game.Config.outfitBoxDataConfig = new() { outfitBoxes = [onlyLegends, onlyLegends, onlyLegends] };
        game.Wallet.AddSuitcase(OfferID.RoyalSuitcase, 1);

        // The wallet holds one stored suitcase, so exactly one of the eleven openings reports that
        // it used a stored one.
        Assert.Single(Enumerable.Range(0, 11).Select(_ => Outfits.OpenBox(OfferID.RoyalSuitcase)).ToList(), wasStored => wasStored);
        // Ids count from 0 in the order of opening, so 5 and 10 are the sixth and the eleventh
        // suitcase.
        Assert.Equal([5, 10], Outfits.ownedOutfitLists.Where(outfit => outfit.rarity == Rarity.Epic).Select(outfit => outfit.saveID).Order());
    }

    [Fact]
    public void SuitcasesGiveTheTutorialsHatUntilAFreeOneHasBeenOpened()
    {
        Outfits.OpenBox(OfferID.NobleSuitcase);
        Outfits.OpenBox(OfferID.PeasantSuitcase);
        // Both suitcases give hat 1, the free one included, because the rule ends only after that
        // one has been opened.
        Assert.All(Outfits.ownedOutfitLists, outfit => Assert.Equal((OutfitType.Hat, 1), (outfit.outfitType, outfit.outfitID)));
        Assert.True(game.Panel<PanelOpenOutfit>().IsRunning);

        // The contents are random from here on; thirty openings make it very unlikely that one of
        // the three types is missed.
        for (int i = 0; i < 30; i++)
            Outfits.OpenBox(OfferID.NobleSuitcase);
        Assert.Equal(3, Outfits.ownedOutfitLists.DistinctBy(outfit => outfit.outfitType).Count());
    }

    [Fact]
    public void TheListGoesByRarityLevelTypeAndName()
    {
        OwnedOutfit tool = Add(OutfitType.Tool, 0), sushi = Add(OutfitType.Hat, 0), explorer = Add(OutfitType.Hat, 1);
        OwnedOutfit clothes = Add(OutfitType.Clothes, 0), levelled = Add(OutfitType.Tool, 1), rare = Add(OutfitType.Tool, 2, Rarity.Rare);
        Outfits.OnUpgradeOutfit(OutfitType.Tool, levelled.saveID);
        // Rarity comes first, then level, both from high to low. The remaining level 1 Commons go
        // clothes, hats, tools, and the two hats go by name, which puts outfit 1 before outfit 0.
        Assert.Equal([rare, levelled, clothes, explorer, sushi, tool], Outfits.GetOwnedOutfits());
    }

    [Fact]
    public void AnOutfitThatTheCatalogueLacksIsKeptAndReadAsItsTypesFirst()
    {
        Add(OutfitType.Hat, 9999, Rarity.Rare);
        Add(OutfitType.Hat, 2, Rarity.Rare);
        game.Restart(crash: true);
        // The second restart loads what the first one left behind, so an id lost or replaced while
        // loading would show here.
        game.Restart(crash: true);

        var kept = Assert.Single(Outfits.ownedOutfitLists, outfit => outfit.outfitID == 9999);
        Assert.Equal(2, Outfits.ownedOutfitLists.Count);
        var first = game.Config.outfitDataConfig.outfitDatas.Single(list => list.outfitType == OutfitType.Hat).outfitDatas[0];
        // The lookup falls back to the first hat, while the saved outfit keeps its own id 9999.
        Assert.Same(first, game.Config.outfitDataConfig.GetOutfitData(kept.outfitID, OutfitType.Hat));
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void TheCheatUnlocksEverythingOnce()
    {
        Outfits.UnlockAllItem();
        game.Restart(crash: true);
        Outfits.UnlockAllItem();
        // One outfit for each catalogue entry: the second call finds them all owned, also after a
        // load, and adds none.
        Assert.Equal(game.Config.outfitDataConfig.outfitDatas.Sum(list => list.outfitDatas.Count), Outfits.ownedOutfitLists.Count);
    }

    /// <summary>
    /// Finds the new outfit by its id, which is the highest because ids only grow during a run. The
    /// opening panel is kept off the screen.
    /// </summary>
    OwnedOutfit Add(OutfitType type, int id, Rarity rarity = Rarity.Common)
    {
        Outfits.AddOutfit(type, id, rarity, showUI: false);
        return Outfits.ownedOutfitLists.MaxBy(outfit => outfit.saveID)!;
    }

    OwnedOutfit Wear(OwnedOutfit outfit, bool cook = true)
    {
        Outfits.OnEquipOutfit(outfit.outfitType, outfit.saveID, cook);
        return outfit;
    }

    /// <summary>Gives the first outfit of a type these bonuses, in a catalogue of this game's own.</summary>
    void Stock(OutfitType type, OutfitBootType[] kinds)
    {
        // The first call swaps the shared tables for a catalogue of this game's own, so that the
        // change below cannot reach other tests. Later calls skip this and keep the bonuses
        // already stocked.
        if (game.Config.outfitDataConfig == GameTables.All.outfitDataConfig)
            game.Config.outfitDataConfig = OutfitTables.Catalogue();
        // Zip pairs the first kind with the first tier and so on, and stops at the shorter of the
        // two.
        game.Config.outfitDataConfig.GetOutfitData(0, type)!.bootOutfits =
            [.. kinds.Zip(OutfitTables.Tiers, (kind, tier) => new BootOutfit(kind, tier))];
    }
}
