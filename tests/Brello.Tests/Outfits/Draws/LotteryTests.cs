/*
 * Plays the cat lottery through its panel, reached from the shop, from a claimed first-purchase
 * reward or directly through the game's UI. A cat joins the collection when it is drawn or
 * claimed, and RevealCat then plays the showing of it. The tests therefore compare the number of
 * cats and the gold fish with what the panel displays, and check when it can be left.
 */
using Brello.Playtest.Play;

namespace Brello.Tests.Outfits.Draws;

public sealed class LotteryTests : IDisposable
{
    readonly GameDriver game = new(level: 2);

    List<OwnedSkin> Cats => game.Player.skinSave.ownedSkins;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstAdoptionIsFreeAndLaterOnesCostTenFish(bool inHouse)
    {
        if (inHouse)
            game.GoToHouse();
        game.Grant(goldFish: 19);
        int cats = Cats.Count;
        var adopt = game.OpenShop().skinCargo.buyOfferBtn;
        game.Buy(adopt);
        var lottery = game.Panel<PanelGacha>();

        game.RevealCat(lottery.btnFirstGacha);
        // The free draw leaves all 19 fish; the next one takes ten and leaves 9.
        Assert.Equal((cats + 1, 19, Cats[^1].catName), (Cats.Count, game.Wallet.GetGachaPoint(), lottery.txtCatName.Value));
        game.RevealCat(lottery.btnGacha);
        Assert.Equal((cats + 2, "9", Cats[^1].catName), (Cats.Count, lottery.txtGoldFish.Value, lottery.txtCatName.Value));

        // Nine fish do not pay for a draw, so neither this tap nor coming back through the shop
        // may add a cat.
        game.RevealCat(lottery.btnGacha);
        game.Tap(lottery.btnExit);
        game.Buy(adopt);
        Assert.Equal((cats + 2, 9), (Cats.Count, game.Wallet.GetGachaPoint()));
    }

    [Fact]
    public void TheFirstPurchaseCatsAreRevealedInOrderBeforeTheScreenCanBeLeft()
    {
        var shop = game.OpenShop();
        Assert.False(shop.firstPurchaseReward.claimBtn.Node.IsActive);
        game.Buy(shop.Card("Few Gems").price.Button);
        int cats = Cats.Count;
        game.Buy(shop.firstPurchaseReward.claimBtn);

        var lottery = game.Panel<PanelGacha>();
        // The gifts are owned from the claim on; the loop only reveals them, one for each tap,
        // with the exit out of reach before each.
        var gifts = Cats[cats..];
        Assert.Equal(game.Config.skinDataConfig.GetIAPRewardSkins(), gifts.Select(cat => cat.skinID));
        foreach (var cat in gifts)
        {
            Assert.Null(Driver.PointOn(lottery.btnExit));
            game.RevealCat(lottery.btnFirstGacha);
            Assert.Equal(cat.catName, lottery.txtCatName.Value);
        }
        game.Tap(lottery.btnExit);
        Assert.Equal((cats + gifts.Count, false), (Cats.Count, shop.firstPurchaseReward.Node.IsActive));
    }

    [Fact]
    public void WithoutPreWonCatsADrawMustBePaidAndThePlayerCanLeave()
    {
        // Uses up the free draw, so that nine fish are one too few.
        game.Wallet.BuyFreeGacha();
        game.Grant(goldFish: 9);
        int cats = Cats.Count;
        game.UI.ShowPanelGacha(null);
        var lottery = game.Panel<PanelGacha>();
        game.RevealCat(lottery.btnFirstGacha);
        // Called past the button, the draw must still refuse.
        lottery.GachaNow();
        game.Tap(lottery.btnExit);
        Assert.Equal((cats, false), (Cats.Count, lottery.Node.IsActive));

        game.Grant(goldFish: 1);
        game.UI.ShowPanelGacha(null);
        game.RevealCat(lottery.btnFirstGacha);
        Assert.Equal((cats + 1, 0), (Cats.Count, game.Wallet.GetGachaPoint()));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.1f)]
    public void HiddenInMidRevealItKeepsTheCatAndOpensAgainUnblocked(float hiddenAfter)
    {
        game.Grant(goldFish: 10);
        int cats = Cats.Count;
        game.UI.ShowPanelGacha(null);
        var lottery = game.Panel<PanelGacha>();
        var model = RawImageManager.Instance.GetMyRaw(RawType.RawGacha, 0).model;
        var rest = model.LocalPosition;
        game.Step();
        game.Tap(lottery.btnFirstGacha);
        game.Run(hiddenAfter);
        // Proves that the panel is closed while the reveal is still running.
        Assert.True(lottery.blocker.ActiveSelf);
        game.UI.CloseAllPopUp();

        game.UI.ShowPanelGacha(null);
        // Time for anything left of the broken-off reveal to act; the model must stay hidden.
        game.Run(2);
        Assert.Equal((cats + 1, false), (Cats.Count, model.ActiveSelf));
        game.RevealCat(lottery.btnFirstGacha);
        // The model must end where it rested before the first reveal, not where the interruption
        // caught it.
        Assert.Equal((cats + 2, rest), (Cats.Count, model.LocalPosition));
    }
}
