namespace Brello.Game.UI.Hud;

// The timed advert offer: gems or money, and now and then fish.
public sealed partial class PanelTotal
{
    /// <summary>An offer is on screen, and the timer stands still. The offer clears this when it leaves.</summary>
    public bool adsRewardShowing;
    public float adsRewardCoolDown = ConstantValue.REWARD_ADS_SHOW;

    float adsRewardCounter;
    readonly OfferTurns offerTurns = new();

    public void SetAdsRewardShowing(bool value) => adsRewardShowing = value;

    public void ResetAdsReward()
    {
        adsRewardCounter = 0;
        adsRewardButton.Reset();
    }

    protected override void OnUpdate()
    {
        StandOnBanner();
        KeepHintClearOfPopups();
        if (adsRewardShowing || Wallet.reachedLevel == 0 || Panels.isHasTutorial || (adsRewardCounter += Time.Delta) < adsRewardCoolDown)
            return;

        adsRewardShowing = true;
        ShowAdsReward();
        adsRewardCounter = 0;
    }

    void ShowAdsReward()
    {
        bool fish = offerTurns.NextIsFish(Wallet.HasRewardFishAds());
        adsFishReward.SetActive(fish);
        adsRewardButton.SetActive(!fish);
        if (fish)
        {
            adsFishReward.Init();
        }
        else
        {
            adsRewardButton.InitReward();
        }
    }
}
