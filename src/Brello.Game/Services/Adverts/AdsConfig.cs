namespace Brello.Game.Services.Adverts;

public enum AdsType { BANNER, INTERSTITIAL, REWARDED }

public enum AdsMediationType { MAX, ADMOB }

/// <summary>The adapters that can serve one kind of advert, in order of preference. It needs at least one that is active.</summary>
public sealed class AdsConfig
{
    public required AdsType adsType;
    public required List<AdsMediationController> adsMediations;
    public bool isActive = true;
    public int maxReloadTime = 3;

    int adsReloadTime;
    int currentAdsID;

    public void Init() => adsMediations.RemoveAll(adapter => !adapter.IsActive(adsType));

    public AdsMediationController GetAdsMediation() => adsMediations[currentAdsID];

    public AdsMediationController GetAdsMediation(AdsMediationType type) =>
        adsMediations.Find(adapter => adapter.GetAdsMediationType() == type) ?? adsMediations[0];

    /// <summary>Counts a failure, and moves on to the next adapter after too many.</summary>
    public void MarkReloadFail()
    {
        adsReloadTime++;
        if (!IsGoodToChangeAds())
            return;

        RefreshLoadAds();
        currentAdsID = (currentAdsID + 1) % adsMediations.Count;
    }

    public void RefreshLoadAds() => adsReloadTime = 0;

    public bool IsGoodToChangeAds() => adsReloadTime >= maxReloadTime;
}
