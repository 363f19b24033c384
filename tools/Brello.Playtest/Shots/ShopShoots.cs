/*
 * Takes staged pictures of the game's shop, reward, quest and invite screens. ShotsVerb.Run finds
 * the methods marked Shoot, matches their names against --only and hands each the same
 * Photographer. Apart from the sprite sheet, each shoot gets its own game from Shopper, drives it
 * with taps and timed runs, and takes a picture at each state worth seeing. An exception ends only
 * the shoot that threw it and is recorded as a problem.
 */
using Brello.Playtest.Play;

namespace Brello.Playtest.Shots;

/// <summary>The shop with its pop-ups and draws, the calendar, the quests and the invited chef.</summary>
public static class ShopShoots
{
    [Shoot]
    public static void ShopPictures(Photographer camera) =>
        camera.Sheet("sheet-offers", GameTables.All.shopDataConfig.sprConfig.Select(sprite => (sprite.Name, sprite)), columns: 5);

    [Shoot]
    public static void ShopSections(Photographer camera)
    {
        using var game = Shopper();
        game.Wallet.AddDeposit(420);
        var shop = game.OpenShop();
        game.Run(1);
        camera.Take(game, nameof(UIPanelType.PanelShop));
        // The unsuffixed picture above counts as page 1. The clamp lands the last scroll exactly
        // on MaxOffset, which ends the loop: from 0 with a MaxOffset of 3000, the offsets 1300,
        // 2600 and 3000 give pages 2, 3 and 4. A shop that doesn't scroll adds none.
        for (int page = 2; shop.myScroll.Offset < shop.myScroll.MaxOffset; page++)
        {
            shop.myScroll.Offset = MathF.Min(shop.myScroll.Offset + 1300, shop.myScroll.MaxOffset);
            game.Step();
            camera.Take(game, $"{UIPanelType.PanelShop}-{page}");
        }

        var carousel = game.Find<PackCarousel>();
        // The loop leaves the shop scrolled to its end, so the carousel has to be reached before
        // its last button is tapped.
        game.Reach(carousel);
        game.Tap(carousel.navItemBtn[^1]);
        game.Run(1.5f);
        camera.Take(game, $"{UIPanelType.PanelShop}-carousel");
    }

    [Shoot]
    public static void ShopPopups(Photographer camera)
    {
        using var game = Shopper();
        // Single throws unless exactly one quick button carries this offer, which ends the shoot.
        game.Tap(game.Hud.quickIAPButtons.Single(button => button.offerId == OfferID.Vip1Pack));
        game.Run(1);
        camera.Take(game, nameof(UIPanelType.PanelPopupIAP));
        game.Tap(game.Find<IAPPack>().face.buyBtn);
        game.Run(0.7f);
        camera.Take(game, nameof(UIPanelType.PanelReward));

        var booster = game.OpenShop().Card("4H Revenue");
        game.Reach(booster);
        game.Tap(booster.price.Button);
        game.Run(1);
        camera.Take(game, nameof(UIPanelType.PanelConfirm));
    }

    [Shoot]
    public static void ShopSuitcase(Photographer camera)
    {
        using var game = Shopper();
        game.UI.ShowPanelOpenOutfit(OfferID.NobleSuitcase, 2, OutfitType.Clothes, Rarity.Rare, rewardPack: false);
        game.Run(0.45f);
        camera.Take(game, $"{UIPanelType.PanelOpenOutfit}-shut");
        // Time adds up across the pictures: this one falls 0.95 seconds after the panel was asked
        // for, so a change to the first wait shifts it too.
        game.Run(0.5f);
        camera.Take(game, $"{UIPanelType.PanelOpenOutfit}-bursting");
        game.UI.ShowPanelOpenOutfit(OfferID.RoyalSuitcase, 1, OutfitType.Hat, Rarity.Epic, rewardPack: false);
        game.AwaitOutfit();
        camera.Take(game, nameof(UIPanelType.PanelOpenOutfit));
    }

    [Shoot]
    public static void ShopLottery(Photographer camera)
    {
        using var game = Shopper();
        game.Buy(game.OpenShop().skinCargo.buyOfferBtn);
        game.Run(0.5f);
        camera.Take(game, $"{UIPanelType.PanelGacha}-shut");
        game.RevealCat(game.Panel<PanelGacha>().btnFirstGacha);
        game.Run(0.3f);
        camera.Take(game, nameof(UIPanelType.PanelGacha));
    }

    [Shoot]
    public static void DailyCalendar(Photographer camera)
    {
        using var game = Shopper();
        (game.Player.dailyRewardManager.dayReceived, game.Player.dailyRewardManager.dayPassed) = (9, 10);
        game.Clock.Advance(TimeSpan.FromHours(5.3));
        game.UI.ShowPanelDailyReward();
        game.Run(1);
        camera.Take(game, nameof(UIPanelType.PanelDailyReward));
    }

    [Shoot]
    public static void Quests(Photographer camera)
    {
        using var game = Shopper();
        var dish = GameManager.Current.kitchenManager.Dish(game.Player.questDataSave.currentQuestFoodID);
        // Ends only because each upgrade raises the level; a dish already at 6 or above is left
        // alone.
        while (dish.GetFoodLevel() < 6)
            dish.OnUpgradeFood(null);
        game.Tap(game.Hud.btnOpenQuestPanel);
        game.Run(1);
        camera.Take(game, nameof(UIPanelType.PanelQuest));

        game.UI.CloseAllPopUp();
        var customers = game.Player.emeralSave;
        game.Tap(game.Find<PanelEmeralQuest>().btnShowPanel);
        // The target is read once, before any customer is added, and the counts are totals: with a
        // target of 20, the first pass stops at 12 and the second adds 8 more.
        foreach (var (name, served) in new[] { ("quest-customers", 12), ("quest-customers-reached", customers.currrentTargetProgress) })
        {
            while (customers.currentProgress < served)
                customers.AddCustomer();
            game.Run(0.5f);
            camera.Take(game, name);
        }
    }

    [Shoot]
    public static void InvitedChef(Photographer camera)
    {
        using var game = Shopper();
        (OutfitType, Rarity)[] worn = [(OutfitType.Hat, Rarity.Epic_1), (OutfitType.Clothes, Rarity.Rare), (OutfitType.Tool, Rarity.Uncommon)];
        foreach (var (type, rarity) in worn)
            game.Player.outfitSave.AddOutfit(type, 0, rarity, showUI: false);
        // Puts on everything owned, not just the three outfits added above, before the invite data
        // is set up.
        game.Player.outfitSave.ownedOutfitLists.ForEach(outfit => outfit.onUsing = true);
        InviteHelperManager.Instance.InitData();
        game.Tap(game.Hud.btnInvite);
        game.Run(1);
        camera.Take(game, nameof(UIPanelType.PanelInvite));
        game.Tap(game.Find<UIInviteSlot>().btnInvite);
        // The tap may or may not bring up an advert, and only one that is showing can be closed.
        if (Local.HouseAdvert.Showing != null)
            game.CloseAdvert();
        game.Run(3);
        camera.Take(game, "invited-chef");
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. Pop-ups are closed after the grants,
    /// and the half second lets the screen settle before the first tap or picture.
    /// </summary>
    static GameDriver Shopper()
    {
        var game = new GameDriver(level: 3);
        game.Grant(gems: 240, buildPoints: 860, goldFish: 14);
        game.Wallet.AddSuitcase(OfferID.NobleSuitcase, 2);
        game.UI.CloseAllPopUp();
        game.Run(0.5f);
        return game;
    }
}
