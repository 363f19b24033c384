namespace Brello.Game.Progression.Bonuses;

/// <summary>The permanent bonuses. Each goes on sale once the one before it has been bought.</summary>
public sealed class MerchantDataConfig
{
    public List<Merchandise> merchandises = [];

    /// <summary>A saved level beyond the table counts as the top one.</summary>
    public float GetValueByLevel(MerchantType kind, int level) => Find(kind)?.value[Math.Clamp(level, 0, GetMaxLevelByType(kind))] ?? 0;

    public int GetPriceByLevel(MerchantType kind, int level) => Find(kind)?.upgrade[level] ?? 10;

    public int GetMaxLevelByType(MerchantType kind) => Find(kind)?.upgrade.Count - 1 ?? 0;

    public int GetMerchandiseIndex(MerchantType kind) => Math.Max(merchandises.FindIndex(bonus => bonus.merchantType == kind), 0);

    public MerchantType GetPreviousMerchandise(MerchantType kind) => merchandises[GetMerchandiseIndex(kind) - 1].merchantType;

    /// <summary>What the next purchase changes, as in "5% > 10%".</summary>
    public string GetValueIncreaseFromLevel(MerchantType kind, int level)
    {
        if (level == 0 || level >= GetMaxLevelByType(kind))
            return "Unlock";

        string unit = kind switch
        {
            MerchantType.TipChance or MerchantType.GemChance => "%",
            MerchantType.AdsBoostDuration => "m",
            MerchantType.OfflineTime => "h+",
            _ => "x",
        };
        return $"{GetValueByLevel(kind, level)}{unit} > {GetValueByLevel(kind, level + 1)}{unit}";
    }

    Merchandise? Find(MerchantType kind) => merchandises.Find(bonus => bonus.merchantType == kind);
}
