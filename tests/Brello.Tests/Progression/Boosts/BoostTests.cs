/*
 * Plays through the timed profit and speed boosts in a GameDriver game and compares the boost
 * record with what the panel, bar and cooks show. Boosts start by a tap, an advert or a direct
 * call on the record, and Run or Restart then lets time pass. The record is reached through
 * ProfileManager, so a GameDriver has to exist before Boosts is read.
 */
using Brello.Local;
using Brello.Playtest.Play;

namespace Brello.Tests.Progression.Boosts;

public sealed class BoostTests
{
    /// <summary>
    /// Looked up again at each use, so that after a Restart the assertions read the record the
    /// profile then holds.
    /// </summary>
    static BoostSave Boosts => ProfileManager.Player.boostSave;

    /// <summary>
    /// The hour part appears from 3600 seconds on and does not roll over into days: 90,061 is 25 ×
    /// 3600 + 60 + 1, hence 25:01:01.
    /// </summary>
    [Theory]
    [InlineData(3570, "59:30")]
    [InlineData(3600, "01:00:00")]
    [InlineData(7500, "02:05:00")]
    [InlineData(90_061, "25:01:01")]
    public void TheCountdownShowsAllItsHours(int seconds, string text) => Assert.Equal(text, PanelBoost.CountdownText(seconds));

    [Fact]
    public void TheFirstProfitBoostIsFreeAndLaterOnesTakeAWholeAdvert()
    {
        using var game = new GameDriver();
        game.Tap(game.Hud.btnAdsBoost);
        game.Run(1);
        var panel = game.Panel<PanelBoost>();
        Assert.Equal((true, false, "+5min"), (panel.objFree.IsActive, panel.timeAdsObj.IsActive, panel.AdsBoostDuration.Value));

        game.Tap(panel.adsBoostBtn);
        Assert.Null(HouseAdvert.Showing);
        Assert.Equal((false, true, "04:59"), (panel.objFree.IsActive, panel.timeAdsObj.IsActive, panel.AdsBoostRemain.Value));

        game.Tap(panel.adsBoostBtn);
        game.WatchAdvert();
        // The advert's five minutes are added to what is left of the free ones, 300 + 300 = 600 at
        // most, and the range allows for the seconds played meanwhile.
        Assert.InRange(Boosts.adsBoostTimeRemain, 590, 600);

        game.Run(3);
        game.Tap(panel.adsBoostSpeedBtn);
        game.CloseAdvert();
        // An advert closed early earns nothing, so the factor stays at 1.
        Assert.Equal(1, Boosts.GetSpeedSpeedBoost());

        game.Wallet.SetRemoveAds(true);
        game.Tap(panel.adsBoostSpeedBtn);
        Assert.Equal(1.5f, Boosts.GetSpeedSpeedBoost());

        game.Tap(panel.exitBtn);
        Assert.False(panel.IsRunning);
    }

    [Fact]
    public void BoostsMultiplyAndRunOutByTheirEndDates()
    {
        using var game = new GameDriver();
        game.Player.merchandiseSave.BuyMerchandise(MerchantType.AdsBoostEffect);
        Boosts.AddAdsBoost();
        Boosts.AddGemBuyBoost(OfferID.X2Revenue, 120);
        Boosts.AddGemBuyBoost(OfferID.X5Revenue, 600);
        // The factors multiply: 2 and 5 from the two offers and 2 from the advert boost make 20.
        Assert.Equal("x20", game.Find<MoneyShowOnText>().txtBoost.Value);

        // After 240 seconds away the 120-second offer is over, the other has 600 - 240 = 360 left,
        // and the advert boost has 60 of its 300, a fill of 0.2.
        game.Restart(TimeSpan.FromMinutes(4));
        Assert.Equal(10, Boosts.GetBoostEffect());
        Assert.InRange(Boosts.x5BoostTimeRemain, 350, 360);
        Assert.InRange(game.Find<AdsBoostBtn>().fillImg.FillAmount, 0.16f, 0.2f);

        game.Restart(TimeSpan.FromMinutes(8));
        Assert.Equal((false, false, ""),
            (Boosts.CheckHasBoost(), game.Find<AdsBoostBtn>().fillObj.IsActive, game.Find<MoneyShowOnText>().txtBoost.Value));
    }

    [Fact]
    public void AnEndedBoostOffersItselfAgainOnlyInAnUndisturbedBar()
    {
        using var game = new GameDriver();
        Assert.True(IsOfferedAgain());
        game.UI.ShowPanelMerchandise();
        Assert.False(IsOfferedAgain());
        game.GoToHouse();
        Assert.False(IsOfferedAgain());

        // Half a second of boost ends within the one second run. The three calls build on each
        // other: the first leaves PanelBoost open, so a later count of zero also needs that panel
        // to be gone.
        bool IsOfferedAgain()
        {
            Boosts.AddGemBuyBoost(OfferID.X2Revenue, 0.5f);
            game.Run(1);
            return game.Stage.Root.FindAll<PanelBoost>().Count > 0;
        }
    }

    [Fact]
    public void TheSpeedBoostComesAndGoesOnTheCooks()
    {
        using var game = new GameDriver();
        game.Run(2);
        var cook = GameManager.Current.kitchenManager.staffs[0].agent;
        float speed = cook.Speed;
        Boosts.AddAdsBoostSpeed();
        Assert.Equal(speed * 1.5f, cook.Speed, 3);
        // Shortens the boost instead of removing it, so the speed has to come back through the
        // ordinary countdown.
        Boosts.adsBoostSpeedTimeRemain = 0.1f;
        game.Run(0.2f);
        Assert.Equal(speed, cook.Speed, 3);
    }

    [Fact]
    public void TheIncomeShowsANewBoostWithTheNextMoney()
    {
        using var game = new GameDriver();
        var (bar, text) = (game.Player.GetResource(), game.Find<IncomeCounter>().incomeTxt);
        (bar.oneMinMoneyEarn, bar.oneMinCouter) = (300, 10.9f);
        game.Player.AddMoney(1);
        Boosts.AddGemBuyBoost(OfferID.X5Revenue, 60);
        // 300 over 10 whole seconds gives 30, where 10.9 would give about 27. The boost came after
        // this money, so the text turns to 30 × 5 only with the next payment.
        Assert.Equal("30/s", text.Value);
        game.Player.AddMoney(1);
        Assert.Equal("150/s", text.Value);
    }
}
