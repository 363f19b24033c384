/*
 * Plays the wardrobe and merge panels by taps and drags in a driven game, and checks the widgets
 * against the player's save and wallet. Tests give the player outfits or gems first and then open
 * the panel through Open, so that it shows them. Gems are mostly granted as a target minus what
 * the wallet holds, which leaves an exact sum and makes a refused purchase predictable.
 */
using Brello.Playtest.Play;

namespace Brello.Tests.Outfits.Wardrobe;

public sealed class WardrobeTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Goes through the button on the main screen as a player would. Calling it again reopens the
    /// wardrobe, which also returns it to the chef's side with no look chosen.
    /// </summary>
    PanelOutfit Open() => game.Open<PanelOutfit>(game.Hud.btnSkin);

    [Fact]
    public void AnOutfitIsWornUpgradedRevertedAndTakenOff()
    {
        // The cook whose hat is read below is there only once staffing is over.
        game.RunUntil(() => !game.Bar().IsStaffing);
        var hat = game.Give(OutfitType.Hat, 2, Rarity.Rare);
        var rarity = game.Config.outfitDataConfig.GetRarityInfo(Rarity.Rare)!;
        // Leaves exactly three times the base price: the step to level 2 costs one and the step to
        // level 3 costs two.
        game.Grant(gems: 3 * rarity.priceUpgrade - game.Wallet.gem);
        var wardrobe = Open();
        var sheet = wardrobe.outFitSheetController;
        var cook = game.Bar().kitchenManager.myCheff!.equipOutfit!;
        // The name of the hat shown on the cook before anything is worn, to compare with later.
        string plain = cook.hat!.Name;

        game.TapAndWait(sheet.Outfits.CardOf(hat));
        var detail = game.Panel<PanelOutfitDetail>();
        // A Rare outfit has reached the first tier only, so the other three rows keep their locks.
        Assert.Equal([false, true, true, true],
            new[] { detail.bootRare, detail.bootEpic, detail.bootLegend, detail.bootMystic }.Select(row => row.lockIcon.ActiveSelf));
        game.Tap(detail.btnEquip);
        Assert.Equal(("Unequip", hat, "+30%"), (detail.buttonTxt.Value, sheet.hatSlot.Outfit, wardrobe.txtTotalBootOfOutfit.Value));
        // A worn outfit leaves the list. The empty list must then say that everything is worn and
        // not that nothing is owned.
        Assert.Equal((0, false, true), (sheet.Outfits.Shown().Count, sheet.objSkinEmpty.ActiveSelf, sheet.objAllWorn.ActiveSelf));
        Assert.NotEqual(plain, cook.hat!.Name);

        // The third tap finds no gems left and is refused, so the hat stops at level 3 with 30 + 2
        // * 9 = 48 percent.
        for (int tap = 0; tap < 3; tap++)
            game.Tap(detail.btnUpgrade);
        Assert.Equal((0, $"3/{rarity.maxLevel}", "+48%"), (game.Wallet.gem, sheet.hatSlot.face.txtLevel.Value, wardrobe.txtTotalBootOfOutfit.Value));

        game.Tap(detail.btnRevert);
        // The same button takes the hat off again, now that it is worn.
        game.Tap(detail.btnEquip);
        Assert.Equal((plain, "+0%", false), (cook.hat!.Name, wardrobe.txtTotalBootOfOutfit.Value, sheet.objAllWorn.ActiveSelf));
        game.Restart(crash: true);
        // The revert paid back both steps, and the level, the gems and the hat being off all
        // outlast the restart.
        Assert.Equal((3 * rarity.priceUpgrade, 1, false),
            (game.Wallet.gem, game.Player.outfitSave.ownedOutfitLists[0].level, game.Player.outfitSave.ownedOutfitLists[0].onUsing));
    }

    [Fact]
    public void AnUpgradeThatCannotBePaidChangesNothing()
    {
        var hat = game.Give(OutfitType.Hat, 2, Rarity.Rare);
        int price = game.Config.outfitDataConfig.GetGemUpgradePrice(Rarity.Rare, 1);
        game.Grant(gems: price - game.Wallet.gem);
        game.TapAndWait(Open().outFitSheetController.Outfits.CardOf(hat));
        var detail = game.Panel<PanelOutfitDetail>();
        Assert.True(detail.btnUpgrade.Interactable);

        // Spent behind the panel's back, so that the button is still pressable.
        game.Wallet.gem = price - 1;
        game.Tap(detail.btnUpgrade);
        // The price is tested again at the tap, so one gem too few leaves both the level and the
        // wallet alone.
        Assert.Equal((1, price - 1), (hat.level, game.Wallet.gem));
    }

    [Fact]
    public void TheMarkGoesToTheFirstOutfitThatBeatsWhatThisSideWears()
    {
        // Same rarity and level, so neither hat beats the other.
        var (worn, equal) = (game.Give(OutfitType.Hat, 0, Rarity.Rare, 8), game.Give(OutfitType.Hat, 1, Rarity.Rare, 8));
        game.Player.outfitSave.OnEquipOutfit(OutfitType.Hat, worn.saveID, isCheff: true);
        var wardrobe = Open();
        // The cooks already wear a hat just as good, and equal is not better.
        Assert.Empty(Marked());
        game.Tap(wardrobe.btnWaiter);
        // The waiters wear nothing, so the spare hat is an improvement for them; the hat that the
        // cooks wear is not offered.
        Assert.Equal([equal], Marked());

        var epic = game.Give(OutfitType.Hat, 0, Rarity.Epic);
        Open();
        // Reopening went back to the chef, whose Rare hat the new Epic beats.
        Assert.Equal("Chef", wardrobe.txtCurrentCharactor.Value);
        Assert.Equal([epic], Marked());

        // The query is lazy and reads the cards anew each time, so it follows the side and the
        // outfits shown at that moment.
        IEnumerable<OwnedOutfit> Marked() =>
            wardrobe.outFitSheetController.Outfits.Cards.Where(card => card.objBester!.IsActive).Select(card => card.slotData);
    }

    [Fact]
    public void TheLooksTabMarksWhatEachSideWearsWhileAnotherLookIsTriedOn()
    {
        var (wardrobe, cats) = (Open(), game.Player.skinSave);
        cats.currentWaiterSkinID = 1;
        game.ShowTab(OutfitType.Skin);
        var looks = wardrobe.outFitSheetController.skinContentController;
        // Choosing a look that costs gems only tries it on, so the mark stays with the look that
        // the cooks really wear.
        game.Tap(looks.Cards.First(card => card.slotData.gemFee > 0));
        Assert.Equal([cats.currentCheffSkinID], Worn());

        var switcher = (RectNode)wardrobe.btnWaiter.Node;
        // Measured on the screen and not in layout units, since this is the area that a finger has
        // to hit.
        Assert.True(switcher.ScreenRect.Size is { X: >= 96, Y: >= 96 }, $"the side switch is {switcher.ScreenRect.Size} on the screen");
        game.Tap(wardrobe.btnWaiter);
        Assert.Equal([1], Worn());

        IEnumerable<int> Worn() => looks.Cards.Where(card => card.objWorn.IsActive).Select(card => card.slotData.skinID);
    }

    [Fact]
    public void TheBuyButtonsFollowTheChosenLookAndGemsAreTestedAtThePurchase()
    {
        var (wardrobe, cats) = (Open(), game.Player.skinSave);
        game.ShowTab(OutfitType.Skin);
        var card = wardrobe.outFitSheetController.skinContentController.Cards.First(card => card.slotData.gemFee > 0);
        game.Grant(gems: card.slotData.gemFee - game.Wallet.gem);
        game.Tap(card);
        game.Tap(wardrobe.btnWaiter);
        // Changing sides drops the chosen look, and the buy button goes with it.
        Assert.False(wardrobe.btnBuyByGem.Node.IsActive);

        game.Tap(card);
        Open();
        game.ShowTab(OutfitType.Skin);
        // Reopening the panel drops the choice in the same way.
        Assert.False(wardrobe.btnBuyByGem.Node.IsActive);

        game.Tap(card);
        // The button is already showing when the gem goes missing, so only the test at the
        // purchase can stop it; the player still has the two looks from the start.
        game.Wallet.gem--;
        game.Tap(wardrobe.btnBuyByGem);
        Assert.Equal(2, cats.SkinCount);

        game.Grant(gems: 1);
        // The refused purchase kept the look chosen, so the same button works once the missing gem
        // is back.
        game.Tap(wardrobe.btnBuyByGem);
        Assert.Equal((0, 3, card.slotData.skinID), (game.Wallet.gem, cats.SkinCount, cats.ownedSkins[^1].skinID));
        Assert.Equal((true, false), (card.GetOwned(), wardrobe.btnBuyByGem.Node.IsActive));
    }

    [Fact]
    public void ALookIsWonByWatchingItsAdverts()
    {
        var wardrobe = Open();
        game.ShowTab(OutfitType.Skin);
        // Takes the advert look that needs the fewest views, which keeps the loop short.
        var card = wardrobe.outFitSheetController.skinContentController.Cards
            .Where(card => card.slotData is { gemFee: 0, watchFee: > 0 }).MinBy(card => card.slotData.watchFee)!;
        game.Tap(card);
        for (int watched = 0; watched < card.slotData.watchFee; watched++)
        {
            // The count is checked before each advert, so it runs from 0 up to one less than the
            // fee.
            Assert.Equal($"{watched}/{card.slotData.watchFee}", wardrobe.txtWatchCount.Value);
            game.TapAndWait(wardrobe.btnBuyByWatch);
            game.WatchAdvert();
            game.Run(1);
        }
        Assert.Equal((true, false), (game.Player.skinSave.isHasSkin(card.slotData.skinID), wardrobe.btnBuyByWatch.Node.IsActive));
    }

    [Fact]
    public void TheCatTurnsWithThePointer()
    {
        var sheet = Open().outFitSheetController;
        var (start, yaw) = (Driver.Middle(sheet.myRawImage), sheet.Rig.model.LocalEuler.Y);
        game.Drag(start, start + new Vector2(120, 0));
        // Dragging 120 to the right turns the model by about -55 degrees, so the yaw falls as the
        // pointer moves right.
        Assert.InRange(sheet.Rig.model.LocalEuler.Y - yaw, -65, -45);
    }

    [Fact]
    public void MergingFiltersByTheRuleRefundsUpgradesAndKeepsOnlyTheFirstPick()
    {
        // The levels differ on purpose: level 5 cost 1 + 2 + 3 + 4 = 10 base prices, level 1
        // nothing and level 2 one, which makes the 11 refunded at the end.
        OwnedOutfit[] picks =
            [game.Give(OutfitType.Hat, 1, Rarity.Rare, 5), game.Give(OutfitType.Hat, 1, Rarity.Rare), game.Give(OutfitType.Hat, 1, Rarity.Rare, 2)];
        game.Give(OutfitType.Hat, 2, Rarity.Rare);
        game.Give(OutfitType.Hat, 1, Rarity.Mystic);
        game.Player.outfitSave.OnEquipOutfit(OutfitType.Hat, game.Give(OutfitType.Hat, 1, Rarity.Rare).saveID, isCheff: false);
        game.TapAndWait(Open().btnOpenMergePanel);
        var list = game.Panel<PanelMerge>().mergeMainContentController;
        int gems = game.Wallet.gem;

        game.Tap(list.CardOf(picks[1]));
        // Tapping a filled slot gives its outfit back. With no pick the list shows the three picks
        // and the other Rare hat; the Mystic one and the one being worn stay out.
        game.Tap(list.mergeSlots[0]);
        Assert.Equal(4, list.Shown().Count);

        game.Tap(list.CardOf(picks[0]));
        // The first pick sets the rule: only the same outfit at the same rarity remains, the
        // higher level first.
        Assert.Equal([picks[2], picks[1]], list.Shown());
        game.Tap(list.CardOf(picks[1]));
        game.Tap(list.CardOf(picks[2]));
        // Emptying a slot in the middle returns just that outfit, and two picks are too few for
        // the button to show.
        game.Tap(list.mergeSlots[1]);
        Assert.Equal((picks[1], false), (list.Shown().Single(), list.combineBtn.Node.IsActive));

        game.Tap(list.CardOf(picks[1]));
        game.Tap(list.combineBtn);
        // The new Epic and the other Rare hat are left to pick from.
        Assert.Equal((2, false), (list.Shown().Count, list.combineBtn.Node.IsActive));
        game.Restart(crash: true);
        // The Rare pair is the other hat and the worn one, which the merge did not touch. The Epic
        // starts at level 1, although its first pick had level 5.
        Assert.Equal([(Rarity.Mystic, 1), (Rarity.Epic, 1), (Rarity.Rare, 1), (Rarity.Rare, 1)],
            game.Player.outfitSave.GetOwnedOutfits().Select(outfit => (outfit.rarity, outfit.level)));
        Assert.Equal(gems + 11 * game.Config.outfitDataConfig.GetRarityInfo(Rarity.Rare)!.priceUpgrade, game.Wallet.gem);
    }
}
