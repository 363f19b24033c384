namespace Brello.Game.UI.Hud;

// The timed advert offer: gems or money, and now and then fish.
public sealed partial class PanelTotal
{
    const int OffersBetweenFish = 4;

    /// <summary>An offer is on screen, and the timer stands still. The offer clears this when it leaves.</summary>
    public bool adsRewardShowing;
    public float adsRewardCoolDown = ConstantValue.REWARD_ADS_SHOW;

    float adsRewardCounter;
    int adsFishCounter;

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
        adsFishCounter++;
    }

    void ShowAdsReward()
    {
        bool fish = adsFishCounter == OffersBetweenFish && Wallet.HasRewardFishAds();
        adsFishReward.SetActive(fish);
        adsRewardButton.SetActive(!fish);
        if (fish)
        {
            adsFishReward.Init();
            adsFishCounter = 0;
        }
        else
        {
            adsRewardButton.InitReward();
        }
    }
}
