/*
 * Checks the shop screen itself: what it shows, where it scrolls, how its carousel moves and what
 * the HUD badge announces. Each test makes its own game and changes the wallet directly, then
 * reopens or reloads the shop so that it shows the new state. Time moves only through the driver,
 * so animations are tested by stepping an exact number of frames or seconds.
 */
using Brello.Playtest.Play;

namespace Brello.Tests.Progression.Shop;

public sealed class ShopScreenTests
{
    [Fact]
    public void ThePiggyBankKeepsItsThresholdAndCapacityThroughOpeningsCutShort()
    {
        using var game = new GameDriver(level: 2);
        // 349 is one gem below the 350 at which the piggy bank can be bought, so the single gem
        // added later crosses the threshold.
        game.Wallet.AddDeposit(349);
        // The loading bar built the shop, so no opening builds it again.
        var built = game.UI.GetPanel<PanelShop>(UIPanelType.PanelShop);
        Assert.True(built.shopBuilt);
        int cards = built.Node.FindAll<UIShopOffer>(includeInactive: true).Count;
        // Closing after 6 to 11 frames interrupts the opening at different moments; none may leave
        // the shop half built or add its cards again.
        for (int frames = 6; frames <= 11; frames++)
        {
            game.UI.ShowPanelShop(ValueType.None, closePopup: true);
            game.Step(frames);
            Assert.True(game.Panel<PanelShop>().shopBuilt);
            game.UI.CloseAllPopUp();
        }
        Assert.Equal(cards, built.Node.FindAll<UIShopOffer>(includeInactive: true).Count);

        var shop = game.OpenShop();
        var bank = shop.depositCargo.depositPack;
        Assert.Equal(("350", "700", false), (bank.wdValueTxt.Value, bank.maxValueTxt.Value, bank.buyOfferBtn.Node.IsActive));
        Assert.Equal(6, shop.gemsCargo.productContainer.Children.Count);

        game.Wallet.AddDeposit(1);
        game.OpenShop();
        int gems = game.Wallet.gem;
        game.Buy(bank.buyOfferBtn);
        Assert.Equal((gems + 350, 0, false), (game.Wallet.gem, game.Wallet.depositGems, bank.buyOfferBtn.Node.IsActive));

        // The capacity must come back from the save, and not only hold while the game runs.
        game.Restart();
        Assert.Equal(700, game.Wallet.maxDeposit);
    }

    [Fact]
    public void SectionsAppearFromTheSecondBarAndTabsFindThemWhateverIsHidden()
    {
        using var game = new GameDriver(level: 1);
        var shop = game.OpenShop();
        IHasNode[] later = [shop.suitcasesCargo, shop.depositCargo, shop.specialCargo.packContainer, shop.removeAdsCargo.packContainer];
        foreach (int reached in new[] { 1, 2 })
        {
            // Sections are shown or hidden on opening, so the shop is opened again after the level
            // changes.
            game.Wallet.SetReachedLevel(reached);
            game.OpenShop();
            Assert.All(later, section => Assert.Equal(reached > 1, section.Node.IsActive));

            game.Tap(shop.navBtns[(int)ShopType.ShopGem]);
            // Right after the tab is tapped the exit button cannot be reached by pointer. The
            // scroll then has 0.6 seconds to bring the gem section's top to the top of the view,
            // with or without the sections above it.
            Assert.Null(Driver.PointOn(shop.exitBtn));
            game.Run(0.6f);
            Assert.Equal(shop.myScroll.Rect.ScreenRect.Max.Y, ((RectNode)shop.gemsCargo.Node).ScreenRect.Max.Y, tolerance: 1f);
        }

        game.OpenShop(ValueType.BuildPoint);
        Assert.NotNull(Driver.PointOn(shop.Card("Decor").price.Button));
        game.OpenShop();
        Assert.Equal(0, shop.myScroll.Offset);
    }

    [Fact]
    public void TheCarouselRestsWrapsAndFollowsDrags()
    {
        using var game = new GameDriver(level: 2);
        game.OpenShop();
        var carousel = game.Find<PackCarousel>();
        game.Reach(carousel);
        // A drag of 120 pixels springs back and one of 260 turns the page. The last drag finds no
        // page before the first and stays at 0, so drags do not wrap.
        foreach (var (pixels, page) in new[] { (-120, 0), (-260, 1), (120, 1), (260, 0), (260, 0) })
        {
            game.Drag(Screen.Center, Screen.Center + new Vector2(pixels, 0));
            game.Run(0.5f);
            Assert.Equal(page, carousel.Position);
        }

        game.Tap(carousel.navItemBtn[4]);
        game.RunUntil(() => carousel.Position == 4);
        // RunUntil returns the seconds that passed, here the rest on the last page before the
        // carousel wraps to the first by itself.
        Assert.Equal(3.5f, game.RunUntil(() => carousel.Page == 0), tolerance: 0.05f);
    }

    [Fact]
    public void ARandomPackIsNeverTheLastOneNorABoughtStarterPack()
    {
        using var game = new GameDriver(level: 2);
        var shop = game.OpenShop();
        shop.specialCargo.reloadPack = true;
        var drawn = Draws();
        // Zipping the list with itself shifted by one pairs each draw with the next, so only
        // repeats in a row fail.
        Assert.DoesNotContain(drawn.Zip(drawn.Skip(1)), pair => pair.First == pair.Second);
        // Seeing the starter pack drawn first gives meaning to its absence once it is bought.
        Assert.Contains(OfferID.Vip1Pack, drawn);

        game.Wallet.OnSaveBoughtIAPPackage(OfferID.Vip1Pack);
        Assert.DoesNotContain(OfferID.Vip1Pack, Draws());

        List<OfferID?> Draws() => [.. Enumerable.Range(0, 40).Select(_ =>
        {
            shop.ReloadValue(newIAPPack: true);
            return shop.specialCargo.Node.FindAll<UISpecialOffer>().Single().OfferID;
        })];
    }

    [Fact]
    public void TheHudBadgeShowsTheBestThingWaiting()
    {
        using var game = new GameDriver(level: 2);
        // The steps add up in one wallet, so each new icon must outrank what is still waiting:
        // fish over the noble suitcase, and the royal suitcase over both. A null icon means that
        // the badge is hidden.
        var badge = game.Hud.uIBtnShop;
        (Action Change, string? Icon)[] steps =
        [
            (() => { }, "PSuitcase"),
            (() => game.Wallet.ConsumeSuitcase(OfferID.PeasantSuitcase), null),
            (() => game.Wallet.AddSuitcase(OfferID.NobleSuitcase, 1), "NSuitcase"),
            (() => game.Wallet.AddGachaPoint(10), "GoldFish"),
            (() => game.Wallet.AddSuitcase(OfferID.RoyalSuitcase, 1), "RSuitcase"),
        ];
        foreach (var (change, icon) in steps)
        {
            change();
            Assert.Equal(icon, badge.objNotice.ActiveSelf ? badge.imgIcon.Sprite?.Name : null);
        }
    }
}
