/*
 * Picks a gem or a money reward for the bubble and pays it after the advert. InitReward chooses
 * the kind and fills the pictures and amount through Offer. A tap leads through OpenDialog to the
 * advert, and GetReward pays. Kind and sum travel along as arguments, so a newer offer can't
 * change a reward already accepted.
 */
namespace Brello.Game.Progression.AdOffers;

/// <summary>The bubble that offers money, or with luck gems.</summary>
public sealed class AdsRewardButton() : AdOfferBubble(onSceneTime: 25)
{
    const int GemReward = 5;
    const string Subject = "AdsReward";

    public required Image adsIcon;
    public required Image icon;
    public required Sprite gemRewardIcon;
    public required Sprite gemIcon;
    public required Sprite moneyRewardIcon;
    public required Sprite moneyIcon;
    public required Node merchandiseUpObj;
    public required Text merchandiseUpTxt;

    BigNumber moneyReward = new(0);

    public AdsReward adsReward { get; private set; }

    public void InitReward()
    {
        var player = ProfileManager.Player;
        SoundManager.instance.PlaySoundEffect(SoundID.MAIN_ALERT_ADS);
        merchandiseUpObj.SetActive(false);
        // Below level 1 nothing is offered; Reset also clears the flag that an advert bubble is
        // showing.
        if (player.GetCurrentLevel() <= 0)
        {
            Reset();
            return;
        }

        SlideIn();
        if (player.merchandiseSave.AbleToGetGemAds())
            Offer(AdsReward.Gem, gemRewardIcon, gemIcon, $"{GemReward}");
        else
            OfferMoney(player.GetDataFoodSave().GetAdsMoneyReward(), player.merchandiseSave.adsRewardBoost);
    }

    protected override void OpenDialog()
    {
        // The dialog may stay open until the next bubble has come, so the reward is fixed now.
        var (kind, money) = (adsReward, moneyReward);
        UIManager.instance.ShowPanelConfirmShowADS(() => OnConfirmWatchAds(kind, money), kind, null);
        // Must follow the opening of the dialog, which fills in the usual amount of the kind; this
        // puts the bubble's own amount, boost included, in its place.
        UIManager.instance.GetPanel<PanelConfirmADS>(UIPanelType.PanelConfirmShowADS).ShowAmount(valueTxt.Value);
    }

    void OfferMoney(BigNumber amount, float factor)
    {
        var least = new BigNumber(ConstantValue.MIN_ADS_REWARD);
        // The boost comes before the minimum. With a minimum of 500, 100 at x2 gives 200 and is
        // raised to 500, while 400 at x2 stays 800.
        moneyReward = amount * factor;
        if (moneyReward < least)
            moneyReward = least;

        merchandiseUpObj.SetActive(factor > 1);
        merchandiseUpTxt.Value = $"x{factor}";
        Offer(AdsReward.Money, moneyRewardIcon, moneyIcon, moneyReward.ToString());
    }

    void Offer(AdsReward kind, Sprite picture, Sprite currency, string amount) =>
        (adsReward, adsIcon.Sprite, icon.Sprite, valueTxt.Value) = (kind, picture, currency, amount);

    static void OnConfirmWatchAds(AdsReward kind, BigNumber money) => AdsManager.WatchOrSkip(
        kind == AdsReward.Gem ? WatchVideoRewardType.GemRewardAds : WatchVideoRewardType.MoneyRewardAds, () => GetReward(kind, money));

    static void GetReward(AdsReward kind, BigNumber money)
    {
        // A gem offer pays the fixed count and ignores the money passed with it, which may date
        // from an earlier offer.
        if (kind == AdsReward.Gem)
        {
            ProfileManager.Player.globalResourceSave.AddGem(GemReward);
            PelkoAnalyticsManager.Instance.TrackCollectGems(Subject, GemReward);
        }
        else
        {
            ProfileManager.Player.AddMoney(money);
            PelkoAnalyticsManager.Instance.TrackCollectMoney(Subject, money.ToString3());
        }
    }
}
