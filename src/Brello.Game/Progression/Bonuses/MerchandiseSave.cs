/*
 * Keeps the bought level of each permanent bonus and a table of the values that those levels give.
 * LoadData takes the levels from the store and works the values out from the catalogue.
 * BuyMerchandise charges the gems, raises the level, saves, and calls UpdateStatus, which
 * refreshes one value and informs the systems that depend on it. The properties and getters only
 * read the table, so a level changed in any other way shows up after UpdateStatus or
 * LoadMerchandiseValue has run.
 */
namespace Brello.Game.Progression.Bonuses;

/// <summary>
/// A bonus that has been bought at least once. One that was never bought has no entry at all, which
/// GetMerchandiseLevel reads as level 0.
/// </summary>
public sealed class OwnedMerchandise
{
    public MerchantType merchantType;
    public int level;
}

/// <summary>The levels of the permanent bonuses, and the values that the rest of the game reads from them.</summary>
public sealed class MerchandiseSave : GlobalSaveDataBase
{
    public List<OwnedMerchandise> ownedMerchandises = [];

    /// <summary>
    /// One value per kind, at the index of its enum number. This works as long as the MerchantType
    /// numbers run from 0 without gaps; a member numbered beyond the count would index past the
    /// end.
    /// </summary>
    readonly float[] values = new float[Enum.GetValues<MerchantType>().Length];

    /// <summary>Percent of served portions that leave a tip.</summary>
    public float tipChance => values[(int)MerchantType.TipChance];

    /// <summary>Percent of advert offers that are for gems.</summary>
    public float gemChance => values[(int)MerchantType.GemChance];

    public float adsBoostEffect => values[(int)MerchantType.AdsBoostEffect];
    public float customerSpeed => values[(int)MerchantType.CustomerSpeed];
    public float tipValue => values[(int)MerchantType.TipValue];
    public float offlineRevenue => values[(int)MerchantType.OfflineRevenue];

    /// <summary>Minutes.</summary>
    public float adsBoostDuration => values[(int)MerchantType.AdsBoostDuration];

    public float staffSpeed => values[(int)MerchantType.StaffSpeed];

    /// <summary>Hours added to the cap on offline earnings.</summary>
    public float offlineTime => values[(int)MerchantType.OfflineTime];

    public float adsRewardBoost => values[(int)MerchantType.AdsReward];

    static MerchantDataConfig Catalogue => ProfileManager.Config.merchantDataConfig;

    public override void LoadData()
    {
        SetStringSave("MerchandiseSave_");
        if (ReadSaved<MerchandiseSave>() is { } stored)
            ownedMerchandises = stored.ownedMerchandises;
        else
            MarkAndSave();
        // Comes last in both cases, since the values follow from the levels. With an empty list
        // each kind gets its entry for level 0.
        LoadMerchandiseValue();
    }

    public void LoadMerchandiseValue()
    {
        foreach (var kind in Enum.GetValues<MerchantType>())
            values[(int)kind] = GetMerchandiseValue(kind);
    }

    public float GetMerchandiseValue(MerchantType kind) => Catalogue.GetValueByLevel(kind, GetMerchandiseLevel(kind));

    public int GetMerchandiseLevel(MerchantType kind) => Owned(kind)?.level ?? 0;

    public bool CheckMerchandiseBought(MerchantType kind) => Owned(kind) != null;

    /// <summary>
    /// The first test also guards the second: GetPreviousMerchandise reads the entry at index - 1,
    /// which does not exist for the first bonus. A kind that is missing from the catalogue has
    /// index 0 too, and passes.
    /// </summary>
    public bool CheckPreviousMerchandiseBought(MerchantType kind) =>
        Catalogue.GetMerchandiseIndex(kind) == 0 || CheckMerchandiseBought(Catalogue.GetPreviousMerchandise(kind));

    /// <summary>Buys the next level. False, with nothing changed, when there is none or the gems do not cover it.</summary>
    public bool BuyMerchandise(MerchantType kind)
    {
        // With four entries in the upgrade table the top level is 3, so an owner of level 3 asks
        // for level 4 and is refused.
        int level = GetMerchandiseLevel(kind) + 1;
        if (level > Catalogue.GetMaxLevelByType(kind))
            return false;

        int price = Catalogue.GetPriceByLevel(kind, level);
        var wallet = ProfileManager.Player.globalResourceSave;
        if (!wallet.IsEnoughGem(price))
            return false;

        wallet.ConsumeGem(price);
        PelkoAnalyticsManager.Instance.TrackConsumeGems("Buy_Merchandise", price);
        if (Owned(kind) is { } owned)
            owned.level = level;
        else
            ownedMerchandises.Add(new OwnedMerchandise { merchantType = kind, level = level });
        IsMarkChangeData();
        ProfileManager.Player.SaveData();
        // Has to follow the change to the list, because the new value is looked up by the level
        // found there.
        UpdateStatus(kind);
        return true;
    }

    /// <summary>Works a value out afresh and passes it on to whatever has a copy of it.</summary>
    public void UpdateStatus(MerchantType kind)
    {
        values[(int)kind] = GetMerchandiseValue(kind);
        switch (kind)
        {
            case MerchantType.CustomerSpeed:
                GameManager.Instance?.lobbyManager.UpdateCustomerSpeed();
                break;
            case MerchantType.StaffSpeed:
                GameManager.Instance?.kitchenManager.UpdateStaffSpeed();
                break;
            case MerchantType.AdsBoostEffect or MerchantType.AdsReward:
                EventManager.TriggerEvent(EventName.ChangeBoostProfit);
                break;
        }
    }

    /// <summary>
    /// A chance of 0 settles it without a roll. With a tipChance of 15, a roll of 14.9 leaves a tip
    /// and one of 15 does not.
    /// </summary>
    public bool AbleToGetTip() => tipChance != 0 && Rng.Game.Range(0f, 100f) < tipChance;

    public bool AbleToGetGemAds() => Rng.Game.Range(0f, 100f) < gemChance;

    public float GetTipChance() => tipChance;

    public float GetGemChance() => gemChance;

    public float GetAdsBoostEffect() => adsBoostEffect;

    public float GetCustomerSpeed() => customerSpeed;

    public float GetTipValue() => tipValue;

    public float GetOfflineRevenue() => offlineRevenue;

    public float GetAdsBoostDuration() => adsBoostDuration;

    public float GetStaffSpeed() => staffSpeed;

    public float GetOfflineTime() => offlineTime;

    public float GetAdsRewardBoost() => adsRewardBoost;

    protected override void DropUnknown()
    {
        // Unknown kinds go first, so the catalogue is asked only about defined ones. A stored
        // level of 9 with a top level of 5 then comes down to 5.
        ownedMerchandises.RemoveAll(owned => !Enum.IsDefined(owned.merchantType) || owned.level < 1);
        ownedMerchandises.ForEach(owned => owned.level = Math.Min(owned.level, Catalogue.GetMaxLevelByType(owned.merchantType)));
    }

    OwnedMerchandise? Owned(MerchantType kind) => ownedMerchandises.Find(owned => owned.merchantType == kind);
}
