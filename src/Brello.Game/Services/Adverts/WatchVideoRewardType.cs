namespace Brello.Game.Services.Adverts;

/// <summary>Where a rewarded advert is offered. The member's name is the placement that analytics reports.</summary>
public enum WatchVideoRewardType
{
    NONE,
    X2_Offline,
    X2_Profit,
    FreeSuitcase,
    GemRewardAds,
    MoneyRewardAds,
    InviteAds,
    RandomOutfitInCraft,
    WatchSkinVideo,
    RenewFurniture,
    BuildPointRewardAds,
    GetDoubleCatchedThef,
    FishRewardAds,
    GetOneMoreFishingCount,
    WakeCatUp,
    Boost_Speed,
    Defuse_Bomb,
    Egg_Hammer,
}
