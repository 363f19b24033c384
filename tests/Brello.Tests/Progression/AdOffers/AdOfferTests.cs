/*
 * Follows the advert bubbles of the main screen from their appearance through the confirm dialog
 * to the reward. BringOut forces the kind of reward, TapWhenOut waits for a bubble and opens the
 * dialog, and Watch accepts it and plays the advert. Timed tests raise the frame time to get
 * through long waits in fewer steps.
 */
using Brello.Playtest.Play;
using Brello.Tests.Services;

namespace Brello.Tests.Progression.AdOffers;

public sealed class AdOfferTests : IDisposable
{
    readonly GameDriver game = ServiceFixtures.Start();

    AdsRewardButton Bubble => game.Hud.adsRewardButton;
    PanelConfirmADS Dialog => game.Panel<PanelConfirmADS>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheMoneyOfferPaysWhatItShowedAtTheTapEvenAfterTheNextBubbleHasCome()
    {
        var bonuses = game.Player.merchandiseSave;
        bonuses.ownedMerchandises.Add(new OwnedMerchandise { merchantType = MerchantType.AdsReward, level = 2 });
        // The bonus was put straight into the save, so the boost has to be worked out again before
        // it is read.
        bonuses.LoadMerchandiseValue();
        var expected = game.Player.GetDataFoodSave().GetAdsMoneyReward() * bonuses.adsRewardBoost;
        BringOut(AdsReward.Money);
        TapWhenOut(Bubble);
        Assert.Equal((expected.ToString(), $"x{bonuses.adsRewardBoost}"), (Dialog.txtValue.Value, Bubble.merchandiseUpTxt.Value));

        // The bubble changes to gems while the money dialog is open; the payment must still follow
        // the dialog.
        BringOut(AdsReward.Gem);
        var (money, gems) = (new BigNumber(game.Money), game.Wallet.gem);
        Watch();
        Assert.Equal(((money + expected).ToString3(), gems), (game.Money.ToString3(), game.Wallet.gem));
        Assert.Equal([$"gold_earn_AdsReward amount={expected.ToString3()}"], game.TakeEvents("AdsReward"));
    }

    [Fact]
    public void TheGemDialogShowsTheFiveGemsThatItGrantsAtOnceWhenAdvertsAreRemoved()
    {
        BringOut(AdsReward.Gem);
        game.Wallet.removeAds = true;
        int gems = game.Wallet.gem;
        TapWhenOut(Bubble);
        Assert.Equal("5", Dialog.txtValue.Value);
        // With adverts removed, accepting pays at once, so no advert is played here.
        game.Tap(Dialog.btnAcceptShowADS);
        Assert.Equal(gems + 5, game.Wallet.gem);
    }

    [Fact]
    public void AnIgnoredBubbleLeavesAndTheFifthOffersFishWhoseCountSurvivesACrash()
    {
        game.FrameTime = 0.25f;
        game.RunUntil(() => Bubble.OnScene);
        // A bubble that nobody taps stays out for about 25 seconds.
        Assert.InRange(game.RunUntil(() => !Bubble.OnScene), 24.5f, 25.5f);

        int fish = game.Wallet.GetGachaPoint();
        // One offer has passed, and the long timeout leaves room for the others that come before
        // the fish.
        TapWhenOut(game.Hud.adsFishReward, timeout: 4 * 56);
        Watch();
        game.Restart(crash: true);
        Assert.Equal((fish + 2, 1), (game.Wallet.GetGachaPoint(), game.Wallet.fishMaterial.todayReward));
    }

    [Fact]
    public void AFishTurnThatFallsOnADayWithoutFishAdvertsComesOnceTheyAreBack()
    {
        game.FrameTime = 0.25f;
        var lake = game.Wallet.fishMaterial;
        var fishBubble = game.Hud.adsFishReward;
        // Uses up the day's fish adverts, so the fifth offer has to be an ordinary bubble as well.
        lake.todayReward = FishMaterial.rewardWatchPerday;
        for (int offer = 0; offer < 5; offer++)
        {
            game.RunUntil(() => Bubble.OnScene || fishBubble.OnScene, 60);
            Assert.False(fishBubble.OnScene);
            game.RunUntil(() => !Bubble.OnScene, 30);
        }

        // The fish turn was held back and not skipped, so the very next offer is the fish.
        lake.todayReward = 0;
        game.RunUntil(() => Bubble.OnScene || fishBubble.OnScene, 60);
        Assert.True(fishBubble.OnScene);
    }

    [Fact]
    public void ClosingTheDialogRunsOnlyTheCancelActionOfItsLatestOpening()
    {
        List<string> ran = [];
        game.UI.ShowPanelConfirmShowADS(() => ran.Add("accept"), AdsReward.BuildPoint, () => ran.Add($"cancel {game.UI.isHasPopupOnScene}"));
        game.Run(1);
        game.Tap(Dialog.btnExit);
        game.UI.ShowPanelConfirmShowADS(() => ran.Add("wake"), "Wake them up");
        game.Run(1);
        game.Tap(Dialog.btnExit);
        // The cancel action runs after the popup has closed, hence False. The second opening has
        // no cancel action, and closing it must not run the first one again.
        Assert.Equal(["cancel False"], ran);
    }

    /// <summary>
    /// The condition does the work: each check draws a new reward, until the wanted kind comes up.
    /// </summary>
    void BringOut(AdsReward kind) => game.RunUntil(() =>
    {
        Bubble.InitReward();
        return Bubble.adsReward == kind;
    });

    void TapWhenOut(AdOfferBubble bubble, float timeout = 60)
    {
        // Being on the scene is not enough: the button must also accept presses and have a point
        // that the pointer can hit.
        game.RunUntil(() => bubble.OnScene && bubble.btn.Interactable && Driver.PointOn(bubble.btn) != null, timeout);
        game.Tap(bubble.btn);
        game.Run(1);
    }

    void Watch()
    {
        game.Tap(Dialog.btnAcceptShowADS);
        game.WatchAdvert();
    }
}
