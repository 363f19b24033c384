namespace Brello.Game.Progression.Bonuses;

public enum MerchantType
{
    TipChance, GemChance, AdsBoostEffect, CustomerSpeed, TipValue, OfflineRevenue, AdsBoostDuration, StaffSpeed, OfflineTime, AdsReward,
}

/// <summary>A permanent bonus that is bought with gems, level by level.</summary>
public sealed class Merchandise
{
    public MerchantType merchantType;
    public Sprite? sprOn, sprOff;

    /// <summary>Follows the value directly, so it starts with the unit.</summary>
    public string description = "";

    /// <summary>By level; the first entry holds before any purchase.</summary>
    public List<float> value = [];

    /// <summary>The gems that it costs to reach each level; the first entry is never charged.</summary>
    public List<int> upgrade = [];
}
