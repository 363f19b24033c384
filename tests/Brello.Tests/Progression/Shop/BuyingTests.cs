/*
 * Buys through the shop by pointer and checks what was charged and what was granted. Most cases
 * run twice, once in the bar and once in the house, with GoTo choosing the place before the shop
 * opens. Each test has its own game, whose wallet and saves carry over between the purchases
 * inside it, so later expectations build on earlier ones. Gem totals are set by adding the
 * difference to the current balance.
 */
using Brello.Local;
using Brello.Playtest.Play;

namespace Brello.Tests.Progression.Shop;

/// <summary>Every way to pay, by pointer, in the bar and in the house.</summary>
public sealed class BuyingTests : IDisposable
{
    readonly GameDriver game = new(level: 3);

    int Outfits => game.Player.outfitSave.ownedOutfitLists.Count;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GemOffersAreRefusedOneGemShortAndOtherwiseChargeAndGrantOnce(bool inHouse)
    {
        var (wallet, boosts) = (game.Wallet, game.Player.boostSave);
        (string Title, int Price, Func<double> Held, double Gain)[] offers =
        [
            ("Noble Suitcase", 80, () => Outfits, 1), ("Royal Suitcase", 300, () => Outfits, 1),
            ("X5 Revenue", 30, () => Math.Ceiling(boosts.x5BoostTimeRemain / 60), 5),
            ("X2 Revenue", 50, () => Math.Ceiling(boosts.x2BoostTimeRemain / 60), 20),
            ("4H Revenue", 100, () => Reports("gold_earn_4h_booster"), 1),
            ("Fish Rod", 300, () => wallet.GetGachaPoint(), 30), ("Fishing Net", 1400, () => wallet.GetGachaPoint(), 120),
            ("Fishing Boat", 2900, () => wallet.GetGachaPoint(), 300), ("Decor", 100, () => wallet.buildPoint, 400),
            ("Furniture", 1400, () => wallet.buildPoint, 4400), ("Villa build", 2900, () => wallet.buildPoint, 10000),
        ];
        GoTo(inHouse);
        foreach (var (title, price, held, gain) in offers)
        {
            double before = held();
            // The amount may be negative: it leaves the wallet exactly one gem short of the price,
            // whatever the last purchase left.
            wallet.AddGem(price - 1 - wallet.gem);
            var card = game.OpenShop().Card(title);
            Assert.False(card.price.Button.Interactable, title);
            // Calling the purchase directly goes past the disabled button, so the refusal must
            // come from the purchase itself as well.
            card.ConfirmBuy();
            Assert.Equal((title, price - 1, before), (title, wallet.gem, held()));

            // The missing gem makes the price exact, so a single purchase must leave 0; a second
            // charge or grant would show in the totals.
            wallet.AddGem(1);
            game.Buy(game.OpenShop().Card(title).price.Button);
            Assert.Equal((title, 0, before + gain), (title, wallet.gem, held()));
        }
        // The rod, the net and the boat each report fish earned, which makes 3.
        Assert.Equal((1, 0, 3), (Reports("diamond_spend_NobleSuitcase"), Reports("diamond_spend_GoldFish"), Reports("fish_earn_Buy")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DollarOffersGrantOnceAndThoseSoldOnceLeaveTheShop(bool inHouse)
    {
        GoTo(inHouse);
        var shop = game.OpenShop();
        int[] gemPacks = [200, 600, 1400, 2900, 7500, 16000];
        // Zip pairs the cards with the amounts by position, so the amounts must stay in the order
        // of the shop's cards.
        foreach (var (card, gems) in shop.gemsCargo.uIShopOffers.Zip(gemPacks))
            Assert.Equal(gems, GemsFrom(card.price.Button));

        int[] specialPacks = [300, 600, 2000, 500, 1000];
        foreach (var (card, gems) in shop.specialCargo.uISpecialOffers.Zip(specialPacks))
        {
            var carousel = shop.Node.FindAll<PackCarousel>().Single();
            // Cards start at sibling index 1, so index 1 is page 0 and index 3 is page 2; Max
            // keeps an index of 0 on the first page.
            int page = Math.Max(0, card.Node.SiblingIndex - 1);
            game.Reach(carousel);
            game.Tap(carousel.navItemBtn[page]);
            // Position reaches the page only once the carousel has come to rest there, and until
            // then the card's button may not be under the pointer.
            game.RunUntil(() => carousel.Position == page);
            Assert.Equal(gems, GemsFrom(card.face.buyBtn));
        }

        Assert.Equal(600, GemsFrom(shop.removeAdsCargo.uISpecialOffers[0].face.buyBtn));
        Assert.Equal(0, GemsFrom(shop.specialCargo.revenuePack!.buyOfferBtn));
        // The flags and the three outfits are the sum of all the purchases above, so this check
        // has to come after them.
        Assert.Equal((true, true, 3), (game.Wallet.removeAds, game.Wallet.x2Revenue, Outfits));
        Assert.All<Component>([shop.removeAdsCargo, shop.specialCargo.revenuePack, shop.specialCargo.uISpecialOffers[0]],
            gone => Assert.False(gone.Node.IsActive));

        // Buys and returns the gems gained. Reopening the shop before reading them brings it back
        // for the next purchase.
        int GemsFrom(Button button)
        {
            int before = game.Wallet.gem;
            game.Buy(button);
            game.OpenShop();
            return game.Wallet.gem - before;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFreeSuitcaseIsFreeOnceAndThenWantsItsTimerAndAnAdvert(bool inHouse)
    {
        GoTo(inHouse);
        var price = game.OpenShop().Card("Free Suitcase").price;
        Assert.Equal("Free", price.Text.Value);
        game.Buy(price.Button);
        var result = game.AwaitOutfit();
        Assert.False(result.openAnother.Button.Node.IsActive);
        game.Tap(result.btnConfirm);
        game.Run(Shopping.Settle);
        Assert.Equal((1, false), (Outfits, price.Button.Interactable));
        // The wait after the free one is ten minutes, of which the opening and settling have used
        // a few seconds.
        Assert.Matches(@"^9m 5\ds$", price.Text.Value);

        // Shortening the cooldown to half a second and running a whole one lets it expire without
        // playing ten minutes.
        game.Wallet.pSuitcaseCoolDown = 0.5f;
        game.Run(1);
        Assert.Equal("Watch", price.Text.Value);
        game.Buy(price.Button);
        game.CloseAdvert();
        // Closing the advert early grants nothing, and the suitcase can still be claimed by
        // watching one to its end.
        Assert.Equal(1, Outfits);

        game.Run(3);
        game.Buy(price.Button);
        game.WatchAdvert();
        Assert.Equal((2, false), (Outfits, game.Wallet.IsHasSuitcase(OfferID.PeasantSuitcase)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StoredSuitcasesOpenBeforeGemsAreSpent(bool inHouse)
    {
        GoTo(inHouse);
        game.Wallet.AddSuitcase(OfferID.NobleSuitcase, 2);
        game.Wallet.AddGem(100 - game.Wallet.gem);
        var price = game.OpenShop().Card("Noble Suitcase").price;
        // The label shows suitcases held over suitcases needed, here two for one.
        Assert.Equal("2/1", price.Text.Value);
        game.Buy(price.Button);

        var again = game.AwaitOutfit().openAnother;
        // The first opening used one of the two stored. The first tap here uses the other and
        // leaves 100 gems, the second pays 80 and leaves 20, and the third cannot pay, so the
        // label and the gems stay as they were.
        foreach (var (shown, gemsAfter) in new[] { ("1", 100), ("80", 20), ("80", 20) })
        {
            Assert.Equal(shown, again.Text.Value);
            game.Tap(again.Button);
            game.AwaitOutfit();
            Assert.Equal(gemsAfter, game.Wallet.gem);
        }
        // Three outfits are two from stored suitcases and one from gems.
        Assert.Equal((3, 0, false), (Outfits, game.Wallet.nobleSuitcase, again.Button.Interactable));
    }

    [Fact]
    public void ADoubleTapOnConfirmBuysOnceAndCancelBuysNothing()
    {
        game.Wallet.AddGem(1000 - game.Wallet.gem);
        var button = game.OpenShop().Card("Decor").price.Button;
        // Cancelling comes first, so the same button must still work afterwards: 1000 stays 1000,
        // then one Decor at 100 leaves 900.
        foreach (bool confirm in new[] { false, true })
        {
            game.Reach(button);
            game.Tap(button);
            game.Run(Shopping.Settle);
            var dialog = game.Panel<PanelConfirm>();
            // The point is worked out once, so the second tap lands in the same place even if the
            // dialog has begun to close.
            var point = Driver.Middle(confirm ? dialog.price.Button : dialog.cancelBtn);
            game.Tap(point);
            game.Tap(point);
            game.Run(Shopping.Settle);
            Assert.Equal(confirm ? 900 : 1000, game.Wallet.gem);
        }
    }

    [Fact]
    public void AQuickOfferListsItsRewardsRevealsItsOutfitAndLeavesTheHud()
    {
        game.UI.CloseAllPopUp();
        var shortcut = game.Hud.quickIAPButtons.Single(button => button.offerId == OfferID.Vip1Pack);
        game.Tap(shortcut);
        game.Run(Shopping.Settle);
        game.Tap(game.Find<IAPPack>().face.buyBtn);

        var rewards = game.Panel<PanelReward>();
        game.RunUntil(() => Listed().Any());
        game.Run(0.3f);
        // The outfit is already in the save while the panel is still listing rewards; the reveal
        // after it only shows what was given.
        var given = game.Player.outfitSave.ownedOutfitLists.Single();
        Assert.Equal(["300", "5", game.Config.outfitDataConfig.GetOutfitData(given.outfitID, given.outfitType)!.outfitName], Listed());
        game.Tap(rewards.bg);
        Assert.False(game.AwaitOutfit().openAnother.Button.Node.IsActive);
        Assert.Equal((1, false), (Outfits, shortcut.Node.ActiveSelf));

        game.UI.ShowPanelReward([new ItemReward(OfferID.X2Revenue, 20)], null);
        game.Run(0.3f);
        Assert.Equal(["+20min"], Listed());

        // The query runs anew each time it is read, so it follows the panel as its entries appear
        // or are replaced.
        IEnumerable<string> Listed() => rewards.Node.FindAll<UIItemReward>().Select(entry => entry.desc.Value);
    }

    int Reports(string name) => game.Services.Events.Recent.Count(entry => entry.Name == name);

    /// <summary>
    /// Also makes sure that no house advert is showing, which could come between the pointer and
    /// the shop.
    /// </summary>
    void GoTo(bool house)
    {
        if (house)
            game.GoToHouse();
        Assert.Null(HouseAdvert.Showing);
    }
}
